namespace Redoz;

/// <summary>The design of every <see cref="DecorKind"/>, made once.</summary>
public static class DecorDesigns
{
    private static readonly DecorDesign[] all =
    {
        new SandbagsDesign(), new CratesDesign(), new OilDrumsDesign(), new TyreStackDesign(),
        new BrokenFenceDesign(), new CamoTentDesign(), new WreckedJeepDesign(), new BarbedWireDesign(),
        new DryBushDesign(), new PalmDesign(), new BonesDesign(), new WatchtowerDesign(),
        new ChemTankDesign(), new ControlConsoleDesign(), new ToxicBarrelsDesign(), new PipeRackDesign(),
        new JungleTreeDesign(), new FernDesign(), new FallenLogDesign(), new MossRockDesign(), new StreamDesign(),
    };

    public static DecorDesign Of(DecorKind kind) => all[(int)kind];

    /// <summary>The kind a map file names, in any letter case; false for a name no kind has.</summary>
    public static bool TryParse(string name, out DecorKind kind) =>
        Enum.TryParse(name, ignoreCase: true, out kind) && Enum.IsDefined(kind) && !int.TryParse(name, out _);
}
