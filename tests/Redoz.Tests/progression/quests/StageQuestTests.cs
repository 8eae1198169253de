/*
 * Builds quest components, feeds them battle events through the shared EventDispatcher and checks
 * what they conclude. Init registers a quest for its events, so each test configures the quest
 * first, calls Init, and only then posts. Tests of a whole stage go through QuestController, whose
 * LoadQuestProgressWhenWin must run before its stars are read. The last tests cover the star
 * record kept in the profile and the battle panel that displays a controller's quests.
 */
using Redoz.Engine;
using Redoz.Tests.battle;
using Redoz.Tests.Progression;

namespace Redoz.Tests.Progression.Quests;

/// <summary>Each stage quest kind against the events of a battle, and the controller's stars.</summary>
[Collection("GameData")]
public sealed class StageQuestTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own
    /// world and Dispose ends it before the next. The shared collection keeps these tests from
    /// running beside others in it that use the same static game data.
    /// </summary>
    private readonly MetaWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>One battle seen by one quest: how it is set up, what the bus carries, what it must conclude.</summary>
    public sealed record Case(string Name, Func<GameObject, BaseQuest> Make, (EventID id, object? payload)[] Events, bool Completed)
    {
        /// <summary>
        /// Gives the test case a readable name; the text a record generates would list its delegate
        /// and array instead.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Applies the settings straight after the component is added and before anyone calls Init, so
    /// a quest never starts with its requirement unset.
    /// </summary>
    private static T With<T>(GameObject holder, Action<T> setUp) where T : BaseQuest, new()
    {
        var quest = holder.AddComponent<T>();
        setUp(quest);
        return quest;
    }

    private static (EventID, object?) E(EventID id, object? payload = null) => (id, payload);

    /// <summary>
    /// Repeats one event without a payload, for quests that count occurrences and not a value
    /// carried by the event.
    /// </summary>
    private static (EventID, object?)[] Times(int n, EventID id) => Enumerable.Repeat<(EventID, object?)>((id, null), n).ToArray();

    /// <summary>
    /// Make is a delegate because xUnit asks for this data before the test's world exists; the
    /// quest is only built inside the test. The rows pin the limits: 120 seconds meets a limit of
    /// 120 and 121 does not, and exactly 50% health is enough. Combo payloads are compared one by
    /// one and not added up: 5 and 7 together pass 8, yet a requirement of 8 stays unmet. Several
    /// rows post a neighbouring event, such as a grenade kill to a knife quest, to show that it is
    /// ignored.
    /// </summary>
    public static TheoryData<Case> Cases() => new()
    {
        new("finish stage is not met by itself", h => h.AddComponent<QuestFinishStage>(), Array.Empty<(EventID, object?)>(), false),
        new("in time at the limit", h => With<QuestFinishStageInTime>(h, q => { q.timeRequirement = 120; q.playTime = () => 120; }), Array.Empty<(EventID, object?)>(), true),
        new("in time one second late", h => With<QuestFinishStageInTime>(h, q => { q.timeRequirement = 120; q.playTime = () => 121; }), Array.Empty<(EventID, object?)>(), false),
        new("without revive, none", h => h.AddComponent<QuestFinishStageWithoutRevive>(), Array.Empty<(EventID, object?)>(), true),
        new("without revive, a gem revive", h => h.AddComponent<QuestFinishStageWithoutRevive>(), new[] { E(EventID.ReviveByGem) }, false),
        new("without revive, an ad revive", h => h.AddComponent<QuestFinishStageWithoutRevive>(), new[] { E(EventID.ReviveByAds) }, false),
        new("combo reached", h => With<QuestComboKill>(h, q => q.comboKillRequirement = 7), new[] { E(EventID.GetComboKill, 5), E(EventID.GetComboKill, 3), E(EventID.GetComboKill, 7) }, true),
        new("combo short", h => With<QuestComboKill>(h, q => q.comboKillRequirement = 8), new[] { E(EventID.GetComboKill, 5), E(EventID.GetComboKill, 7) }, false),
        new("combo of another kind", h => With<QuestComboKill>(h, q => q.comboKillRequirement = 3), new[] { E(EventID.GetComboKillBySpecialGun, 9) }, false),
        new("special gun combo", h => With<QuestComboKillBySpecialGun>(h, q => q.comboKillRequirement = 4), new[] { E(EventID.GetComboKillBySpecialGun, 4) }, true),
        new("grenade kills reached", h => With<QuestKillEnemyByGrenade>(h, q => q.requirement = 3), Times(3, EventID.KillEnemyByGrenade), true),
        new("grenade kills short", h => With<QuestKillEnemyByGrenade>(h, q => q.requirement = 3), Times(2, EventID.KillEnemyByGrenade), false),
        new("knife kills", h => With<QuestKillEnemyByKnife>(h, q => q.requirement = 2), Times(2, EventID.KillEnemyByKnife), true),
        new("knife kills do not count grenades", h => With<QuestKillEnemyByKnife>(h, q => q.requirement = 1), Times(3, EventID.KillEnemyByGrenade), false),
        new("special gun kills", h => With<QuestKillEnemyBySpecialGun>(h, q => q.requirement = 2), Times(2, EventID.KillEnemyBySpecialGun), true),
        new("tanks by grenade", h => With<QuestKillTankByGrenade>(h, q => q.requirement = 1), Times(1, EventID.KillTankByGrenade), true),
        new("grenades thrown short", h => With<QuestUseGrenade>(h, q => q.requirement = 5), Times(4, EventID.UseGrenade), false),
        new("grenades thrown", h => With<QuestUseGrenade>(h, q => q.requirement = 5), Times(6, EventID.UseGrenade), true),
        new("final boss", h => h.AddComponent<QuestKillFinalBoss>(), new[] { E(EventID.FinalBossDie, 1000) }, true),
        new("final boss never died", h => h.AddComponent<QuestKillFinalBoss>(), new[] { E(EventID.FinalBossStart) }, false),
        new("boss in time", h => BossInTime(h, 30f), new[] { E(EventID.FinalBossStart), E(EventID.FinalBossDie, 1000) }, true),
        new("boss too slow", h => BossInTime(h, 5f), new[] { E(EventID.FinalBossStart), E(EventID.FinalBossDie, 1000) }, false),
        new("boss death without an appearance", h => BossInTime(h, 30f), new[] { E(EventID.FinalBossDie, 1000) }, false),
        new("boss appeared, never died", h => BossInTime(h, 30f), new[] { E(EventID.FinalBossStart) }, false),
        new("half health at 50%", h => With<QuestRemainingHp>(h, q => { q.hpPercentRequirement = 50; q.hpFraction = () => 0.5f; }), Array.Empty<(EventID, object?)>(), true),
        new("under half health", h => With<QuestRemainingHp>(h, q => { q.hpPercentRequirement = 50; q.hpFraction = () => 0.49f; }), Array.Empty<(EventID, object?)>(), false),
        new("boat clean", h => h.AddComponent<QuestRubberBoatNotHitObstacles>(), Array.Empty<(EventID, object?)>(), true),
        new("boat hit", h => h.AddComponent<QuestRubberBoatNotHitObstacles>(), new[] { E(EventID.BoatTriggerObstacle) }, false),
        new("damage booster used", h => h.AddComponent<QuestUseBoosterDamage>(), new[] { E(EventID.UseBoosterDamage) }, true),
        new("another booster used", h => h.AddComponent<QuestUseBoosterDamage>(), new[] { E(EventID.UseBoosterSpeed) }, false),
    };

    /// <summary>The boss appears at game time 10 and dies at 20: ten seconds.</summary>
    private static BaseQuest BossInTime(GameObject holder, float limit)
    {
        var quest = holder.AddComponent<QuestKillFinalBossInTime>();
        quest.timeRequirement = limit;
        var times = new Queue<float>(new[] { 10f, 20f });
        // Each reading takes the next time, so the appearance gets 10 and the death 20, and ten
        // seconds pass a limit of 30 but not one of 5. The numbers rely on one reading per boss
        // event; a further reading gets 99, which would overrun both limits. When the boss dies
        // without appearing, the death takes the 10, and the quest must still not count as met.
        quest.clock = () => times.Count > 0 ? times.Dequeue() : 99f;
        return quest;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_kind_concludes_from_the_battle_it_saw(Case c)
    {
        var quest = c.Make(new GameObject("Quests"));
        // Events posted before Init would go unheard, so the order of these two lines matters.
        quest.Init();
        foreach (var (id, payload) in c.Events) EventDispatcher.Instance.PostEvent(id, quest, payload);
        Assert.Equal(c.Completed, quest.IsCompleted());
        // The field is read after the method has been called, so this checks that the two agree
        // once the quest has been evaluated.
        Assert.Equal(c.Completed, quest.isCompleted);
    }

    [Fact]
    public void Initialising_twice_registers_once()
    {
        var quest = new GameObject("Quests").AddComponent<QuestUseGrenade>();
        // A goal well above the single event leaves room for a wrong count to show: a double
        // registration would read 2/9.
        quest.requirement = 9;
        quest.Init();
        quest.Init();
        EventDispatcher.Instance.PostEvent(EventID.UseGrenade, quest, null);
        Assert.Equal("1/9", quest.GetCurrentProgress());
    }

    [Fact]
    public void A_missing_description_key_gives_an_empty_text_also_formatted()
    {
        // An empty table stands for the missing key. The requirement is set as well, so a text
        // that would normally carry a number is also covered, and the result must be an empty
        // string and not null or an exception.
        GameData.questDescriptions = new Dictionary<string, string>();
        var quest = new GameObject("Quests").AddComponent<QuestUseGrenade>();
        quest.requirement = 4;
        quest.Init();
        Assert.Equal("", quest.GetDescription());
    }

    /// <summary>
    /// A requirement of 1 selects a different sentence with no number in it, so both the noun and
    /// the weapon change, not just the digit.
    /// </summary>
    [Theory]
    [InlineData(4, "Kill 4 enemies with grenades")]
    [InlineData(1, "Kill an enemy with a grenade")]
    public void Descriptions_carry_the_requirement_in_the_singular_for_one(int requirement, string text)
    {
        var quest = new GameObject("Quests").AddComponent<QuestKillEnemyByGrenade>();
        quest.requirement = requirement;
        quest.Init();
        Assert.Equal(text, quest.GetDescription());
    }

    [Fact]
    public void A_goal_of_one_tank_reads_in_the_singular()
    {
        var quest = new GameObject("Quests").AddComponent<QuestKillTankByGrenade>();
        quest.requirement = 1;
        quest.Init();
        Assert.Equal("Destroy a tank with a grenade", quest.GetDescription());
    }

    /// <summary>
    /// Only the first row meets all the conditions. Each of the others changes a single one, the
    /// game mode, the weapon or the unit id, so a condition dropped from the quest makes exactly
    /// one row fail.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Campaign, WeaponType.Grenade, 1005, true)]
    [InlineData(GameMode.Survival, WeaponType.Grenade, 1005, false)]
    [InlineData(GameMode.Campaign, WeaponType.NormalGun, 1005, false)]
    [InlineData(GameMode.Campaign, WeaponType.Grenade, 1004, false)]
    public void Monkey_boss_by_grenade_counts_only_a_campaign_grenade_kill_of_that_boss(GameMode mode, WeaponType weapon, int unitId, bool completed)
    {
        // The mode is set before the quest is initialised, so it is in place whether the quest
        // reads it at Init or when the unit dies.
        GameData.mode = mode;
        var quest = new GameObject("Quests").AddComponent<QuestKillBossMonkeyByGrenade>();
        quest.Init();
        var boss = new GameObject("Boss").AddComponent<TestEnemy>();
        boss.id = unitId;
        EventDispatcher.Instance.PostEvent(EventID.UnitDie, boss, new UnitDieData(boss, new AttackData(boss, 10f, weapon: weapon)));
        Assert.Equal(completed, quest.IsCompleted());
    }

    /// <summary>
    /// The rows show the star count following the number of met quests but never falling below one:
    /// no quests and one met quest both give 1, and three give 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void A_win_gives_the_win_star_and_one_for_each_met_quest_even_on_short_stages(int quests, int metStars)
    {
        var holder = new GameObject("Quests");
        var list = new List<BaseQuest>();
        // All the quests sit on one object and listen for the same event, so the single post below
        // meets every one of them.
        for (int i = 0; i < quests; i++) list.Add(With<QuestUseBoosterDamage>(holder, _ => { }));
        var controller = holder.AddComponent<QuestController>();
        controller.listQuest = list.ToArray();
        controller.Init();
        EventDispatcher.Instance.PostEvent(EventID.UseBoosterDamage, controller, null);

        // GetStar is read only after this call, which settles the quests at the moment of the win.
        controller.LoadQuestProgressWhenWin();

        Assert.Equal(metStars, controller.GetStar());
        // Index 3 lies past the end of the list in every row, since three quests use indexes 0 to
        // 2. The controller must answer with an empty text and false instead of throwing.
        Assert.Equal("", controller.GetDescription(3));
        Assert.False(controller.IsAlreadyCompleted(3));
    }

    [Fact]
    public void Unmet_quests_still_give_one_star()
    {
        var controller = StageQuestSetup.Create("1.2");
        controller.Init();
        // A gem revive fails a quest that forbids reviving, and no event that would advance a
        // counting quest is posted. The win alone must still leave one star.
        EventDispatcher.Instance.PostEvent(EventID.ReviveByGem, controller, null);
        controller.LoadQuestProgressWhenWin();
        Assert.Equal(1, controller.GetStar());
    }

    [Fact]
    public void Every_stage_of_map_one_has_three_quests_with_texts()
    {
        // Map one's eight stages, every one with its map file.
        const int stagesOnMapOne = 8;
        // Stage ids count from 1, so the loop runs from 1.1 to 1.8.
        for (int i = 1; i <= stagesOnMapOne; i++)
        {
            var controller = StageQuestSetup.Create("1." + i);
            controller.Init();
            Assert.Equal(QuestController.STAR_COUNT, controller.Count);
            // The position matters as well as the type: finishing the stage has to be the first
            // quest in the list.
            Assert.IsType<QuestFinishStage>(controller.listQuest[0]);
            for (int q = 0; q < controller.Count; q++) Assert.False(string.IsNullOrEmpty(controller.GetDescription(q)), $"stage 1.{i}, quest {q}");
        }
    }

    [Fact]
    public void Stars_keep_the_best_count_per_stage_and_difficulty_and_are_stored()
    {
        var stars = GameData.playerStageStars!;
        // RecordStars reports whether the count was an improvement. The later 1 on Hard is refused
        // and leaves the 2 in place, while the 3 on Normal is kept apart from it. A stage or
        // difficulty never recorded reads as 0.
        Assert.True(stars.RecordStars("1.1", Difficulty.Hard, 2));
        Assert.False(stars.RecordStars("1.1", Difficulty.Hard, 1));
        Assert.True(stars.RecordStars("1.1", Difficulty.Normal, 3));
        Assert.Equal(2, stars.GetStars("1.1", Difficulty.Hard));
        Assert.Equal(0, stars.GetStars("1.1", Difficulty.Crazy));
        Assert.Equal(0, stars.GetStars("1.2", Difficulty.Normal));
        // Reads the profile's stored text back instead of the object in memory, which shows that
        // recording also saves. The array holds one count per difficulty, in the order Normal,
        // Hard, Crazy.
        var stored = DataJson.Deserialize<_PlayerStageStarData>(world.Profile.playerStageStarData.Value!);
        Assert.Equal(new[] { 3, 2, 0 }, stored["1.1"]);
    }

    [Fact]
    public void The_battle_panel_shows_the_stage_its_quests_and_their_progress_as_they_change()
    {
        var canvas = UIFactory.CreateCanvas("Hud", 1);
        var hud = HudQuestBuilder.Build(canvas.transform);
        var holder = new GameObject("Quests");
        var grenades = With<QuestUseGrenade>(holder, q => q.requirement = 2);
        var controller = holder.AddComponent<QuestController>();
        controller.listQuest = new BaseQuest[] { holder.AddComponent<QuestFinishStage>(), grenades };
        controller.Init();

        hud.Show(controller, new StageData("1.4", Difficulty.Hard));

        Assert.Equal("STAGE 1.4 - HARD", hud.title.text);
        Assert.Equal(new[] { "Complete the stage", "Throw 2 grenades" }, hud.descriptions.Take(2).Select(d => d.text));
        // The panel has a third line that must be hidden, not just left blank, when the stage has
        // fewer quests.
        Assert.False(hud.descriptions[2].gameObject.activeSelf, "a stage with two quests shows two lines");
        Assert.Equal("0/2", hud.progresses[1].text);
        EventDispatcher.Instance.PostEvent(EventID.UseGrenade, grenades, null);
        // The event changes only the quest; this call brings the panel's text and tick up to date,
        // so it is repeated after each throw.
        hud.LoadQuestProgress();
        // Text and colour are compared as one pair: at 1 of 2 the tick must still be off, and it
        // turns on only when the second throw reaches the goal.
        Assert.Equal(("1/2", HudPalette.starOff), (hud.progresses[1].text, hud.ticks[1].color));
        EventDispatcher.Instance.PostEvent(EventID.UseGrenade, grenades, null);
        hud.LoadQuestProgress();
        Assert.Equal(("2/2", HudPalette.starOn), (hud.progresses[1].text, hud.ticks[1].color));
    }
}
