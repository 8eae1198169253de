using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.UI;

/// <summary>Drives the headless pointer one frame per step.</summary>
internal static class PointerScript
{
    public static void Press(HeadlessHost host, Vector2 at)
    {
        host.input.PointerPosition = at;
        host.input.SetPointer(0, true);
        host.RunFrame();
    }

    public static void MoveTo(HeadlessHost host, Vector2 at)
    {
        host.input.PointerPosition = at;
        host.RunFrame();
    }

    public static void Release(HeadlessHost host)
    {
        host.input.SetPointer(0, false);
        host.RunFrame();
    }

    public static void Click(HeadlessHost host, Vector2 at)
    {
        Press(host, at);
        Release(host);
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in even steps (a frame each) and holds there.</summary>
    public static void DragTo(HeadlessHost host, Vector2 from, Vector2 to, int steps)
    {
        Press(host, from);
        for (int i = 1; i <= steps; i++) MoveTo(host, Vector2.Lerp(from, to, (float)i / steps));
    }

    /// <summary>Places a rect transform by its top-left corner in its parent.</summary>
    public static RectTransform Place(RectTransform rt, float x, float y, float width, float height)
    {
        rt.SetAnchor(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        return rt;
    }
}
