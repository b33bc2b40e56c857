using System.Numerics;

namespace Voxbury.Engine.UI;

/// <summary>
/// Routes this frame's touches to the interface, in its Update: create it before any game object so that it runs
/// first and game code can ask about a finger in the same frame. A press hits the topmost raycast target under it
/// (the last one drawn, skipping groups that do not block raycasts and anything clipped away) and goes to the first
/// button and the first drag handler on that object or above it. A finger that landed on the interface is captured
/// until it lifts: game code should treat a captured finger as none of its business (no city tap, no camera drag).
/// </summary>
public sealed class EventSystem : Component
{
    /// <summary>How far a finger may travel and still click, in 800ths of the screen's shorter side; further is a drag.</summary>
    public float dragThreshold = 16f;

    PointerState[] pointers = new PointerState[4];
    int pointerCount;

    public static EventSystem? current { get; private set; }

    /// <summary>Forgets the current event system (its object is gone with the scene).</summary>
    public static void ResetState() => current = null;

    /// <summary>Whether any finger is captured by the interface this frame.</summary>
    public static bool pointerCaptured
    {
        get
        {
            var system = current;
            if (system == null)
            {
                return false;
            }
            for (var i = 0; i < system.pointerCount; i++)
            {
                if (system.pointers[i].captured)
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>Whether the finger is over a raycast target of the interface this frame.</summary>
    public static bool IsPointerOverUI(int fingerId) => current?.Pointer(fingerId) is { overUI: true };

    /// <summary>Whether the finger went down on the interface; stays true through the frame in which it lifts.</summary>
    public static bool IsPointerCaptured(int fingerId) => current?.Pointer(fingerId) is { captured: true };

    /// <summary>The topmost raycast target at a screen point (pixels, y up), laying the canvases out first; null over nothing.</summary>
    public static Graphic? RaycastAt(Vector2 screenPosition)
    {
        UILayout.RunAll();
        return Hit(screenPosition);
    }

    /// <summary>Handles this frame's touches and wheel; Update calls it, tests and tools may call it directly.</summary>
    public void Process()
    {
        Forget();
        var touches = Input.touches;
        var wheel = Input.mouseScrollDelta.Y;
        if (touches.Length == 0 && pointerCount == 0 && wheel == 0)
        {
            return;
        }
        UILayout.RunAll();
        for (var i = 0; i < pointerCount; i++)
        {
            pointers[i].seen = false;
        }
        foreach (var touch in touches)
        {
            Handle(touch);
        }
        for (var i = 0; i < pointerCount; i++)
        {
            // A finger the front end stopped reporting without an end is let go without a click.
            if (!pointers[i].seen && !pointers[i].ended)
            {
                Release(ref pointers[i], pointers[i].last, Hit(pointers[i].last), canceled: true);
            }
        }
        if (wheel != 0 && Hit(Input.mousePosition) is { } target && InParents<ScrollRect>(target.transform) is { enabled: true } scroll)
        {
            scroll.ScrollBy(-wheel * scroll.scrollSensitivity);
        }
    }

    protected override void Awake() => current = this;

    protected override void Update() => Process();

    protected override void OnDestroy()
    {
        if (current == this)
        {
            current = null;
        }
    }

    void Handle(in Touch touch)
    {
        var pos = touch.position;
        var index = IndexOf(touch.fingerId);
        var hit = Hit(pos);
        if (touch.phase == TouchPhase.Began)
        {
            if (index >= 0)
            {
                Release(ref pointers[index], pos, hit, canceled: true);
            }
            else
            {
                index = Add(touch.fingerId);
            }
            Press(ref pointers[index], pos, hit);
        }
        else if (index < 0)
        {
            // A finger that went down before this system existed: it is over the UI or not, but never captured.
            index = Add(touch.fingerId);
            ref var stray = ref pointers[index];
            stray.start = stray.last = pos;
            stray.overUI = hit != null;
            stray.ended = touch.phase is TouchPhase.Ended or TouchPhase.Canceled;
        }
        else
        {
            ref var p = ref pointers[index];
            Track(ref p, pos, hit);
            if (touch.phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                Release(ref p, pos, hit, touch.phase == TouchPhase.Canceled);
            }
        }
        pointers[index].seen = true;
    }

    static void Press(ref PointerState p, Vector2 pos, Graphic? hit)
    {
        p.start = p.last = pos;
        p.overUI = p.captured = hit != null;
        p.ended = false;
        p.dragging = false;
        p.button = null;
        p.drag = null;
        if (hit == null)
        {
            return;
        }
        if (InParents<Button>(hit.transform) is { } button && button.IsInteractable())
        {
            p.button = button;
            button.pressCount++;
            button.onPointerDown.Invoke();
        }
        p.drag = DragHandlerFor(hit.transform);
        if (p.drag is { DragsImmediately: true })
        {
            StartDrag(ref p, pos);
        }
    }

    void Track(ref PointerState p, Vector2 pos, Graphic? hit)
    {
        var delta = pos - p.last;
        p.last = pos;
        p.overUI = hit != null;
        if (p.dragging)
        {
            if (Alive(p.drag))
            {
                p.drag!.OnDrag(delta);
            }
            return;
        }
        // Against the screen's shorter side, so the same finger travel starts a drag in portrait and in landscape.
        var threshold = dragThreshold * Math.Min(Screen.width, Screen.height) / (float)Canvas.ReferenceWidth;
        if (p.captured && Vector2.Distance(pos, p.start) > threshold)
        {
            StartDrag(ref p, pos);
        }
    }

    static void StartDrag(ref PointerState p, Vector2 pos)
    {
        p.dragging = true;
        LetGo(ref p);
        if (Alive(p.drag))
        {
            p.drag!.OnBeginDrag(pos);
        }
    }

    static void Release(ref PointerState p, Vector2 pos, Graphic? hit, bool canceled)
    {
        p.overUI = hit != null;
        if (p.dragging && Alive(p.drag))
        {
            p.drag!.OnEndDrag(pos);
        }
        var button = p.button;
        LetGo(ref p);
        if (button != null && !canceled && !p.dragging && hit != null && InParents<Button>(hit.transform) == button && button.IsInteractable())
        {
            button.onClick.Invoke();
        }
        p.dragging = false;
        p.drag = null;
        p.ended = true;
    }

    /// <summary>Ends the press on the button, if any: pointer up, no click.</summary>
    static void LetGo(ref PointerState p)
    {
        var button = p.button;
        if (button == null)
        {
            return;
        }
        p.button = null;
        button.pressCount = Math.Max(0, button.pressCount - 1);
        if (!button.destroyed)
        {
            button.onPointerUp.Invoke();
        }
    }

    static Graphic? Hit(Vector2 point)
    {
        var visitor = new HitVisitor(point);
        UITraversal.Walk(ref visitor);
        return visitor.hit;
    }

    static T? InParents<T>(Transform? t) where T : Component
    {
        for (; t != null; t = t.parent)
        {
            if (t.gameObject.GetComponent<T>() is { } found)
            {
                return found;
            }
        }
        return null;
    }

    static IDragHandler? DragHandlerFor(Transform? t)
    {
        for (; t != null; t = t.parent)
        {
            var components = t.gameObject.components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is IDragHandler { AcceptsDrag: true } handler && !components[i].destroyed)
                {
                    return handler;
                }
            }
        }
        return null;
    }

    static bool Alive(IDragHandler? handler) => handler is Component { destroyed: false } component && !component.gameObject.destroyed;

    // Fingers that ended last frame are dropped now; until then game code could still ask about them.
    void Forget()
    {
        var kept = 0;
        for (var i = 0; i < pointerCount; i++)
        {
            if (!pointers[i].ended)
            {
                pointers[kept++] = pointers[i];
            }
        }
        Array.Clear(pointers, kept, pointerCount - kept);
        pointerCount = kept;
    }

    int IndexOf(int fingerId)
    {
        for (var i = 0; i < pointerCount; i++)
        {
            if (pointers[i].fingerId == fingerId)
            {
                return i;
            }
        }
        return -1;
    }

    int Add(int fingerId)
    {
        if (pointerCount == pointers.Length)
        {
            Array.Resize(ref pointers, pointers.Length * 2);
        }
        pointers[pointerCount] = new PointerState { fingerId = fingerId };
        return pointerCount++;
    }

    PointerState? Pointer(int fingerId)
    {
        var index = IndexOf(fingerId);
        return index < 0 ? null : pointers[index];
    }

    struct PointerState
    {
        public int fingerId;
        public Vector2 start;
        public Vector2 last;
        public Button? button;
        public IDragHandler? drag;
        public bool dragging;
        public bool overUI;
        public bool captured;
        public bool ended;
        public bool seen;
    }

    struct HitVisitor(Vector2 point) : IUIVisitor
    {
        public Graphic? hit;

        public bool Visit(RectTransform element, in UIContext context)
        {
            // Clips only shrink going down, so nothing below a clip that misses the point can be hit.
            if (context.clipped && !context.clip.Contains(point))
            {
                return false;
            }
            if (!context.blocksRaycasts)
            {
                return true;
            }
            var components = element.gameObject.components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { enabled: true, destroyed: false, IsRaycastTarget: true } graphic
                    && element.ScreenRectNow().Contains(point))
                {
                    hit = graphic;
                }
            }
            return true;
        }

        public readonly void BeginClip(in UIContext inner)
        {
        }

        public readonly void EndClip(in UIContext outer)
        {
        }
    }
}
