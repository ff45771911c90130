using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Engine.Input;

/// <summary>An on-screen control that reads the pointer once a frame, before any Update runs.</summary>
internal interface IInputControl
{
    void Tick(InputSystem input);
    void Release();
}

/// <summary>
/// The input of one host. At the start of every frame it reads its <see cref="Source"/>, works out
/// what went down and up, tracks drags and swipes, the actions and axes, the simulated
/// accelerometer and the network reachability, then updates the on-screen controls. Game code
/// reads it through the <see cref="Input"/> facade.
///
/// While something blocks input (a full-screen ad), game-facing reads see nothing held; the
/// blocker reads the raw state. The press that ends a block does not reach the game either: the
/// block lifts at the next frame, or after the pointer's release when the pointer ended it.
///
/// A press belongs to the control that captures it (the UI, which is asked first, then the
/// on-screen controls in the order they came): the drags and swipes here and the pointer reads of
/// the <see cref="Input"/> facade only see presses nobody captured, so a press on a button or on
/// a popup's backdrop never also moves or fires what lies under it. A press and a release that
/// both fall between two reads (a quick tap) count as a press and a release in one frame.
/// </summary>
public sealed class InputSystem : IEngineSystem, IDisposable
{
    /// <summary>The action whose press jolts the simulated accelerometer.</summary>
    public const string ShakeAction = "Shake";

    readonly EngineHost host;
    InputSnapshot now = new(), before = new();
    readonly List<IInputControl> controls = new();
    readonly HashSet<object> blockers = new(ReferenceEqualityComparer.Instance);
    readonly GestureTracker gestures = new();
    readonly MouseShakeDetector mouseShake = new();
    readonly Accelerometer accelerometer = new();
    int refreshedFrame = -1;
    int unblockedAtFrame = -1;
    bool awaitPointerRelease;
    bool havePointer;
    Vector2 pointer, pointerDelta;
    // What on-screen joysticks steer this frame, added to the axes.
    Vector2 screenStick;

    InputSystem(EngineHost host)
    {
        this.host = host;
        Reachability = new Reachability(host.MainThread);
    }

