using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A battle button its own mapped key presses too (survival's support buttons on 1–4): only while the battle
/// has the keys, never while a screen is open over it, and only when the button is on screen and usable.
/// </summary>
public sealed class HudBattleKey : Component
{
    public string inputName = InputNames.Support1;
    private UIButton? button;

    protected override void Awake() => button = GetComponent<UIButton>();

    protected override void Update()
    {
        if (button == null || !InputMap.GetButtonDown(inputName)) return;
        if (UIEventSystem.current?.takesKeys == true || !button.IsInteractable()) return;
        button.onClick.Invoke();
    }
}
