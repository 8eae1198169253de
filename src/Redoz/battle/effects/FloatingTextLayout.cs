using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Keeps the battle's floating texts readable: a damage number, a "CRIT", "BANG" or "WHAM" label or a
/// pickup text shown where others still float is stacked just above them (or below, when there is no
/// room above), and none rises into the HUD's top bar. Kinds rise at their own pace, so each frame
/// (<see cref="Separate"/>) a text that has caught up with an older one is lifted clear of it again.
/// The texts register as they are shown; a slot of a text that has ended is taken by the next. Fixed
/// arrays: nothing is allocated per text.
/// </summary>
public sealed class FloatingTextLayout
{
    /// <summary>Texts kept apart at once; past it the oldest is forgotten (it is about to end anyway).</summary>
    public const int CAPACITY = 64;
    /// <summary>A glyph's width as a share of the line height (the display font is near monospace).</summary>
    public const float GLYPH_WIDTH = 0.6f;
    /// <summary>Space left between two stacked texts, in world units.</summary>
    public const float GAP = 0.04f;
    /// <summary>The share of the view's height the HUD's top bar covers (hit points, coins, time, boosters).</summary>
    public const float HUD_TOP_SHARE = 0.16f;
    /// <summary>How many texts one text may step past looking for room.</summary>
    public const int MAX_STEPS = 12;

    private readonly BaseEffect?[] owners = new BaseEffect?[CAPACITY];
    private readonly Vector2[] halves = new Vector2[CAPACITY];
    /// <summary>From the text's anchor (its transform) to the centre of its box.</summary>
    private readonly Vector2[] offsets = new Vector2[CAPACITY];
    /// <summary>Where each text was asked for: texts asked for at one place merge by it.</summary>
    private readonly Vector2[] wanted = new Vector2[CAPACITY];
    /// <summary>Registration order: the newer of two texts is the one that moves.</summary>
    private readonly long[] order = new long[CAPACITY];
    private long registered;
    private int next;

    /// <summary>The highest a text's anchor may start so that, after rising, its box stays under the HUD bar; +∞ without a battle camera.</summary>
    public static float CeilingFor(float halfHeight, float rise)
    {
        var camera = CameraFollow.Current;
        if (camera == null) return float.PositiveInfinity;
        float viewTop = camera.transform.position.Y + camera.vertExtent;
        return viewTop - camera.vertExtent * 2f * HUD_TOP_SHARE - halfHeight - rise;
    }

    /// <summary>The box a text takes around its anchor, from its content, height and alignment.</summary>
    public static (Vector2 half, Vector2 offset) BoxOf(WorldText label)
    {
        float height = label.size;
        float width = label.text.Length * height * GLYPH_WIDTH;
        var half = new Vector2(width * 0.5f, height * 0.5f);
        float offsetX = label.alignment switch
        {
            WorldTextAlignment.Left => half.X,
            WorldTextAlignment.Right => -half.X,
            _ => 0f,
        };
        return (half, new Vector2(offsetX, 0f));
    }

    /// <summary>
    /// Moves a text just shown (at its anchor, with its content and alignment set) clear of the texts
    /// still showing and low enough to rise its whole <paramref name="rise"/> under the HUD bar, and registers it.
    /// </summary>
    public void Settle(BaseEffect text, WorldText label, float rise)
    {
        var (half, offset) = BoxOf(label);
        var asked = new Vector2(text.transform.position.X, text.transform.position.Y);
        float ceiling = CeilingFor(half.Y, rise);
        if (asked.Y > ceiling) text.ShiftOrigin(new Vector2(0f, ceiling - asked.Y));
        Resolve(Register(text, half, offset, asked));
    }

    /// <summary>
    /// Once a frame, after the texts moved (kinds rise at their own pace): oldest first, each text that has
    /// caught up with an older one is moved clear of it again, and none stands in the HUD bar.
    /// </summary>
    public void Separate()
    {
        long after = 0;
        for (int n = 0; n < CAPACITY; n++)
        {
            int slot = NextByOrder(after);
            if (slot < 0) return;
            after = order[slot];
            Resolve(slot);
        }
    }

