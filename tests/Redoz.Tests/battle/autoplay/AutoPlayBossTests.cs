/*
 * Runs whole boss fights headless with the bot at the controls and judges them by the session's
 * result and the boss's own counters. Each test begins an AutoPlaySession, in a boss arena or a
 * stage, then steps the host with RunUntil under a frame limit until the bot is finished.
 * Conditions passed to RunUntil also record what happens on the way, since the end state alone
 * can't show the order of events. The host and the static profile and game data are set up in the
 * constructor and cleared in Dispose.
 */
using Redoz.Engine;

namespace Redoz.Tests.battle.autoplay;

/// <summary>
/// The bot against bosses with the player's controls only: the Megatank and the Professor in their arenas (real
/// fights, won and lost), stage 1.8 played through to its Megatank, and the choice of tactic by boss kind.
/// </summary>
[Collection("GameData")]
public sealed class AutoPlayBossTests : IDisposable
{
    private const int FRAMES_PER_SECOND = 60;
    /// <summary>
    /// The cast turns the seconds into a whole number before the multiplication. The extra 10
    /// seconds let the bot's own time limit end the fight first, so a slow fight shows up as a
    /// result and not as a timeout.
    /// </summary>
    private const int ARENA_FRAMES = (int)(AutoPlayer.BOSS_ARENA_TIME_LIMIT_SECONDS + 10f) * FRAMES_PER_SECOND;
    /// <summary>
    /// Eight minutes of play, or 28,800 frames.
    /// </summary>
    private const int STAGE_FRAMES = 8 * 60 * FRAMES_PER_SECOND;
    private const string BOSS_STAGE = "1.8";
    private const int BOSS_ZONE = 8;

    private readonly HeadlessHost host;
    private readonly List<BaseUnit> units = new();

    /// <summary>
    /// xUnit builds a new instance for each test, so each starts from cleared static data and the
    /// same seed.
    /// </summary>
    public AutoPlayBossTests()
    {
        ProfileManager.Close();
        GameData.Clear();
        host = new HeadlessHost(seed: 1, settings: new MemoryKeyValueStore());
        RedozGame.Install(host.context);
    }

    /// <summary>
    /// Refills the shared list on each call and gives the first Megatank found, or null when there
    /// is none or no battle is running yet.
    /// </summary>
    private BossMegatank? LiveTank()
    {
        units.Clear();
        GameController.Current?.GetUnits(units);
        foreach (var unit in units)
            if (unit is BossMegatank tank) return tank;
        return null;
    }

    [Fact]
    public void The_bot_beats_the_Megatank_in_its_arena_through_its_rockets_plasma_and_charges()
    {
        var bot = AutoPlaySession.BeginBossArena(BossType.Megatank, Difficulty.Normal);
        // A few frames have to pass before the arena's boss and the player are read.
        host.RunFrames(3);
        var tank = Assert.IsType<BossMegatank>(bot.bossArena!.current);
        var soldier = (Redoz)GameController.Current!.Player!;
        Assert.False(soldier.isAutoFire, "the bot fires by itself in a real fight");

        Assert.True(host.RunUntil(() => bot.IsFinished, ARENA_FRAMES), "the fight never ended");
        var result = bot.Result!;
        Assert.True(result.win, $"lost with the tank at {tank.HpPercent:P0}: {result.ToJson()}");
        Assert.Equal("BossArena.Megatank", result.stage);
        Assert.Equal(1, result.kills);
        Assert.True(tank.isDead);
        Assert.False(soldier.isDead);
        // A win alone could come from a fight cut short, so the boss's counters must show that
        // each kind of attack was used.
        Assert.True(tank.rocketsFired > 0 && tank.plasmaShots > 0 && tank.gores > 0,
            $"the fight never met all its attacks: {tank.rocketsFired} rockets, {tank.plasmaShots} plasma shots, {tank.gores} charges");
        Assert.True(tank.IsRageShown, "the tank was brought down through its rage");
        Assert.True(bot.Jumps > 0);
    }

