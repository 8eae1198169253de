using Redoz.Engine;

namespace Redoz;

/// <summary>
/// One overlay of a step: a short text, the control it points at (none for a plain overlay, whose own button
/// goes on) and, in the kinds that wait, the one event the screen posts when the player has done the thing.
/// The owning step fills <see cref="type"/> and <see cref="stepIndex"/> before <see cref="Init"/>; only the
/// shown sub-step reacts, so an event that comes early is not taken as this sub-step's.
/// </summary>
public class TutorialSubStep : Component
{
    public TutorialType type;
    public int stepIndex;
    /// <summary>What the player reads; built with the current key prompts when the sub-step starts.</summary>
    public Func<string> message = () => "";
    /// <summary>The control to press; null for a plain overlay or one that only explains.</summary>
    public Func<UISelectable?>? target;
    /// <summary>Where the text card sits: over the control or under it.</summary>
    public TutorialCardPlacement placement = TutorialCardPlacement.Auto;
    /// <summary>The overlay that shows it; set by the step.</summary>
    public TutorialOverlay? overlay;

    /// <summary>True while this is the sub-step on screen.</summary>
    public bool IsShown => gameObject.activeSelf;

    /// <summary>A plain overlay's button (or pressing its control) moves on by itself; a waiting kind moves on when its event comes.</summary>
    public virtual bool waitsForEvent => false;

    public virtual void Init()
    {
    }

    public virtual void StartSubStep()
    {
        gameObject.SetActive(true);
        overlay?.Present(this);
    }

    public virtual void Next()
    {
        SoundManager.Instance?.PlaySfxClick();
        this.PostEvent(EventID.CompleteSubStep, new TutorialSubStepData(type, stepIndex));
        gameObject.SetActive(false);
    }

    /// <summary>The player pressed the highlighted control (or the overlay's own button): press it for them, and go on unless an event will.</summary>
    public void PressTarget()
    {
        var control = target?.Invoke() as UIButton;
        if (!waitsForEvent) Next();
        // As the button itself would: not while greyed out, nor before a spending button is armed.
        if (control != null && control.IsInteractable() && control.isArmed) control.onClick.Invoke();
    }
}
