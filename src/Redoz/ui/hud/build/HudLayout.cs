using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Layout helpers of the battle HUD: placing by an anchor of the parent, round control buttons with their key caps, glyphs and screen panels.</summary>
public static class HudLayout
{
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 TopCentre = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 BottomCentre = new(0.5f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);

    /// <summary>Pins the object's <paramref name="anchor"/> point to the parent's same point, moved by (x, y).</summary>
    public static T Place<T>(T component, Vector2 anchor, float x, float y, float width, float height) where T : Component
    {
        var rt = component as RectTransform ?? component.GetComponent<RectTransform>()!;
        rt.SetAnchor(anchor, new Vector2(x, y), new Vector2(width, height));
        return component;
    }

    /// <summary>Centres the object on (x, y) measured from the parent's <paramref name="anchor"/> point.</summary>
    public static T CentreAt<T>(T component, Vector2 anchor, float x, float y, float width, float height) where T : Component
    {
        var rt = component as RectTransform ?? component.GetComponent<RectTransform>()!;
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.pivot = Centre;
        rt.anchoredPosition = new Vector2(x, y);
        rt.sizeDelta = new Vector2(width, height);
        return component;
    }

    public static UIText Label(Transform parent, string text, float size, float x, float y, float width, float height,
        TextAlignment alignment = TextAlignment.MiddleCenter, string name = "Label") =>
        UpgradeLayout.Label(parent, text, size, x, y, width, height, alignment, name);

    public static HudGlyph Glyph(Transform parent, HudGlyphKind kind, float x, float y, float size, Color color, string name = "Glyph")
    {
        var glyph = UIFactory.CreateRect(parent, name, new Vector2(size, size)).gameObject.AddComponent<HudGlyph>();
        glyph.kind = kind;
        glyph.color = color;
        UpgradeLayout.At(glyph, x, y, size, size);
        return glyph;
    }

    /// <summary>A glyph filling its parent, inset by a share of its size.</summary>
    public static HudGlyph GlyphFill(Transform parent, HudGlyphKind kind, float inset, Color color)
    {
        var glyph = UIFactory.CreateStretched(parent, kind + " Glyph").gameObject.AddComponent<HudGlyph>();
        glyph.kind = kind;
        glyph.color = color;
        var size = parent.gameObject.GetComponent<RectTransform>()!.sizeDelta;
        glyph.rectTransform.Stretch(size.X * inset, size.Y * inset, size.X * inset, size.Y * inset);
        return glyph;
    }

    /// <summary>A flat round or rounded shape that takes no touches.</summary>
    public static UIImage Shape(Transform parent, string name, float x, float y, float width, float height, Color color, float radius, float border = 0f)
    {
        var img = UIFactory.CreateImage(parent, name, new Vector2(width, height), color);
        img.look = new UIPanelLook(cornerRadius: radius, shade: 0.25f, borderWidth: border, borderColor: UITheme.rim, gloss: border > 0f ? 0.3f : 0f);
        img.raycastTarget = false;
        UpgradeLayout.At(img, x, y, width, height);
        return img;
    }

    /// <summary>
    /// A round battle control centred on (x, y) from the bottom-right corner, with its looks, its
    /// alpha group and a glyph; the key and pad button of <paramref name="inputName"/> sit on its rim.
    /// </summary>
    public static ButtonActionIngame ControlButton(Transform parent, string name, float diameter, float x, float y, Color color, HudGlyphKind? glyph, string? inputName)
    {
        var button = UIFactory.CreateRoundButton(parent, name, "", diameter, color);
        button.pressedScale = 1f;
        CentreAt(button, BottomRight, x, y, diameter, diameter);
        var label = button.transform.Find("Label")?.gameObject;
        if (label != null) EngineObject.Destroy(label);
        var image = (UIImage)button.targetGraphic!;
        if (glyph.HasValue) GlyphFill(button.transform, glyph.Value, 0.26f, Color.white);
        var action = button.gameObject.AddComponent<ButtonActionIngame>();
        action.button = button;
        action.image = image;
        action.group = button.gameObject.AddComponent<UIGroup>();
        action.sizeNormal = diameter;
        action.sizePress = diameter * 1.1f;
        action.inputName = inputName;
        action.group.alpha = ButtonActionIngame.ALPHA_NORMAL;
        if (inputName != null) KeyCaps(button.transform, inputName, diameter);
        return action;
    }

