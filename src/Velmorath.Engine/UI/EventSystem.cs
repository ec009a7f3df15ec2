namespace Velmorath.Engine;

/// <summary>
/// Sends the pointer's presses to the topmost interactable widget under it. The pointer is touch 0,
/// or the "Fire1" button at the pointer position when no finger is down. Canvases with a higher
/// sorting order are on top; within a canvas, later in tree order (depth first) is on top. An image
/// that is a raycast target blocks what lies below it even when it is no widget; a press on it goes
/// to the widget it belongs to (itself or its nearest ancestor), or nowhere. A press that lands on a widget
/// which takes none is refused there (<see cref="Selectable.OnPressRefused"/>).
/// </summary>
/// <remarks>
/// A press taken by a widget is not taken away from the game: <see cref="Input"/> still reports the
/// touch. The game keeps its own shooting off its on-screen controls with colliders tagged "NotShoot".
/// </remarks>
public sealed class EventSystem
{
    private const int MouseId = -1;

    private readonly Runtime _runtime;
    private readonly List<Canvas> _canvases = new();
    private Selectable? _pressed;
    private Canvas? _pressedCanvas;
    private int _pressedId;

    internal EventSystem(Runtime runtime) => _runtime = runtime;

    /// <summary>The live canvases, back to front (drawing order); equal sorting orders keep the order they came alive in.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return _canvases;
        }
    }

    /// <summary>The interactable widget a press at <paramref name="screenPoint"/> would reach, or null (nothing there, or blocked).</summary>
    public Selectable? WidgetAt(Vec2 screenPoint) => HitTest(screenPoint, out _) is { IsInteractable: true } widget ? widget : null;

    /// <summary>
    /// Whether a press on the middle of <paramref name="widget"/> lands on it, to be taken or refused, rather than on
    /// something over it; false for a widget that is hidden or on no canvas. Keys that stand for presses ask this.
    /// </summary>
    public bool IsUncovered(Selectable widget) =>
        widget.Object.Get<RectTransform>() is { Canvas: { } canvas } rect
        && HitTest(canvas.CanvasToScreen(rect.GetCanvasRect()).Center, out _) == widget;

    internal void Add(Canvas canvas) => _canvases.Add(canvas);

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    internal void Dispatch()
    {
        var input = _runtime.Input;
        Vec2 point;
        int id;
        TouchPhase phase;
        if (input.TouchCount > 0)
        {
            var touch = input.GetTouch(0);
            point = touch.Position;
            id = touch.FingerId;
            phase = touch.Phase;
        }
        else if (input.GetButton("Fire1"))
        {
            point = input.PointerPosition;
            id = MouseId;
            phase = input.GetButtonDown("Fire1") ? TouchPhase.Began : TouchPhase.Moved;
        }
        else
        {
            if (_pressed is not null && _pressedId == MouseId) Release(input.PointerPosition);
            else Cancel();
            return;
        }

        if (_pressed is not null && (id != _pressedId || phase == TouchPhase.Began || !_pressed.IsInteractable || !_pressedCanvas!.IsActiveAndEnabled))
            Cancel();

        if (_pressed is not null)
        {
            if (phase == TouchPhase.Ended) Release(point);
            else _pressed.PointerDrag(_pressedCanvas!.ScreenToCanvas(point), HitTest(point, out _) == _pressed);
            return;
        }

        if (phase != TouchPhase.Began) return;
        var target = HitTest(point, out var canvas);
        if (target is null) return;
        if (!target.IsInteractable)
        {
            target.RefusePress();
            return;
        }
        _pressed = target;
        _pressedCanvas = canvas;
        _pressedId = id;
        target.PointerDown(canvas!.ScreenToCanvas(point));
    }

    private void Release(Vec2 point)
    {
        var pressed = _pressed!;
        var over = HitTest(point, out _) == pressed;
        Clear();
        pressed.PointerUp(over);
    }

    private void Cancel()
    {
        if (_pressed is not { } pressed) return;
        Clear();
        pressed.PointerUp(false);
    }

    private void Clear()
    {
        _pressed = null;
        _pressedCanvas = null;
    }

    private Selectable? HitTest(Vec2 screenPoint, out Canvas? canvas)
    {
        SortCanvases();
        var screen = _runtime.Input.ScreenSize;
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            canvas = _canvases[i];
            var p = canvas.FitTo(screen).ToCanvas(screenPoint);
            if (HitInTree(canvas.Object, canvas, p, out var target)) return target;
        }
        canvas = null;
        return null;
    }

    /// <summary>
    /// Visits the subtree in reverse tree order (last child's subtree first, the node itself last), so
    /// the first hit is the topmost. True when something took the hit; <paramref name="target"/> is
    /// then the widget it reaches, or null when it only blocks.
    /// </summary>
    private static bool HitInTree(SceneObject obj, Canvas canvas, Vec2 p, out Selectable? target)
    {
        var children = obj.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i].Object;
            // A nested canvas is hit-tested as a canvas of its own, in its sorting order.
            if (!child.ActiveSelf || child.Get<Canvas>() is { IsActiveAndEnabled: true }) continue;
            if (HitInTree(child, canvas, p, out target)) return true;
        }
        target = null;
        if (!TakesHit(obj, p)) return false;
        target = Handler(obj, canvas);
        return true;
    }

    private static bool TakesHit(SceneObject obj, Vec2 p)
    {
        RectTransform? rect = null;
        var hittable = false;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case RectTransform rt: rect ??= rt; break;
                case Image { RaycastTarget: true, IsActiveAndEnabled: true }: hittable = true; break;
                case Selectable { IsInteractable: true }: hittable = true; break;
            }
        }
        return hittable && rect is not null && rect.GetCanvasRect().Contains(p);
    }

    /// <summary>
    /// The widget a hit on <paramref name="obj"/> goes to: the nearest selectable at or above it within the
    /// canvas, interactable or not (a press on one that is not is refused, not passed on).
    /// </summary>
    private static Selectable? Handler(SceneObject obj, Canvas canvas)
    {
        for (SceneObject? o = obj; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Selectable s) return s;
            if (o == canvas.Object) break;
        }
        return null;
    }

    /// <summary>Stable insertion sort by sorting order: the list is short and almost always already sorted.</summary>
    private void SortCanvases()
    {
        for (var i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            var j = i - 1;
            while (j >= 0 && _canvases[j].SortingOrder > c.SortingOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = c;
        }
    }
}
