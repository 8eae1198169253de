namespace Redoz;

/// <summary>A quest that starts completed and is lost for good at the first of its events.</summary>
public abstract class OnceFailedQuest : BaseQuest
{
    public bool isFailed;

    public override void Init()
    {
        if (!isFailed) isCompleted = true;
        base.Init();
    }

    protected void Fail()
    {
        if (isFailed) return;
        isFailed = true;
        isCompleted = false;
    }
}
