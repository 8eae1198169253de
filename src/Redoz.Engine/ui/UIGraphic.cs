using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// Something a canvas draws: an image, a text, a widget's own look. It draws inside its
/// <see cref="RectTransform"/>'s canvas rectangle, after its parents and before its children, and
/// is what the event system hits when <see cref="raycastTarget"/> is set (even fully transparent,
/// so an invisible graphic can catch or block touches).
/// </summary>
public abstract class UIGraphic : Component
{
    private RectTransform? rectTransformCache;

    /// <summary>The colour; for images a tint, for generated looks the fill colour. Its alpha fades the graphic.</summary>
    public Color color { get; set; } = Color.white;

    public bool raycastTarget { get; set; } = true;

    /// <summary>Multiplies <see cref="color"/>: the pressed and disabled looks of a selectable, kept apart from the colour the game sets.</summary>
    internal Color feedbackTint = Color.white;

    public RectTransform rectTransform => EnsureRect(gameObject, ref rectTransformCache, stretch: false);

    /// <summary>Draws this graphic unless it lies wholly outside the current clip.</summary>
    internal void Paint(UIPainter painter, float groupAlpha)
    {
        if (cullsToRect && !painter.IsVisible(rectTransform.rect)) return;
        OnDraw(painter, groupAlpha);
    }

    /// <summary>False for graphics that draw outside their rectangle (a popup's backdrop).</summary>
    protected virtual bool cullsToRect => true;

    /// <summary>Draws the graphic; <paramref name="groupAlpha"/> is the product of the enclosing groups' alphas.</summary>
    protected abstract void OnDraw(UIPainter painter, float groupAlpha);

    /// <summary>Whether a canvas point hits the graphic; by default, its rectangle.</summary>
    public virtual bool HitTest(Vector2 canvasPoint) => rectTransform.Contains(canvasPoint);

    /// <summary><paramref name="c"/> with the feedback tint and the alpha of the groups applied.</summary>
    protected Color Final(Color c, float groupAlpha)
    {
        var t = c * feedbackTint;
        return t.WithAlpha(t.a * groupAlpha);
    }

    internal static RectTransform EnsureRect(GameObject go, ref RectTransform? cache, bool stretch)
    {
        if (cache is { isDestroyed: false }) return cache;
        cache = go.GetComponent<RectTransform>();
        if (cache != null) return cache;
        cache = go.AddComponent<RectTransform>();
        if (stretch) cache.Stretch();
        return cache;
    }
}
