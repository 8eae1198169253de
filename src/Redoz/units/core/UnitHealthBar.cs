using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The floating bar over a unit: a dark back of the full width and a fill whose width the unit sets.
/// Both grow to the right from the object's position.
/// </summary>
public sealed class UnitHealthBar : Renderer
{
    public const float DEFAULT_WIDTH = 1f;
    public const float DEFAULT_HEIGHT = 0.1f;
    private const float BORDER = 0.02f;

    public Vector2 size = new(DEFAULT_WIDTH, DEFAULT_HEIGHT);
    public Color fillColor = new(0.86f, 0.16f, 0.12f);
    public Color backColor = new(0.08f, 0.08f, 0.1f, 0.85f);

    /// <summary>The width of the back (the bar at full health), taken when the bar wakes.</summary>
    public float fullWidth { get; private set; }

    protected override void Awake() => fullWidth = size.X;

    public override void Draw(DrawContext dc)
    {
        var p = transform.position;
        var left = new Vector2(p.X, p.Y);
        dc.FillRect(left + new Vector2(fullWidth * 0.5f, 0f), new Vector2(fullWidth + BORDER * 2f, size.Y + BORDER * 2f), 0f, backColor);
        if (size.X > 0f) dc.FillRect(left + new Vector2(size.X * 0.5f, 0f), size, 0f, fillColor);
    }
}
