using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// The keyboard and pad focus of the event system. Each frame it finds the topmost screen (the scope:
/// the open <see cref="UIFocusScope"/> drawn last on the highest canvas, else a canvas whose own widgets
/// may take the focus), keeps one focused widget on it, moves it on the input map's axes (one step at
/// once, then repeats while held), presses it on <see cref="InputNames.Submit"/> and raises the screen's
/// cancel on <see cref="InputNames.Cancel"/>. When the scope changes, every direction and key it reads
/// must be let go before it acts again, so a key held for the battle never reaches a screen that opened
/// under it. Nothing here allocates in a steady frame.
/// </summary>
internal sealed class UIFocusNavigator
{
    /// <summary>How far an axis must lean to move the focus.</summary>
    public const float AxisThreshold = 0.5f;
    public const float FirstRepeatSeconds = 0.4f;
    public const float RepeatSeconds = 0.12f;

    private readonly EngineContext context;
    private readonly List<UISelectable> candidates = new();
    /// <summary>The focus each covered screen had, given back when what covered it goes away.</summary>
    private readonly Dictionary<GameObject, UISelectable> covered = new();
    private readonly List<GameObject> deadScopes = new();
    private GameObject? scope;
    private GameObject? cachedTop;
    private bool cachedExplicit;
    private int cachedFrame = -1;
    private UISelectable? focused;
    private bool waitForRelease;
    private UIDirection heldDirection;
    private float nextRepeatAt;
    private int keysUsedFrame = -1;

    public UIFocusNavigator(EngineContext context) => this.context = context;

    public UISelectable? focusedSelectable => focused;

    /// <summary>The screen that holds the focus, as of the last frame processed.</summary>
    public GameObject? scopeObject => scope;

    /// <summary>
    /// A screen (an open scope) holds the keys this frame, or the focus used a key this frame (a screen
    /// that closed on it): battle keys read elsewhere must leave this frame alone.
    /// </summary>
    public bool TakesKeys()
    {
        int frame = context.time.frameCount;
        return keysUsedFrame == frame || (TopScope(frame, out bool isExplicit) != null && isExplicit);
    }

    /// <summary>Whether an open scope is on screen now (looked up afresh).</summary>
    public bool IsScreenOpen()
    {
        cachedFrame = -1;
        return TopScope(context.time.frameCount, out bool isExplicit) != null && isExplicit;
    }

    public void Process()
    {
        int frame = context.time.frameCount;
        // Afresh: a screen the pointer opened a moment ago in this same update is already the one on top.
        cachedFrame = -1;
        var top = TopScope(frame, out _);
        if (top != scope) SwitchScope(top);
        if (scope == null) return;
        if (!IsValidFocus(focused)) SetFocus(PickFirst());

        var map = InputMapState.For(context);
        var direction = UIDirections.FromAxes(map.GetAxis(InputNames.Horizontal), map.GetAxis(InputNames.Vertical), AxisThreshold);
        if (waitForRelease)
        {
            if (direction != UIDirection.None || map.GetButton(InputNames.Submit) || map.GetButton(InputNames.Cancel)) return;
            waitForRelease = false;
        }

        float now = context.time.unscaledTime;
        if (direction == UIDirection.None) heldDirection = UIDirection.None;
        else if (direction != heldDirection || now >= nextRepeatAt)
        {
            nextRepeatAt = now + (direction != heldDirection ? FirstRepeatSeconds : RepeatSeconds);
            heldDirection = direction;
            keysUsedFrame = frame;
            Move(direction);
        }

        if (map.GetButtonDown(InputNames.Submit))
        {
            keysUsedFrame = frame;
            focused?.Submit();
        }
        else if (map.GetButtonDown(InputNames.Cancel))
        {
            keysUsedFrame = frame;
            ScopeOf(scope)?.onCancel.Invoke();
        }
    }

    /// <summary>A press of the pointer on a widget of the screen moves the focus there too.</summary>
    public void PointerPressed(GameObject pressed)
    {
        if (scope == null) return;
        var selectable = pressed.GetComponent<UISelectable>();
        if (selectable != null && IsValidFocus(selectable)) SetFocus(selectable);
    }

    /// <summary>Moves the focus (a screen's own choice, or a test's).</summary>
    public void Focus(UISelectable? selectable)
    {
        if (selectable == null || IsValidFocus(selectable)) SetFocus(selectable);
    }

    private void Move(UIDirection direction)
    {
        var from = focused;
        if (from == null) return;
        var vector = UIDirections.Vector(direction);
        if (from.Step(vector)) return;
        var set = from.navigation.For(direction);
        if (set != null && IsValidFocus(set))
        {
            SetFocus(set);
            return;
        }
        Collect();
        int at = candidates.IndexOf(from);
        int next = UIFocusGeometry.Neighbour(candidates, at, vector);
        var target = next >= 0 ? candidates[next] : null;
        candidates.Clear();
        if (target != null) SetFocus(target);
    }

    private void SwitchScope(GameObject? top)
    {
        if (scope.IsAlive() && focused.IsAlive() && scope.activeInHierarchy) covered[scope] = focused;
        else if (scope != null) covered.Remove(scope);
        SetFocus(null);
        scope = top;
        waitForRelease = true;
        heldDirection = UIDirection.None;
        ForgetClosedScopes();
        if (top == null) return;
        if (covered.Remove(top, out var back) && IsValidFocus(back)) SetFocus(back);
        else SetFocus(PickFirst());
    }

