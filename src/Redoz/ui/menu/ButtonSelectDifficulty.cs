/*
 * Acts as one tab in a set: a tap is reported outward through an event and a callback, while the
 * highlight and the lock are set from outside through Highlight and Lock.
 */
using Redoz.Engine;

namespace Redoz;

/// <summary>A difficulty tab of the stage panel: highlighted when chosen; locked until the difficulty before it is won, when it only says so.</summary>
public sealed class ButtonSelectDifficulty : Component
{
    public const string TOAST_LOCKED = "Complete previous difficulty to unlock";

    public Difficulty difficulty;
    public UIButton button = null!;
    public Color normalColor;
    public GameObject highlight = null!;
    public GameObject lockMark = null!;
    public GameObject tick = null!;
    public readonly List<HudGlyph> stars = new();
    public bool isLock;
    public Action<Difficulty>? onSelect;

    public void Select()
    {
        SoundManager.Instance?.PlaySfxClick();
        // A locked tab stops here with a toast, so neither the event nor onSelect fires and the
        // selection stays as it was.
        if (isLock)
        {
            Popup.Instance.ShowToastMessage(TOAST_LOCKED.ToUpperInvariant());
            return;
        }
        this.PostEvent(EventID.SelectDifficulty, difficulty);
        onSelect?.Invoke(difficulty);
    }

    public void Highlight(bool isHighlight) => highlight.SetActive(isHighlight);

    public void Lock(bool locked)
    {
        isLock = locked;
        lockMark.SetActive(locked);
        // Unlocking paints normalColor back, so that must be set before Lock(false) is called.
        if (button.targetGraphic != null) button.targetGraphic.color = locked ? MenuPalette.difficultyLocked : normalColor;
    }
}
