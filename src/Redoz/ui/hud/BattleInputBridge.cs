using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Turns the mapped keys and pad buttons into the bus events the battle's touch buttons post, so the
/// soldier hears one vocabulary whatever the player presses. Movement and aim axes are read by the soldier itself.
/// </summary>
public sealed class BattleInputBridge : Component
{
    protected override void Update()
    {
        var bus = EventDispatcher.Instance;
        if (InputMap.GetButtonDown(InputNames.Fire)) bus.PostEvent(EventID.ClickButtonShoot, this, true);
        if (InputMap.GetButtonUp(InputNames.Fire)) bus.PostEvent(EventID.ClickButtonShoot, this, false);
        if (InputMap.GetButtonDown(InputNames.Jump)) bus.PostEvent(EventID.ClickButtonJump, this, null);
        if (InputMap.GetButtonDown(InputNames.Grenade)) bus.PostEvent(EventID.ClickButtonThrowGrenade, this, null);
        if (InputMap.GetButtonDown(InputNames.SwitchGun)) bus.PostEvent(EventID.ToggleSwitchGun, this, null);
    }
}
