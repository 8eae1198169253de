using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// Routes the pointer (mouse or touch, through <see cref="Input"/>) to the UI. Each frame it finds the
/// topmost raycast target under the pointer over all canvases, in drawing order and within masks, and
/// calls the nearest handler at or above it: down, up (to the object pressed, wherever the release
/// is), click (only when released over the object pressed), enter and exit, drags (after the pointer
/// has moved <see cref="dragThreshold"/> pixels; a drag taken by something other than the pressed
/// object, such as a scroll list, cancels the press) and the wheel. Whatever is under a higher
/// target (a popup's backdrop) gets nothing.
/// <para>
/// It also holds the keyboard and pad focus (see <see cref="UIFocusScope"/>): one focused widget on the
/// topmost screen, moved by the input map's axes, pressed by Submit, with the screen's cancel on Cancel,
/// and drawn as a ring by the canvas that draws the widget. A pointer press on a widget focuses it too.
/// </para>
/// <para>
/// There is one per program: it keeps its object across scene loads, and one created while another
/// lives removes itself (its object too, when it holds nothing else).
/// </para>
/// </summary>
public sealed class UIEventSystem : Component
{
    private readonly PointerEventData data = new();
    private UIFocusNavigator? navigator;
    private GameObject? hovered;
    private bool hasPosition;
    private bool isCurrent;

    /// <summary>Canvas pixels the pointer must move from the press before a drag starts.</summary>
    public float dragThreshold { get; set; } = 10f;

    /// <summary>The program's event system, or null before one is made.</summary>
    public static UIEventSystem? current
    {
        get
        {
            if (!EngineContext.HasCurrent) return null;
            var es = EngineContext.Current.GetSystem<UISystem>()?.eventSystem;
            return es.IsAlive() ? es : null;
        }
    }

    /// <summary>The pointer as of this frame.</summary>
    public PointerEventData pointer => data;

    /// <summary>Whether the pointer is over any raycast target (game code may ignore such touches).</summary>
    public bool isPointerOverUI => data.hitGraphic != null;

    /// <summary>The widget with the keyboard and pad focus, or null.</summary>
    public UISelectable? focused => navigator?.focusedSelectable;

    /// <summary>The screen the focus is on (an open scope, or a canvas), as of this object's last update.</summary>
    public GameObject? focusScope => navigator?.scopeObject;

    /// <summary>
    /// A screen is open and takes the keys this frame, or the focus used a key this frame: code that reads
    /// battle keys directly leaves the frame alone.
    /// </summary>
    public bool takesKeys => navigator?.TakesKeys() ?? false;

    /// <summary>Whether a screen (an open <see cref="UIFocusScope"/>) is on show right now.</summary>
    public bool IsScreenOpen() => navigator?.IsScreenOpen() ?? false;

    /// <summary>Moves the focus to a widget of the topmost screen (ignored for one elsewhere).</summary>
    public void SetFocus(UISelectable? selectable) => navigator?.Focus(selectable);

    protected internal override void Awake()
    {
        var ui = UISystem.For(gameObject.context);
        if (ui.eventSystem.IsAlive() && ui.eventSystem != this)
        {
            enabled = false;
            if (gameObject.components.Count == 1 && transform.childCount == 0) Destroy(gameObject);
            else Destroy(this);
            return;
        }
        ui.eventSystem = this;
        isCurrent = true;
        navigator = new UIFocusNavigator(gameObject.context);
        DontDestroyOnLoad(gameObject);
    }

    protected internal override void OnDisable() => CancelPress();

    protected internal override void OnDestroy()
    {
        if (!isCurrent) return;
        var ui = UISystem.For(gameObject.context);
        if (ui.eventSystem == this) ui.eventSystem = null;
    }

    protected internal override void Update()
    {
        Process();
        navigator?.Process();
    }

    private void Process()
    {
        var ctx = gameObject.context;
        var input = ctx.input;
        var pos = input.pointerPosition;
        data.delta = hasPosition ? pos - data.position : Vector2.Zero;
        hasPosition = true;
        data.position = pos;
        data.scrollDelta = 0f;
        var hit = UISystem.For(ctx).Raycast(pos);
        data.hitGraphic = hit;
        var hitObject = hit?.gameObject;

        UpdateHover(hitObject);
        if (input.GetPointerDown(0)) Press(hitObject, pos);
        if (input.GetPointer(0)) Hold(pos);
        if (input.GetPointerUp(0)) Release(hitObject);

        float wheel = input.pointerWheel;
        if (wheel != 0f && hitObject != null)
        {
            var target = FindHandler<IScrollHandler>(hitObject);
            if (target != null)
            {
                data.scrollDelta = wheel;
                Send<IScrollHandler>(target, static (h, d) => h.OnScroll(d));
            }
        }
    }

