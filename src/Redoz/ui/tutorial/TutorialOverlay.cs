using Redoz.Engine;

namespace Redoz;

/// <summary>
/// What a step looks like on screen: the screen dimmed but for a window around the control to press, a gold
/// frame that pulses around that window, an arrow bobbing toward it, a card with the lesson's text and how to
/// go on, and a skip button. The window is a button of the overlay's own: clicking it, or pressing the submit
/// key while it holds the focus, presses the control below for the player, so mouse, keys and pad all work the
/// same. Clicks elsewhere land on the dim and do nothing. The back key moves the focus to the skip button, so
/// one stray key never skips a lesson. In the battle banner form there is no dim and no focus screen: the card
/// sits at the top and the battle keys stay the player's.
/// </summary>
public sealed class TutorialOverlay : Component
{
    public const float DIM_ALPHA = 0.66f;
    public const float HOLE_PADDING = 10f;
    public const float FRAME_WIDTH = 4f;
    public const float PULSE_SPEED = 5f;
    public const float PULSE_GROW = 6f;
    /// <summary>The gold frame sits outside the focus ring that marks the same control.</summary>
    public const float FRAME_OFFSET = 18f;
    public const float POINTER_BOB = 12f;
    public const float POINTER_SIZE = 64f;
    public const float CARD_WIDTH = 560f;
    public const float CARD_HEIGHT = 150f;
    public const float CARD_GAP = 34f;
    public const float SCREEN_MARGIN = 16f;
    /// <summary>Where the window waits, over the card's text, while its control is not on screen.</summary>
    public const float MESSAGE_INSET = 14f;
    public const float MESSAGE_HEIGHT = 74f;
    public const float PROMPT_LEFT = 20f;
    public const float PROMPT_TOP = 94f;
    public const float PROMPT_HEIGHT = 40f;
    public const float PROMPT_WIDTH = CARD_WIDTH - 180f;
    public const float PROMPT_WIDTH_BESIDE_OK = CARD_WIDTH - 310f;
    /// <summary>The battle banner sits under the HUD's top row.</summary>
    public const float BANNER_TOP = 96f;

    public UIFocusScope scope = null!;
    public readonly UIImage[] dims = new UIImage[4];
    public TutorialFrame frame = null!;
    public UIImage pointer = null!;
    public Sprite? pointerDown;
    public Sprite? pointerUp;
    public RectTransform card = null!;
    public UIText message = null!;
    public UIText prompt = null!;
    public UIButton window = null!;
    public UIButton ok = null!;
    public UIButton skip = null!;
    /// <summary>What the skip button does; the step sets it.</summary>
    public Action? onSkip;
    private TutorialSubStep? shown;
    private bool focusPending;

    public TutorialSubStep? Shown => shown;

    /// <summary>The control under the window, when there is one on screen now.</summary>
    public UISelectable? Highlighted => shown?.target?.Invoke() is { } control && IsOnScreen(control) ? control : null;

    /// <summary>Shows a sub-step: its text, its control's window, and the focus on what the player should press.</summary>
    public void Present(TutorialSubStep subStep)
    {
        shown = subStep;
        bool banner = subStep.placement == TutorialCardPlacement.BattleBanner;
        scope.enabled = !banner;
        message.text = subStep.message();
        bool plainCard = subStep.target == null;
        prompt.text = banner ? TutorialPrompts.SkipFromPause() : plainCard ? TutorialPrompts.PressOk() : TutorialPrompts.PressHighlighted();
        ok.gameObject.SetActive(plainCard && !banner);
        // The how-to line stops short of the buttons on its row.
        UpgradeLayout.At(prompt, PROMPT_LEFT, PROMPT_TOP, (ok.gameObject.activeSelf ? PROMPT_WIDTH_BESIDE_OK : PROMPT_WIDTH), PROMPT_HEIGHT);
        scope.firstSelected = plainCard ? ok : window;
        Layout();
        focusPending = !banner;
        GiveFocus();
    }

    /// <summary>The focus to the card's main control, once this overlay is the screen in front (a loading screen may still be over it).</summary>
    private void GiveFocus()
    {
        var events = UIEventSystem.current;
        if (!focusPending || events == null || events.focusScope != gameObject) return;
        events.SetFocus(shown?.target == null ? ok : window);
        focusPending = false;
    }

    /// <summary>Only while the control is there to press: a window waiting over the card does nothing.</summary>
    public void PressWindow()
    {
        if (Highlighted != null) shown!.PressTarget();
    }

    public void PressOk()
    {
        if (shown != null && shown.target == null) shown.PressTarget();
    }

    public void Skip() => onSkip?.Invoke();

    /// <summary>The back key: to the skip button, which a second press of the submit key confirms.</summary>
    public void FocusSkip() => UIEventSystem.current?.SetFocus(skip);

