namespace Redoz;

/// <summary>The page of the menu in front.</summary>
public enum SceneMenu
{
    Main = 0,
    Campaign = 1,
    Soldier = 2,
    Weapons = 3,
    Setting = 4,
    Quests = 5,
    Tournament = 6,
    SkillTree = 7,
}
