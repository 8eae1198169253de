/*
 * Turns a list of pages into a grid of pictures, with one page alive at a time. Update picks the
 * next page from the timer and keys, and Show drops the old cells, lays out new ones and changes
 * the backdrop when the theme differs. Pages, grid root, title and layers must be set before
 * Start, which shows the first page and so needs at least one.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Shows the generated pictures a page at a time in a labelled grid that rides with the camera. Pages
/// turn by themselves every <see cref="secondsPerPage"/> seconds (so a screenshot after N frames picks a
/// page) or with the left and right keys; each page also switches the parallax theme behind it.
/// </summary>
public sealed class ArtPreviewPager : Component
{
    private readonly List<GameObject> cells = new();
    private readonly List<ScrollingBackground> layers = new();
    private WorldText? title;
    private float pageTimer;
    /// <summary>
    /// Lets pages that share a theme skip reloading. A layer added after this is set stays without
    /// a picture until the theme changes.
    /// </summary>
    private string shownTheme = "";

    public List<ArtPreviewPage> pages = new();
    public Transform? gridRoot;
    public float secondsPerPage = 2f;
    public Rect gridArea = new(-8.4f, -0.6f, 16.8f, 4.6f);
    public int page { get; private set; } = -1;

    public void AddLayer(ScrollingBackground layer) => layers.Add(layer);

    public void SetTitle(WorldText text) => title = text;

    protected override void Start() => Show(0);

    protected override void Update()
    {
        // Unscaled time keeps pages turning when game time is slowed or stopped.
        pageTimer += Time.unscaledDeltaTime;
        int next = page;
        if (Input.GetKeyDown(KeyCode.RightArrow) || pageTimer >= secondsPerPage) next = page + 1;
        if (Input.GetKeyDown(KeyCode.LeftArrow)) next = page - 1;
        // Adding the count before the second remainder wraps negatives: with 12 pages, left from
        // page 0 gives -1, then 11.
        if (next != page) Show(((next % pages.Count) + pages.Count) % pages.Count);
    }

    private void Show(int index)
    {
        pageTimer = 0;
        page = index;
        // Hidden at once: destruction waits for the end of the frame, after drawing.
        foreach (var c in cells)
        {
            c.SetActive(false);
            Destroy(c);
        }
        cells.Clear();
        var p = pages[index];
        if (title != null) title.text = $"{p.title}   ({index + 1}/{pages.Count})";
        if (p.theme != shownTheme) ShowTheme(p.theme);

        int n = p.paths.Count;
        int columns = Math.Max(1, p.columns);
        // Rounds up so a partly filled last row counts: 7 pictures in 6 columns need 2 rows.
        int rows = (n + columns - 1) / columns;
        float cw = gridArea.width / columns, ch = gridArea.height / Math.Max(1, rows);
        for (int i = 0; i < n; i++)
        {
            int col = i % columns, row = i / columns;
            // Row 0 is at the top, so y counts down from yMax. With 6 columns and 3 rows, the
            // first centre is about (-7, 3.23).
            var center = new Vector2(gridArea.x + cw * (col + 0.5f), gridArea.yMax - ch * (row + 0.5f));
            cells.Add(Cell(p.paths[i], center, new Vector2(cw, ch)));
        }
    }

    private void ShowTheme(string theme)
    {
        shownTheme = theme;
        for (int i = 0; i < layers.Count && i < ArtPaths.BackgroundLayers.Length; i++)
            layers[i].sprite = ArtLibrary.Get(ArtPaths.BackgroundPath(theme, ArtPaths.BackgroundLayers[i]));
    }

    private GameObject Cell(string path, Vector2 center, Vector2 size)
    {
        var go = new GameObject(path);
        go.transform.SetParent(gridRoot, false);
        var sprite = ArtLibrary.Get(path);
        float label = size.Y > 1.2f ? 0.28f : 0.14f;
        var box = new Vector2(size.X * 0.9f, size.Y * 0.92f - label);
        // The smaller ratio fits the picture inside the box both ways without distorting it; small
        // pictures are enlarged.
        float scale = MathF.Min(box.X / sprite.size.X, box.Y / sprite.size.Y);
        var pictureCenter = center + new Vector2(0, label * 0.5f);
        // A sprite is placed by its pivot, so this shift brings its middle to the cell's middle. A
        // pivot of (0, 0) moves it half its scaled size left and down.
        var offset = (sprite.pivot - new Vector2(0.5f, 0.5f)) * sprite.size * scale;

        var picture = new GameObject("picture");
        picture.transform.SetParent(go.transform, false);
        picture.transform.localPosition = new Vector3(pictureCenter + offset, 0);
        picture.transform.localScale = new Vector3(scale, scale, 1);
        var sr = picture.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.sortingLayer = SortingLayers.UI;
        sr.sortingOrder = 2;

        var text = new GameObject("label");
        text.transform.SetParent(go.transform, false);
        text.transform.localPosition = new Vector3(center.X, center.Y - size.Y * 0.46f + label * 0.45f, 0);
        var wt = text.AddComponent<WorldText>();
        int slash = path.LastIndexOf('/');
        // Leaves the file name; with no slash the index is -1 and the whole path is shown.
        wt.text = path[(slash + 1)..];
        wt.size = 0.14f;
        wt.color = ArtPalette.Cream;
        wt.outlineWidth = 0.02f;
        wt.sortingLayer = SortingLayers.UI;
        wt.sortingOrder = 3;
        return go;
    }
}
