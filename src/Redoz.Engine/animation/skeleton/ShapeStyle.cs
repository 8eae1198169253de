namespace Redoz.Engine;

/// <summary>How a part of a <see cref="ShapeBuilder"/> drawing is dressed.</summary>
[Flags]
public enum ShapeStyle
{
    /// <summary>A plain fill: marks, stripes, eyes.</summary>
    Plain = 0,

    /// <summary>Outlined behind every fill of the attachment, so touching parts read as one silhouette.</summary>
    Outline = 1,

    /// <summary>A shadow band on the side away from the light and a highlight band toward it.</summary>
    Shade = 2,

    /// <summary>Outlined right under its own fill, so the edge shows over earlier parts (goggles over a face).</summary>
    Inline = 4,

    Full = Outline | Shade,
}
