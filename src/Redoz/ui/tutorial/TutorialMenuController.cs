namespace Redoz;

/// <summary>
/// The menu's lessons: the world map and the quests from the main page, the weapon and soldier upgrades when
/// their screens open. The screens call the checks; each check offers its step only while the record allows.
/// </summary>
public sealed class TutorialMenuController : TutorialController<TutorialMenuController>
{
    /// <summary>The main page came up for the first time in this visit: the world map first, then the quests.</summary>
    public void CheckMainPageOpened()
    {
        if (Showing != null) return;
        if (!TutorialOpeners.IsDone(TutorialType.WorldMap)) ShowTutorial(TutorialType.WorldMap);
        else CheckTutorial();
    }

    /// <summary>Back on the main page: the quests lesson once the world map's is done.</summary>
    public void CheckTutorial()
    {
        if (Showing != null) return;
        if (TutorialOpeners.IsDone(TutorialType.WorldMap) && !TutorialOpeners.IsDone(TutorialType.Mission)) ShowTutorial(TutorialType.Mission);
    }

    public void CheckWeaponScreenOpened()
    {
        if (Showing != null) return;
        if (TutorialOpeners.Offer(TutorialType.Weapon, TutorialOpeners.CanTeachWeapon())) ShowTutorial(TutorialType.Weapon);
    }

    public void CheckSoldierScreenOpened()
    {
        if (Showing != null) return;
        if (TutorialOpeners.Offer(TutorialType.Character, TutorialOpeners.CanTeachCharacter())) ShowTutorial(TutorialType.Character);
    }
}
