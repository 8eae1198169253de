/*
 * Assembles the menu's tutorial on a canvas of its own, with four lessons: world map, quests,
 * weapon upgrades and soldier upgrades. Each lesson is a step whose sub-steps pair a card text
 * with a function that finds the control to press, and the overlay calls that function again on
 * each layout because the control may not be on screen yet. TutorialMenuController decides when a
 * lesson appears and finds it by type, so the order of mainSteps does not set the order of the
 * lessons.
 */
using Redoz.Engine;

namespace Redoz;

/// <summary>The menu's lessons, in the order they are taken, with the words of each card and the control each points at.</summary>
public static class TutorialMenuBuilder
{
    public static TutorialMenuController Build(MainMenu menu)
    {
        var canvas = TutorialOverlayBuilder.CreateCanvas("Tutorial Menu");
        var controller = canvas.gameObject.AddComponent<TutorialMenuController>();
        // The panels are captured once here and the target functions search inside them later, so
        // the menu must have them in place before Build is called.
        var main = menu.panelMainMenu;
        var map = menu.mapChooser;
        var weapon = menu.upgrades.weapon;
        var soldier = menu.upgrades.soldier;
        var skill = menu.upgrades.skill;
        var quests = menu.questsAndGifts.quests;

        var worldMap = TutorialOverlayBuilder.Step(canvas, TutorialType.WorldMap);
        TutorialOverlayBuilder.Add<TutorialSubStep>(worldMap, () => "Welcome, soldier! Your first mission is on the world map. Open the CAMPAIGN.",
            () => TutorialTargets.Named(main, "Campaign"));
        // The text and the target share FIRST_STAGE_ID, so the card names the same stage that its
        // window highlights.
        TutorialOverlayBuilder.Add<SubStepSelectStage>(worldMap, () => "Pick stage " + MapUtils.FIRST_STAGE_ID + " to see the mission.",
            () => TutorialTargets.StageButton(map, MapUtils.FIRST_STAGE_ID));
        TutorialOverlayBuilder.Add<TutorialSubStep>(worldMap, () => "Normal is open. Press START and drop in!",
            () => map.stageInfoController.btnStartEnable);
        controller.mainSteps.Add(worldMap);

        var mission = TutorialOverlayBuilder.Step(canvas, TutorialType.Mission);
        TutorialOverlayBuilder.Add<SubStepClickMission>(mission, () => "Quests pay coins and gems every day. Open QUESTS.",
            () => TutorialTargets.Named(main, "Quests"));
        TutorialOverlayBuilder.Add<SubStepSwitchAchievement>(mission, () => "Achievements reward the big goals, once each. Have a look.",
            () => quests.achievementTab);
        // With no target the overlay shows a plain card in the middle of the screen, and its OK
        // button moves the lesson on.
        TutorialOverlayBuilder.Add<TutorialSubStep>(mission, () => "When a goal is reached, claim its reward here. Good hunting!");
        controller.mainSteps.Add(mission);

        // Offered only if CanTeachWeapon holds: the Uzi is at level 1, the Kame gun is not owned,
        // and the coins cover both upgrades below. If those cost 100 and 200, the player needs
        // 300; with 299 the lesson is marked done without being shown.
        var weaponStep = TutorialOverlayBuilder.Step(canvas, TutorialType.Weapon);
        TutorialOverlayBuilder.Add<SubStepSelectUzi>(weaponStep, () => "Upgraded guns hit harder. Pick your first rifle.",
            () => TutorialTargets.WeaponCell(weapon, StaticValue.GUN_ID_UZI));
        TutorialOverlayBuilder.Add<SubStepUpgradeUziToLevel2>(weaponStep, () => "Upgrade it to level 2.", () => weapon.upgrade.button);
        // Points at the same button as the sub-step before it; the separate sub-step class is what
        // tells the second upgrade from the first.
        TutorialOverlayBuilder.Add<SubStepUpgradeUziToLevel3>(weaponStep, () => "Once more, to level 3.", () => weapon.upgrade.button);
        TutorialOverlayBuilder.Add<SubStepSwitchSpecialTab>(weaponStep, () => "Special guns pack a real punch. Open the SPECIAL tab.",
            () => TutorialTargets.WeaponTabButton(weapon, WeaponTab.Special));
        TutorialOverlayBuilder.Add<SubStepSelectKame>(weaponStep, () => "Look at this one: an energy cannon worth saving for.",
            () => TutorialTargets.WeaponCell(weapon, StaticValue.GUN_ID_KAME_POWER));
        TutorialOverlayBuilder.Add<TutorialSubStep>(weaponStep, () => "Unlock it with gems when you can, then equip it for your next battle.");
        controller.mainSteps.Add(weaponStep);

        // CanTeachCharacter checks the coins for one soldier upgrade only, so a second paid
        // upgrade in this lesson would need that check widened.
        var character = TutorialOverlayBuilder.Step(canvas, TutorialType.Character);
        TutorialOverlayBuilder.Add<SubStepUpgradeRedozToLevel2>(character, () => "A stronger soldier lasts longer. Upgrade to level 2.",
            () => soldier.upgrade.button);
        TutorialOverlayBuilder.Add<SubStepEnterSkillTree>(character, () => "Each level brings a skill point. Open the SKILL TREE.",
            () => soldier.skillTree);
        TutorialOverlayBuilder.Add<SubStepSelectSkillPhoenixDown>(character, () => "Pick this skill: after a revive, nothing can hurt you for a few seconds.",
            () => TutorialTargets.SkillNode(skill, UpgradeSkillController.SKILL_ID_PHOENIX_DOWN));
        TutorialOverlayBuilder.Add<SubStepUnlockSkillPhoenixDown>(character, () => "Spend your point to learn it.", () => skill.train);
        controller.mainSteps.Add(character);

        // Runs once all four steps are in mainSteps, because later calls from Start or
        // ShowTutorial return at once and would leave a late step uninitialised.
        controller.InitSteps();
        return controller;
    }
}
