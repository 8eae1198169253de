using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// Builds UI objects in the house look (<see cref="UITheme"/>): canvases, panels, texts, buttons,
/// toggles, sliders, bars, scroll lists, joysticks and popups. Each returns its main component; sizes
/// are layout pixels and new objects sit at the centre of their parent until moved.
/// </summary>
public static class UIFactory
{
    /// <summary>A root canvas covering the screen; popups go on one at <see cref="Canvas.PopupSortingOrder"/>.</summary>
    public static Canvas CreateCanvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>().Stretch();
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>The program's event system, made (and kept across scene loads) when there is none yet.</summary>
    public static UIEventSystem CreateEventSystem()
    {
        var existing = UIEventSystem.current;
        if (existing != null) return existing;
        return new GameObject("EventSystem").AddComponent<UIEventSystem>();
    }

    public static RectTransform CreateRect(Transform parent, string name, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = size;
        return rt;
    }

    public static RectTransform CreateStretched(Transform parent, string name)
    {
        var rt = CreateRect(parent, name, Vector2.Zero);
        rt.Stretch();
        return rt;
    }

    /// <summary>A flat rectangle of colour.</summary>
    public static UIImage CreateImage(Transform parent, string name, Vector2 size, Color color)
    {
        var img = CreateRect(parent, name, size).gameObject.AddComponent<UIImage>();
        img.color = color;
        return img;
    }

    /// <summary>A picture at its own size (or a given one).</summary>
    public static UIImage CreatePicture(Transform parent, string name, Image image, Rect? source = null, Vector2? size = null)
    {
        var img = CreateRect(parent, name, Vector2.One).gameObject.AddComponent<UIImage>();
        img.image = image;
        img.sourceRect = source;
        img.preserveAspect = true;
        if (size.HasValue) img.rectTransform.sizeDelta = size.Value;
        else img.SetNativeSize();
        return img;
    }

    /// <summary>A raised panel: rounded, shaded, with a light rim and a shadow.</summary>
    public static UIImage CreatePanel(Transform parent, string name, Vector2 size, Color? color = null)
    {
        var img = CreateImage(parent, name, size, color ?? UITheme.panel);
        img.look = UITheme.panelLook;
        return img;
    }

    /// <summary>A sunken area inside a panel (lists, value boxes).</summary>
    public static UIImage CreateInset(Transform parent, string name, Vector2 size)
    {
        var img = CreateImage(parent, name, size, UITheme.panelInset);
        img.look = UITheme.insetLook;
        return img;
    }

    /// <summary>A text filling its parent, white with an outline.</summary>
    public static UIText CreateText(Transform parent, string text, float fontSize, TextAlignment alignment = TextAlignment.MiddleCenter, string name = "Text")
    {
        var t = CreateStretched(parent, name).gameObject.AddComponent<UIText>();
        t.text = text;
        t.fontSize = fontSize;
        t.alignment = alignment;
        UITheme.StyleLabel(t, fontSize >= UITheme.bodySize ? 2.5f : 1.5f);
        return t;
    }

    /// <summary>A glossy button with an upper-case label that shrinks to fit.</summary>
    public static UIButton CreateButton(Transform parent, string name, string label, Vector2 size, Color? color = null)
    {
        var img = CreateImage(parent, name, size, color ?? UITheme.orange);
        img.look = UITheme.buttonLook;
        var button = img.gameObject.AddComponent<UIButton>();
        var text = CreateText(img.transform, label, MathF.Min(UITheme.bodySize + 2f, size.Y * 0.5f), name: "Label");
        text.upperCase = true;
        text.shrinkToFit = true;
        text.rectTransform.Stretch(10f, 4f, 10f, 8f);
        return button;
    }

    /// <summary>A round button (on-screen controls: fire, jump, grenade).</summary>
    public static UIButton CreateRoundButton(Transform parent, string name, string label, float diameter, Color? color = null)
    {
        var button = CreateButton(parent, name, label, new Vector2(diameter, diameter), color);
        ((UIImage)button.targetGraphic!).look = UITheme.RoundLook(diameter);
        return button;
    }

