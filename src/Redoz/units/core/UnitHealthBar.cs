using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The floating bar over a unit: a dark back of the full width and a fill whose width the unit sets.
/// Both grow to the right from the object's position. Shown for a while after a hit, it hides its
/// holder again by itself (a plain countdown, so a hit costs no timer object).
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

    private float hideTimer;

    /// <summary>True while a countdown to hiding runs.</summary>
    public bool IsHiding => hideTimer > 0f;

    protected override void Awake() => fullWidth = size.X;

    /// <summary>Hides the bar's holder <paramref name="seconds"/> of game time from now (a later call starts the count again).</summary>
    public void HideAfter(float seconds) => hideTimer = seconds;

    public void CancelHide() => hideTimer = 0f;

    protected override void Update()
    {
        if (hideTimer <= 0f) return;
        hideTimer -= Time.deltaTime;
        if (hideTimer > 0f) return;
        hideTimer = 0f;
        var holder = transform.parent;
        (holder != null ? holder.gameObject : gameObject).SetActive(false);
    }

    public override void Draw(DrawContext dc)
    {
        var p = transform.position;
        var left = new Vector2(p.X, p.Y);
        dc.FillRect(left + new Vector2(fullWidth * 0.5f, 0f), new Vector2(fullWidth + BORDER * 2f, size.Y + BORDER * 2f), 0f, backColor);
        if (size.X > 0f) dc.FillRect(left + new Vector2(size.X * 0.5f, 0f), size, 0f, fillColor);
    }
}