    /// <summary>A screen that closed while covered opens afresh next time, on its main button.</summary>
    private void ForgetClosedScopes()
    {
        foreach (var entry in covered)
            if (!entry.Key.IsAlive() || !entry.Key.activeInHierarchy || !entry.Value.IsAlive()) deadScopes.Add(entry.Key);
        for (int i = 0; i < deadScopes.Count; i++) covered.Remove(deadScopes[i]);
        deadScopes.Clear();
    }

    private UISelectable? PickFirst()
    {
        if (scope == null) return null;
        var own = ScopeOf(scope);
        var resume = own?.resumeOn;
        if (own != null) own.resumeOn = null;
        if (resume != null && IsValidFocus(resume)) return resume;
        var main = own?.firstSelected;
        if (main != null && IsValidFocus(main)) return main;
        Collect();
        int first = UIFocusGeometry.FirstInReadingOrder(candidates);
        var pick = first >= 0 ? candidates[first] : null;
        candidates.Clear();
        return pick;
    }

    private void SetFocus(UISelectable? selectable)
    {
        if (focused == selectable) return;
        if (focused.IsAlive()) focused.isFocused = false;
        focused = selectable;
        if (selectable == null) return;
        selectable.isFocused = true;
        ScrollIntoView(selectable);
    }

    /// <summary>A widget in a scroll list is scrolled fully into view when it takes the focus.</summary>
    private static void ScrollIntoView(UISelectable selectable)
    {
        // Up from the widget to a list: the level just below the list is its content, the one below that a row.
        Transform? row = null, below = null;
        for (var t = selectable.transform; t != null; t = t.parent)
        {
            var list = t.gameObject.GetComponent<ScrollList>();
            if (list != null)
            {
                if (row != null && below == list.content.transform) ScrollIntoView(list, row.gameObject.GetComponent<RectTransform>());
                return;
            }
            row = below;
            below = t;
        }
    }

    private static void ScrollIntoView(ScrollList list, RectTransform? row)
    {
        int index = row != null ? list.GetRowIndex(row) : -1;
        if (index < 0) return;
        var view = list.rectTransform.rect;
        var at = row!.rect;
        bool vertical = list.vertical;
        float start = vertical ? at.y : at.x, end = vertical ? at.yMax : at.xMax;
        float viewStart = vertical ? view.y : view.x, viewEnd = vertical ? view.yMax : view.xMax;
        if (start < viewStart) list.ScrollToIndex(index, 0f);
        else if (end > viewEnd) list.ScrollToIndex(index, 1f);
    }

    private bool IsValidFocus(UISelectable? selectable)
    {
        if (selectable == null || !selectable.IsAlive() || scope == null || !selectable.CanTakeFocus()) return false;
        for (var t = selectable.transform; t != null; t = t.parent)
            if (t.gameObject == scope) return true;
        return false;
    }

    private void Collect()
    {
        candidates.Clear();
        if (scope != null) CollectUnder(scope, isRoot: true);
    }

    private void CollectUnder(GameObject go, bool isRoot)
    {
        if (!isRoot && Canvas.IsOwnLayer(go)) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is UISelectable s && s.CanTakeFocus()) candidates.Add(s);
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].gameObject;
            if (child.activeInHierarchy) CollectUnder(child, isRoot: false);
        }
    }

    private static UIFocusScope? ScopeOf(GameObject go)
    {
        var scope = go.GetComponent<UIFocusScope>();
        return scope != null && scope.isActiveAndEnabled ? scope : null;
    }

    // ---- finding the topmost screen ----

    private GameObject? TopScope(int frame, out bool isExplicit)
    {
        if (cachedFrame != frame)
        {
            cachedTop = FindTopScope(out cachedExplicit);
            cachedFrame = frame;
        }
        isExplicit = cachedExplicit;
        return cachedTop;
    }

    private GameObject? FindTopScope(out bool isExplicit)
    {
        var ui = UISystem.For(context);
        ui.SortCanvases();
        for (int i = ui.canvasCount - 1; i >= 0; i--)
        {
            var canvas = ui.CanvasAt(i);
            if (!canvas.isActiveAndEnabled) continue;
            var found = OpenScopeIn(canvas.gameObject);
            if (found != null)
            {
                isExplicit = true;
                return found;
            }
            if (canvas.implicitFocus && HasFocusable(canvas.gameObject, isRoot: true))
            {
                isExplicit = false;
                return canvas.gameObject;
            }
        }
        isExplicit = false;
        return null;
    }

    /// <summary>The open scope drawn last at or under <paramref name="go"/> (children before their parent, later siblings first).</summary>
    private static GameObject? OpenScopeIn(GameObject go)
    {
        var children = go.transform.children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i].gameObject;
            if (!child.activeInHierarchy || Canvas.IsOwnLayer(child)) continue;
            var found = OpenScopeIn(child);
            if (found != null) return found;
        }
        return ScopeOf(go) != null ? go : null;
    }

    private static bool HasFocusable(GameObject go, bool isRoot)
    {
        if (!isRoot && Canvas.IsOwnLayer(go)) return false;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is UISelectable s && s.CanTakeFocus()) return true;
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].gameObject;
            if (child.activeInHierarchy && HasFocusable(child, isRoot: false)) return true;
        }
        return false;
    }
}
