namespace Redoz.Engine;

/// <summary>How an <see cref="ImagePainter"/> fill meets what is already drawn.</summary>
public enum PaintBlend
{
    /// <summary>Over what is there.</summary>
    Normal,

    /// <summary>Only where something is drawn already, keeping its coverage: shading bands and highlights stay inside a shape.</summary>
    Inside,

    /// <summary>Under what is there: only shows through where it is clear or see-through.</summary>
    Behind,

    /// <summary>Cuts away what is there (holes, notches).</summary>
    Erase,

    /// <summary>Adds light: glows and hot cores.</summary>
    Add,
}
