using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Input;
using Zidir.Engine.Rendering;

namespace Zidir.Engine.UI;

/// <summary>
/// The UI of one host: its live canvases, the pointer's routing to widgets and the keyboard and
/// gamepad focus. It runs first of the input's on-screen controls at the start of every frame,
/// before any Update.
/// <para>
/// Pointer: the top-most raycast target under the pointer (the last canvas drawn first, then
/// the last thing drawn) takes it; its handlers, or those of the nearest object above it that has
/// them, get the events. A press on a target takes the input's pointer capture, so no on-screen
/// control under the UI gets it, and the game's drags and swipes leave it out: a popup's
/// backdrop takes every press beside its panel. A press and a release in one frame (a quick tap)
/// are a click.
/// </para>
/// <para>
/// Focus: the keyboard reaches what the pointer can: every interactable selectable whose middle
/// the pointer would press, above the top-most target that covers a whole canvas (a popup's
/// backdrop keeps the focus in the popup). Tab and Shift+Tab go through them in reading order
/// (rows top to bottom, each left to right) and wrap round; the arrows, d-pad and stick move to the
/// nearest one that way. The first press only shows the focus. Enter, Space and gamepad A press the
/// focused control while its ring shows (<see cref="focusRing"/>, drawn over everything); a pointer
/// press hides it. The "Back" action (Escape, gamepad B) is reported by <see cref="backPressed"/>
/// and <see cref="BackPressed"/>; what it does is the app's business.
/// </para>
/// </summary>
public sealed class UISystem : IEngineSystem, IInputControl
{
    readonly EngineHost host;
    readonly List<Canvas> canvases = new();
    readonly List<CanvasPass.Focusable> candidates = new();
    // Cached, so sorting allocates nothing.
    static readonly Comparison<CanvasPass.Focusable> byTop = ByTop, byReading = ByReading;
    readonly PointerEventData pointer = new();
    Canvas[] order = new Canvas[4];
    int orderCount, serials, builtFrame = -1;
    bool pressing;
    Component? hover;
    Selectable? focus;
    NavigationDirection heldDirection;
    double nextRepeat;

    UISystem(EngineHost host) => this.host = host;

