using Redoz.Engine;

namespace Redoz;

/// <summary>
/// One guided lesson: its sub-steps shown one at a time, in order. <see cref="Init"/> numbers the sub-steps and
/// starts listening; <see cref="Active"/> shows the step from <see cref="curSubStepIndex"/>; a sub-step's
/// completion moves on only when it is the one shown (an action done early does not skip a sub-step); the last
/// one, a <see cref="EventID.CompleteStep"/> for this type or the skip button completes the step for good in
/// the player's record. The "tutorial showing" flag is this step's while it shows: hiding the step or its
/// scene going away clears it, so the screens' back key never stays blocked.
/// </summary>
public class TutorialStep : Component
{
    public const string EVENT_COMPLETE = "CompleteTut";
    public const string EVENT_SKIP = "SkipTut";

    public TutorialType type;
    public readonly List<TutorialSubStep> subSteps = new();
    public int curSubStepIndex;
    /// <summary>Draws the shown sub-step; the step's own object.</summary>
    public TutorialOverlay overlay = null!;
    private bool isShowing;
    private bool listening;

    /// <summary>True from <see cref="Active"/>(true) until the step completes or is hidden.</summary>
    public bool IsShowing => isShowing;

    public TutorialSubStep? CurrentSubStep => curSubStepIndex >= 0 && curSubStepIndex < subSteps.Count ? subSteps[curSubStepIndex] : null;

    public virtual void Init()
    {
        curSubStepIndex = 0;
        for (int i = 0; i < subSteps.Count; i++)
        {
            var sub = subSteps[i];
            sub.type = type;
            sub.stepIndex = i;
            sub.overlay = overlay;
            sub.gameObject.SetActive(false);
            sub.Init();
        }
        overlay.onSkip = Skip;
        if (listening) return;
        listening = true;
        this.RegisterListener(EventID.CompleteSubStep, (_, p) => { if (p is TutorialSubStepData data) OnSubStepComplete(data); });
        this.RegisterListener(EventID.CompleteStep, (_, p) => { if (p is TutorialType t && t == type) Complete(); });
    }

    public virtual void Active(bool isActive)
    {
        if (isActive)
        {
            GameData.isShowingTutorial = true;
            isShowing = true;
            gameObject.SetActive(true);
            StartCurrentSubStep();
            return;
        }
        Hide();
    }

    public virtual void Skip()
    {
        if (!isShowing) return;
        Complete();
        FirebaseAnalyticsHelper.LogEvent(EVENT_SKIP, type.ToString());
    }

    public virtual void Complete()
    {
        GameData.playerTutorials?.SetComplete(type);
        Hide();
    }

    public virtual void OnSubStepComplete(TutorialSubStepData data)
    {
        // Another step's sub-step, a sub-step that is not the one shown, or a step no longer on screen: not ours to count.
        if (data.type != type || !isShowing || data.stepIndex != curSubStepIndex) return;
        if (curSubStepIndex >= subSteps.Count - 1)
        {
            Complete();
            FirebaseAnalyticsHelper.LogEvent(EVENT_COMPLETE, type.ToString());
            return;
        }
        curSubStepIndex++;
        StartCurrentSubStep();
    }

    private void StartCurrentSubStep()
    {
        for (int i = 0; i < subSteps.Count; i++)
            if (i != curSubStepIndex) subSteps[i].gameObject.SetActive(false);
        CurrentSubStep?.StartSubStep();
    }

    private void Hide()
    {
        if (isShowing) GameData.isShowingTutorial = false;
        isShowing = false;
        for (int i = 0; i < subSteps.Count; i++) subSteps[i].gameObject.SetActive(false);
        gameObject.SetActive(false);
    }

    // The scene unloading under a shown step must not leave the screens thinking a tutorial is up.
    protected override void OnDestroy()
    {
        if (isShowing) GameData.isShowingTutorial = false;
        isShowing = false;
    }
}
