using Zidir.Engine.Animation;
using Zidir.Engine.Rendering;

namespace Zidir.Engine.Core;

/// <summary>Where the host is in its frame.</summary>
public enum FramePhase { Idle, Input, FixedStep, Update, Routines, Tweens, LateUpdate, EndOfFrame, Draw }

/// <summary>
/// A part of the engine that the host calls at fixed points of the frame (physics, input, audio).
/// Every method has an empty default.
/// </summary>
public interface IEngineSystem
{
    void OnFrameStart() { }
    void OnFixedStep(float dt) { }
    void OnAfterFixedStep() { }
    void OnBeforeDraw() { }
    void OnShutdown() { }
}

/// <summary>
/// One running engine: its clock, scenes, live components, routines, tweens and main-thread
/// queue, stepped one frame at a time. Hosts do not share state, so tests can run several at
/// once; game code reaches the one running on its thread through <see cref="Current"/>.
/// </summary>
public abstract class EngineHost : IDisposable
{
    static readonly AsyncLocal<EngineHost?> current = new();

    const int AllList = 0, UpdateList = 1, LateList = 2, FixedList = 3, RenderList = 4;
    readonly LiveList all = new(AllList), updates = new(UpdateList), lates = new(LateList), fixeds = new(FixedList), renderers = new(RenderList);
    readonly List<Component> pendingStarts = new();
    readonly List<GameObject> destroyObjects = new();
    readonly List<Component> destroyComponents = new();
    readonly List<(object Target, double At)> delayedDestroys = new();
    readonly List<IEngineSystem> systems = new();
    readonly Action<Exception> reportQueued;
    bool shutDown;

    protected EngineHost()
    {
        reportQueued = e => ReportException(e, null);
        Time = new TimeState();
        Routines = new RoutineScheduler(Time, ReportException);
        Tweens = new TweenManager();
        MainThread = new MainThreadQueue();
        Screen = new ScreenState();
        Scenes = new SceneSystem(this);
        MakeCurrent();
    }

    /// <summary>The host running on this thread (and the tasks it started).</summary>
    public static EngineHost Current =>
        current.Value ?? throw new InvalidOperationException("No engine host is running here: create a HeadlessHost or RaylibHost first.");

    public static EngineHost? CurrentOrNull => current.Value;

    public void MakeCurrent() => current.Value = this;

    public TimeState Time { get; }
    public SceneSystem Scenes { get; }
    public RoutineScheduler Routines { get; }
    public TweenManager Tweens { get; }
    public MainThreadQueue MainThread { get; }
    public ScreenState Screen { get; }
    public RenderQueue RenderQueue { get; } = new();

    /// <summary>The values of the <see cref="HostSlot{T}"/> fields on this host, by slot.</summary>
    internal Dictionary<object, object> SlotCells { get; } = new(ReferenceEqualityComparer.Instance);
    public FramePhase Phase { get; private set; }
    public bool InFrame => Phase != FramePhase.Idle;

    /// <summary>Exceptions thrown by game code and caught by the host; a smoke run fails on any.</summary>
    public int ExceptionCount { get; private set; }
    public bool QuitRequested { get; private set; }

    /// <summary>Raised once at a clean quit, after OnApplicationQuit: stores flush here.</summary>
    public event Action? Quitting;

    /// <summary>The number of live (active and enabled) components.</summary>
    public int LiveComponentCount => all.Count;

    public void AddSystem(IEngineSystem system)
    {
        if (!systems.Contains(system)) systems.Add(system);
    }

    /// <summary>The host's system of type T, made and added on first use.</summary>
    public T GetOrAddSystem<T>(Func<T> create) where T : class, IEngineSystem
    {
        T? found = GetSystem<T>();
        if (found != null) return found;
        T made = create();
        AddSystem(made);
        return made;
    }

    public T? GetSystem<T>() where T : class, IEngineSystem
    {
        foreach (var s in systems)
            if (s is T t) return t;
        return null;
    }

    /// <summary>Asks the run to end after this frame.</summary>
    public void Quit() => QuitRequested = true;

    // ---- the frame ----

    /// <summary>Runs one frame that took <paramref name="realDelta"/> seconds of real time.</summary>
    public void Step(float realDelta)
    {
        MakeCurrent();
        Time.BeginFrame(realDelta);

        Phase = FramePhase.Input;
        PollInput();
        for (int i = 0; i < systems.Count; i++) Call(systems[i], static s => s.OnFrameStart());
        MainThread.Drain(reportQueued);
        RunPendingStarts();

        Phase = FramePhase.FixedStep;
        int steps = Time.TakeFixedSteps();
        for (int k = 0; k < steps; k++) FixedStep();

        Phase = FramePhase.Update;
        RunPendingStarts();
        for (int i = 0, n = updates.Count; i < n; i++)
        {
            Component? c = updates[i];
            if (c != null && c.started && c.live) Guard(c, static x => x.Update());
        }
        updates.Compact();

        Phase = FramePhase.Routines;
        Routines.RunFrame();
        RunDelayedDestroys();

        Phase = FramePhase.Tweens;
        Tweens.Update(Time.deltaTime, Time.unscaledDeltaTime);

        Phase = FramePhase.LateUpdate;
        for (int i = 0, n = lates.Count; i < n; i++)
        {
            Component? c = lates[i];
            if (c != null && c.started && c.live) Guard(c, static x => x.LateUpdate());
        }
        lates.Compact();

        Phase = FramePhase.EndOfFrame;
        Routines.RunEndOfFrame();
        ProcessDestroys();
        Scenes.ProcessPending();
        all.Compact();

        Phase = FramePhase.Draw;
        for (int i = 0; i < systems.Count; i++) Call(systems[i], static s => s.OnBeforeDraw());
        Render();
        Phase = FramePhase.Idle;
    }

