namespace Redoz.Engine;

/// <summary>How a <see cref="SpriteRenderer"/> fills its area.</summary>
public enum SpriteDrawMode
{
    /// <summary>The sprite at its own size times the transform's scale.</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their size, edges and centre stretch to <see cref="SpriteRenderer.size"/>.</summary>
    Sliced,

    /// <summary>The sprite repeated at its own size to fill <see cref="SpriteRenderer.size"/>.</summary>
    Tiled,
}
