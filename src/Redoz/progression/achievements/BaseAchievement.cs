using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A lifelong counter of one achievement, alive under the achievement tracker. Counting kinds register
/// their listener on the program-wide bus once and count while the ladder is not finished; state kinds
/// read the player's state instead.
/// </summary>
public abstract class BaseAchievement : Component
{
    /// <summary>What a count does to the record at once: nothing, the in-memory record, or the record and the store.</summary>
    public enum Persistence { None, Record, Stored }

    public AchievementType type;
    public int progress;
    private bool isListening;

    protected BaseAchievement(AchievementType type) => this.type = type;

    /// <summary>The event the kind counts; <see cref="EventID.None"/> for kinds that read state.</summary>
    protected virtual EventID CountedEvent => EventID.None;

    protected virtual bool Counts(object? payload) => true;

    public virtual Persistence PersistedAtOnce => Persistence.None;

    /// <summary>Registers the listener; once for the achievement's whole life.</summary>
    public virtual void Init()
    {
        if (isListening || CountedEvent == EventID.None) return;
        isListening = true;
        this.RegisterListener(CountedEvent, (_, payload) => OnCountedEvent(payload));
    }

    private void OnCountedEvent(object? payload)
    {
        if (IsAlreadyCompleted() || !Counts(payload)) return;
        IncreaseProgress();
        if (PersistedAtOnce == Persistence.None) return;
        Save();
        if (PersistedAtOnce == Persistence.Stored) GameData.playerAchievements?.Save();
    }

    public virtual void SetProgressToDefault() => progress = Entry()?.progress ?? 0;

    /// <summary>Copies the count into the in-memory record, adding the entry when there is none. A finished ladder keeps its stored count.</summary>
    public virtual void Save()
    {
        var record = GameData.playerAchievements;
        if (record == null || IsAlreadyCompleted()) return;
        if (record.TryGetValue(type, out var entry)) entry.progress = progress;
        else record[type] = new PlayerAchievementData { type = type, progress = progress, claimTimes = 0, isReady = false };
    }

    public virtual bool IsAlreadyCompleted() => GameData.playerAchievements?.IsAlreadyCompleted(type) ?? false;

    public virtual void IncreaseProgress() => progress++;

    protected PlayerAchievementData? Entry() =>
        GameData.playerAchievements is { } record && record.TryGetValue(type, out var entry) ? entry : null;

    protected static bool IsCampaignAt(Difficulty difficulty) =>
        GameData.mode == GameMode.Campaign && GameData.currentStage?.difficulty == difficulty;

    protected static bool IsEnemyDeath(object? payload) => payload is UnitDieData { unit: BaseEnemy };
}
