namespace Redoz;

/// <summary>A quest that counts up to a requirement: progress shows "tracked/requirement".</summary>
public abstract class CountQuest : BaseQuest
{
    public int requirement;
    public int tracked;

    public override string GetDescription() => Formatted(requirement);

    public override string GetCurrentProgress() => string.Concat(tracked.ToString(), "/", requirement.ToString());

    public override bool IsCompleted() => isCompleted = tracked >= requirement;

    public override int ProgressStamp => tracked;

    protected void Count() => tracked++;
}
