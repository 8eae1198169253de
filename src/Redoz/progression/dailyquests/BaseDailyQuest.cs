using Redoz.Engine;

namespace Redoz;

/// <summary>
/// One of the day's tasks, alive under the daily quest tracker. It registers its listener on the
/// program-wide bus once, counts the kind's events while it is neither claimed nor replaced, and keeps
/// the count in memory until the tracker saves, unless the kind saves at once.
/// </summary>
public abstract class BaseDailyQuest : Component
{
    public DailyQuestType type;
    public int progress;
    /// <summary>Set when a new day replaced this quest: it counts nothing more, even before it is gone.</summary>
    public bool isRetired;
    private bool isListening;

    protected BaseDailyQuest(DailyQuestType type) => this.type = type;

    /// <summary>The events the kind counts.</summary>
    protected abstract EventID CountedEvent { get; }

    /// <summary>A second event the kind also counts, or <see cref="EventID.None"/>.</summary>
    protected virtual EventID AlsoCountedEvent => EventID.None;

    /// <summary>Whether a post counts; every post unless the kind looks at its payload.</summary>
    protected virtual bool Counts(object? payload) => true;

    /// <summary>Kinds counted outside a battle write their count into the stored record at once.</summary>
    public virtual bool IsSavedAtOnce => false;

    /// <summary>Registers the listener; once for the quest's whole life.</summary>
    public virtual void Init()
    {
        if (isListening) return;
        isListening = true;
        this.RegisterListener(CountedEvent, (_, payload) => OnCountedEvent(payload));
        if (AlsoCountedEvent != EventID.None) this.RegisterListener(AlsoCountedEvent, (_, payload) => OnCountedEvent(payload));
    }

    private void OnCountedEvent(object? payload)
    {
        if (isRetired || IsAlreadyClaimed() || !Counts(payload)) return;
        IncreaseProgress();
        if (!IsSavedAtOnce) return;
        Save();
        GameData.playerDailyQuests?.Save();
    }

    public virtual void SetProgressToDefault()
    {
        var entry = Entry();
        if (entry != null) progress = entry.progress;
    }

    /// <summary>Copies the count into the in-memory record; the tracker writes it to the store.</summary>
    public virtual void Save()
    {
        var entry = Entry();
        if (entry != null) entry.progress = progress;
    }

    public virtual bool IsAlreadyClaimed() => Entry()?.isClaimed ?? false;

    public virtual void IncreaseProgress() => progress++;

    private PlayerDailyQuestData? Entry()
    {
        var record = GameData.playerDailyQuests;
        if (record == null) return null;
        foreach (var entry in record)
            if (entry.type == type) return entry;
        return null;
    }
}