    /// <summary>The floating text registered soonest after <paramref name="after"/>, or −1.</summary>
    private int NextByOrder(long after)
    {
        int best = -1;
        for (int i = 0; i < CAPACITY; i++)
        {
            if (owners[i] is not { } text || !IsFloating(text) || order[i] <= after) continue;
            if (best < 0 || order[i] < order[best]) best = i;
        }
        return best;
    }

    /// <summary>Steps the text in <paramref name="slot"/> past the older texts it overlaps: above them, or below where the HUD bar leaves no room.</summary>
    private void Resolve(int slot)
    {
        var text = owners[slot]!;
        float barBottom = CeilingFor(0f, 0f);
        var half = halves[slot];
        bool goingDown = false;
        for (int step = 0; step < MAX_STEPS; step++)
        {
            var at = Centre(slot);
            if (at.Y + half.Y > barBottom)
            {
                text.ShiftOrigin(new Vector2(0f, barBottom - half.Y - at.Y));
                goingDown = true;
                continue;
            }
            int blocking = FirstOlderOverlap(slot, at, half);
            if (blocking < 0) return;
            var other = Centre(blocking);
            float otherHalf = halves[blocking].Y;
            float up = other.Y + otherHalf + half.Y + GAP - at.Y;
            if (!goingDown && at.Y + up + half.Y <= barBottom) text.ShiftOrigin(new Vector2(0f, up));
            else
            {
                goingDown = true;
                text.ShiftOrigin(new Vector2(0f, other.Y - otherHalf - half.Y - GAP - at.Y));
            }
        }
    }

    /// <summary>A showing text of kind <typeparamref name="T"/> asked for where a box of <paramref name="half"/> at <paramref name="at"/> overlaps, or null.</summary>
    public T? ShowingNear<T>(Vector2 at, Vector2 half) where T : BaseEffect
    {
        for (int i = 0; i < CAPACITY; i++)
            if (owners[i] is T text && IsFloating(text) && Overlaps(wanted[i], halves[i], at, half)) return text;
        return null;
    }

    private int FirstOlderOverlap(int slot, Vector2 centre, Vector2 half)
    {
        for (int i = 0; i < CAPACITY; i++)
        {
            if (i == slot || order[i] > order[slot] || owners[i] is not { } owner || !IsFloating(owner)) continue;
            if (Overlaps(Centre(i), halves[i], centre, half)) return i;
        }
        return -1;
    }

    /// <summary>Showing, and not gone with a scene that closed under it.</summary>
    private static bool IsFloating(BaseEffect text) => text.IsAlive() && text.IsShowing;

    private Vector2 Centre(int slot)
    {
        var p = owners[slot]!.transform.position;
        return new Vector2(p.X, p.Y) + offsets[slot];
    }

    private static bool Overlaps(Vector2 a, Vector2 aHalf, Vector2 b, Vector2 bHalf) =>
        MathF.Abs(a.X - b.X) < aHalf.X + bHalf.X && MathF.Abs(a.Y - b.Y) < aHalf.Y + bHalf.Y;

    private int Register(BaseEffect text, Vector2 half, Vector2 offset, Vector2 asked)
    {
        int slot = -1;
        for (int i = 0; i < CAPACITY && slot < 0; i++)
            if (owners[i] == text) slot = i;
        for (int i = 0; i < CAPACITY && slot < 0; i++)
            if (owners[i] is not { } owner || !IsFloating(owner)) slot = i;
        if (slot < 0)
        {
            slot = next;
            next = (next + 1) % CAPACITY;
        }
        owners[slot] = text;
        halves[slot] = half;
        offsets[slot] = offset;
        wanted[slot] = asked;
        order[slot] = ++registered;
        return slot;
    }
}