    /// <summary>A check box with a label to its right; the whole row toggles.</summary>
    public static UIToggle CreateToggle(Transform parent, string name, string label, Vector2 size, bool isOn = false)
    {
        var row = CreateRect(parent, name, size);
        var hit = row.gameObject.AddComponent<UIImage>();
        hit.color = Color.clear;
        float box = MathF.Min(size.Y, 44f);
        var frame = CreateImage(row.transform, "Box", new Vector2(box, box), UITheme.panelInset);
        frame.look = UITheme.insetLook with { cornerRadius = box * 0.25f, borderColor = UITheme.rim, borderWidth = 3f };
        frame.rectTransform.SetAnchor(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(box, box));
        var check = CreateImage(frame.transform, "Check", new Vector2(box * 0.6f, box * 0.6f), UITheme.green);
        check.look = UITheme.buttonLook with { cornerRadius = box * 0.15f, borderWidth = 0f, shadowColor = Color.clear };
        check.raycastTarget = false;
        var text = CreateText(row.transform, label, MathF.Min(UITheme.bodySize, size.Y * 0.6f), TextAlignment.MiddleLeft, "Label");
        text.rectTransform.Stretch(box + 14f, 0f, 0f, 0f);
        var toggle = row.gameObject.AddComponent<UIToggle>();
        toggle.targetGraphic = frame;
        toggle.graphic = check;
        toggle.SetIsOnWithoutNotify(isOn);
        check.enabled = isOn;
        return toggle;
    }

    /// <summary>A track with a coloured fill and a round handle.</summary>
    public static UISlider CreateSlider(Transform parent, string name, Vector2 size, Color? fillColor = null)
    {
        var track = CreateImage(parent, name, size, UITheme.panelInset);
        track.look = UITheme.insetLook with { cornerRadius = size.Y * 0.5f };
        var fill = CreateImage(track.transform, "Fill", Vector2.Zero, fillColor ?? UITheme.blue);
        fill.look = UITheme.buttonLook with { cornerRadius = size.Y * 0.5f, borderWidth = 0f, shadowColor = Color.clear, gloss = 0.35f };
        fill.raycastTarget = false;
        fill.rectTransform.pivot = Vector2.Zero;
        fill.rectTransform.sizeDelta = Vector2.Zero;
        float knob = size.Y * 1.7f;
        var handle = CreateImage(track.transform, "Handle", new Vector2(knob, knob), new Color(0.95f, 0.96f, 1f));
        handle.look = UITheme.RoundLook(knob);
        handle.raycastTarget = false;
        var slider = track.gameObject.AddComponent<UISlider>();
        slider.fillRect = fill.rectTransform;
        slider.handleRect = handle.rectTransform;
        slider.targetGraphic = handle;
        slider.pressedScale = 1f;
        slider.SetValueWithoutNotify(0f);
        return slider;
    }

    /// <summary>A bar (hit points, progress): a dark track and a fill; returns the fill, whose <see cref="UIImage.fillAmount"/> is the value.</summary>
    public static UIImage CreateBar(Transform parent, string name, Vector2 size, Color fillColor)
    {
        var track = CreateImage(parent, name, size, new Color(0.05f, 0.06f, 0.1f, 0.9f));
        float radius = MathF.Min(size.Y * 0.5f, 10f);
        track.look = new UIPanelLook(cornerRadius: radius, borderWidth: 2.5f, borderColor: UITheme.rim, shadowColor: new Color(0f, 0f, 0f, 0.4f), shadowOffset: new Vector2(0f, 3f));
        track.raycastTarget = false;
        var fill = CreateImage(track.transform, "Fill", Vector2.Zero, fillColor);
        fill.rectTransform.Stretch(3f, 3f, 3f, 3f);
        fill.look = new UIPanelLook(cornerRadius: MathF.Max(0f, radius - 3f), shade: 0.35f, gloss: 0.5f);
        fill.fillMethod = FillMethod.Horizontal;
        fill.raycastTarget = false;
        return fill;
    }

    /// <summary>A list viewport on a sunken background.</summary>
    public static ScrollList CreateScrollList(Transform parent, string name, Vector2 size, float rowSize, bool vertical = true)
    {
        var view = CreateInset(parent, name, size);
        var list = view.gameObject.AddComponent<ScrollList>();
        list.vertical = vertical;
        list.rowSize = rowSize;
        list.spacing = 8f;
        list.paddingStart = 8f;
        list.paddingEnd = 8f;
        return list;
    }

    public static VirtualJoystick CreateJoystick(Transform parent, string name, Vector2 areaSize)
    {
        return CreateRect(parent, name, areaSize).gameObject.AddComponent<VirtualJoystick>();
    }

    /// <summary>A closed popup covering <paramref name="parent"/> (a popup canvas), with a panel of <paramref name="panelSize"/> in the middle.</summary>
    public static UIPopup CreatePopup(Transform parent, string name, Vector2 panelSize, out UIImage panel)
    {
        var root = CreateStretched(parent, name);
        var popup = root.gameObject.AddComponent<UIPopup>();
        panel = CreatePanel(root.transform, "Panel", panelSize);
        root.gameObject.SetActive(false);
        return popup;
    }
}
