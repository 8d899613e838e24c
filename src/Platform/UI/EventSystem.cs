namespace Platform.UI;

/// <summary>One graphic under the pointer; <see cref="Index"/> 0 is the topmost.</summary>
public readonly record struct RaycastResult(SceneObject GameObject, Graphic Graphic, Canvas Canvas, int Index, Vector2 ScreenPosition, Vector3 WorldPosition);

/// <summary>What a pointer is doing, handed to the handlers of its events. Positions are screen pixels from the bottom-left.</summary>
public sealed class PointerEventData
{
    public int PointerId { get; set; } = -1;
    public Vector2 Position { get; set; }

    /// <summary>How far the pointer moved since the last frame.</summary>
    public Vector2 Delta { get; set; }
    public Vector2 PressPosition { get; set; }
    public RaycastResult? PointerCurrentRaycast { get; set; }
    public RaycastResult? PointerPressRaycast { get; set; }

    /// <summary>The object that took the press (its down handler, or its click handler).</summary>
    public SceneObject? PointerPress { get; set; }
    /// <summary>The object that receives the drag events.</summary>
    public SceneObject? PointerDrag { get; set; }
    public bool Dragging { get; set; }
    public bool EligibleForClick { get; set; }
    public int ClickCount { get; set; }
    public bool IsPressed { get; internal set; }

    /// <summary>A handler may mark the event used so that a listener further up does not act on it too.</summary>
    public bool Used { get; private set; }
    public void Use() => Used = true;
    internal void Reset() => Used = false;
}

public interface IEventHandler { }
public interface IPointerDownHandler : IEventHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler : IEventHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler : IEventHandler { void OnPointerClick(PointerEventData e); }
public interface IInitializePotentialDragHandler : IEventHandler { void OnInitializePotentialDrag(PointerEventData e); }
public interface IBeginDragHandler : IEventHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler : IEventHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler : IEventHandler { void OnEndDrag(PointerEventData e); }

/// <summary>Finding and calling event handlers on an object and its parents.</summary>
public static class ExecuteEvents
{
    /// <summary>The nearest object, from <paramref name="start"/> up, with an enabled <typeparamref name="T"/>.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? start) where T : class, IEventHandler
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
            if (Find<T>(t.SceneObject) is not null) return t.SceneObject;
        return null;
    }

    private static T? Find<T>(SceneObject go) where T : class
    {
        foreach (var c in go.GetComponents<T>())
            if (c is Component { IsActiveAndEnabled: true }) return c;
        return null;
    }

    /// <summary>Calls <paramref name="call"/> on every enabled <typeparamref name="T"/> of the object; true when one was there.</summary>
    public static bool Execute<T>(SceneObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class, IEventHandler
    {
        if (target is null || target.IsDestroyed) return false;
        bool any = false;
        foreach (var h in target.GetComponents<T>())
        {
            if (h is not Component { IsActiveAndEnabled: true } c) continue;
            any = true;
            try { call(h, data); }
            catch (Exception ex) { c.SceneObject.engine.ReportError(ex, $"{typeof(T).Name} of {c.Name}"); }
        }
        return any;
    }

    /// <summary>Finds the handler from <paramref name="start"/> up and calls it; answers the object that handled it.</summary>
    public static SceneObject? ExecuteHierarchy<T>(SceneObject? start, PointerEventData data, Action<T, PointerEventData> call) where T : class, IEventHandler
    {
        var target = GetEventHandler<T>(start);
        if (target is not null) Execute(target, data, call);
        return target;
    }
}

/// <summary>Marks a canvas whose graphics the event system tests under the pointer.</summary>
public sealed class GraphicRaycaster : Component
{
    public Canvas? Canvas => GetComponent<Canvas>();
}

/// <summary>
/// Turns the engine's input into UI pointer events. Each finger is a pointer (by its id); with no finger
/// down the mouse's primary button is pointer -1. Per frame and pointer: a press finds the topmost graphic
/// and sends pointer down to its nearest handler; movement past <see cref="PixelDragThreshold"/> starts a
/// drag (begin drag, then drag every frame the pointer moves, with the frame's delta); a release sends
/// pointer up, a click when it ends over the object that took the press without a drag in between, and
/// end drag. Only an enabled event system does this; <see cref="Current"/> is the one most recently enabled.
/// </summary>
[ExecutionOrder(-900)]
public sealed class EventSystem : Component
{
    // Per engine and held weakly by it: an engine dropped with its scene loaded (a finished test's, a closed
    // window's) must not be kept alive by its event system.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Engine, List<EventSystem>> liveByEngine = new();

