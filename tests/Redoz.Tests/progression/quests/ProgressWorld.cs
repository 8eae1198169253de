using Redoz.Engine;
using Redoz.Tests.battle;

namespace Redoz.Tests.Progression.Quests;

/// <summary>
/// The game booted headless on the shipped data with the run's trackers, a clock the test sets, a blank
/// scene to load, and restarts on the same store: for the quest, achievement and gift rules. Only for
/// tests in the "GameData" collection.
/// </summary>
internal sealed class ProgressWorld : IDisposable
{
    public const string BLANK_SCENE = "Blank";
    public static readonly DateTime firstDay = new(2027, 1, 4, 9, 30, 0);

    public readonly MemoryKeyValueStore store = new();
    public HeadlessHost host = null!;
    public DateTime now = firstDay;
    public int answerCode;
    public bool clockAnswers = true;

    public ProgressWorld()
    {
        ServerClock.source = () => clockAnswers ? new ServerTime(now, answerCode) : null;
        Boot();
    }

    public _PlayerResourcesData Wallet => GameData.playerResources!;
    public UserProfile Profile => ProfileManager.UserProfile;
    public DailyQuestTracker Daily => DailyQuestTracker.Instance!;
    public AchievementTracker Achievements => AchievementTracker.Instance!;

    private void Boot()
    {
        host = GameTestHost.Start(seed: 5, store);
        SceneManager.Register(BLANK_SCENE, () => new GameObject("Blank Ground"));
        BootServices.LoadAllData();
        BootServices.EnsurePersistentObjects();
        PlayerRecordHooks.showRewardPopup = null;
        ProgressTrackers.Ensure();
    }

    /// <summary>The process ends and starts again on the same stored profile: memory is gone, the store stays.</summary>
    public void Restart()
    {
        GameTestHost.Stop(host);
        Boot();
    }

    /// <summary>A scene change, as between the menu and a battle.</summary>
    public void LoadScene() => SceneManager.LoadScene(BLANK_SCENE);

    /// <summary>The main menu's day check at the clock's current time, as a fresh menu runs it.</summary>
    public DailyChecker CheckDay()
    {
        var checker = new GameObject("Day Check").AddComponent<DailyChecker>();
        checker.Check();
        return checker;
    }

    /// <summary>The next calendar day at the same hour, and its day check.</summary>
    public void NextDay()
    {
        now = now.AddDays(1);
        CheckDay();
    }

    public List<object?> Listen(EventID id)
    {
        var heard = new List<object?>();
        EventDispatcher.Instance.RegisterListener(id, (_, payload) => heard.Add(payload));
        return heard;
    }

    /// <summary>An enemy of the battle dies by a shot of <paramref name="weaponId"/>.</summary>
    public void KillEnemy(int weaponId = AttackData.NO_WEAPON_ID, WeaponType weapon = WeaponType.NormalGun)
    {
        var enemy = new GameObject("Enemy").AddComponent<TestEnemy>();
        EventDispatcher.Instance.PostEvent(EventID.UnitDie, enemy, new UnitDieData(enemy, new AttackData(enemy, 10f, weapon: weapon, weaponId: weaponId)));
        EngineObject.Destroy(enemy.gameObject);
    }

    public void Post(EventID id, object? payload = null) => EventDispatcher.Instance.PostEvent(id, EventDispatcher.Instance, payload);

    /// <summary>The record as stored in the profile (not the one in memory).</summary>
    public _PlayerDailyQuestData StoredDailyQuests() => DataJson.Deserialize<_PlayerDailyQuestData>(Profile.playerDailyQuestData.Value!);

    public _PlayerAchievementData StoredAchievements() => DataJson.Deserialize<_PlayerAchievementData>(Profile.playerAchievementData.Value!);

    public PlayerDailyQuestData Entry(DailyQuestType type) => GameData.playerDailyQuests!.First(e => e.type == type);

    /// <summary>Puts the stored progress of today's quest of a type at a count, as if counted earlier.</summary>
    public void SetDailyProgress(DailyQuestType type, int progress)
    {
        Entry(type).progress = progress;
        GameData.playerDailyQuests!.Save();
        Daily.SetProgressToDefault();
    }

    /// <summary>Stages of map 1 won difficulty by difficulty, first stage first, until the map holds <paramref name="stars"/> stars; saved.</summary>
    public static void SetMapOneStars(int stars)
    {
        var progress = GameData.playerCampaignStageProgress!;
        progress.Clear();
        for (int i = 0; i < stars; i++)
        {
            string id = "1." + (i / _PlayerStageStarData.DifficultyCount + 1);
            if (!progress.TryGetValue(id, out var flags)) progress[id] = flags = new List<bool> { false, false, false };
            flags[i % _PlayerStageStarData.DifficultyCount] = true;
        }
        progress.Save();
    }

    public void Dispose()
    {
        GameTestHost.Stop(host);
        ServerClock.Reset();
    }
}
