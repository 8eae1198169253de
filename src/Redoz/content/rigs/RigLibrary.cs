using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The game's rigs, built once on first use and shared by every skeleton (a rig does not change while it
/// plays), and registered as resources under "Rigs/&lt;name&gt;".
/// </summary>
public static class RigLibrary
{
    public const string Folder = "Rigs";

    private static readonly Lazy<SkeletonData> soldier = new(SoldierRig.Build);
    private static readonly Lazy<SkeletonData> footSoldier = new(FootSoldierRig.Build);

    public static SkeletonData Soldier => soldier.Value;
    public static SkeletonData FootSoldier => footSoldier.Value;

    // ---- specialist enemies ----
    private static readonly Lazy<SkeletonData> enemySniper = new(EnemySniperRig.Build);
    private static readonly Lazy<SkeletonData> enemyFire = new(EnemyFireRig.Build);
    public static SkeletonData EnemySniper => enemySniper.Value;
    public static SkeletonData EnemyFire => enemyFire.Value;
    private static IEnumerable<SkeletonData> SpecialistEnemies => new[] { EnemySniper, EnemyFire };

    /// <summary>The specialist rigs with the animations worth showing, for the enemy rig scene.</summary>
    public static IReadOnlyList<(SkeletonData rig, string[] animations)> SpecialistEnemyRigs => new[]
    {
        (EnemySniper, EnemySniperRig.Animations),
        (EnemyFire, EnemyFireRig.Animations),
    };
    // ---- end of specialist enemies ----

    public static IReadOnlyList<SkeletonData> All => new[] { Soldier, FootSoldier }.Concat(SpecialistEnemies).ToArray();

    public static string PathOf(string rigName) => Folder + "/" + rigName;

    /// <summary>Registers every rig in <paramref name="resources"/> so templates can load them by path.</summary>
    public static void Register(ResourceRegistry resources)
    {
        foreach (var rig in All) resources.Register(PathOf(rig.name), rig);
    }
}
