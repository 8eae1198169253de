/*
 * Each frame this renderer walks the physics system's live colliders and strokes the pieces whose
 * bounds meet the visible world rectangle. Draw picks one colour per collider through ColorOf and
 * hands each visible piece to DrawPiece, which reads the piece's world-space points. It only reads
 * physics state, apart from flushing pending changes first.
 */
using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// Draws the outline of every collider in the world on top of everything else while
/// <see cref="Physics2D.debugDraw"/> is on: static green, kinematic blue, dynamic orange (grey asleep),
/// triggers magenta. Setting the flag creates one for the engine.
/// </summary>
public sealed class PhysicsDebugView : Renderer
{
    private static readonly Color staticColor = new(0.35f, 0.95f, 0.35f, 0.9f);
    private static readonly Color kinematicColor = new(0.35f, 0.6f, 1f, 0.9f);
    private static readonly Color dynamicColor = new(1f, 0.65f, 0.2f, 0.9f);
    private static readonly Color sleepingColor = new(0.6f, 0.6f, 0.6f, 0.9f);
    private static readonly Color triggerColor = new(1f, 0.3f, 0.9f, 0.9f);
    private const int CircleSegments = 20;

    public PhysicsDebugView()
    {
        sortingLayer = int.MaxValue;
    }

    public override void Draw(DrawContext dc)
    {
        var system = PhysicsSystem.For(gameObject.context);
        if (!system.debugDraw) return;
        // Flushing before the live list is read brings in pending collider changes, so the
        // outlines match what a query would find now.
        system.Flush();
        var view = dc.visibleWorld;
        // Converts 1.5 pixels to world units: at 100 pixels per unit the line is 0.015 wide. The
        // floor on the divisor keeps a zero scale from giving an infinite width.
        float width = 1.5f / MathF.Max(dc.pixelsPerUnit, 1e-3f);
        var live = system.live;
        for (int i = 0; i < live.Count; i++)
        {
            var c = live[i];
            var color = ColorOf(c);
            for (int k = 0; k < c.pieceCount; k++)
            {
                var piece = c.pieces[k];
                if (piece.max.X < view.x || piece.min.X > view.xMax || piece.max.Y < view.y || piece.min.Y > view.yMax) continue;
                DrawPiece(dc, piece, width, color);
            }
        }
    }

    private static Color ColorOf(Collider2D c)
    {
        // The trigger test comes first, so a trigger shows its own colour whatever its body type
        // or sleep state.
        if (c.isTrigger) return triggerColor;
        var pb = c.host!;
        return pb.type switch
        {
            RigidbodyType2D.Static => staticColor,
            RigidbodyType2D.Kinematic => kinematicColor,
            _ => pb.body.Awake ? dynamicColor : sleepingColor,
        };
    }

    private static void DrawPiece(DrawContext dc, ColliderPiece piece, float width, Color color)
    {
        switch (piece.kind)
        {
            case PieceKind.Circle:
            {
                var c = piece.world[0];
                float r = piece.radius;
                var prev = c + new Vector2(r, 0);
                // Twenty chords of 18 degrees each, starting and ending at angle 0, close the
                // circle.
                for (int s = 1; s <= CircleSegments; s++)
                {
                    float a = s * MathF.Tau / CircleSegments;
                    var next = c + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
                    dc.DrawLine(prev, next, width, color);
                    prev = next;
                }
                break;
            }
            case PieceKind.Polygon:
                // After the last point the index wraps to 0, which draws the closing side.
                for (int i = 0; i < piece.count; i++)
                    dc.DrawLine(piece.world[i], piece.world[i + 1 < piece.count ? i + 1 : 0], width, color);
                break;
            default:
                dc.DrawLine(piece.world[0], piece.world[1], width, color);
                break;
        }
    }
}
