namespace Redoz.Engine;

/// <summary>
/// A button: <see cref="onDown"/> when pressed, <see cref="onUp"/> when the press ends (released anywhere,
/// or cut short), and <see cref="onClick"/> only when pressed and released over this same button while
/// interactable. Hold-to-fire buttons use down and up; everything else uses click, which the focus's
/// submit key raises too.
/// </summary>
public sealed class UIButton : UISelectable, IPointerClickHandler
{
    public UIEvent onDown { get; } = new();
    public UIEvent onUp { get; } = new();
    public UIEvent onClick { get; } = new();

    protected override void Pressed(PointerEventData eventData) => onDown.Invoke();

    protected override void Released() => onUp.Invoke();

    protected override void Submitted() => onClick.Invoke();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!pressArmed || !IsInteractable()) return;
        pressArmed = false;
        onClick.Invoke();
    }
}