    private List<EventSystem> Live => liveByEngine.GetOrCreateValue(SceneObject.engine);
    private readonly Dictionary<int, PointerEventData> pointers = new();
    private readonly List<RaycastResult> hits = new();
    private readonly List<int> gone = new();
    private bool mouseWasDown;

    /// <summary>The event system in charge, or null when none is enabled.</summary>
    public static EventSystem? Current
    {
        get
        {
            var engine = Engine.CurrentOrNull;
            if (engine is null || !liveByEngine.TryGetValue(engine, out var live)) return null;
            lock (live)
            {
                for (int i = live.Count - 1; i >= 0; i--)
                {
                    var es = live[i];
                    if (es.IsDestroyed) { live.RemoveAt(i); continue; }
                    return es;
                }
            }
            return null;
        }
    }

    /// <summary>Pixels a pointer must travel before a press becomes a drag.</summary>
    public int PixelDragThreshold { get; set; } = 10;

    public SceneObject? CurrentSelectedGameObject { get; private set; }

    protected override void OnEnable()
    {
        var live = Live;
        lock (live)
        {
            live.Remove(this);
            live.Add(this);
        }
    }

    protected override void OnDisable()
    {
        var live = Live;
        lock (live) live.Remove(this);
        // A pointer held when input is switched off must not click later.
        foreach (var p in pointers.Values) Release(p, false);
        pointers.Clear();
    }

    protected override void OnDestroy()
    {
        var live = Live;
        lock (live) live.Remove(this);
    }

    /// <summary>Selects an object (an input field takes the keyboard while selected).</summary>
    public void SetSelectedGameObject(SceneObject? go)
    {
        if (CurrentSelectedGameObject == go) return;
        var old = CurrentSelectedGameObject;
        CurrentSelectedGameObject = go;
        if (old is not null && !old.IsDestroyed)
            foreach (var s in old.GetComponents<ISelectHandler>()) s.OnDeselect();
        if (go is not null)
            foreach (var s in go.GetComponents<ISelectHandler>()) s.OnSelect();
    }

    /// <summary>Every UI graphic under the pointer's position on canvases with an enabled raycaster, topmost first:
    /// overlay canvases above the world's (higher order first), world canvases by sorting layer and order.</summary>
    public void RaycastAll(PointerEventData data, List<RaycastResult> results) => RaycastAll(data.Position, results);

    [ThreadStatic] private static List<(Canvas canvas, int group, int layer, int order, int index)>? canvasScratch;
    [ThreadStatic] private static List<RaycastResult>? oneScratch;

    public static void RaycastAll(Vector2 screen, List<RaycastResult> results)
    {
        results.Clear();
        var canvases = canvasScratch ??= new();
        canvases.Clear();
        int index = 0;
        foreach (var rc in FindAll<GraphicRaycaster>())
        {
            if (!rc.Enabled || rc.Canvas is not { } c || !c.Enabled || !c.IsSeparate) continue;
            bool overlay = c.EffectiveMode == RenderMode.ScreenSpaceOverlay;
            canvases.Add((c, overlay ? 1 : 0, overlay ? 0 : c.SortingLayerIndex, c.SortingOrder, index++));
        }
        canvases.Sort(static (a, b) =>
        {
            int x = b.group.CompareTo(a.group);
            if (x != 0) return x;
            x = b.layer.CompareTo(a.layer);
            if (x != 0) return x;
            x = b.order.CompareTo(a.order);
            return x != 0 ? x : b.index.CompareTo(a.index);
        });
        var one = oneScratch ??= new();
        foreach (var entry in canvases)
        {
            one.Clear();
            entry.canvas.Raycast(screen, one);
            foreach (var r in one) results.Add(r with { Index = results.Count });
        }
    }

    /// <summary>Whether the pointer (a finger id, or -1 for the mouse) is over a UI graphic.</summary>
    public bool IsPointerOverGameObject(int pointerId = -1)
    {
        Vector2 pos;
        if (pointerId >= 0)
        {
            if (pointers.TryGetValue(pointerId, out var p)) pos = p.Position;
            else
            {
                var found = false;
                pos = default;
                foreach (var t in SceneObject.engine.Input.Touches)
                    if (t.FingerId == pointerId) { pos = t.Position; found = true; }
                if (!found) return false;
            }
        }
        else pos = SceneObject.engine.Input.MousePosition;
        RaycastAll(pos, hits);
        return hits.Count > 0;
    }

