using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The framed window of the weapon screen where the soldier shows the selected weapon: it draws the
/// preview's own little world (kept far from any battle, under <see cref="world"/>) into its rectangle,
/// clipped to it, through a view of its own. The world runs only while the window is shown.
/// </summary>
public sealed class PreviewStage : UIGraphic
{
    /// <summary>World units from the window's centre to its top and bottom edges.</summary>
    public const float VIEW_HALF_HEIGHT = 1.25f;

    public const float CORNER_RADIUS = 8f;
    /// <summary>Where the range's back wall starts, as a share of the window's height from its top.</summary>
    public const float WALL_TOP = 0.52f;

    public static readonly Color skyTop = new(0.14f, 0.2f, 0.36f);
    public static readonly Color skyBottom = new(0.42f, 0.36f, 0.44f);
    public static readonly Color wallTop = new(0.3f, 0.26f, 0.24f);
    public static readonly Color wallBottom = new(0.2f, 0.18f, 0.18f);

    public GameObject world = null!;
    /// <summary>The world point drawn at the window's centre.</summary>
    public Vector2 worldCenter;

    private readonly DrawContext view = new();
    private readonly List<Renderer> renderers = new();

    protected override void OnEnable()
    {
        if (world != null) world.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (world.IsAlive()) world.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (world.IsAlive()) Destroy(world);
    }

    /// <summary>World units from the window's centre to its left and right edges.</summary>
    public float viewHalfWidth
    {
        get
        {
            var size = rectTransform.size;
            return size.Y > 0f ? VIEW_HALF_HEIGHT * size.X / size.Y : VIEW_HALF_HEIGHT;
        }
    }

    protected override void OnDraw(UIPainter painter, float groupAlpha)
    {
        if (!world.IsAlive()) return;
        var r = rectTransform.rect;
        var canvas = painter.renderer.CanvasSize;
        float ppu = r.height / (2f * VIEW_HALF_HEIGHT);
        // The view maps its centre to the canvas centre: shift it so that worldCenter lands on the window's centre.
        var shift = r.center - canvas * 0.5f;
        var viewCenter = new Vector2(worldCenter.X - shift.X / ppu, worldCenter.Y + shift.Y / ppu);
        painter.PushClip(r);
        // An evening sky over the range, then a back wall the figures stand before.
        painter.FillRoundedGradient(r, CORNER_RADIUS, skyTop, skyBottom);
        var wall = new Rect(r.x, r.y + r.height * WALL_TOP, r.width, r.height * (1f - WALL_TOP));
        painter.FillRoundedGradient(wall, CORNER_RADIUS, wallTop, wallBottom);
        view.BeginView(painter.renderer, viewCenter, canvas.Y / (2f * ppu));
        world.GetComponentsInChildren(renderers);
        SortForDrawing(renderers);
        for (int i = 0; i < renderers.Count; i++)
            if (renderers[i].isActiveAndEnabled) renderers[i].Draw(view);
        painter.PopClip();
    }

    // Few renderers, nearly sorted already: an insertion sort allocates nothing.
    private static void SortForDrawing(List<Renderer> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            while (j >= 0 && DrawsAfter(list[j], item))
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }

    private static bool DrawsAfter(Renderer a, Renderer b) =>
        a.sortingLayer != b.sortingLayer ? a.sortingLayer > b.sortingLayer : a.sortingOrder > b.sortingOrder;
}
