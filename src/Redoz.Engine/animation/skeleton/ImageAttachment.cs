using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// A generated image looked up by resource path when first drawn, placed in bone space: its pivot sits
/// at (<see cref="x"/>, <see cref="y"/>), turned by <see cref="rotation"/>, <see cref="width"/> × <see cref="height"/> units.
/// A path that resolves to nothing draws nothing.
/// </summary>
public sealed class ImageAttachment : Attachment
{
    private Image? image;
    private ResourceRegistry? resolvedIn;

    public ImageAttachment(string name, string path, float width, float height) : base(name)
    {
        this.path = path;
        this.width = width;
        this.height = height;
    }

    public string path { get; }
    public float width { get; }
    public float height { get; }
    public float x { get; init; }
    public float y { get; init; }
    public float rotation { get; init; }
    public Vector2 pivot { get; init; } = new(0.5f, 0.5f);
    public Color color { get; init; } = Color.white;

    /// <summary>
    /// The image, found once per registry (rigs are shared between engines, each engine has its own art); a path
    /// that finds nothing is looked up again next time, since art may be registered later.
    /// </summary>
    internal Image? Resolve(ResourceRegistry resources)
    {
        if (resolvedIn != resources)
        {
            image = resources.Load<Image>(path);
            resolvedIn = image != null ? resources : null;
        }
        return image;
    }
}
