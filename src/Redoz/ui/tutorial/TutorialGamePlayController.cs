namespace Redoz;

/// <summary>
/// The battle's lessons: the boosters before the first stage, the controls at its start, and after a loss the
/// way to the weapon or soldier upgrades. A lesson still up when the battle ends is put away, so it never
/// covers the end screens and the flag it holds is let go.
/// </summary>
public sealed class TutorialGamePlayController : TutorialController<TutorialGamePlayController>
{
    protected override void Start()
    {
        base.Start();
        this.RegisterListener(EventID.GameEnd, (_, _) => HideActionTutorial());
        this.RegisterListener(EventID.PlayerDie, (_, _) => HideActionTutorial());
    }

    public void ShowTutorialBooster() => ShowTutorial(TutorialType.Booster);

    public void ShowTutorialActionIngame() => ShowTutorial(TutorialType.ActionInGame);

    public void ShowTutorialRecommendUpgradeWeapon() => ShowTutorial(TutorialType.RecommendUpgradeWeapon);

    public void ShowTutorialRecommendUpgradeCharacter() => ShowTutorial(TutorialType.RecommendUpgradeCharacter);

    /// <summary>The skip offered on the pause screen while the controls lesson runs (its own skip button is for the mouse).</summary>
    public bool CanSkipShowing => Showing?.type == TutorialType.ActionInGame;

    public void SkipShowing() => Showing?.Skip();

    private void HideActionTutorial()
    {
        var step = Find(TutorialType.ActionInGame);
        if (step != null && step.IsShowing) step.Active(false);
    }
}