    [Fact]
    public void The_bot_beats_the_Professor_in_its_arena_downing_its_drones_then_shooting_it_while_it_is_open()
    {
        var bot = AutoPlaySession.BeginBossArena(BossType.Professor, Difficulty.Normal);
        host.RunFrames(3);
        var professor = Assert.IsType<BossProfessor>(bot.bossArena!.current);
        var soldier = (Redoz)GameController.Current!.Player!;
        Assert.False(soldier.isAutoFire, "the bot fires by itself in a real fight");
        bool rested = false;
        // NaN stands for "not recorded yet", so the hit points are noted once, at the first moment
        // the drones are gone.
        float hpWhenDronesFell = float.NaN;

        Assert.True(host.RunUntil(() =>
        {
            rested |= professor.IsResting;
            // The entrance has to be done first, so that a count of zero before then is not taken
            // for fallen drones.
            if (float.IsNaN(hpWhenDronesFell) && professor.isEntranceDone && professor.numberSatelliteActive == 0) hpWhenDronesFell = professor.stats.hp;
            return bot.IsFinished;
        }, ARENA_FRAMES), "the fight never ended");
        var result = bot.Result!;
        Assert.True(result.win, $"lost with the professor at {professor.HpPercent:P0} and {professor.numberSatelliteActive} drones: {result.ToJson()}");
        Assert.Equal("BossArena.Professor", result.stage);
        Assert.True(professor.isDead);
        Assert.False(soldier.isDead);
        Assert.All(professor.satellites, s => Assert.False(s.IsFlying));
        // The drones fell first, while it was shielded; then it was fought through its pulses, summons and rests.
        Assert.True(hpWhenDronesFell >= professor.stats.maxHp * 0.95f, $"it was hurt before its drones fell: {hpWhenDronesFell}");
        Assert.True(professor.satelliteShots > 0 && professor.pulses > 0 && professor.summoned > 0 && rested,
            $"the fight never met all its phases: {professor.satelliteShots} drone shots, {professor.pulses} pulses, {professor.summoned} summoned, rested {rested}");
    }

    [Fact]
    public void A_soldier_who_stays_dead_in_the_arena_loses_the_fight()
    {
        var bot = AutoPlaySession.BeginBossArena(BossType.Megatank, Difficulty.Normal);
        host.RunFrames(3);
        var soldier = (Redoz)GameController.Current!.Player!;
        // Ten times his full hit points kill him in one blow.
        soldier.TakeDamage(new AttackData(bot.bossArena!.current!, soldier.stats.maxHp * 10f));
        Assert.True(soldier.isDead);

        // The limit leaves the bot its full wait for a revive, plus 5 seconds.
        Assert.True(host.RunUntil(() => bot.IsFinished, (int)(AutoPlayer.REVIVE_WAIT_SECONDS + 5f) * FRAMES_PER_SECOND), "the lost fight never ended");
        Assert.False(bot.Result!.win);
        // Only the hit points he had count as damage taken: a blow of 1000 on a soldier with 100
        // is recorded as 100.
        Assert.Equal(soldier.stats.maxHp, bot.Result.damageTaken, 3);
        Assert.False(bot.bossArena.current!.isDead);
    }

    [Fact]
    public void At_1_8_the_Megatank_comes_once_the_last_zone_is_cleared_and_its_death_wins_the_stage()
    {
        var bot = AutoPlaySession.Begin(BOSS_STAGE, Difficulty.Normal);
        Assert.True(host.RunUntil(() => bot.IsPlaying, 20 * FRAMES_PER_SECOND), "play never started");
        bool lastZoneCleared = false;
        // The payload is a boxed zone id, so the pattern matches only an int equal to 8, and
        // clearing an earlier zone leaves the flag down.
        EventDispatcher.Instance.RegisterListener(EventID.ClearZone, (_, zone) => lastZoneCleared |= zone is BOSS_ZONE);
        bool bossBeforeClear = false;
        BossMegatank? tank = null;

        Assert.True(host.RunUntil(() =>
        {
            tank ??= LiveTank();
            // Checked while waiting, as the flag may well be up by the end: a tank seen before
            // zone 8 is cleared marks the run for good.
            bossBeforeClear |= tank != null && !lastZoneCleared;
            // Stopping on a finished bot too makes an early end fail at the checks below instead
            // of using up the whole frame limit.
            return tank != null || bot.IsFinished;
        }, STAGE_FRAMES), "no Megatank came");
        Assert.NotNull(tank);
        Assert.False(bossBeforeClear, "the tank joined the last zone's troops");
        Assert.False(bot.IsFinished, "the stage ended before its boss");

        Assert.True(host.RunUntil(() => bot.IsFinished, STAGE_FRAMES), "the stage never ended");
        Assert.True(bot.Result!.win, $"lost with the tank at {tank!.HpPercent:P0}: {bot.Result.ToJson()}");
        Assert.True(tank.isDead, "the stage was won with its boss alive");
    }

    /// <summary>
    /// 4242 is cast to the enum as a kind with no tactic of its own, which has to fall back to the
    /// default.
    /// </summary>
    [Theory]
    [InlineData(BossType.Megatank, typeof(MegatankTactic))]
    [InlineData((BossType)4242, typeof(DefaultBossTactic))]
    public void A_boss_is_fought_by_the_tactic_of_its_kind_or_the_default(BossType kind, Type tactic)
    {
        Assert.IsType(tactic, BossTactics.For(kind));
        // Each request gives a new tactic, so nothing one fight keeps in it reaches the next.
        Assert.NotSame(BossTactics.For(kind), BossTactics.For(kind));
        // Guards the table of kinds: a tactic listed under the wrong boss would report a different
        // Kind.
        foreach (var known in BossTactics.Kinds) Assert.Equal(known, BossTactics.For(known).Kind);
    }

    /// <summary>
    /// The host goes first, while the profile and game data it ran on are still there.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        ProfileManager.Close();
        GameData.Clear();
    }
}
