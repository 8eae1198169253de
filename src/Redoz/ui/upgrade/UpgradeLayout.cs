using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Small layout helpers of the upgrade screens: every rectangle is placed by its top-left corner in its parent.</summary>
public static class UpgradeLayout
{
    /// <summary>Where a screen's content starts: under the header, with a gap.</summary>
    public const float CONTENT_TOP = UpgradeHeaderBuilder.HEIGHT + 24f;

    public static T At<T>(T component, float x, float y, float width, float height) where T : Component
    {
        var rt = component as RectTransform ?? component.GetComponent<RectTransform>()!;
        rt.SetAnchor(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        return component;
    }

    /// <summary>A text at a place, in the house style.</summary>
    public static UIText Label(Transform parent, string text, float size, float x, float y, float width, float height,
        TextAlignment alignment = TextAlignment.MiddleLeft, string name = "Label")
    {
        var label = UIFactory.CreateText(parent, text, size, alignment, name);
        At(label, x, y, width, height);
        label.shrinkToFit = true;
        return label;
    }

    public static UIButton Button(Transform parent, string name, string label, float x, float y, float width, float height, Color color, Action onClick)
    {
        var button = UIFactory.CreateButton(parent, name, label, new Vector2(width, height), color);
        At(button, x, y, width, height);
        button.onClick.AddListener(onClick);
        return button;
    }
}
