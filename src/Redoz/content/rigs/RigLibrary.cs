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
    private static readonly Lazy<SkeletonData> enemySpider = new(EnemySpiderRig.Build);
    private static readonly Lazy<SkeletonData> enemyMonkey = new(EnemyMonkeyRig.Build);
    private static readonly Lazy<SkeletonData> enemyMarine = new(EnemyMarineRig.Build);
    public static SkeletonData EnemySniper => enemySniper.Value;
    public static SkeletonData EnemyFire => enemyFire.Value;
    public static SkeletonData EnemySpider => enemySpider.Value;
    public static SkeletonData EnemyMonkey => enemyMonkey.Value;
    public static SkeletonData EnemyMarine => enemyMarine.Value;
    private static IEnumerable<SkeletonData> SpecialistEnemies => new[] { EnemySniper, EnemyFire, EnemySpider, EnemyMonkey, EnemyMarine };

    /// <summary>The specialist rigs with the animations worth showing, for the enemy rig scene.</summary>
    public static IReadOnlyList<(SkeletonData rig, string[] animations)> SpecialistEnemyRigs => new[]
    {
        (EnemySniper, EnemySniperRig.Animations),
        (EnemyFire, EnemyFireRig.Animations),
        (EnemySpider, EnemySpiderRig.Animations),
        (EnemyMonkey, EnemyMonkeyRig.Animations),
        (EnemyMarine, EnemyMarineRig.Animations),
    };
    // ---- end of specialist enemies ----

    // ---- bosses ----
    private static readonly Lazy<SkeletonData> bossMegatank = new(BossMegatankRig.Build);
    private static readonly Lazy<SkeletonData> bossMonkey = new(BossMonkeyRig.Build);
    private static readonly Lazy<SkeletonData> bossVenom = new(BossVenomRig.Build);
    private static readonly Lazy<SkeletonData> bossProfessor = new(BossProfessorRig.Build);
    public static SkeletonData BossProfessor => bossProfessor.Value;
    private static readonly Lazy<SkeletonData> bossMegatron = new(BossMegatronRig.Build);
    public static SkeletonData BossMegatron => bossMegatron.Value;
    public static SkeletonData BossMegatank => bossMegatank.Value;
    public static SkeletonData BossMonkey => bossMonkey.Value;
    public static SkeletonData BossVenom => bossVenom.Value;
    private static IEnumerable<SkeletonData> Bosses => new[] { BossMegatank, BossMonkey, BossVenom, BossProfessor, BossMegatron };

    /// <summary>The boss rigs with the animations worth showing.</summary>
    public static IReadOnlyList<(SkeletonData rig, string[] animations)> BossRigs => new[]
    {
        (BossMegatank, BossMegatankRig.Animations),
        (BossMonkey, BossMonkeyRig.Animations),
        (BossVenom, BossVenomRig.Animations),
        (BossProfessor, BossProfessorRig.Animations),
        (BossMegatron, BossMegatronRig.Animations),
    };
    // ---- end of bosses ----

    public static IReadOnlyList<SkeletonData> All => new[] { Soldier, FootSoldier }.Concat(SpecialistEnemies).Concat(Bosses).ToArray();

    public static string PathOf(string rigName) => Folder + "/" + rigName;

    /// <summary>Registers every rig in <paramref name="resources"/> so templates can load them by path.</summary>
    public static void Register(ResourceRegistry resources)
    {
        foreach (var rig in All) resources.Register(PathOf(rig.name), rig);
    }
}
