/*
 * Draws a signpost from plain shapes, taking the transform's position as the foot of the post and
 * building everything else upward from it. Later shapes cover earlier ones: post, board, then
 * arrow.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>A wooden signpost with an arrow pointing on, shown where a cleared zone lets the soldier through.</summary>
public sealed class MapSign : Renderer
{
    public const string KIND_ARROW_SIGN = "arrowSign";
    public const int SORTING_ORDER = 11;
    public const float POST_HEIGHT = 1.4f;
    public const float BOARD_WIDTH = 1.1f;
    public const float BOARD_HEIGHT = 0.45f;

    public static readonly Color WOOD = new(0.55f, 0.35f, 0.18f);
    public static readonly Color WOOD_DARK = new(0.35f, 0.21f, 0.1f);
    public static readonly Color ARROW = new(0.98f, 0.82f, 0.2f);

    public bool pointsRight = true;
    /// <summary>
    /// Reused by each Draw to avoid allocating; all three corners are rewritten before the fill.
    /// </summary>
    private readonly Vector2[] arrow = new Vector2[3];

    public MapSign() => sortingOrder = SORTING_ORDER;

    public override void Draw(DrawContext dc)
    {
        var p = transform.position;
        var foot = new Vector2(p.X, p.Y);
        dc.FillRect(foot + new Vector2(0f, POST_HEIGHT * 0.5f), new Vector2(0.14f, POST_HEIGHT), 0f, WOOD_DARK);
        // Puts the board's top edge level with the post's top: its centre sits 1.4 - 0.225 = 1.175
        // above the foot.
        var board = foot + new Vector2(0f, POST_HEIGHT - BOARD_HEIGHT * 0.5f);
        dc.FillRect(board, new Vector2(BOARD_WIDTH, BOARD_HEIGHT), 0f, WOOD);
        float dir = pointsRight ? 1f : -1f;
        // Pointing right, the tip is 0.44 right of the board's centre and the back corners 0.11
        // left of it; dir mirrors these for left.
        arrow[0] = board + new Vector2(dir * BOARD_WIDTH * 0.4f, 0f);
        arrow[1] = board + new Vector2(-dir * BOARD_WIDTH * 0.1f, BOARD_HEIGHT * 0.35f);
        arrow[2] = board + new Vector2(-dir * BOARD_WIDTH * 0.1f, -BOARD_HEIGHT * 0.35f);
        dc.FillPolygon(arrow, ARROW);
        dc.DrawLine(board - new Vector2(dir * BOARD_WIDTH * 0.35f, 0f), board, 0.1f, ARROW);
    }
}
