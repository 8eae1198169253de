namespace Redoz;

/// <summary>The kinds of scenery a stage's ground is dressed with; a map file names them in lower camel case ("sandbags", "oilDrums").</summary>
public enum DecorKind
{
    Sandbags,
    Crates,
    OilDrums,
    TyreStack,
    BrokenFence,
    CamoTent,
    WreckedJeep,
    BarbedWire,
    DryBush,
    Palm,
    Bones,
    Watchtower,
    ChemTank,
    ControlConsole,
    ToxicBarrels,
    PipeRack,
    JungleTree,
    Fern,
    FallenLog,
    MossRock,
    /// <summary>Placed by hand only (no theme scatters it): the water in a river bed.</summary>
    Stream,
}
