namespace Redoz;

/// <summary>Tutorial steps and whether each is done.</summary>
public sealed class _PlayerTutorialData : Dictionary<TutorialType, bool>
{
    /// <summary>A step not listed yet is added as not done (in memory only).</summary>
    public bool IsCompletedStep(TutorialType type)
    {
        if (TryGetValue(type, out bool done)) return done;
        this[type] = false;
        return false;
    }

    public void SetComplete(TutorialType type)
    {
        this[type] = true;
        Save();
    }

    public void SkipTutorial(TutorialType type) => SetComplete(type);

    public void Save() => PlayerRecordStore.Save(this, static p => p.playerTutorialData);
}