    void FixedStep()
    {
        Time.inFixedStep = true;
        try
        {
            Time.AdvanceFixed();
            for (int i = 0; i < systems.Count; i++)
            {
                IEngineSystem s = systems[i];
                try { s.OnFixedStep(Time.fixedDeltaTime); }
                catch (Exception e) { ReportException(e, null); }
            }
            for (int i = 0, n = fixeds.Count; i < n; i++)
            {
                Component? c = fixeds[i];
                if (c != null && c.started && c.live) Guard(c, static x => x.FixedUpdate());
            }
            fixeds.Compact();
            for (int i = 0; i < systems.Count; i++) Call(systems[i], static s => s.OnAfterFixedStep());
            Routines.RunFixed();
        }
        finally { Time.inFixedStep = false; }
    }

    void RunPendingStarts()
    {
        for (int i = 0; i < pendingStarts.Count; i++)
        {
            Component c = pendingStarts[i];
            if (c.started || !c.live) continue; // re-queued when it is enabled again
            c.started = true;
            Guard(c, static x => x.Start());
        }
        pendingStarts.Clear();
    }

    /// <summary>Reads the window's input before the frame's callbacks run.</summary>
    protected virtual void PollInput() { }

    /// <summary>Draws the frame (or records it, without a window).</summary>
    protected virtual void Render() { }

    // ---- registration of live components ----

    internal void Register(Component c)
    {
        all.Add(c);
        if (c.Callbacks.Update) updates.Add(c);
        if (c.Callbacks.LateUpdate) lates.Add(c);
        if (c.Callbacks.FixedUpdate) fixeds.Add(c);
        if (c.Callbacks.Renders) renderers.Add(c);
        if (!c.started) pendingStarts.Add(c);
    }

    internal void Unregister(Component c)
    {
        all.Remove(c);
        updates.Remove(c);
        lates.Remove(c);
        fixeds.Remove(c);
        renderers.Remove(c);
    }

    /// <summary>Draws every live renderer in sorting order onto <paramref name="g"/>.</summary>
    protected void DrawRenderers(IGraphics g)
    {
        for (int i = 0, n = renderers.Count; i < n; i++)
            if (renderers[i] is Renderer r && r.live) RenderQueue.Add(r);
        renderers.Compact();
        RenderQueue.Flush(g, this);
    }

    // ---- destruction ----

    internal void QueueDestroy(GameObject go) => destroyObjects.Add(go);
    internal void QueueDestroy(Component c) => destroyComponents.Add(c);
    internal void DestroyLater(object target, float delay) => delayedDestroys.Add((target, Time.ExactTime + delay));

    void RunDelayedDestroys()
    {
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, at) = delayedDestroys[i];
            if (Time.ExactTime + 1e-6 < at) continue;
            delayedDestroys.RemoveAt(i);
            if (target is GameObject go) GameObject.Destroy(go);
            else if (target is Component c) GameObject.Destroy(c);
        }
    }

    void ProcessDestroys()
    {
        // Destroying may queue more (OnDestroy destroying others); those go in this pass too.
        for (int i = 0; i < destroyComponents.Count; i++) destroyComponents[i].DestroyNow();
        destroyComponents.Clear();
        for (int i = 0; i < destroyObjects.Count; i++) destroyObjects[i].DestroyNow();
        destroyObjects.Clear();
        for (int i = 0; i < destroyComponents.Count; i++) destroyComponents[i].DestroyNow();
        destroyComponents.Clear();
    }

    // ---- application events ----

    public void RaiseApplicationPause(bool paused) => Broadcast(c => c.OnApplicationPause(paused));
    public void RaiseApplicationFocus(bool focused) => Broadcast(c => c.OnApplicationFocus(focused));

    void Broadcast(Action<Component> call)
    {
        MakeCurrent();
        for (int i = 0, n = all.Count; i < n; i++)
        {
            Component? c = all[i];
            if (c != null && c.live) Guard(c, call);
        }
    }

    /// <summary>A clean quit: OnApplicationQuit on every live component, then <see cref="Quitting"/> (stores flush).</summary>
    public void Shutdown()
    {
        if (shutDown) return;
        shutDown = true;
        Broadcast(static c => c.OnApplicationQuit());
        try { Quitting?.Invoke(); }
        catch (Exception e) { ReportException(e, null); }
        foreach (var s in systems) Call(s, static x => x.OnShutdown());
    }

    public virtual void Dispose()
    {
        Shutdown();
        GC.SuppressFinalize(this);
    }

    // ---- errors ----

    internal void Guard(Component c, Action<Component> call)
    {
        try { call(c); }
        catch (Exception e) { ReportException(e, c); }
    }

    void Call(IEngineSystem s, Action<IEngineSystem> call)
    {
        try { call(s); }
        catch (Exception e) { ReportException(e, null); }
    }

    /// <summary>Logs an exception from game code and counts it; the frame goes on.</summary>
    public void ReportException(Exception e, Component? where)
    {
        ExceptionCount++;
        string at = where == null ? "" : $" in {where}";
        Log.Error($"[Exception]{e.Message}{at}\n{e}");
    }
}
