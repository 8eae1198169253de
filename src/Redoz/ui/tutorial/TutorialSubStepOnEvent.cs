namespace Redoz;

/// <summary>A sub-step that waits for one event from the screen and goes on when it arrives while this sub-step is shown.</summary>
public abstract class TutorialSubStepOnEvent : TutorialSubStep
{
    /// <summary>The event the screen posts when the player has done what this sub-step asks.</summary>
    protected abstract EventID waitFor { get; }

    public override bool waitsForEvent => true;

    public override void Init()
    {
        base.Init();
        this.RegisterListener(waitFor, (_, payload) => OnEvent(payload));
    }

    private void OnEvent(object? payload)
    {
        if (!IsShown || !Accepts(payload)) return;
        Next();
    }

    /// <summary>Whether this post of the event counts (a kind may want a press, not a release).</summary>
    protected virtual bool Accepts(object? payload) => true;
}
