using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Turns the mapped keys and pad buttons into the bus events the battle's touch buttons post, so the
/// soldier hears one vocabulary whatever the player presses. Movement and aim axes are read by the soldier itself.
/// The buttons whose touch handler keeps a count (the health booster) or opens a screen (pause) go
/// through the HUD, when the scene has one. While a screen is open over the battle (or a screen used a key
/// this frame) the keys are the screen's: nothing is posted, and a held trigger is let go.
/// </summary>
public sealed class BattleInputBridge : Component
{
    private bool firing;

    protected override void Update()
    {
        var bus = EventDispatcher.Instance;
        if (UIEventSystem.current?.takesKeys == true)
        {
            if (firing) bus.PostEvent(EventID.ClickButtonShoot, this, false);
            firing = false;
            return;
        }
        if (InputMap.GetButtonDown(InputNames.Fire))
        {
            firing = true;
            bus.PostEvent(EventID.ClickButtonShoot, this, true);
        }
        if (InputMap.GetButtonUp(InputNames.Fire) && firing)
        {
            firing = false;
            bus.PostEvent(EventID.ClickButtonShoot, this, false);
        }
        if (InputMap.GetButtonDown(InputNames.Jump)) bus.PostEvent(EventID.ClickButtonJump, this, null);
        if (InputMap.GetButtonDown(InputNames.Grenade)) bus.PostEvent(EventID.ClickButtonThrowGrenade, this, null);
        if (InputMap.GetButtonDown(InputNames.SwitchGun)) bus.PostEvent(EventID.ToggleSwitchGun, this, null);
        if (InputMap.GetButtonDown(InputNames.AutoFire)) bus.PostEvent(EventID.ToggleAutoFire, this, null);
        if (InputMap.GetButtonDown(InputNames.Skill)) bus.PostEvent(EventID.RedozActiveSkill, this, null);
        if (InputMap.GetButtonDown(InputNames.BoosterHp)) UseBoosterHp();
        if (InputMap.GetButtonDown(InputNames.Pause)) UIController.Current?.RequestPause();
    }

    // Only while the HUD offers it: the button's count and its disabled state are the HUD's.
    private static void UseBoosterHp()
    {
        var hud = UIController.Current;
        var button = hud?.buttonUseBoosterHP;
        if (hud == null || button == null || button.isDisabled || !button.gameObject.activeInHierarchy) return;
        hud.UseBoosterHP();
    }
}
