using System.Numerics;

namespace Redoz.Engine;

/// <summary>The UI state of one engine: its canvases in drawing order and the program's event system.</summary>
internal sealed class UISystem : EngineSystem
{
    private sealed class DrawOrder : IComparer<Canvas>
    {
        public static readonly DrawOrder instance = new();

        public int Compare(Canvas? a, Canvas? b)
        {
            int c = a!.sortingLayer.CompareTo(b!.sortingLayer);
            if (c != 0) return c;
            c = a.sortingOrder.CompareTo(b.sortingOrder);
            return c != 0 ? c : a.sequence.CompareTo(b.sequence);
        }
    }

    private readonly List<Canvas> canvases = new();

    internal void SortCanvases()
    {
        var order = DrawOrder.instance;
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && order.Compare(canvases[j], c) > 0)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }

    /// <summary>The event system that won; later ones remove themselves.</summary>
    public UIEventSystem? eventSystem;

    public static UISystem For(EngineContext context)
    {
        var system = context.GetSystem<UISystem>();
        if (system != null) return system;
        system = new UISystem();
        context.AddSystem(system);
        return system;
    }

    public int canvasCount => canvases.Count;

    /// <summary>The canvas at a place in drawing order (bottom first), as of the last <see cref="SortCanvases"/>.</summary>
    public Canvas CanvasAt(int index) => canvases[index];

    public void AddCanvas(Canvas canvas) => canvases.Add(canvas);

    public void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>The topmost raycast target under a canvas point over every canvas, or null.</summary>
    public UIGraphic? Raycast(Vector2 point)
    {
        // Orders can change at any time; the list is short and nearly sorted, and List.Sort would allocate.
        SortCanvases();
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.isActiveAndEnabled) continue;
            var hit = canvas.Raycast(point);
            if (hit != null) return hit;
        }
        return null;
    }
}
