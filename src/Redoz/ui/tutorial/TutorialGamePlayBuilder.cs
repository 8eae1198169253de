/*
 * Assembles the battle's tutorial on a canvas of its own: one step per lesson, each filled with
 * sub-steps and then added to the controller's mainSteps. Texts and targets are passed as
 * functions, so the overlay reads the text when a sub-step is presented and looks the control up
 * again on each layout. Nothing is shown here; the controller's ShowTutorial methods later pick a
 * step by its type.
 */
using Redoz.Engine;

namespace Redoz;

/// <summary>The battle's lessons: the boosters, the controls (with the keys and pad buttons bound now), and the advice after a loss.</summary>
public static class TutorialGamePlayBuilder
{
    public static TutorialGamePlayController Build(UIController ui)
    {
        var canvas = TutorialOverlayBuilder.CreateCanvas("Tutorial Game Play");
        var controller = canvas.gameObject.AddComponent<TutorialGamePlayController>();
        // The target functions below capture these two panels once, so both must already exist
        // when Build runs; the buttons are read through them later.
        var boosters = ui.hudSelectBooster!;
        var lose = ui.hudLose!;

        var booster = TutorialOverlayBuilder.Step(canvas, TutorialType.Booster);
        TutorialOverlayBuilder.Add<SubStepSelectBooster>(booster, () => "Boosters help for one battle. Pick the MAGNET: coins fly to you.",
            () => TutorialTargets.Booster(boosters, BoosterType.CoinMagnet, buy: false));
        // TutorialOpeners.CanTeachBooster compares the coins with the price of this same booster,
        // so a different type here needs the same change there.
        TutorialOverlayBuilder.Add<SubStepBuyBooster>(booster, () => "You have none yet. Buy one with coins.",
            () => TutorialTargets.Booster(boosters, BoosterType.CoinMagnet, buy: true));
        TutorialOverlayBuilder.Add<TutorialSubStep>(booster, () => "It is in your kit now. Press START to begin the mission!",
            () => boosters.btnStart);
        controller.mainSteps.Add(booster);

        var action = TutorialOverlayBuilder.Step(canvas, TutorialType.ActionInGame);
        // These sub-steps have no target and use the banner, so the overlay shows no dim, window
        // or OK button and leaves its focus scope off, and the battle keys keep working.
        const TutorialCardPlacement banner = TutorialCardPlacement.BattleBanner;
        TutorialOverlayBuilder.Add<SubStepMove>(action, () => TutorialPrompts.Action("WALK", TutorialPrompts.Move()), placement: banner);
        TutorialOverlayBuilder.Add<SubStepJump>(action, () => TutorialPrompts.Action("JUMP", TutorialPrompts.Button(InputNames.Jump)), placement: banner);
        TutorialOverlayBuilder.Add<SubStepShoot>(action, () => TutorialPrompts.Action("SHOOT", TutorialPrompts.Button(InputNames.Fire)), placement: banner);
        TutorialOverlayBuilder.Add<SubStepThrowGrenade>(action, () => TutorialPrompts.Action("THROW A GRENADE", TutorialPrompts.Button(InputNames.Grenade)), placement: banner);
        TutorialOverlayBuilder.Add<SubStepSwitchGun>(action, () => TutorialPrompts.Action("SWITCH GUNS", TutorialPrompts.Button(InputNames.SwitchGun)), placement: banner);
        controller.mainSteps.Add(action);

        var weapon = TutorialOverlayBuilder.Step(canvas, TutorialType.RecommendUpgradeWeapon);
        TutorialOverlayBuilder.Add<SubStepGoUpgradeWeaponFromLose>(weapon, () => "Tough fight! Stronger guns make it easier. Go to WEAPONS.",
            () => lose.btnUpgradeWeapon);
        controller.mainSteps.Add(weapon);

        var soldier = TutorialOverlayBuilder.Step(canvas, TutorialType.RecommendUpgradeCharacter);
        TutorialOverlayBuilder.Add<SubStepGoUpgradeCharacterFromLose>(soldier, () => "A tougher soldier lasts longer. Go to SOLDIER.",
            () => lose.btnUpgradeSoldier);
        controller.mainSteps.Add(soldier);

        // Must follow the last mainSteps.Add: InitSteps runs its loop only once, so a step added
        // afterwards would never be initialised.
        controller.InitSteps();
        return controller;
    }
}
