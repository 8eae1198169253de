/*
 * Moves and draws one bouncing demo shape. Awake builds a unit star outline, Update moves and
 * turns the transform and reflects the velocity at the view's edges, and Draw paints the chosen
 * kind in layers from the shadow up. Stars go through FillStar, which turns and scales the outline
 * before filling it.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>A shape that drifts, spins and bounces off the edges of the view.</summary>
public sealed class DemoShape : Renderer
{
    /// <summary>
    /// The unturned star of radius 1, filled once in Awake. The points array is scratch space that
    /// each FillStar call overwrites.
    /// </summary>
    private readonly Vector2[] star = new Vector2[10];
    private readonly Vector2[] points = new Vector2[10];

    public DemoShapeKind kind;
    public Color color = Color.white;
    public float size = 0.5f;
    public Vector2 velocity;
    public float spin;

    protected override void Awake()
    {
        for (int i = 0; i < star.Length; i++)
        {
            // The quarter turn puts point 0 straight up. Even points are tips at radius 1 and odd
            // ones are notches at 0.45, an order FillStar depends on.
            float a = MathF.PI * 2f * i / star.Length + MathF.PI / 2f;
            float r = i % 2 == 0 ? 1f : 0.45f;
            star[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
    }

    protected override void Update()
    {
        var p = transform.position;
        p += new Vector3(velocity * Time.deltaTime, 0);
        var cam = Camera.main;
        float halfW = cam != null ? cam.viewWidth / 2f : 8.9f;
        float halfH = cam != null ? cam.orthographicSize : 5f;
        // Besides turning round, the shape is put back on the limit; left outside, it could flip
        // again next frame and stick. With halfW 8.9 and size 0.5, an X of 8.6 becomes 8.4.
        // Math.Clamp throws if its minimum exceeds its maximum, so size must not exceed half the
        // view.
        if (MathF.Abs(p.X) > halfW - size) { velocity.X = -velocity.X; p.X = Math.Clamp(p.X, -halfW + size, halfW - size); }
        if (MathF.Abs(p.Y) > halfH - size) { velocity.Y = -velocity.Y; p.Y = Math.Clamp(p.Y, -halfH + size, halfH - size); }
        transform.position = p;
        transform.rotation += spin * Time.deltaTime;
    }

    public override void Draw(DrawContext dc)
    {
        var c = new Vector2(transform.position.X, transform.position.Y);
        var shadow = new Color(0, 0, 0, 0.35f);
        var outline = new Color(color.r * 0.35f, color.g * 0.35f, color.b * 0.35f);
        var light = Color.Lerp(color, Color.white, 0.45f);
        switch (kind)
        {
            case DemoShapeKind.Circle:
                dc.FillCircle(c + new Vector2(0.08f, -0.08f), size, shadow);
                dc.FillCircle(c, size, outline);
                dc.FillCircle(c, size * 0.88f, color);
                dc.FillCircle(c + new Vector2(-size * 0.3f, size * 0.3f), size * 0.3f, light);
                break;
            case DemoShapeKind.Square:
                dc.FillRect(c + new Vector2(0.08f, -0.08f), new Vector2(size * 2), transform.rotation, shadow);
                dc.FillRect(c, new Vector2(size * 2), transform.rotation, outline);
                dc.FillRect(c, new Vector2(size * 1.75f), transform.rotation, color);
                dc.FillRect(c, new Vector2(size * 0.9f), transform.rotation, light);
                break;
            default:
                FillStar(dc, c + new Vector2(0.08f, -0.08f), size * 1.2f, shadow);
                FillStar(dc, c, size * 1.2f, outline);
                FillStar(dc, c, size, color);
                break;
        }
    }

    private void FillStar(DrawContext dc, Vector2 center, float radius, Color fill)
    {
        // A star is concave: draw it as a fan of convex kites around its centre.
        float turn = transform.rotation * MathF.PI / 180f;
        float cos = MathF.Cos(turn), sin = MathF.Sin(turn);
        for (int i = 0; i < star.Length; i++)
        {
            var s = star[i] * radius;
            points[i] = center + new Vector2(s.X * cos - s.Y * sin, s.X * sin + s.Y * cos);
        }
        Span<Vector2> kite = stackalloc Vector2[4];
        // Steps from tip to tip, giving five kites of centre, notch, tip, notch. Adding the length
        // before subtracting 1 keeps the index from going negative: tip 0 uses notches 9 and 1.
        for (int i = 0; i < star.Length; i += 2)
        {
            kite[0] = center;
            kite[1] = points[(i + star.Length - 1) % star.Length];
            kite[2] = points[i];
            kite[3] = points[(i + 1) % star.Length];
            dc.FillPolygon(kite, fill);
        }
    }
}
