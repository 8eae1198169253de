using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// A list of many rows of one size that scrolls vertically (or horizontally) by drag, with inertia, and
/// by the wheel, clamped to its ends. Only the rows in view, plus <see cref="spareRows"/>, exist: rows
/// come from <see cref="createRow"/> (called only while there are too few) and are filled by
/// <see cref="bindRow"/> with the index they now show; a row scrolled out is reused for the row
/// scrolled in. The list's object is the viewport: it clips its rows and catches drags anywhere
/// inside it. Rows are placed under <see cref="content"/>, stretched across the list.
/// </summary>
public sealed class ScrollList : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private readonly List<RectTransform> madeRows = new();
    private readonly List<RectTransform> boundRows = new();
    private readonly List<int> boundIndices = new();
    private readonly Stack<RectTransform> freeRows = new();
    private RectTransform? rectTransformCache;
    private RectTransform? contentRect;
    private int count;
    private float position;
    private float velocityValue;
    private bool draggingValue;
    private bool draggedThisFrame;
    private float dragStartPosition;
    private Vector2 dragStartPointer;
    private bool rebindAll = true;
    private int boundFirst = -1;
    private int boundLast = -1;
    private bool verticalValue = true;
    private bool reportedMissingFactory;

    /// <summary>Scrolls up and down (rows stacked top to bottom); false for left to right.</summary>
    public bool vertical
    {
        get => verticalValue;
        set { if (verticalValue != value) { verticalValue = value; rebindAll = true; } }
    }

    /// <summary>Row height (width for a horizontal list), layout pixels.</summary>
    public float rowSize { get; set; } = 100f;

    public float spacing { get; set; }
    public float paddingStart { get; set; }
    public float paddingEnd { get; set; }

    /// <summary>Rows kept beyond the last visible one, bound before they scroll in (0 to 2).</summary>
    public int spareRows { get; set; } = 1;

    /// <summary>Layout pixels one wheel notch scrolls.</summary>
    public float wheelStep { get; set; } = 80f;

    public bool inertia { get; set; } = true;

    /// <summary>The share of its speed a fling keeps after one second.</summary>
    public float decelerationRate { get; set; } = 0.135f;

    /// <summary>Makes a row under the given parent (the content) and returns its rect transform.</summary>
    public Func<RectTransform, RectTransform>? createRow { get; set; }

    /// <summary>Fills a row for the data index it now shows.</summary>
    public Action<RectTransform, int>? bindRow { get; set; }

    public RectTransform rectTransform => UIGraphic.EnsureRect(gameObject, ref rectTransformCache, stretch: false);

    /// <summary>The object the rows live under; it moves as the list scrolls.</summary>
    public RectTransform content => EnsureContent();

    public int itemCount => count;

    /// <summary>How many rows were ever made.</summary>
    public int createdRowCount => madeRows.Count;

    /// <summary>How many rows are showing an index now.</summary>
    public int boundRowCount => boundRows.Count;

    public bool isDragging => draggingValue;

    /// <summary>Scroll speed in layout pixels per second (positive: toward the end).</summary>
    public float velocity => velocityValue;

    /// <summary>How far the list is scrolled from its start, layout pixels.</summary>
    public float scrollPosition
    {
        get => position;
        set
        {
            velocityValue = 0f;
            SetPosition(value);
        }
    }

    public float maxScrollPosition => MathF.Max(0f, contentLength - viewportLength);

    /// <summary>0 at the start, 1 at the end.</summary>
    public float normalizedPosition
    {
        get => maxScrollPosition > 0f ? position / maxScrollPosition : 0f;
        set => scrollPosition = Math.Clamp(value, 0f, 1f) * maxScrollPosition;
    }

    public float contentLength => paddingStart + paddingEnd + (count > 0 ? count * rowSize + (count - 1) * spacing : 0f);

    public float viewportLength => verticalValue ? rectTransform.size.Y : rectTransform.size.X;

    private float pitch => MathF.Max(1e-3f, rowSize + spacing);

    /// <summary>Sets the row factory, the binder and the number of rows, and shows the start.</summary>
    public void Initialize(int itemCount, Func<RectTransform, RectTransform> create, Action<RectTransform, int> bind)
    {
        createRow = create;
        bindRow = bind;
        SetItemCount(itemCount, resetPosition: true);
    }

    /// <summary>Changes the number of rows; every visible row is bound again.</summary>
    public void SetItemCount(int itemCount, bool resetPosition = false)
    {
        count = Math.Max(0, itemCount);
        if (resetPosition)
        {
            position = 0f;
            velocityValue = 0f;
        }
        position = Math.Clamp(position, 0f, maxScrollPosition);
        rebindAll = true;
        Layout();
    }

    /// <summary>Binds every visible row again (the data changed, the count did not).</summary>
    public void RefreshRows()
    {
        for (int i = 0; i < boundRows.Count; i++) Bind(boundRows[i], boundIndices[i]);
    }

    /// <summary>Scrolls so row <paramref name="index"/> sits at <paramref name="alignment"/> of the view (0 start, 0.5 middle, 1 end).</summary>
    public void ScrollToIndex(int index, float alignment = 0f)
    {
        float start = paddingStart + Math.Clamp(index, 0, Math.Max(0, count - 1)) * pitch;
        scrollPosition = start - Math.Clamp(alignment, 0f, 1f) * (viewportLength - rowSize);
    }

    /// <summary>The row showing <paramref name="index"/>, when it exists.</summary>
    public bool TryGetRow(int index, out RectTransform row)
    {
        int at = boundIndices.IndexOf(index);
        row = at >= 0 ? boundRows[at] : null!;
        return at >= 0;
    }

    /// <summary>The index a row shows, or −1 when it is spare.</summary>
    public int GetRowIndex(RectTransform row)
    {
        int at = boundRows.IndexOf(row);
        return at >= 0 ? boundIndices[at] : -1;
    }

    protected internal override void Awake()
    {
        EnsureContent();
        if (GetComponent<UIMask>() == null) AddComponent<UIMask>();
        // Drags must land on the list between and around its rows too.
        if (GetComponent<UIGraphic>() == null) AddComponent<UIImage>().color = Color.clear;
    }

    protected internal override void Update()
    {
        float dt = gameObject.context.time.unscaledDeltaTime;
        if (draggingValue)
        {
            // A finger resting before it lets go should not fling.
            if (!draggedThisFrame) velocityValue *= 1f - MathF.Min(1f, dt * 10f);
            draggedThisFrame = false;
        }
        else if (velocityValue != 0f)
        {
            if (!inertia)
            {
                velocityValue = 0f;
            }
            else
            {
                float before = position;
                SetPosition(position + velocityValue * dt);
                velocityValue *= MathF.Pow(decelerationRate, dt);
                if (MathF.Abs(velocityValue) < 2f || position == before) velocityValue = 0f;
            }
        }
        Layout();
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        draggingValue = true;
        velocityValue = 0f;
        dragStartPosition = position;
        dragStartPointer = eventData.pressPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!draggingValue) return;
        var scale = rectTransform.canvasScale;
        float moved = verticalValue
            ? (eventData.position.Y - dragStartPointer.Y) / MathF.Max(1e-4f, scale.Y)
            : (eventData.position.X - dragStartPointer.X) / MathF.Max(1e-4f, scale.X);
        float before = position;
        SetPosition(dragStartPosition - moved);
        float dt = gameObject.context.time.unscaledDeltaTime;
        if (dt > 0f) velocityValue += ((position - before) / dt - velocityValue) * MathF.Min(1f, dt * 10f);
        draggedThisFrame = true;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        draggingValue = false;
        if (!inertia) velocityValue = 0f;
    }

    public void OnScroll(PointerEventData eventData)
    {
        velocityValue = 0f;
        SetPosition(position - eventData.scrollDelta * wheelStep);
    }

    private void SetPosition(float value)
    {
        float clamped = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, maxScrollPosition);
        if (clamped == position) return;
        position = clamped;
        Layout();
    }

    private RectTransform EnsureContent()
    {
        if (contentRect is { isDestroyed: false }) return contentRect;
        var go = new GameObject(gameObject.context, "Content");
        go.transform.SetParent(transform, false);
        contentRect = go.AddComponent<RectTransform>();
        rebindAll = true;
        return contentRect;
    }

    /// <summary>Moves the content, and gives rows to the indices that came into view.</summary>
    private void Layout()
    {
        var c = EnsureContent();
        float length = contentLength;
        if (verticalValue) Place(c, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, -position), new Vector2(0f, length));
        else Place(c, new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(-position, 0f), new Vector2(length, 0f));

        int first = 0, last = -1;
        if (count > 0)
        {
            float view = viewportLength;
            first = Math.Clamp((int)MathF.Floor((position - paddingStart) / pitch), 0, count - 1);
            last = Math.Clamp((int)MathF.Floor((position + view - paddingStart) / pitch), 0, count - 1);
            last = Math.Min(count - 1, last + Math.Clamp(spareRows, 0, 2));
        }
        if (!rebindAll && first == boundFirst && last == boundLast) return;

        for (int i = boundRows.Count - 1; i >= 0; i--)
        {
            int index = boundIndices[i];
            if (!rebindAll && index >= first && index <= last) continue;
            freeRows.Push(boundRows[i]);
            boundRows.RemoveAt(i);
            boundIndices.RemoveAt(i);
        }
        rebindAll = false;
        for (int index = first; index <= last; index++)
        {
            if (boundIndices.Contains(index)) continue;
            var row = freeRows.Count > 0 ? freeRows.Pop() : MakeRow();
            if (row == null) break;
            PlaceRow(row, index);
            if (!row.gameObject.activeSelf) row.gameObject.SetActive(true);
            boundRows.Add(row);
            boundIndices.Add(index);
            Bind(row, index);
        }
        foreach (var spare in freeRows)
            if (spare.gameObject.activeSelf) spare.gameObject.SetActive(false);
        boundFirst = first;
        boundLast = last;
    }

    private void PlaceRow(RectTransform row, int index)
    {
        float at = paddingStart + index * pitch;
        if (verticalValue) Place(row, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, at), new Vector2(0f, rowSize));
        else Place(row, new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(at, 0f), new Vector2(rowSize, 0f));
    }

    /// <summary>Top-left pivot; sets only what differs, so an unchanged layout stays cached.</summary>
    private static void Place(RectTransform rt, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 sizeDelta)
    {
        if (rt.anchorMin != anchorMin) rt.anchorMin = anchorMin;
        if (rt.anchorMax != anchorMax) rt.anchorMax = anchorMax;
        if (rt.pivot != Vector2.Zero) rt.pivot = Vector2.Zero;
        if (rt.anchoredPosition != position) rt.anchoredPosition = position;
        if (rt.sizeDelta != sizeDelta) rt.sizeDelta = sizeDelta;
    }

    private RectTransform? MakeRow()
    {
        if (createRow == null)
        {
            if (!reportedMissingFactory) Log.Error($"ScrollList '{name}' has rows to show but no createRow");
            reportedMissingFactory = true;
            return null;
        }
        var row = createRow(content);
        if (row.transform.parent != content.transform) row.transform.SetParent(content.transform, false);
        madeRows.Add(row);
        return row;
    }

    private void Bind(RectTransform row, int index)
    {
        if (bindRow == null) return;
        try
        {
            bindRow(row, index);
        }
        catch (Exception e)
        {
            Log.Error($"ScrollList '{name}' failed to bind row {index}: {e}");
        }
    }
}
