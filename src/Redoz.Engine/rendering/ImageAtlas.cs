namespace Redoz.Engine;

/// <summary>
/// Packs many small pictures into a few large images, so a frame that draws them all binds few textures and
/// the backend can keep them in one batch. Pages are filled shelf by shelf (rows as tall as their tallest
/// picture); every picture keeps <see cref="padding"/> clear pixels around it, so filtering at its edge never
/// samples a neighbour. Not thread-safe: callers that share an atlas between threads lock around it.
/// </summary>
public sealed class ImageAtlas
{
    public const int DefaultPageSize = 2048;
    public const int DefaultPadding = 2;

    private sealed class Page
    {
        public required Image image;
        public int shelfY;
        public int shelfHeight;
        public int cursorX;
    }

    private readonly List<Page> pages = new();

    /// <param name="smoothSampling">Whether the pages are drawn filtered (see <see cref="Image.smoothSampling"/>).</param>
    public ImageAtlas(int pageSize = DefaultPageSize, int padding = DefaultPadding, bool smoothSampling = true)
    {
        this.smoothSampling = smoothSampling;
        if (pageSize <= 0) throw new ArgumentOutOfRangeException(nameof(pageSize), "a page needs a positive size");
        if (padding < 0) throw new ArgumentOutOfRangeException(nameof(padding), "padding cannot be negative");
        this.pageSize = pageSize;
        this.padding = padding;
    }

    public int pageSize { get; }
    public bool smoothSampling { get; }
    public int padding { get; }
    public int pageCount => pages.Count;

    /// <summary>The largest picture side a page takes.</summary>
    public int maxPictureSize => pageSize - 2 * padding;

    public Image PageImage(int index) => pages[index].image;

    /// <summary>
    /// Room for a <paramref name="width"/> × <paramref name="height"/> picture: the page and the pixel rectangle
    /// (top-left origin) to paint it in. A new page is opened when the open one is full.
    /// </summary>
    public AtlasRegion Allocate(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a picture needs a positive size");
        if (width > maxPictureSize || height > maxPictureSize)
            throw new ArgumentException($"a {width}×{height} picture does not fit a {pageSize} page", nameof(width));
        int w = width + 2 * padding, h = height + 2 * padding;
        var page = pages.Count > 0 ? pages[^1] : null;
        if (page == null || !Fits(page, w, h)) page = Open();
        if (page.cursorX + w > pageSize)
        {
            page.shelfY += page.shelfHeight;
            page.shelfHeight = 0;
            page.cursorX = 0;
        }
        var region = new AtlasRegion(page.image, page.cursorX + padding, page.shelfY + padding, width, height);
        page.cursorX += w;
        page.shelfHeight = Math.Max(page.shelfHeight, h);
        return region;
    }

    private bool Fits(Page page, int w, int h)
    {
        if (page.cursorX + w <= pageSize) return page.shelfY + Math.Max(page.shelfHeight, h) <= pageSize;
        return page.shelfY + page.shelfHeight + h <= pageSize;
    }

    private Page Open()
    {
        var page = new Page { image = new Image(pageSize, pageSize) { smoothSampling = smoothSampling } };
        pages.Add(page);
        return page;
    }
}
