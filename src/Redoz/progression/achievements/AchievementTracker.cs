using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The achievements for the whole run: one object kept across scene loads, holding a live counter per
/// type of the design table. Counters register on the program-wide bus once; at every scene load the
/// unfinished ones take their stored count back (state kinds read the player's state again).
/// </summary>
public sealed class AchievementTracker : RunTracker<AchievementTracker>
{
    public const string HOLDER_NAME = "Achievement Tracker";

    public readonly List<BaseAchievement> achievements = new();

    public static AchievementTracker GetOrCreate() => GetOrCreate(HOLDER_NAME);

    protected override void Begin()
    {
        CreateAchievements();
        Init();
    }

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
            var holder = NewCounterHolder(type.ToString());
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
    public override void Init()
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