    private void UpdateHover(GameObject? hitObject)
    {
        var target = hitObject != null ? FindHandler<IPointerEnterHandler>(hitObject) : null;
        if (target == hovered) return;
        if (hovered.IsAlive()) Send<IPointerExitHandler>(hovered, static (h, d) => h.OnPointerExit(d));
        hovered = target;
        if (target != null) Send<IPointerEnterHandler>(target, static (h, d) => h.OnPointerEnter(d));
    }

    private void Press(GameObject? hitObject, Vector2 pos)
    {
        // A release the source never reported: finish that press first.
        if (data.pressTarget != null || data.dragging) CancelPress();
        data.pressPosition = pos;
        data.eligibleForClick = true;
        data.dragging = false;
        if (hitObject == null)
        {
            data.pressTarget = null;
            data.dragTarget = null;
            return;
        }
        data.pressTarget = FindHandler<IPointerDownHandler>(hitObject) ?? FindHandler<IPointerClickHandler>(hitObject);
        data.dragTarget = FindHandler<IDragHandler>(hitObject);
        if (data.pressTarget != null)
        {
            navigator?.PointerPressed(data.pressTarget);
            Send<IPointerDownHandler>(data.pressTarget, static (h, d) => h.OnPointerDown(d));
        }
    }

    private void Hold(Vector2 pos)
    {
        var drag = data.dragTarget;
        if (drag == null) return;
        if (!IsLive(drag))
        {
            data.dragTarget = null;
            data.dragging = false;
            return;
        }
        if (!data.dragging)
        {
            if (Vector2.DistanceSquared(pos, data.pressPosition) < dragThreshold * dragThreshold) return;
            data.dragging = true;
            var press = data.pressTarget;
            if (press != null && press != drag)
            {
                // The drag belongs to something above the pressed object (a list): the press is over.
                if (IsLive(press)) Send<IPointerUpHandler>(press, static (h, d) => h.OnPointerUp(d));
                data.pressTarget = null;
                data.eligibleForClick = false;
            }
            Send<IBeginDragHandler>(drag, static (h, d) => h.OnBeginDrag(d));
        }
        if (data.dragging && data.dragTarget != null) Send<IDragHandler>(data.dragTarget, static (h, d) => h.OnDrag(d));
    }

    private void Release(GameObject? hitObject)
    {
        var press = data.pressTarget;
        if (press != null && IsLive(press))
        {
            Send<IPointerUpHandler>(press, static (h, d) => h.OnPointerUp(d));
            var clickTarget = hitObject != null ? FindHandler<IPointerClickHandler>(hitObject) : null;
            if (data.eligibleForClick && clickTarget == press)
                Send<IPointerClickHandler>(press, static (h, d) => h.OnPointerClick(d));
        }
        if (data.dragging && data.dragTarget != null && IsLive(data.dragTarget))
            Send<IEndDragHandler>(data.dragTarget, static (h, d) => h.OnEndDrag(d));
        data.pressTarget = null;
        data.dragTarget = null;
        data.dragging = false;
        data.eligibleForClick = false;
    }

    /// <summary>Ends a press without a click (the event system goes away mid-press).</summary>
    private void CancelPress()
    {
        data.eligibleForClick = false;
        Release(null);
    }

    private static bool IsLive(GameObject go) => !go.isDestroyed && !go.pendingDestroy && go.activeInHierarchy;

    /// <summary>The nearest object at or above <paramref name="start"/> with an enabled component of kind T.</summary>
    private static GameObject? FindHandler<T>(GameObject start) where T : class
    {
        for (var t = start.transform; t != null; t = t.parent)
        {
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T && comps[i].isActiveAndEnabled) return t.gameObject;
        }
        return null;
    }

    private void Send<T>(GameObject target, Action<T, PointerEventData> call) where T : class
    {
        var comps = target.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not T handler || !comps[i].isActiveAndEnabled) continue;
            try
            {
                call(handler, data);
            }
            catch (Exception e)
            {
                Log.Error($"{comps[i].GetType().Name} on '{target.name}' failed to handle the pointer: {e}");
            }
        }
    }
}
