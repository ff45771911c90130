/*
 * Checks how scenes are registered, loaded, woken and torn down. Each test has its own
 * HeadlessHost; a scene is registered as a number, a name and a factory, then loaded through
 * host.Scenes. Outside a frame Load takes effect before it returns, while a load asked for in
 * Update waits for the end of that Step. The TwoObjects scene and its probes write to one list, so
 * a single comparison checks the order of building, waking and updating. Hooks on the static
 * Log.Written are removed in a finally.
 */
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;

namespace Zidir.Engine.Tests.Core;

public class SceneTests
{
    readonly HeadlessHost host = new();
    readonly List<string> log = new();

    /// <summary>A scene with two objects; the first looks the second up in Awake.</summary>
    sealed class TwoObjects(List<string> log) : Scene
    {
        protected internal override void Build()
        {
            log.Add("build");
            var a = new GameObject("A").AddComponent<Probe>();
            // Objects made in Build wake only after it returns, so swapping the list here still
            // catches Awake and OnEnable.
            a.Calls = log;
            var b = new GameObject("B").AddComponent<Probe>();
            b.Calls = log;
            // The text says True when Find returns null: B exists already but cannot be found
            // while the scene is being built.
            log.Add($"built, B found: {GameObject.Find("B") == null}");
        }
    }

    void Register() => host.Scenes.Register(1, "Two", () => new TwoObjects(log));

    [Fact]
    public void Scene_objects_wake_after_the_whole_scene_is_built_and_sceneLoaded_comes_before_Start()
    {
        Register();
        host.Scenes.sceneLoaded += s => log.Add($"loaded {s.name}");
        host.Scenes.Load("Two");
        host.Step(1 / 60f);
        // Load produces everything up to "loaded Two", with Awake and OnEnable paired per object.
        // The Step then runs Start, Update and LateUpdate, each phase across both objects before
        // the next begins.
        Assert.Equal(new[]
        {
            "build", "built, B found: True", "A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable", "loaded Two",
            "A.Start", "B.Start", "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate",
        }, log);
        Assert.Equal(1, host.Scenes.activeScene.buildIndex);
    }

    [Fact]
    public void Async_load_with_activation_held_stays_at_0_9_and_does_not_build()
    {
        Register();
        var op = host.Scenes.LoadAsync(1)!;
        op.allowSceneActivation = false;
        host.Run(10);
        // At 0.9 the load waits for permission, and ten frames do not move it on.
        Assert.Equal(0.9f, op.progress);
        Assert.False(op.isDone);
        Assert.DoesNotContain("A.Awake", log);

        bool completed = false;
        // Attached while the load is held, so the event can only come from the Step after the
        // release.
        op.completed += _ => completed = true;
        op.allowSceneActivation = true;
        host.Step(1 / 60f);
        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.True(completed);
        Assert.Contains("A.Awake", log);
        Assert.Equal("Two", host.Scenes.activeScene.name);
    }

    [Fact]
    public void Loading_destroys_the_old_scene_but_keeps_objects_marked_to_survive()
    {
        Register();
        var kept = new GameObject("Kept");
        var keptChild = new GameObject("KeptChild");
        keptChild.transform.SetParent(kept.transform);
        // Marking the child must also save its parent, since keptChild is not a root itself.
        GameObject.DontDestroyOnLoad(keptChild); // the whole root goes along
        var dropped = new GameObject("Dropped").AddComponent<Probe>();
        // The list is kept apart from the component, to be read once the component is destroyed.
        var droppedCalls = dropped.Calls;

        host.Scenes.Load("Two");
        Assert.True(kept.IsAlive && keptChild.IsAlive);
        Assert.False(dropped.IsAlive);
        Assert.Equal(new[] { "Dropped.Awake", "Dropped.OnEnable", "Dropped.OnDisable", "Dropped.OnDestroy" }, droppedCalls);
    }

    sealed class SpawnsOnDestroy : Component
    {
        public GameObject? spawned;
        protected internal override void OnDestroy() => spawned = new GameObject("Late");
    }

