using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The achievements for the whole run: one object kept across scene loads, holding a live counter per
/// type of the design table. Counters register on the program-wide bus once; at every scene load the
/// unfinished ones take their stored count back (state kinds read the player's state again).
/// </summary>
public sealed class AchievementTracker : Component
{
    public const string HOLDER_NAME = "Achievement Tracker";

    private static AchievementTracker? s_instance;
    public readonly List<BaseAchievement> achievements = new();
    private bool isStarted;

    public static AchievementTracker? Instance => s_instance.IsAlive() ? s_instance : null;

    public static AchievementTracker GetOrCreate()
    {
        if (Instance is { } live) return live;
        // Inside a scene build Awake waits for the whole scene: the tracker is the live one from now on.
        var tracker = new GameObject(HOLDER_NAME).AddComponent<AchievementTracker>();
        s_instance = tracker;
        return tracker;
    }

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Destroy(gameObject);
            return;
        }
        s_instance = this;
        DontDestroyOnLoad(gameObject);
        if (isStarted) return;
        isStarted = true;
        CreateAchievements();
        Init();
        SceneManager.sceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy()
    {
        if (s_instance != this) return;
        s_instance = null;
        SceneManager.sceneLoaded -= OnSceneLoaded;
    }

    private void OnSceneLoaded(Scene scene) => Init();

    /// <summary>A live counter for every type of the design table that has a kind, in table order.</summary>
    public void CreateAchievements()
    {
        foreach (var old in achievements) Destroy(old.gameObject);
        achievements.Clear();
        var table = GameData.staticAchievementData;
        if (table == null) return;
        var types = new List<AchievementType>();
        foreach (var info in table) types.Add(info.type);
        types.Sort();
        foreach (var type in types)
        {
            var holder = new GameObject(type.ToString());
            holder.transform.SetParent(transform, false);
            var achievement = AchievementKinds.Create(type, holder);
            if (achievement == null)
            {
                Destroy(holder);
                continue;
            }
            achievement.SetProgressToDefault();
            achievements.Add(achievement);
        }
    }

    /// <summary>Every unfinished counter listens (registering only the first time) and takes its stored count.</summary>
    public void Init()
    {
        foreach (var achievement in achievements)
        {
            if (achievement.IsAlreadyCompleted()) continue;
            achievement.Init();
            achievement.SetProgressToDefault();
        }
    }

    public void Save()
    {
        foreach (var achievement in achievements) achievement.Save();
        GameData.playerAchievements?.Save();
    }

    public void SetProgressToDefault()
    {
        foreach (var achievement in achievements) achievement.SetProgressToDefault();
    }

    public BaseAchievement? Find(AchievementType type)
    {
        foreach (var achievement in achievements)
            if (achievement.type == type) return achievement;
        return null;
    }
}
