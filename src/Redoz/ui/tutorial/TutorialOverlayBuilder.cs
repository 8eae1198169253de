using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Builds a step's overlay (dim bands, pulsing frame, pointer, card, window and skip) and the step and sub-steps on it.</summary>
public static class TutorialOverlayBuilder
{
    /// <summary>Above every screen and battle panel, under the popup layer's notices and loading screen.</summary>
    public const int SORTING_ORDER = Canvas.PopupSortingOrder - 10;
    public const string TEXT_SKIP = "SKIP";
    public const string TEXT_OK = "OK";
    private const float BUTTON_HEIGHT = 48f;

    /// <summary>The canvas every step of a scene draws on; its buttons take the keys only through an open step.</summary>
    public static Canvas CreateCanvas(string name)
    {
        var canvas = UIFactory.CreateCanvas(name, SORTING_ORDER);
        canvas.implicitFocus = false;
        return canvas;
    }

    /// <summary>A step of <paramref name="type"/> with its overlay, hidden, on the canvas.</summary>
    public static TutorialStep Step(Canvas canvas, TutorialType type)
    {
        var root = UIFactory.CreateStretched(canvas.transform, "Tutorial " + type);
        var overlay = root.gameObject.AddComponent<TutorialOverlay>();
        overlay.pointerDown = Resources.Load<Sprite>(TutorialArt.PointerDownPath);
        overlay.pointerUp = Resources.Load<Sprite>(TutorialArt.PointerUpPath);
        var r = root.transform;
        for (int i = 0; i < overlay.dims.Length; i++)
        {
            overlay.dims[i] = UIFactory.CreateImage(r, "Dim", Vector2.Zero, new Color(0.02f, 0.03f, 0.07f, TutorialOverlay.DIM_ALPHA));
            overlay.dims[i].raycastTarget = true;
        }
        overlay.window = UIFactory.CreateButton(r, "Highlight", "", Vector2.Zero, new Color(1f, 1f, 1f, 0f));
        ((UIImage)overlay.window.targetGraphic!).look = UIPanelLook.flat;
        overlay.window.pressedScale = 1f;
        overlay.window.onClick.AddListener(overlay.PressWindow);
        overlay.frame = UIFactory.CreateRect(r, "Frame", Vector2.Zero).gameObject.AddComponent<TutorialFrame>();
        overlay.frame.lineWidth = TutorialOverlay.FRAME_WIDTH;
        overlay.frame.color = UITheme.gold;
        overlay.pointer = UIFactory.CreateImage(r, "Pointer", new Vector2(TutorialOverlay.POINTER_SIZE, TutorialOverlay.POINTER_SIZE), Color.white);
        overlay.pointer.preserveAspect = true;
        overlay.pointer.raycastTarget = false;
        BuildCard(overlay, r);
        overlay.scope = UIFocusScope.AddTo(root.gameObject, overlay.window, overlay.FocusSkip);

        var step = root.gameObject.AddComponent<TutorialStep>();
        step.type = type;
        step.overlay = overlay;
        root.gameObject.SetActive(false);
        return step;
    }

    /// <summary>A sub-step of kind <typeparamref name="T"/> at the end of the step: its text and the control it points at (none for a plain card).</summary>
    public static T Add<T>(TutorialStep step, Func<string> message, Func<UISelectable?>? target = null,
        TutorialCardPlacement placement = TutorialCardPlacement.Auto) where T : TutorialSubStep, new()
    {
        var holder = new GameObject(typeof(T).Name);
        holder.transform.SetParent(step.transform, false);
        var sub = holder.AddComponent<T>();
        sub.message = message;
        sub.target = target;
        sub.placement = placement;
        holder.SetActive(false);
        step.subSteps.Add(sub);
        return sub;
    }

    private static void BuildCard(TutorialOverlay overlay, Transform root)
    {
        float w = TutorialOverlay.CARD_WIDTH, h = TutorialOverlay.CARD_HEIGHT;
        var panel = UIFactory.CreatePanel(root, "Card", new Vector2(w, h));
        panel.color = UITheme.panel;
        panel.look = UITheme.panelLook with { borderColor = UITheme.gold, borderWidth = 3f };
        overlay.card = panel.rectTransform;
        var c = panel.transform;
        overlay.message = UpgradeLayout.Label(c, "", UITheme.bodySize, 20, 14, w - 40, 74, TextAlignment.MiddleCenter, "Message");
        overlay.message.wrap = true;
        UITheme.StyleLabel(overlay.message);
        overlay.prompt = UpgradeLayout.Label(c, "", UITheme.smallSize - 2f, TutorialOverlay.PROMPT_LEFT, TutorialOverlay.PROMPT_TOP,
            TutorialOverlay.PROMPT_WIDTH, TutorialOverlay.PROMPT_HEIGHT, TextAlignment.MiddleLeft, "Prompt");
        overlay.prompt.color = UITheme.gold;
        overlay.ok = UpgradeLayout.Button(c, "Ok", TEXT_OK, w - 290, h - BUTTON_HEIGHT - 12, 130, BUTTON_HEIGHT, UITheme.green, overlay.PressOk);
        overlay.skip = UpgradeLayout.Button(c, "Skip", TEXT_SKIP, w - 150, h - BUTTON_HEIGHT - 12, 130, BUTTON_HEIGHT, UITheme.steel, overlay.Skip);
    }
}