    [Fact]
    public void Objects_made_while_the_old_scene_is_torn_down_go_with_it()
    {
        Register();
        var maker = new GameObject("Maker").AddComponent<SpawnsOnDestroy>();
        host.Scenes.Load("Two");
        // Shows that OnDestroy ran and made the object; without this the checks below would have
        // nothing to look at.
        Assert.NotNull(maker.spawned);
        Assert.False(maker.spawned!.IsAlive);
        Assert.DoesNotContain(host.Scenes.activeScene.GetRootGameObjects(), g => g.name == "Late");
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_happens_at_its_end()
    {
        Register();
        var caller = new GameObject("Caller").AddComponent<Probe>();
        var callerLog = caller.Calls;
        // The hook clears itself so that it asks for one load only. LateUpdate still runs for the
        // caller before it is disabled and destroyed in the same Step.
        caller.OnUpdate = _ => { host.Scenes.Load("Two"); caller.OnUpdate = null; };
        host.Step(1 / 60f);
        Assert.Equal(new[] { "Caller.Awake", "Caller.OnEnable", "Caller.Start", "Caller.Update", "Caller.LateUpdate", "Caller.OnDisable", "Caller.OnDestroy" }, callerLog);
        Assert.Equal("Two", host.Scenes.activeScene.name);
    }

    [Fact]
    public void Time_since_level_load_restarts_with_each_load_and_unknown_scenes_are_refused()
    {
        Register();
        host.RunFor(1f);
        host.Scenes.Load("Two");
        host.RunFor(0.5f);
        // The load resets this clock to zero, so it shows 0.5, while Time.time goes on to 1.5.
        Assert.InRange(host.Time.timeSinceLevelLoad, 0.49f, 0.51f);
        Assert.InRange(host.Time.time, 1.49f, 1.51f);

        var errors = new List<string>();
        // Other tests log on other threads meanwhile: keep only this test's lines, under a lock.
        void Hook(LogLevel l, string m) { if (l == LogLevel.Error && m.Contains("Nowhere")) lock (errors) errors.Add(m); }
        Log.Written += Hook;
        string huge = "Nowhere" + new string('x', 100_000);
        try
        {
            host.Scenes.Load("Nowhere");
            host.Scenes.Load(huge);
        }
        finally { Log.Written -= Hook; }
        // The closing quote right after the name matches the short request; the long one goes on
        // with x's there.
        Assert.Contains(errors, e => e.Contains("'Nowhere'"));
        // Outside text is cut to its first hundred characters in the log.
        string cut = Assert.Single(errors, e => e.Contains(huge[..100]));
        // Of the 100,007 characters asked for, 100 may appear, which leaves under 100 for the
        // message's own words.
        Assert.True(cut.Length < 200, $"the line is {cut.Length} characters long");
        Assert.Equal("Two", host.Scenes.activeScene.name);
    }

    /// <summary>Makes another of itself when destroyed, and notes whether the scenes were unloading then.</summary>
    sealed class Regrowing : Component
    {
        public List<bool>? SawUnloading;

        protected internal override void OnDestroy()
        {
            SawUnloading?.Add(host.Scenes.IsUnloading);
            // Handing the list on lets the whole chain report to one place. Each destroyed object
            // leaves a new one, so an unload that repeats until nothing is left would never end.
            new GameObject("Regrown").AddComponent<Regrowing>().SawUnloading = SawUnloading;
        }
    }

    sealed class Empty : Scene
    {
        protected internal override void Build() { }
    }

    [Fact]
    public void An_unload_that_keeps_making_objects_stops_at_its_bound_with_an_error_naming_the_scene()
    {
        host.Scenes.Register(1, "Regrowing", () => new RegrowingScene());
        host.Scenes.Register(2, "Empty", () => new Empty());
        host.Scenes.Load("Regrowing");
        var seen = new List<bool>();
        // The seed is made in Build without a list, so the test gives it one before the unload
        // starts.
        GameObject.FindActive<Regrowing>()!.SawUnloading = seen;
        var errors = new List<string>();
        void Hook(LogLevel l, string m) { if (l == LogLevel.Error && m.Contains("'Regrowing'")) errors.Add(m); }
        Log.Written += Hook;
        try { host.Scenes.Load("Empty"); }
        finally { Log.Written -= Hook; }

        Assert.Single(errors);
        Assert.All(seen, Assert.True);
        Assert.False(host.Scenes.IsUnloading);
        Assert.Equal("Empty", host.Scenes.activeScene.name);
        // Neither the seed nor its offspring may leak into the scene loaded next.
        Assert.Equal(0, host.Scenes.activeScene.rootCount);
    }

    sealed class RegrowingScene : Scene
    {
        protected internal override void Build() => new GameObject("Seed").AddComponent<Regrowing>();
    }
}
