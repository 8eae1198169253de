namespace Redoz;

/// <summary>An achievement that reads a number from the player's state each time it is reloaded, and listens to nothing.</summary>
public abstract class StateAchievement : BaseAchievement
{
    protected StateAchievement(AchievementType type) : base(type) { }

    public override Persistence PersistedAtOnce => Persistence.Record;

    protected abstract int StateValue();

    public override void SetProgressToDefault()
    {
        progress = StateValue();
        Save();
    }
}