    protected override void Update()
    {
        var input = SceneObject.engine.Input;
        if (input.TouchCount > 0)
        {
            foreach (var t in input.Touches)
            {
                bool down = t.Phase == TouchPhase.Began;
                bool up = t.Phase is TouchPhase.Ended or TouchPhase.Canceled;
                Process(t.FingerId, t.Position, down, up, t.Phase == TouchPhase.Canceled);
            }
        }
        else
        {
            bool held = input.GetMouseButton(0);
            bool down = input.GetMouseButtonDown(0);
            bool up = input.GetMouseButtonUp(0);
            if (held || up || mouseWasDown) Process(-1, input.MousePosition, down, up || (!held && mouseWasDown), false);
            mouseWasDown = held;
        }
        // Pointers whose finger vanished without an end (the system took it away).
        gone.Clear();
        foreach (var (id, p) in pointers)
        {
            if (id < 0) continue;
            bool seen = false;
            foreach (var t in input.Touches) if (t.FingerId == id) { seen = true; break; }
            if (!seen) gone.Add(id);
        }
        foreach (var id in gone)
        {
            Release(pointers[id], false);
            pointers.Remove(id);
        }
    }

    private void Process(int id, Vector2 position, bool down, bool up, bool cancelled)
    {
        if (!pointers.TryGetValue(id, out var p))
        {
            if (!down) return;
            p = new PointerEventData { PointerId = id, Position = position };
            pointers[id] = p;
        }
        p.Delta = position - p.Position;
        p.Position = position;
        p.Reset();
        RaycastAll(position, hits);
        p.PointerCurrentRaycast = hits.Count > 0 ? hits[0] : null;
        var hitObject = hits.Count > 0 ? hits[0].GameObject : null;

        if (down) Press(p, hitObject);
        else if (p.IsPressed) Move(p);

        if (up)
        {
            Release(p, !cancelled);
            pointers.Remove(id);
        }
    }

    private void Press(PointerEventData p, SceneObject? hit)
    {
        p.IsPressed = true;
        p.Delta = Vector2.Zero;
        p.PressPosition = p.Position;
        p.PointerPressRaycast = p.PointerCurrentRaycast;
        p.EligibleForClick = true;
        p.Dragging = false;
        // A press anywhere but on the selected object ends its selection (a field it lands on selects itself on click).
        if (CurrentSelectedGameObject is not null && ExecuteEvents.GetEventHandler<ISelectHandler>(hit) != CurrentSelectedGameObject)
            SetSelectedGameObject(null);
        var pressed = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler>(hit, p, static (h, e) => h.OnPointerDown(e));
        // No down handler: the click handler takes the press.
        pressed ??= ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        p.PointerPress = pressed;
        p.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(hit);
        if (p.PointerDrag is not null)
            ExecuteEvents.Execute<IInitializePotentialDragHandler>(p.PointerDrag, p, static (h, e) => h.OnInitializePotentialDrag(e));
    }

    private void Move(PointerEventData p)
    {
        if (p.PointerDrag is null) return;
        if (!p.Dragging)
        {
            if ((p.Position - p.PressPosition).Magnitude < PixelDragThreshold) return;
            // The first drag frame reports the whole travel since the press.
            p.Delta = p.Position - p.PressPosition;
            ExecuteEvents.Execute<IBeginDragHandler>(p.PointerDrag, p, static (h, e) => h.OnBeginDrag(e));
            p.Dragging = true;
            if (p.PointerPress is not null && p.PointerPress != p.PointerDrag)
            {
                ExecuteEvents.Execute<IPointerUpHandler>(p.PointerPress, p, static (h, e) => h.OnPointerUp(e));
                p.PointerPress = null;
            }
            p.EligibleForClick = false;
        }
        if (p.Delta != Vector2.Zero && p.PointerDrag is not null)
            ExecuteEvents.Execute<IDragHandler>(p.PointerDrag, p, static (h, e) => h.OnDrag(e));
    }

    private void Release(PointerEventData p, bool allowClick)
    {
        if (!p.IsPressed) return;
        p.IsPressed = false;
        if (p.PointerPress is { } pressed)
        {
            ExecuteEvents.Execute<IPointerUpHandler>(pressed, p, static (h, e) => h.OnPointerUp(e));
            var hit = p.PointerCurrentRaycast?.GameObject;
            var clickTarget = ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
            if (allowClick && p.EligibleForClick && clickTarget == pressed)
            {
                p.ClickCount++;
                ExecuteEvents.Execute<IPointerClickHandler>(pressed, p, static (h, e) => h.OnPointerClick(e));
            }
        }
        if (p.Dragging && p.PointerDrag is { } drag)
            ExecuteEvents.Execute<IEndDragHandler>(drag, p, static (h, e) => h.OnEndDrag(e));
        p.Dragging = false;
        p.PointerPress = null;
        p.PointerDrag = null;
    }
}

/// <summary>Told when the event system selects or deselects its object.</summary>
public interface ISelectHandler : IEventHandler
{
    void OnSelect();
    void OnDeselect();
}
