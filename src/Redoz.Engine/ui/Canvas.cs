namespace Redoz.Engine;

/// <summary>
/// The root of a UI tree. It draws every UI graphic under it, in hierarchy order (an object before its
/// children, siblings in order), as one screen-space renderer: canvases with a higher
/// <see cref="Renderer.sortingLayer"/> / <see cref="Renderer.sortingOrder"/> draw above, and the event
/// system hits their graphics first. A canvas further down the tree is its own layer and is skipped
/// by the canvases above it. The canvas is the reference resolution, 1280×720 pixels; the host
/// letterboxes it into the window, so layout never deals with the window size.
/// </summary>
public sealed class Canvas : Renderer
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    /// <summary>The sorting order of the popup layer: above every ordinary screen.</summary>
    public const int PopupSortingOrder = 1000;

    private readonly UIPainter painter = new();
    private RectTransform? rectTransformCache;

    public override bool isScreenSpace => true;

    /// <summary>
    /// When no screen (<see cref="UIFocusScope"/>) is open on it, its own widgets take the keyboard and pad
    /// focus. Off for a canvas whose buttons the battle keys press directly (the battle HUD).
    /// </summary>
    public bool implicitFocus { get; set; } = true;

    /// <summary>The canvas object's layout; made (filling the canvas) when the object has none.</summary>
    public RectTransform rectTransform => UIGraphic.EnsureRect(gameObject, ref rectTransformCache, stretch: true);

    internal override void EngineAwake()
    {
        base.EngineAwake();
        UISystem.For(gameObject.context).AddCanvas(this);
    }

    internal override void EngineDestroyed()
    {
        base.EngineDestroyed();
        UISystem.For(gameObject.context).RemoveCanvas(this);
    }

    public override void Draw(DrawContext dc)
    {
        _ = rectTransform;
        painter.Begin(dc.renderer);
        try
        {
            DrawTree(gameObject, 1f);
            DrawFocus();
        }
        finally
        {
            painter.End();
        }
    }

    /// <summary>The focus ring, over this canvas's widgets, when the focused widget is on this canvas.</summary>
    private void DrawFocus()
    {
        var focused = UISystem.For(gameObject.context).eventSystem?.focused;
        if (focused == null || !focused.isActiveAndEnabled || CanvasOf(focused.gameObject) != this) return;
        UIFocusRing.Draw(painter, focused, gameObject.context.time.unscaledTime);
    }

    /// <summary>The canvas that draws <paramref name="go"/>: the nearest one at or above it.</summary>
    internal static Canvas? CanvasOf(GameObject go)
    {
        for (var t = go.transform; t != null; t = t.parent)
        {
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Canvas { isDestroyed: false, enabled: true } canvas) return canvas;
        }
        return null;
    }

    private void DrawTree(GameObject go, float alpha)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is UIGroup { isActiveAndEnabled: true } group) alpha *= group.alpha;
        if (alpha <= 0f) return;

        UIMask? mask = null;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is UIGraphic { isActiveAndEnabled: true } graphic) graphic.Paint(painter, alpha);
            else if (c is UIMask { isActiveAndEnabled: true } m) mask ??= m;
        }

        var children = go.transform.children;
        if (children.Count == 0) return;
        if (mask != null)
        {
            var clip = mask.rectTransform.rect;
            if (!painter.IsVisible(clip)) return;
            painter.PushClip(clip);
        }
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].gameObject;
            if (!child.activeInHierarchy || IsOwnLayer(child)) continue;
            DrawTree(child, alpha);
        }
        if (mask != null) painter.PopClip();
    }

    /// <summary>The topmost raycast target of this canvas under a canvas point, or null.</summary>
    internal UIGraphic? Raycast(System.Numerics.Vector2 point)
    {
        _ = rectTransform;
        return RaycastTree(gameObject, point);
    }

    private static UIGraphic? RaycastTree(GameObject go, System.Numerics.Vector2 point)
    {
        var comps = go.components;
        bool outsideMask = false;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is UIGroup { isActiveAndEnabled: true, blocksRaycasts: false }) return null;
            if (c is UIMask { isActiveAndEnabled: true } mask && !mask.rectTransform.Contains(point)) outsideMask = true;
        }
        if (!outsideMask)
        {
            // Later siblings draw on top, so they are hit first.
            var children = go.transform.children;
            for (int i = children.Count - 1; i >= 0; i--)
            {
                var child = children[i].gameObject;
                if (!child.activeInHierarchy || IsOwnLayer(child)) continue;
                var hit = RaycastTree(child, point);
                if (hit != null) return hit;
            }
        }
        for (int i = comps.Count - 1; i >= 0; i--)
        {
            if (comps[i] is UIGraphic { isActiveAndEnabled: true, raycastTarget: true } graphic && graphic.HitTest(point))
                return graphic;
        }
        return null;
    }

    internal static bool IsOwnLayer(GameObject go)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Canvas { isDestroyed: false, enabled: true }) return true;
        return false;
    }
}
