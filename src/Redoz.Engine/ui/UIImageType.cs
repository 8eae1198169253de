namespace Redoz.Engine;

/// <summary>How a <see cref="UIImage"/> with an image stretches it over its rectangle.</summary>
public enum UIImageType
{
    /// <summary>The whole source stretched to the rectangle.</summary>
    Simple,

    /// <summary>Nine slices: the corners (sized by <see cref="UIImage.sliceBorder"/>) keep their size, the edges and middle stretch.</summary>
    Sliced,
}
