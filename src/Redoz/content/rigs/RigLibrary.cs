/*
 * Holds one lazily built SkeletonData per rig and hands out the same instance whether a caller
 * comes through a static property, a group list or a resource path. Static initialisation only
 * wraps the Build methods; a rig is built when its Value is first read. Reading a list such as All
 * or BossRigs reads the Value of each rig in it and so builds those still missing, whereas
 * Register hands over callbacks that read the Value when they run. BeginBuilding reads All on a
 * worker thread, and a caller that meanwhile asks for a rig under construction waits for that
 * build instead of starting a second one.
 */
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The game's rigs, built once on first use and shared by every skeleton (a rig does not change while it
/// plays), and registered as resources under "Rigs/&lt;name&gt;".
/// </summary>
public static class RigLibrary
{
    /// <summary>
    /// Carries no trailing slash, because PathOf adds the separator.
    /// </summary>
    public const string Folder = "Rigs";

    /// <summary>
    /// A Lazy made from a factory alone lets one thread run it and makes others wait. It also keeps
    /// an exception: if Build throws, each later read of Value throws the same one again without a
    /// retry.
    /// </summary>
    private static readonly Lazy<SkeletonData> soldier = new(SoldierRig.Build);
    private static readonly Lazy<SkeletonData> footSoldier = new(FootSoldierRig.Build);

    /// <summary>
    /// The first read pays for the whole build on the calling thread. The object returned is
    /// shared, so a change made to it shows in each skeleton that uses the rig.
    /// </summary>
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
    /// <summary>
    /// Makes a new array on each read, and filling it builds all five rigs, even if the caller
    /// wants just one.
    /// </summary>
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

    // ---- machines ----
    private static readonly Lazy<SkeletonData> enemyTank = new(() => EnemyTankRig.Build(false));
    /// <summary>
    /// The same Build method serves both tanks, so each needs its own Lazy; the lambda is there to
    /// pass the flag, and the two results are separate rigs.
    /// </summary>
    private static readonly Lazy<SkeletonData> enemyTankCannon = new(() => EnemyTankRig.Build(true));
    private static readonly Lazy<SkeletonData> enemyHelicopter = new(EnemyHelicopterRig.Build);
    private static readonly Lazy<SkeletonData> enemyBomber = new(EnemyBomberRig.Build);
    /// <summary>
    /// RubberBoatRig.Build makes a new SkeletonData on each call, so going through this Lazy is
    /// what keeps one shared instance.
    /// </summary>
    private static readonly Lazy<SkeletonData> rubberBoat = new(RubberBoatRig.Build);
    private static readonly Lazy<SkeletonData> chasingSubmarine = new(ChasingSubmarineRig.Build);
    public static SkeletonData EnemyTank => enemyTank.Value;
    public static SkeletonData EnemyTankCannon => enemyTankCannon.Value;
    public static SkeletonData EnemyHelicopter => enemyHelicopter.Value;
    public static SkeletonData EnemyBomber => enemyBomber.Value;
    public static SkeletonData RubberBoat => rubberBoat.Value;
    public static SkeletonData ChasingSubmarine => chasingSubmarine.Value;
    /// <summary>
    /// A new machine needs an entry here as well as its field and property, or All leaves it out
    /// and BeginBuilding does not build it ahead of use.
    /// </summary>
    private static IEnumerable<SkeletonData> Machines => new[] { EnemyTank, EnemyTankCannon, EnemyHelicopter, EnemyBomber, RubberBoat, ChasingSubmarine };
    // ---- end of machines ----


    // ---- bosses ----
    private static readonly Lazy<SkeletonData> bossMegatank = new(BossMegatankRig.Build);
    private static readonly Lazy<SkeletonData> bossMonkey = new(BossMonkeyRig.Build);
    private static readonly Lazy<SkeletonData> bossVenom = new(BossVenomRig.Build);
    private static readonly Lazy<SkeletonData> bossProfessor = new(BossProfessorRig.Build);
    public static SkeletonData BossProfessor => bossProfessor.Value;
    /// <summary>
    /// Fields and properties may be mixed in any order here, since no initialiser reads another
    /// rig's Value.
    /// </summary>
    private static readonly Lazy<SkeletonData> bossMegatron = new(BossMegatronRig.Build);
    public static SkeletonData BossMegatron => bossMegatron.Value;
    private static readonly Lazy<SkeletonData> bossSubmarine = new(BossSubmarineRig.Build);
    public static SkeletonData BossSubmarine => bossSubmarine.Value;
    public static SkeletonData BossMegatank => bossMegatank.Value;
    public static SkeletonData BossMonkey => bossMonkey.Value;
    public static SkeletonData BossVenom => bossVenom.Value;
    /// <summary>
    /// These end the All list: after 2 soldiers, 5 specialists and 6 machines they take indexes 13
    /// to 18, in this order.
    /// </summary>
    private static IEnumerable<SkeletonData> Bosses => new[] { BossMegatank, BossMonkey, BossVenom, BossProfessor, BossMegatron, BossSubmarine };

    /// <summary>The boss rigs with the animations worth showing.</summary>
    public static IReadOnlyList<(SkeletonData rig, string[] animations)> BossRigs => new[]
    {
        (BossMegatank, BossMegatankRig.Animations),
        (BossMonkey, BossMonkeyRig.Animations),
        (BossVenom, BossVenomRig.Animations),
        (BossProfessor, BossProfessorRig.Animations),
        (BossMegatron, BossMegatronRig.Animations),
        (BossSubmarine, BossSubmarineRig.Animations),
    };
    // ---- end of bosses ----

    public static IReadOnlyList<SkeletonData> All => new[] { Soldier, FootSoldier }.Concat(SpecialistEnemies).Concat(Machines).Concat(Bosses).ToArray();

    /// <summary>
    /// Joins the text without checking that such a rig is registered: "rubber_boat" gives
    /// "Rigs/rubber_boat".
    /// </summary>
    public static string PathOf(string rigName) => Folder + "/" + rigName;

    /// <summary>
    /// Pairs each name with the Lazy itself and not its Value, so walking the list builds no rig.
    /// </summary>
    private static IEnumerable<(string name, Lazy<SkeletonData> rig)> Named => new[]
    {
        (SoldierRig.Name, soldier), (FootSoldierRig.Name, footSoldier), (EnemySniperRig.Name, enemySniper),
        (EnemyFireRig.Name, enemyFire), (EnemySpiderRig.Name, enemySpider), (EnemyMonkeyRig.Name, enemyMonkey),
        (EnemyMarineRig.Name, enemyMarine),
    };

    /// <summary>Registers every rig in <paramref name="resources"/> so templates can load them by path; each is built on its first load.</summary>
    public static void Register(ResourceRegistry resources)
    {
        // The callback captures this iteration's own rig variable, and reading Value inside it
        // yields the same instance as the static property.
        foreach (var (name, rig) in Named) resources.RegisterDeferred(PathOf(name), () => rig.Value);
    }

    /// <summary>Starts building every rig on a worker thread, so the first battle does not wait for them.</summary>
    public static Task BeginBuilding() => Task.Run(() => All);
}
