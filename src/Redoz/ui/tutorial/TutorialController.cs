using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The steps of one scene: each is initialised once, before the first is shown; showing one hides the others.
/// </summary>
public abstract class TutorialController<T> : Singleton<T> where T : Component, new()
{
    public readonly List<TutorialStep> mainSteps = new();
    private bool initialised;

    /// <summary>The step on screen, if any.</summary>
    public TutorialStep? Showing
    {
        get
        {
            for (int i = 0; i < mainSteps.Count; i++)
                if (mainSteps[i].IsShowing) return mainSteps[i];
            return null;
        }
    }

    public TutorialStep? Find(TutorialType type)
    {
        for (int i = 0; i < mainSteps.Count; i++)
            if (mainSteps[i].type == type) return mainSteps[i];
        return null;
    }

    protected override void Start() => InitSteps();

    public void InitSteps()
    {
        if (initialised) return;
        initialised = true;
        for (int i = 0; i < mainSteps.Count; i++) mainSteps[i].Init();
    }

    /// <summary>Shows the step of <paramref name="type"/> from its current sub-step and hides every other.</summary>
    public void ShowTutorial(TutorialType type)
    {
        InitSteps();
        // Hidden first, so hiding a step that was up cannot clear the flag the shown one has just set.
        for (int i = 0; i < mainSteps.Count; i++)
            if (mainSteps[i].type != type) mainSteps[i].Active(false);
        for (int i = 0; i < mainSteps.Count; i++)
            if (mainSteps[i].type == type) mainSteps[i].Active(true);
    }

    /// <summary>Puts the shown step away without completing it; in this scene it goes on where it was, in the next it starts over.</summary>
    public void HideAll()
    {
        for (int i = 0; i < mainSteps.Count; i++) mainSteps[i].Active(false);
    }
}