    /// <summary>The UI of <paramref name="host"/>, made on first use.</summary>
    public static UISystem Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var found = host.GetSystem<UISystem>();
        if (found != null) return found;
        var made = new UISystem(host);
        host.AddSystem(made);
        // The UI is asked first, so a press on it never reaches an on-screen control under it.
        InputSystem.Of(host).AddControl(made, first: true);
        return made;
    }

    public static UISystem Current => Of(EngineHost.Current);

    /// <summary>Plays the UI's click sound: what the game installed in <see cref="clickSound"/>, else nothing.</summary>
    public void PlayClick() => clickSound?.Invoke();

    /// <summary>What plays the click sound of this host's UI; the game installs it with its sound service.</summary>
    public Action? clickSound;

    /// <summary>How the focused control is ringed; the game's theme sets its own.</summary>
    public FocusRingStyle focusRing = new(new Color(1f, 0.82f, 0.2f), 4f, 4f);

    /// <summary>Seconds a held direction waits before it repeats, and then between repeats.</summary>
    public float repeatDelay = 0.4f, repeatInterval = 0.12f;

    /// <summary>The selectable with the keyboard focus, if it is still live.</summary>
    public Selectable? selected => focus is { isActiveAndEnabled: true } s ? s : null;

    /// <summary>Whether the focus highlight shows (after a key or gamepad move, until a pointer press).</summary>
    public bool focusVisible { get; private set; }

    /// <summary>The "Back" action went down this frame.</summary>
    public bool backPressed { get; private set; }

    /// <summary>Raised when the "Back" action goes down.</summary>
    public event Action? BackPressed;

    public int canvasCount => canvases.Count;

    public void SetSelected(Selectable? s, bool visible = true)
    {
        focus = s;
        focusVisible = s != null && visible;
    }

    internal Selectable? FocusHighlightTarget => focusVisible ? selected : null;

    // ---- canvases ----

    internal void Add(Canvas c)
    {
        if (canvases.Contains(c)) return;
        c.serial = ++serials;
        canvases.Add(c);
        builtFrame = -1;
    }

    internal void Remove(Canvas c)
    {
        canvases.Remove(c);
        builtFrame = -1;
    }

    /// <summary>Lays out every root canvas and lists its targets, once per frame (again after a canvas comes or goes).</summary>
    void EnsureBuilt()
    {
        int frame = host.Time.frameCount;
        if (builtFrame == frame) return;
        builtFrame = frame;
        orderCount = 0;
        if (order.Length < canvases.Count) order = new Canvas[canvases.Count * 2];
        foreach (Canvas c in canvases)
        {
            if (!c.isActiveAndEnabled || !c.isRoot) continue;
            c.Pass.Build();
            // Insertion by drawing order, top-most first.
            int i = orderCount++;
            while (i > 0 && Above(c, order[i - 1])) { order[i] = order[i - 1]; i--; }
            order[i] = c;
        }
    }

    static bool Above(Canvas a, Canvas b) =>
        a.sortingLayer != b.sortingLayer ? a.sortingLayer > b.sortingLayer
        : a.sortingOrder != b.sortingOrder ? a.sortingOrder > b.sortingOrder
        : a.serial > b.serial;

    /// <summary>The top-most raycast target at <paramref name="screen"/> (reference pixels) on any canvas, or null.</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        EnsureBuilt();
        for (int i = 0; i < orderCount; i++)
            if (order[i].IsAlive && order[i].Pass.Raycast(screen) is { } hit) return hit;
        return null;
    }

    /// <summary>Whether a raycast target of the UI lies at <paramref name="screen"/>; on-screen controls under the UI should not take such a press.</summary>
    public bool IsPointerOverUI(Vector2 screen) => Raycast(screen) != null;

    // ---- the frame ----

    void IInputControl.Tick(InputSystem input)
    {
        if (canvases.Count == 0 && !pressing)
        {
            backPressed = input.Actions.HasAction("Back") && input.GetButtonDown("Back");
            if (backPressed) Raise();
            return;
        }
        EnsureBuilt();
        Pointer(input);
        Navigate(input);
    }

    void IInputControl.Release()
    {
        PointerEventData e = pointer;
        if (pressing)
        {
            Send<IPointerUpHandler>(e.pointerPress, e, static (h, d) => h.OnPointerUp(d));
            if (e.dragging) Send<IEndDragHandler>(e.pointerDrag, e, static (h, d) => h.OnEndDrag(d));
        }
        ClearPress();
        if (hover != null) Send<IPointerExitHandler>(hover, e, static (h, d) => h.OnPointerExit(d));
        hover = null;
    }

    void ClearPress()
    {
        pressing = false;
        pointer.pointerPress = pointer.pointerDrag = null;
        pointer.dragging = false;
        pointer.eligibleForClick = false;
    }

    void Pointer(InputSystem input)
    {
        PointerEventData e = pointer;
        Vector2 p = input.PointerPosition;
        e.delta = input.PointerDelta;
        e.position = p;
        e.scrollDelta = input.ScrollDelta;
        Graphic? hit = input.Blocked ? null : Raycast(p);
        e.hit = hit;

        Component? enter = Find<IPointerEnterHandler>(hit);
        if (enter != hover)
        {
            if (hover != null) Send<IPointerExitHandler>(hover, e, static (h, d) => h.OnPointerExit(d));
            hover = enter;
            if (enter != null) Send<IPointerEnterHandler>(enter, e, static (h, d) => h.OnPointerEnter(d));
        }

        // Any press means the player has taken the pointer: the focus highlight goes.
        if (input.PointerDown) focusVisible = false;
        if (input.PointerDown && hit != null && !pressing && input.TryCapturePointer(this)) Press(hit, p);
        else if (pressing && input.PointerHeld) Move(input);

        if (pressing && !input.PointerHeld) Up(hit);

        if (e.scrollDelta != Vector2.Zero && hit != null)
            Send<IScrollHandler>(Find<IScrollHandler>(hit), e, static (h, d) => h.OnScroll(d));
    }

    void Press(Graphic hit, Vector2 p)
    {
        PointerEventData e = pointer;
        pressing = true;
        e.pressPosition = p;
        e.eligibleForClick = true;
        e.useDragThreshold = true;
        e.dragging = false;
        Component? down = Find<IPointerDownHandler>(hit);
        e.pointerPress = down ?? Find<IPointerClickHandler>(hit);
        e.pointerDrag = Find<IDragHandler>(hit);
        if (e.pointerDrag != null) Send<IInitializePotentialDragHandler>(Find<IInitializePotentialDragHandler>(hit), e, static (h, d) => h.OnInitializePotentialDrag(d));
        if (down != null) Send<IPointerDownHandler>(down, e, static (h, d) => h.OnPointerDown(d));
        if (e.pointerPress is Selectable s) focus = s;
    }

    void Move(InputSystem input)
    {
        PointerEventData e = pointer;
        if (e.pointerDrag == null) return;
        if (!e.dragging)
        {
            float threshold = input.Gestures.DragThreshold;
            if (e.useDragThreshold && Vector2.DistanceSquared(e.position, e.pressPosition) < threshold * threshold) return;
            e.dragging = true;
            Send<IBeginDragHandler>(e.pointerDrag, e, static (h, d) => h.OnBeginDrag(d));
            if (e.pointerPress != null && e.pointerPress != e.pointerDrag)
            {
                // The press became a drag of something else (a list under a button): no click.
                Send<IPointerUpHandler>(e.pointerPress, e, static (h, d) => h.OnPointerUp(d));
                e.pointerPress = null;
                e.eligibleForClick = false;
            }
        }
        if (e.delta != Vector2.Zero) Send<IDragHandler>(e.pointerDrag, e, static (h, d) => h.OnDrag(d));
    }

    void Up(Graphic? hit)
    {
        PointerEventData e = pointer;
        Component? press = e.pointerPress, drag = e.pointerDrag;
        bool click = e.eligibleForClick && press != null && Find<IPointerClickHandler>(hit) == press;
        bool dragged = e.dragging;
        // The press is over before the handlers run: one that blocks input or starts another press sees none in progress.
        ClearPress();
        if (press != null)
        {
            Send<IPointerUpHandler>(press, e, static (h, d) => h.OnPointerUp(d));
            if (click) Send<IPointerClickHandler>(press, e, static (h, d) => h.OnPointerClick(d));
        }
        if (dragged) Send<IEndDragHandler>(drag, e, static (h, d) => h.OnEndDrag(d));
    }

    /// <summary>The nearest live component implementing <typeparamref name="T"/> on <paramref name="from"/>'s object or above it.</summary>
    static Component? Find<T>(Graphic? from) where T : class
    {
        for (Transform? t = from?.transform; t != null; t = t.parent)
        {
            List<Component> parts = t.gameObject.ComponentList;
            for (int i = 0; i < parts.Count; i++)
                if (parts[i] is T && parts[i].isActiveAndEnabled) return parts[i];
        }
        return null;
    }

    void Send<T>(Component? target, PointerEventData e, Action<T, PointerEventData> call) where T : class
    {
        if (target is not T handler || !target.isActiveAndEnabled) return;
        try { call(handler, e); }
        catch (Exception ex) { host.ReportException(ex, target); }
    }

    void Raise()
    {
        try { BackPressed?.Invoke(); }
        catch (Exception ex) { host.ReportException(ex, null); }
    }

    // ---- focus ----

    void Navigate(InputSystem input)
    {
        backPressed = input.Actions.HasAction("Back") && input.GetButtonDown("Back");
        if (backPressed) Raise();

        NavigationDirection dir = !input.GetKeyDown(Key.Tab) ? RepeatedDirection(input)
            : input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift) ? NavigationDirection.Previous : NavigationDirection.Next;
        // Enter, not Space: Space is a game key (the gun simulator's fire button, the shooter's jump).
        bool submit = input.GetKeyDown(Key.Enter) || input.GetGamepadButtonDown(GamepadButton.A);
        if (dir == NavigationDirection.None && !submit && !focusVisible) return;

        Candidates();
        int at = IndexOfFocus();
        // The focused control left the top screen (another screen or a popup came over it): its highlight goes.
        if (at < 0) focusVisible = false;
        if (dir == NavigationDirection.None && !submit) return;
        if (submit && at >= 0 && focusVisible)
        {
            if (focus is ISubmitHandler h)
            {
                try { h.OnSubmit(); }
                catch (Exception ex) { host.ReportException(ex, focus); }
            }
            return;
        }
        if (dir == NavigationDirection.None || candidates.Count == 0) return;
        if (at < 0 || !focusVisible)
        {
            // The first move shows the focus where it is, or on the first control of the screen.
            MoveFocus(candidates[at >= 0 ? at : 0]);
            return;
        }
        Selectable current = candidates[at].selectable;
        if (dir is not (NavigationDirection.Next or NavigationDirection.Previous) && current.Navigate(dir)) return;
        int next = Following(at, dir);
        // Leaving a list that goes on that way: it scrolls a row instead, and the focus takes the row that came in.
        if (ListAround(current) is { } list && Along(list, dir, out bool forward)
            && (next < 0 || ListAround(candidates[next].selectable) != list) && list.StepRow(forward))
        {
            builtFrame = -1;
            EnsureBuilt();
            Candidates();
            at = IndexOfFocus();
            if (at < 0) return;
            next = Following(at, dir);
        }
        if (next >= 0 && next != at) MoveFocus(candidates[next]);
    }

    /// <summary>The candidate after <paramref name="at"/> in <paramref name="dir"/>: the next or previous in reading order (round the ends), or the nearest that way (-1: none).</summary>
    int Following(int at, NavigationDirection dir)
    {
        int n = candidates.Count;
        return dir switch
        {
            NavigationDirection.Next => (at + 1) % n,
            NavigationDirection.Previous => (at + n - 1) % n,
            _ => Nearest(at, dir),
        };
    }

    /// <summary>Whether <paramref name="dir"/> runs along <paramref name="list"/> (Tab and Shift+Tab always do), and whether toward its end.</summary>
    static bool Along(ScrollView list, NavigationDirection dir, out bool forward)
    {
        bool vertical = list.axis == ScrollAxis.Vertical;
        forward = dir == NavigationDirection.Next || dir == (vertical ? NavigationDirection.Down : NavigationDirection.Right);
        return forward || dir == NavigationDirection.Previous || dir == (vertical ? NavigationDirection.Up : NavigationDirection.Left);
    }

    /// <summary>The live scrolling list <paramref name="s"/> sits in, if any.</summary>
    static ScrollView? ListAround(Selectable s)
    {
        for (Transform? t = s.transform.parent; t != null; t = t.parent)
            if (t.gameObject.GetComponent<ScrollView>() is { isActiveAndEnabled: true } list) return list;
        return null;
    }

    /// <summary>Focuses <paramref name="f"/> and scrolls the list it is in, if any, until the whole of it shows.</summary>
    void MoveFocus(in CanvasPass.Focusable f)
    {
        SetSelected(f.selectable);
        ListAround(f.selectable)?.Reveal(f.rect);
    }

    NavigationDirection RepeatedDirection(InputSystem input)
    {
        NavigationDirection held = HeldDirection(input);
        double now = host.Time.unscaledTime;
        if (held != heldDirection)
        {
            heldDirection = held;
            nextRepeat = now + repeatDelay;
            return held;
        }
        if (held == NavigationDirection.None || now < nextRepeat) return NavigationDirection.None;
        nextRepeat = now + repeatInterval;
        return held;
    }

    static NavigationDirection HeldDirection(InputSystem input)
    {
        InputActions a = input.Actions;
        if (a.HasAction("Up") && input.GetButton("Up")) return NavigationDirection.Up;
        if (a.HasAction("Down") && input.GetButton("Down")) return NavigationDirection.Down;
        if (a.HasAction("Left") && input.GetButton("Left")) return NavigationDirection.Left;
        if (a.HasAction("Right") && input.GetButton("Right")) return NavigationDirection.Right;
        Vector2 s = input.LeftStick;
        if (MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)) < 0.5f) return NavigationDirection.None;
        return MathF.Abs(s.X) > MathF.Abs(s.Y)
            ? (s.X > 0f ? NavigationDirection.Right : NavigationDirection.Left)
            : (s.Y > 0f ? NavigationDirection.Up : NavigationDirection.Down);
    }

    /// <summary>
    /// The selectables the keyboard may reach, in reading order: interactable, above the floor of
    /// their canvas, and the top-most thing under their middle (or inside it). Canvases are taken
    /// top-most first, down to the first one with a floor (what lies under a full-screen blocker is
    /// out of reach).
    /// </summary>
    void Candidates()
    {
        candidates.Clear();
        for (int c = 0; c < orderCount; c++)
        {
            CanvasPass pass = order[c].Pass;
            if (order[c].navigation)
            {
                foreach (ref readonly CanvasPass.Focusable f in pass.Focusables)
                    if (f.order > pass.floor && f.selectable.IsInteractable() && Reachable(f)) candidates.Add(f);
            }
            if (pass.floor >= 0) break;
        }
        SortInReadingOrder();
    }

    /// <summary>The pointer pressing the middle of what shows of <paramref name="f"/> would reach it (nothing drawn over it there).</summary>
    bool Reachable(in CanvasPass.Focusable f)
    {
        if (f.visible.width <= 0f || f.visible.height <= 0f) return false;
        Graphic? hit = Raycast(f.visible.center);
        for (Transform? t = hit?.transform; t != null; t = t.parent)
            if (t == f.selectable.transform) return true;
        return false;
    }

    // Rows first: sorted by their middles top to bottom, a control starts a new row when its
    // middle lies below the bottom of the row's first control; then each row left to right.
    void SortInReadingOrder()
    {
        candidates.Sort(byTop);
        int row = -1;
        float rowBottom = float.NegativeInfinity;
        for (int i = 0; i < candidates.Count; i++)
        {
            CanvasPass.Focusable f = candidates[i];
            if (f.rect.center.Y > rowBottom)
            {
                row++;
                rowBottom = f.rect.yMax;
            }
            f.row = row;
            candidates[i] = f;
        }
        candidates.Sort(byReading);
    }

    static int ByTop(CanvasPass.Focusable a, CanvasPass.Focusable b)
    {
        int y = a.rect.center.Y.CompareTo(b.rect.center.Y);
        return y != 0 ? y : a.rect.center.X.CompareTo(b.rect.center.X);
    }

    static int ByReading(CanvasPass.Focusable a, CanvasPass.Focusable b)
    {
        if (a.row != b.row) return a.row.CompareTo(b.row);
        int x = a.rect.center.X.CompareTo(b.rect.center.X);
        return x != 0 ? x : a.order.CompareTo(b.order);
    }

    int IndexOfFocus()
    {
        Selectable? s = selected;
        if (s == null) return -1;
        for (int i = 0; i < candidates.Count; i++)
            if (candidates[i].selectable == s) return i;
        return -1;
    }

    /// <summary>The candidate nearest <paramref name="from"/> in <paramref name="dir"/>, the ones in line first (-1: none that way).</summary>
    int Nearest(int from, NavigationDirection dir)
    {
        Vector2 way = dir switch
        {
            NavigationDirection.Up => new Vector2(0f, -1f),
            NavigationDirection.Down => new Vector2(0f, 1f),
            NavigationDirection.Left => new Vector2(-1f, 0f),
            _ => new Vector2(1f, 0f),
        };
        Vector2 origin = candidates[from].rect.center;
        int best = -1;
        float bestScore = float.PositiveInfinity;
        for (int i = 0; i < candidates.Count; i++)
        {
            if (i == from) continue;
            Vector2 d = candidates[i].rect.center - origin;
            float along = Vector2.Dot(d, way);
            if (along <= 0.5f) continue;
            // Distance that way, with a step aside counting double: the one in line wins over a nearer one off to the side.
            float aside = MathF.Abs(d.X * way.Y - d.Y * way.X);
            float score = along + 2f * aside;
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        return best;
    }
}
