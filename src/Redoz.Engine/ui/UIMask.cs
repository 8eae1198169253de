namespace Redoz.Engine;

/// <summary>Clips the children of its object to the object's rectangle, both when drawing and when the pointer hits.</summary>
public sealed class UIMask : Component
{
    private RectTransform? rectTransformCache;

    public RectTransform rectTransform => UIGraphic.EnsureRect(gameObject, ref rectTransformCache, stretch: false);
}