    /// <summary>The input of <paramref name="host"/>, made on first use.</summary>
    public static InputSystem Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var found = host.GetSystem<InputSystem>();
        if (found != null) return found;
        var made = new InputSystem(host);
        host.AddSystem(made);
        return made;
    }

    public static InputSystem Current => Of(EngineHost.Current);

    public IInputSource Source { get; set; } = NullInputSource.Instance;

    /// <summary>Maps a window pixel to a reference pixel (the window letterboxes); identity when null.</summary>
    public Func<Vector2, Vector2>? WindowToReference { get; set; }

    /// <summary>Maps a reference pixel to a world point (set by the camera); identity when null.</summary>
    public Func<Vector2, Vector2>? ScreenToWorld { get; set; }

    public InputActions Actions { get; set; } = InputActions.CreateDefault();
    public GestureTracker Gestures => gestures;
    public MouseShakeDetector MouseShake => mouseShake;
    public Reachability Reachability { get; private set; }

    /// <summary>Stick movement below this length reads as zero.</summary>
    public float StickDeadZone { get; set; } = 0.2f;

    /// <summary>Replaces the reachability prober (tests inject their probe here).</summary>
    public void SetReachability(Reachability reachability)
    {
        Reachability.Dispose();
        Reachability = reachability ?? throw new ArgumentNullException(nameof(reachability));
    }

    // ---- the frame ----

    void IEngineSystem.OnFrameStart() => Refresh();

    /// <summary>Reads this frame's input; later calls in the same frame do nothing.</summary>
    public void Refresh()
    {
        int frame = host.Time.frameCount;
        if (frame == refreshedFrame) return;
        refreshedFrame = frame;

        (now, before) = (before, now);
        now.ClearHeld();
        Source.Read(now);
        // A pointer held when a block lifted belongs to the blocker until it has been released.
        if (awaitPointerRelease && !now.PointerHeld && !before.PointerHeld) awaitPointerRelease = false;
        // The owner of a press keeps it through the frame of its release, so nobody else sees that release.
        if (!before.PointerHeld) PointerOwner = null;

        Vector2 mapped = WindowToReference?.Invoke(now.PointerPosition) ?? now.PointerPosition;
        pointerDelta = havePointer ? mapped - pointer : Vector2.Zero;
        pointer = mapped;
        havePointer = true;

        double time = host.Time.unscaledTime;
        if (Blocked) Actions.Track(now);
        else Actions.Update(now);
        Reachability.Tick(host.Time.unscaledDeltaTime);

        // The controls first: what they capture is theirs, and the gestures below leave it out.
        screenStick = Vector2.Zero;
        for (int i = 0; i < controls.Count; i++) controls[i].Tick(this);

        if (Blocked)
        {
            gestures.Cancel();
            accelerometer.Update(false);
        }
        else
        {
            bool free = PointerFree;
            gestures.Update(free && PointerDown, free && PointerHeld, free && PointerUp, pointer, pointerDelta, time);
            bool mouseShook = mouseShake.Update(pointerDelta.X, now.PointerHeld, time);
            accelerometer.Update(Actions.DownIfListed(ShakeAction) || mouseShook);
        }
    }

    // ---- keys, gamepad, actions ----

    public bool GetKey(Key key) => !Blocked && now.IsKeyHeld(key);
    public bool GetKeyDown(Key key) => !Blocked && now.IsKeyHeld(key) && !before.IsKeyHeld(key);
    public bool GetKeyUp(Key key) => !Blocked && !now.IsKeyHeld(key) && before.IsKeyHeld(key);

    public bool GamepadConnected => now.GamepadConnected;
    public bool GetGamepadButton(GamepadButton b) => !Blocked && now.IsButtonHeld(b);
    public bool GetGamepadButtonDown(GamepadButton b) => !Blocked && now.IsButtonHeld(b) && !before.IsButtonHeld(b);
    public bool GetGamepadButtonUp(GamepadButton b) => !Blocked && !now.IsButtonHeld(b) && before.IsButtonHeld(b);

    /// <summary>The left stick with its dead zone applied: x to the right, y up, length at most 1.</summary>
    public Vector2 LeftStick
    {
        get
        {
            if (Blocked) return Vector2.Zero;
            Vector2 s = now.LeftStick;
            float len = s.Length();
            if (len < StickDeadZone) return Vector2.Zero;
            return len > 1f ? s / len : s;
        }
    }

    // An unknown name throws even while blocked, so a misspelt action is found at once.
    public bool GetButton(string action) => Actions.Held(action) && !Blocked;
    public bool GetButtonDown(string action) => Actions.Down(action) && !Blocked;
    public bool GetButtonUp(string action) => Actions.Up(action) && !Blocked;

    /// <summary>"Horizontal" or "Vertical": keys, d-pad, stick and the on-screen joysticks that feed the axes together, in -1..1 (up is positive).</summary>
    public float GetAxis(string axis)
    {
        float v = Actions.Axis(axis, LeftStick + screenStick);
        return Blocked ? 0f : v;
    }

    /// <summary>An on-screen joystick's direction for this frame's axes (called while the controls are ticked).</summary>
    internal void AddScreenStick(Vector2 direction) => screenStick += direction;

    // ---- pointer ----

    /// <summary>The pointer in reference pixels (origin top left, y down). Tracked while blocked too.</summary>
    public Vector2 PointerPosition => pointer;
    public Vector2 PointerDelta => Blocked ? Vector2.Zero : pointerDelta;
    public Vector2 PointerWorldPosition => ScreenToWorld?.Invoke(pointer) ?? pointer;
    public bool PointerHeld => !Blocked && now.PointerHeld;
    public bool PointerDown => !Blocked && (now.PointerHeld && !before.PointerHeld || Tapped);
    public bool PointerUp => !Blocked && (!now.PointerHeld && before.PointerHeld || Tapped);

    // Down and up again between two reads: both edges fall in this frame.
    bool Tapped => now.PointerPressed && !now.PointerHeld && !before.PointerHeld;

    /// <summary>The mouse wheel's turn this frame, in notches (y positive away from the user).</summary>
    public Vector2 ScrollDelta => Blocked ? Vector2.Zero : now.ScrollDelta;

    public int TouchCount => PointerHeld || PointerUp ? 1 : 0;

    public Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0) throw new ArgumentOutOfRangeException(nameof(index), index, $"Only {TouchCount} touch(es) this frame.");
        TouchPhase phase = PointerDown ? TouchPhase.Began
            : PointerUp ? TouchPhase.Ended
            : pointerDelta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary;
        return new Touch(0, pointer, pointerDelta, phase);
    }

    public DragInfo Drag => gestures.Drag;
    public SwipeInfo Swipe => gestures.Swipe;

    /// <summary>The on-screen control (or the UI) that took the pointer when it went down; cleared in the frame after its release.</summary>
    public object? PointerOwner { get; private set; }

    /// <summary>Nobody has captured the press (or there is none): the game's own pointer reads see it.</summary>
    public bool PointerFree => PointerOwner == null;

    /// <summary>Takes the pointer for <paramref name="owner"/> when it went down this frame and nobody has it yet.</summary>
    public bool TryCapturePointer(object owner)
    {
        if (PointerOwner != null || !PointerDown) return false;
        PointerOwner = owner;
        return true;
    }

    // ---- devices ----

    /// <summary>The simulated accelerometer, in g.</summary>
    public Vector3 Acceleration => accelerometer.Value;

    public NetworkReachability InternetReachability => Reachability.Current;

    // ---- blocking (modal overlays) ----

    public bool Blocked => blockers.Count > 0 || host.Time.frameCount <= unblockedAtFrame || awaitPointerRelease;

    /// <summary>Hides all input from the game until <see cref="Unblock"/> with the same owner; controls let go.</summary>
    public void Block(object owner)
    {
        if (!blockers.Add(owner)) return;
        for (int i = 0; i < controls.Count; i++) controls[i].Release();
        PointerOwner = null;
    }

    /// <summary>
    /// Ends <paramref name="owner"/>'s block from the next frame on; when the pointer is held, from
    /// the frame after its release, so the game never sees half of a click.
    /// </summary>
    public void Unblock(object owner)
    {
        if (!blockers.Remove(owner) || blockers.Count > 0) return;
        unblockedAtFrame = host.Time.frameCount;
        awaitPointerRelease = now.PointerHeld;
    }

    internal bool RawKeyDown(Key key) => now.IsKeyHeld(key) && !before.IsKeyHeld(key);
    internal bool RawPointerDown => now.PointerHeld && !before.PointerHeld || Tapped;

    // ---- controls ----

    /// <summary>Adds a control, ticked after those already there, or before them all when <paramref name="first"/>.</summary>
    internal void AddControl(IInputControl c, bool first = false)
    {
        if (controls.Contains(c)) return;
        if (first) controls.Insert(0, c);
        else controls.Add(c);
    }

    internal void RemoveControl(IInputControl c)
    {
        controls.Remove(c);
        if (PointerOwner == c) PointerOwner = null;
    }

    void IEngineSystem.OnShutdown() => Dispose();

    public void Dispose() => Reachability.Dispose();
}
