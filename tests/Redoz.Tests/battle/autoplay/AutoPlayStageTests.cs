using Redoz.Desktop;

namespace Redoz.Tests.battle.autoplay;

/// <summary>Whole stages played headless by the bot, as `--headless --autoplay STAGE` does.</summary>
[Collection("GameData")]
public sealed class AutoPlayStageTests : IDisposable
{
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "redoz-stage-" + Guid.NewGuid().ToString("N"));

    public AutoPlayStageTests()
    {
        ProfileManager.Close();
        GameData.Clear();
    }

    /// <summary>
    /// The first, short stage, and a later one of four zones whose health packs must be earned; the lab's first
    /// stage (its automatic door, lab door and poison basin on the way) and the jungle's (a bridge that blows up
    /// over the river bed).
    /// </summary>
    [Theory]
    [InlineData("1.1")]
    [InlineData("1.3")]
    [InlineData("2.1")]
    [InlineData("3.1")]
    public void Bot_wins_the_stage_on_normal(string stage)
    {
        string line = PlayAndWin(stage, "1");
        Assert.DoesNotContain("\"kills\":0,", line);
    }

    /// <summary>
    /// Lab stages ending on a machine: 2.6's tank in the loading bay and 2.7's helicopter arena in the hangar. Every
    /// unit the stage holds falls, the machine among them: placed records, every lab door's soldiers and each
    /// helicopter trigger's helicopter. A helicopter trigger placed where the last zone is already clear leaves
    /// the count one short.
    /// </summary>
    [Theory]
    [InlineData("2.6")]
    [InlineData("2.7")]
    public void Bot_wins_a_lab_stage_ending_on_a_machine_and_destroys_it(string stage)
    {
        AssertEveryUnitFell(stage, PlayAndWin(stage, "1"));
    }

    /// <summary>
    /// A jungle stage of the late map: a river crossed in the boat between zones 2 and 3, a helicopter over the
    /// canopy in zone 3 and two rivers whose bridges blow up; every unit falls, the helicopter among them.
    /// </summary>
    [Fact]
    public void Bot_rides_the_river_boat_and_downs_the_helicopter_over_the_jungle()
    {
        AssertEveryUnitFell("3.6", PlayAndWin("3.6", "1"));
    }

    /// <summary>The result line counts every placed record, every building's soldiers and each helicopter trigger's helicopter as killed.</summary>
    private static void AssertEveryUnitFell(string stage, string line)
    {
        using var world = BattleWorld.Start(withPlayerData: true);
        var map = MapUtils.GetMapPrefab(stage)!;
        int units = MapUtils.GetMapData(stage)!.enemyData.Count;
        foreach (var building in map.buildings) units += building.totalUnits;
        foreach (var trigger in map.triggers)
            if (string.Equals(trigger.kind, "helicopter", StringComparison.OrdinalIgnoreCase)) units++;
        Assert.Contains("\"kills\":" + units + ",", line);
    }

    /// <summary>
    /// A mid stage over seeds that once lost it: on 3 the soldier died in the last zone, on 4 he stood for good
    /// under the zone-4 platform a sniper holds (shots from below only met the platform).
    /// </summary>
    [Theory]
    [InlineData("3")]
    [InlineData("4")]
    public void Bot_wins_stage_1_5_on_normal_whatever_the_seed(string seed)
    {
        PlayAndWin("1.5", seed);
    }

    /// <summary>
    /// The lab stages whose zone 2 has a one-way lift up to a landing, over seeds that once stood him there for good:
    /// with the earned kit he hung in the air against the landing's side, or the rising lift wedged him under it;
    /// with the starting kit (2.3, seed 4) he pushed against the lift's edge without ever boarding it.
    /// </summary>
    [Theory]
    [InlineData("2.3", "3", "earned")]
    [InlineData("2.5", "5", "earned")]
    [InlineData("2.3", "4", null)]
    public void Bot_gets_past_the_lab_lift_and_wins(string stage, string seed, string? kit)
    {
        if (kit == null) PlayAndWin(stage, seed);
        else PlayAndWin(stage, seed, "--kit", kit);
    }

    /// <summary>
    /// The ape's stage with the kit of a player who got that far: the bot fights its way through, opens the arena,
    /// and the stage is won only by the ape's death (its last zone is not final), with every unit placed on it down.
    /// </summary>
    [Fact]
    public void Bot_with_the_late_kit_beats_the_ape_and_wins_its_stage()
    {
        string line = PlayAndWin("3.3", "1", "--kit", "late");
        int placed = MapUtils.GetMapData("3.3")!.enemyData.Count;
        int kills = int.Parse(line.Split("\"kills\":")[1].Split(',')[0], System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(kills > placed, $"the placed enemies, then the ape's brood and the ape: {line}");
    }

    /// <summary>
    /// The bot in full control of the ape's and the walker's arenas (`--autoplay BossArena.NAME`): with the starting
    /// kit and its tactics (the ape's stones and spikes dodged; the walker's hammer, shells and corners kept clear
    /// of) it brings the boss down.
    /// </summary>
    [Theory]
    [InlineData("BossArena.Monkey")]
    [InlineData("BossArena.Megatron")]
    public void Bot_beats_the_boss_in_its_arena(string arena)
    {
        PlayAndWin(arena, "1");
    }

    /// <summary>Plays the stage headless on Normal with the seed (and any further flags), asserts the bot won it and returns the result line.</summary>
    private string PlayAndWin(string stage, string seed, params string[] more)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var args = new List<string> { "--headless", "--autoplay", stage, "--seed", seed, "--data-dir", dataDir };
        args.AddRange(more);
        int exit = Launcher.Run(args, output, errors);

        string line = output.ToString().Trim();
        Assert.True(exit == Launcher.EXIT_OK, $"stage {stage}, seed {seed}, exit {exit}: {line} {errors}");
        Assert.StartsWith("{\"stage\":\"" + stage + "\",\"difficulty\":\"Normal\",\"win\":true,", line);
        return line;
    }

    public void Dispose()
    {
        ProfileManager.Close();
        GameData.Clear();
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, true);
    }
}
