/*
 * Pins down the order of component callbacks over an object's life. Probe components write each
 * callback they receive to Calls, and the tests drive frames by hand through HeadlessHost, then
 * compare the whole sequence. Awake and OnEnable run as soon as a component is added to an active
 * object, whereas Start waits for the next frame. Clearing Calls midway limits a comparison to
 * what follows.
 */
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;

namespace Zidir.Engine.Tests.Core;

public class LifecycleTests
{
    readonly HeadlessHost host = new();

    static Probe Make(string name, out GameObject go, bool active = true)
    {
        go = new GameObject(name);
        // Deactivates before the component is added; afterwards would be too late, as the probe
        // would already have woken.
        if (!active) go.SetActive(false);
        return go.AddComponent<Probe>();
    }

    [Fact]
    public void Active_object_wakes_starts_then_updates_each_frame()
    {
        var p = Make("A", out _);
        Assert.Equal(new[] { "A.Awake", "A.OnEnable" }, p.Calls);
        host.Step(1 / 60f);
        host.Step(1 / 60f);
        // Start comes once, ahead of the first Update; the second frame adds only Update and
        // LateUpdate.
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate", "A.Update", "A.LateUpdate" }, p.Calls);
    }

    [Fact]
    public void Inactive_object_gets_nothing_until_activated()
    {
        var p = Make("A", out var go, active: false);
        host.Run(3);
        Assert.Empty(p.Calls);
        go.SetActive(true);
        host.Step(1 / 60f);
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate" }, p.Calls);
    }

    [Fact]
    public void Destroy_disables_then_destroys_at_the_end_of_the_frame_and_stops_updates()
    {
        var p = Make("A", out var go);
        host.Step(1 / 60f);
        p.Calls.Clear();
        // Destroying from inside Update only marks the object: LateUpdate still runs in that
        // frame, and OnDisable and OnDestroy follow at its end.
        p.OnUpdate = self => GameObject.Destroy(self.gameObject);
        host.Step(1 / 60f);
        Assert.False(go.IsAlive);
        Assert.Equal(new[] { "A.Update", "A.LateUpdate", "A.OnDisable", "A.OnDestroy" }, p.Calls);
        p.Calls.Clear();
        host.Run(2);
        Assert.Empty(p.Calls);
    }

    [Fact]
    public void Never_activated_object_gets_no_OnDestroy()
    {
        var p = Make("A", out var go, active: false);
        GameObject.Destroy(go);
        host.Step(1 / 60f);
        Assert.False(go.IsAlive);
        // An object that never woke has nothing to undo, so neither OnDisable nor OnDestroy is
        // called.
        Assert.Empty(p.Calls);
    }

    [Fact]
    public void Parent_deactivation_reaches_children_and_reactivation_restores_them()
    {
        var parent = new GameObject("P");
        var child = new GameObject("C");
        child.transform.SetParent(parent.transform);
        var p = child.AddComponent<Probe>();
        host.Step(1 / 60f);
        p.Calls.Clear();

        parent.SetActive(false);
        Assert.False(child.activeInHierarchy);
        // The child's own flag is untouched by its parent, which is how reactivating the parent
        // can restore it.
        Assert.True(child.activeSelf);
        host.Step(1 / 60f);
        parent.SetActive(true);
        host.Step(1 / 60f);
        // The step taken while inactive adds nothing, and coming back repeats neither Awake nor
        // Start.
        Assert.Equal(new[] { "C.OnDisable", "C.OnEnable", "C.Update", "C.LateUpdate" }, p.Calls);
    }

    [Fact]
    public void Disabled_component_skips_updates_but_keeps_its_routines()
    {
        var p = Make("A", out _);
        int ticks = 0;
        p.StartRoutine(Counter());
        host.Step(1 / 60f);
        p.Calls.Clear();
        p.enabled = false;
        host.Run(3);
        Assert.Equal(new[] { "A.OnDisable" }, p.Calls);
        // One step before disabling and three after make 4, so the routine is resumed in each of
        // these frames, the first included.
        Assert.Equal(4, ticks);

        IEnumerator<Wait> Counter()
        {
            while (true)
            {
                yield return Wait.NextFrame;
                ticks++;
            }
        }
    }

    [Fact]
    public void Component_added_during_update_starts_next_frame_before_its_first_update()
    {
        var a = Make("A", out var go);
        Probe? added = null;
        // Adds the probe once and then clears the hook, so the second frame runs without it.
        a.OnUpdate = self => { added ??= self.gameObject.AddComponent<Probe>(); self.OnUpdate = null; };
        host.Step(1 / 60f);
        // The new probe joins too late for this frame: no Start, Update or LateUpdate yet.
        Assert.Equal(new[] { "A.Awake", "A.OnEnable" }, added!.Calls);
        host.Step(1 / 60f);
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate" }, added.Calls);
    }

    [Fact]
    public void A_throwing_update_is_logged_and_counted_and_the_frame_goes_on()
    {
        var a = Make("A", out _);
        var b = Make("B", out _);
        a.OnUpdate = _ => throw new InvalidOperationException("boom");
        host.Step(1 / 60f);
        // The exception stays inside the step and raises the host's count; B, made after A, still
        // gets its update.
        Assert.Equal(1, host.ExceptionCount);
        Assert.Contains("B.Update", b.Calls);
    }

    [Fact]
    public void Application_events_reach_live_components_and_quit_raises_Quitting_once()
    {
        var p = Make("A", out _);
        int quitting = 0;
        host.Quitting += () => quitting++;
        host.RaiseApplicationPause(true);
        host.Shutdown();
        host.Shutdown();
        // No frame was stepped, so there is no Start. The second Shutdown adds neither another
        // Quit nor another Quitting.
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.Pause(True)", "A.Quit" }, p.Calls);
        Assert.Equal(1, quitting);
    }

    [Fact]
    public void Lookups_find_live_components_only()
    {
        var parent = new GameObject("P");
        var child = new GameObject("C") { tag = "Player" };
        child.transform.SetParent(parent.transform);
        var p = child.AddComponent<Probe>();
        Assert.Same(p, parent.GetComponentInChildren<Probe>());
        Assert.Same(p, GameObject.FindActive<Probe>());
        Assert.Same(child, GameObject.FindWithTag("Player"));
        parent.SetActive(false);
        Assert.Null(GameObject.FindActive<Probe>());
        // With the parent inactive, the child is found only when inactive objects are asked for.
        Assert.Same(p, parent.GetComponentInChildren<Probe>(includeInactive: true));
    }
}
