namespace Redoz.Engine;

/// <summary>Draws the renderers of one engine each frame: clear, the world through the main camera, then screen space.</summary>
internal sealed class RenderPipeline
{
    private sealed class Order : IComparer<Renderer>
    {
        public static readonly Order instance = new();
        public int Compare(Renderer? a, Renderer? b)
        {
            int c = a!.isScreenSpace.CompareTo(b!.isScreenSpace);
            if (c != 0) return c;
            c = a.sortingLayer.CompareTo(b.sortingLayer);
            if (c != 0) return c;
            c = a.sortingOrder.CompareTo(b.sortingOrder);
            return c != 0 ? c : a.sequence.CompareTo(b.sequence);
        }
    }

    // Sorting through an IComparer makes a new delegate on every call; a kept Comparison does not.

    private readonly List<Renderer> renderers = new();
    private readonly List<Renderer> visible = new();
    private readonly List<Camera> cameras = new();
    private readonly DrawContext dc = new();
    private int nextSequence;

    public int RendererCount => renderers.Count;

    public void Add(Renderer r)
    {
        r.sequence = nextSequence++;
        renderers.Add(r);
    }

    public void Remove(Renderer r) => renderers.Remove(r);
    public void AddCamera(Camera c) => cameras.Add(c);
    public void RemoveCamera(Camera c) => cameras.Remove(c);

    public Camera? MainCamera()
    {
        Camera? first = null;
        foreach (var c in cameras)
        {
            if (!c.isActiveAndEnabled) continue;
            if (c.CompareTag(Camera.MainCameraTag)) return c;
            first ??= c;
        }
        return first;
    }

    // The order changes little from frame to frame, so an insertion sort is near linear, and unlike
    // List.Sort with a comparer it allocates nothing.
    private static void InsertionSort(List<Renderer> list)
    {
        var order = Order.instance;
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            while (j >= 0 && order.Compare(list[j], item) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }

    public void Draw(IRenderer target)
    {
        var cam = MainCamera();
        target.BeginFrame(cam?.backgroundColor ?? Color.black);
        // Sorting the whole list in place keeps it nearly sorted for the next frame.
        InsertionSort(renderers);
        visible.Clear();
        foreach (var r in renderers)
            if (r.isActiveAndEnabled) visible.Add(r);
        if (cam != null) dc.Begin(target, cam.viewCenter, cam.orthographicSize);
        else dc.Begin(target, System.Numerics.Vector2.Zero, 5f);
        foreach (var r in visible)
        {
            try
            {
                r.Draw(dc);
            }
            catch (Exception e)
            {
                Log.Error($"{r.GetType().Name} on '{r.name}' failed to draw: {e}");
            }
        }
        target.EndFrame();
    }
}
