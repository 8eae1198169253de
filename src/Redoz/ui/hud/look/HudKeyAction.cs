using Redoz.Engine;

namespace Redoz;

/// <summary>Clicks the button beside it when its mapped key or pad button is pressed while the button is on screen and usable.</summary>
public sealed class HudKeyAction : Component
{
    public string inputName = InputNames.Jump;
    private UIButton? button;

    protected override void Awake() => button = GetComponent<UIButton>();

    protected override void Update()
    {
        if (button == null || !InputMap.GetButtonDown(inputName) || !button.IsInteractable()) return;
        button.onClick.Invoke();
    }
}