    protected override void LateUpdate()
    {
        if (shown == null) return;
        Layout();
        GiveFocus();
    }

    private void Layout()
    {
        if (shown == null) return;
        bool banner = shown.placement == TutorialCardPlacement.BattleBanner;
        var control = Highlighted;
        bool hasHole = control != null && !banner;
        float t = Time.unscaledTime;
        float wave = 0.5f + 0.5f * MathF.Sin(t * PULSE_SPEED);

        Rect hole = hasHole ? Grow(control!.rectTransform.rect, HOLE_PADDING) : new Rect(Canvas.ReferenceWidth * 0.5f, Canvas.ReferenceHeight * 0.5f, 0, 0);
        PlaceDims(hole, show: !banner);
        // The window keeps the focus while its control is away for a moment (a list filling, a panel opening), so
        // the submit key never lands on the skip button by itself.
        window.gameObject.SetActive(shown.target != null && !banner);
        frame.gameObject.SetActive(hasHole);
        pointer.gameObject.SetActive(hasHole);
        if (hasHole)
        {
            UpgradeLayout.At(window, hole.x, hole.y, hole.width, hole.height);
            var pulse = Grow(hole, FRAME_OFFSET + wave * PULSE_GROW);
            UpgradeLayout.At(frame, pulse.x, pulse.y, pulse.width, pulse.height);
            frame.color = UITheme.gold.WithAlpha(0.55f + 0.45f * wave);
        }

        // The battle banner steps aside for a screen over the battle (pause, revive offer), which it would cover.
        card.gameObject.SetActive(!banner || UIEventSystem.current?.takesKeys != true);
        float cardX = (Canvas.ReferenceWidth - CARD_WIDTH) * 0.5f, cardY;
        if (banner) cardY = BANNER_TOP;
        else if (!hasHole) cardY = (Canvas.ReferenceHeight - CARD_HEIGHT) * 0.5f;
        else
        {
            bool above = shown.placement switch
            {
                TutorialCardPlacement.Above => true,
                TutorialCardPlacement.Below => false,
                _ => hole.y + hole.height * 0.5f > Canvas.ReferenceHeight * 0.5f,
            };
            cardX = Math.Clamp(hole.x + hole.width * 0.5f - CARD_WIDTH * 0.5f, SCREEN_MARGIN, Canvas.ReferenceWidth - CARD_WIDTH - SCREEN_MARGIN);
            cardY = above ? hole.y - CARD_GAP - FRAME_OFFSET - POINTER_SIZE - CARD_HEIGHT : hole.y + hole.height + CARD_GAP + FRAME_OFFSET + POINTER_SIZE;
            cardY = Math.Clamp(cardY, SCREEN_MARGIN, Canvas.ReferenceHeight - CARD_HEIGHT - SCREEN_MARGIN);
            float bob = wave * POINTER_BOB;
            float px = hole.x + hole.width * 0.5f - POINTER_SIZE * 0.5f;
            float reach = FRAME_OFFSET + PULSE_GROW;
            float py = above ? hole.y - reach - POINTER_SIZE - bob : hole.y + hole.height + reach + bob;
            UpgradeLayout.At(pointer, px, py, POINTER_SIZE, POINTER_SIZE);
            UpgradeArt.Show(pointer, above ? pointerDown : pointerUp);
        }
        UpgradeLayout.At(card, cardX, cardY, CARD_WIDTH, CARD_HEIGHT);
        if (!hasHole) UpgradeLayout.At(window, cardX + MESSAGE_INSET, cardY + MESSAGE_INSET, CARD_WIDTH - MESSAGE_INSET * 2f, MESSAGE_HEIGHT);
    }

    /// <summary>Four dark bands around the hole; with no hole (a point in the middle) the top and bottom bands cover everything.</summary>
    private void PlaceDims(Rect hole, bool show)
    {
        const float w = Canvas.ReferenceWidth, h = Canvas.ReferenceHeight;
        for (int i = 0; i < dims.Length; i++) dims[i].gameObject.SetActive(show);
        if (!show) return;
        float left = Math.Clamp(hole.x, 0, w), top = Math.Clamp(hole.y, 0, h);
        float right = Math.Clamp(hole.x + hole.width, 0, w), bottom = Math.Clamp(hole.y + hole.height, 0, h);
        UpgradeLayout.At(dims[0], 0, 0, w, top);
        UpgradeLayout.At(dims[1], 0, bottom, w, h - bottom);
        UpgradeLayout.At(dims[2], 0, top, left, bottom - top);
        UpgradeLayout.At(dims[3], right, top, w - right, bottom - top);
    }

    private static Rect Grow(Rect r, float by) => new(r.x - by, r.y - by, r.width + by * 2f, r.height + by * 2f);

    private static bool IsOnScreen(UISelectable control) => control.IsAlive() && control.gameObject.activeInHierarchy && control.IsInteractable();
}