    /// <summary>
    /// The key cap ("J") and the pad button ("X") that do what the button does, on its upper rim, read from
    /// the input map, as many as the player's prompt choice asks for; nothing when the map has no such button.
    /// </summary>
    public static RectTransform? KeyCaps(Transform button, string inputName, float buttonSize)
    {
        var binding = InputMap.GetBinding(inputName);
        if (binding == null) return null;
        string key = binding.keys.Count > 0 && ButtonPrompts.ShowKeys ? KeyNames.Short(binding.keys[0]) : "";
        string pad = binding.gamepadButtons.Count > 0 && ButtonPrompts.ShowPad ? KeyNames.Short(binding.gamepadButtons[0]) : "";
        const float height = 24f;
        float keyWidth = key.Length == 0 ? 0f : MathF.Max(height, 12f + key.Length * 11f);
        float padWidth = pad.Length == 0 ? 0f : MathF.Max(height, 10f + pad.Length * 10f);
        float gap = key.Length > 0 && pad.Length > 0 ? 4f : 0f;
        float width = keyWidth + gap + padWidth;
        var row = UIFactory.CreateRect(button, "Key Caps", new Vector2(width, height));
        CentreAt(row, TopCentre, 0f, buttonSize < 70f ? -4f : 2f, width, height);
        if (key.Length > 0)
        {
            var cap = UIFactory.CreateImage(row.transform, "Key", new Vector2(keyWidth, height), HudPalette.keyCap);
            cap.look = new UIPanelLook(cornerRadius: 5f, shade: -0.2f, borderWidth: 1.5f, borderColor: new Color(0.75f, 0.8f, 0.9f, 0.9f));
            cap.raycastTarget = false;
            UpgradeLayout.At(cap, 0, 0, keyWidth, height);
            var text = UIFactory.CreateText(cap.transform, key, 16f, name: "Text");
            text.shrinkToFit = true;
            text.rectTransform.Stretch(3, 1, 3, 3);
        }
        if (pad.Length > 0)
        {
            var cap = UIFactory.CreateImage(row.transform, "Pad", new Vector2(padWidth, height), HudPalette.PadButton(pad));
            cap.look = new UIPanelLook(cornerRadius: height * 0.5f, shade: 0.3f, borderWidth: 1.5f, borderColor: UITheme.rim, gloss: 0.3f);
            cap.raycastTarget = false;
            UpgradeLayout.At(cap, keyWidth + gap, 0, padWidth, height);
            var text = UIFactory.CreateText(cap.transform, pad, 15f, name: "Text");
            text.shrinkToFit = true;
            text.rectTransform.Stretch(3, 1, 3, 3);
        }
        return row;
    }

    /// <summary>A battle button its mapped key presses too, with its key caps on the rim. Never for a screen's buttons.</summary>
    public static UIButton BattleKey(UIButton button, string inputName)
    {
        KeyCaps(button.transform, inputName, button.rectTransform.sizeDelta.Y);
        button.gameObject.AddComponent<HudBattleKey>().inputName = inputName;
        return button;
    }

    /// <summary>
    /// A screen's main button, where the keyboard and pad focus starts, and what its back key (Escape, pad B)
    /// does. Screens take no battle key: a key meant for the battle never presses a screen's button.
    /// </summary>
    public static void MainAndBack(UIPopup screen, UIButton main, Action back)
    {
        screen.focusScope.firstSelected = main;
        screen.focusScope.onCancel.AddListener(back);
    }

    /// <summary>A small dark count badge ("x3") on a control's lower rim: plate and text on one object, so they show and hide together.</summary>
    public static UIText CountBadge(Transform button, string name, float x, float y, float width)
    {
        var plate = UIFactory.CreateImage(button, name, new Vector2(width, 26), HudPalette.plate);
        plate.look = new UIPanelLook(cornerRadius: 13f, borderWidth: 1.5f, borderColor: new Color(1f, 1f, 1f, 0.25f));
        plate.raycastTarget = false;
        CentreAt(plate, BottomCentre, x, y, width, 26);
        var text = plate.gameObject.AddComponent<UIText>();
        text.fontSize = 19f;
        UITheme.StyleLabel(text, 1.5f);
        text.shrinkToFit = true;
        return text;
    }

    /// <summary>A closed screen over the battle: the dark backdrop and a panel with a title.</summary>
    public static UIPopup Screen(Transform parent, string name, float width, float height, string title, Color titleColor, out Transform panel)
    {
        var popup = UIFactory.CreatePopup(parent, name, new Vector2(width, height), out var body);
        popup.gameObject.GetComponent<RectTransform>()!.Stretch();
        panel = body.transform;
        var ribbon = UIFactory.CreateImage(panel, "Title Ribbon", new Vector2(width * 0.62f, 62), titleColor);
        ribbon.look = new UIPanelLook(cornerRadius: 16f, shade: 0.35f, borderWidth: 3f, borderColor: UITheme.rim,
            shadowColor: new Color(0f, 0f, 0f, 0.45f), shadowOffset: new Vector2(0f, 5f), gloss: 0.4f);
        ribbon.raycastTarget = false;
        CentreAt(ribbon, TopCentre, 0f, 0f, width * 0.62f, 62);
        var text = UIFactory.CreateText(ribbon.transform, title, 40f, name: "Title");
        text.upperCase = true;
        text.shrinkToFit = true;
        text.rectTransform.Stretch(16, 2, 16, 6);
        return popup;
    }

    public static UIButton Button(Transform parent, string name, string label, float x, float y, float width, float height, Color color, Action onClick) =>
        UpgradeLayout.Button(parent, name, label, x, y, width, height, color, onClick);

    /// <summary>A button with a glyph before its label.</summary>
    public static UIButton IconButton(Transform parent, string name, string label, HudGlyphKind glyph, float x, float y, float width, float height, Color color, Action onClick)
    {
        var button = Button(parent, name, label, x, y, width, height, color, onClick);
        var text = button.transform.Find("Label")?.gameObject.GetComponent<UIText>();
        float icon = height * 0.5f;
        if (text != null) text.rectTransform.Stretch(icon + 18f, 4f, 10f, 8f);
        Glyph(button.transform, glyph, 14f, (height - icon) * 0.5f - 2f, icon, Color.white);
        return button;
    }
}
