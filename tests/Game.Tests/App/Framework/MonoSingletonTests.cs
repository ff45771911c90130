/*
 * Tests how MonoSingleton chooses, creates and gives up its one instance per manager type.
 * Instance returns the registered or placed component, or else makes a temporary object, while a
 * duplicate destroys itself. Components are placed through rig.Build or registered scenes, and
 * frames are stepped where destruction or a scene load has to finish. LogCapture supplies the
 * messages that tell these paths apart.
 */
using Zidir.App.Framework;
using Zidir.Engine.Core;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.App.Framework;

/// <summary>
/// Static members of a generic base exist once per type argument, so this manager's registration is
/// separate from AudioManager's. The counter exposes a repeated Initiate.
/// </summary>
public sealed class CountedManager : MonoSingleton<CountedManager>
{
    public int initiates;
    public override void Initiate() => initiates++;
}

public sealed class BrokenManager : MonoSingleton<BrokenManager>
{
    /// <summary>
    /// Makes AddComponent fail halfway through creation, after the temporary object exists.
    /// </summary>
    public BrokenManager() => throw new InvalidOperationException("cannot be made");
}

/// <summary>
/// Registration is static and outlives a single test, so these tests share a collection, which
/// xUnit does not run in parallel with itself.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class MonoSingletonTests : IDisposable
{
    readonly AppRig rig = new();
    readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        rig.Dispose();
    }

    sealed class SceneWith(Action build) : Scene
    {
        protected override void Build() => build();
    }

    /// <summary>
    /// The first instance must exist before the build, since the later one gives way. The duplicate
    /// goes inactive at once, but its object, sibling component and child are gone only after the
    /// next frame.
    /// </summary>
    [Fact]
    public void A_second_instance_logs_the_error_and_is_destroyed_with_its_whole_object()
    {
        AudioManager first = new GameObject("Audio").AddComponent<AudioManager>();
        GameObject second = null!, child = null!;
        Probe other = null!;
        rig.Build(() =>
        {
            second = new GameObject("Audio again");
            other = second.AddComponent<Probe>();
            second.AddComponent<AudioManager>();
            child = new GameObject("Music");
            child.transform.SetParent(second.transform);
        });

        Assert.Single(log.Lines(LogLevel.Error, "Another instance of AudioManager is already exist! Destroying self..."));
        Assert.False(second.activeSelf);
        rig.Frame();
        Assert.False(second.IsAlive);
        Assert.False(other.IsAlive);
        Assert.False(child.IsAlive);
        Assert.Same(first, AudioManager.Instance);
    }

    [Fact]
    public void A_missing_instance_is_created_as_a_temporary_object_with_a_warning_and_initiated_once()
    {
        CountedManager made = CountedManager.Instance;

        Assert.Equal("Temp Instance of CountedManager", made.gameObject.name);
        Assert.Single(log.Lines(LogLevel.Warning, "No instance of CountedManager, a temporary one is created."));
        Assert.Same(made, CountedManager.Instance);
        Assert.Equal(1, made.initiates);
    }

    [Fact]
    public void An_instance_placed_in_the_scene_is_the_one_returned_and_nothing_is_created()
    {
        CountedManager placed = null!;
        rig.Build(() => placed = new GameObject("Placed").AddComponent<CountedManager>());

        Assert.Same(placed, CountedManager.Instance);
        Assert.Equal(1, placed.initiates);
        Assert.Empty(log.All("No instance of CountedManager"));
    }

    /// <summary>
    /// The first instance moves to the scene that outlives loads, so it is still there when B
    /// builds its own. The list keeps both references, in load order, to show which one survived.
    /// </summary>
    [Fact]
    public void A_persistent_instance_placed_in_two_scenes_keeps_the_first_and_destroys_the_copy()
    {
        var made = new List<AudioManager>();
        rig.Host.Scenes.Register(10, "A", () => new SceneWith(() => made.Add(new GameObject("Audio").AddComponent<AudioManager>())));
        rig.Host.Scenes.Register(11, "B", () => new SceneWith(() => made.Add(new GameObject("Audio").AddComponent<AudioManager>())));

        rig.Host.Scenes.Load("A");
        rig.Frame();
        rig.Host.Scenes.Load("B");
        rig.Frames(2);

        Assert.Equal(2, made.Count);
        Assert.True(made[0].IsAlive);
        Assert.Same(rig.Host.Scenes.dontDestroyOnLoadScene, made[0].gameObject.scene);
        Assert.False(made[1].IsAlive);
        Assert.Same(made[0], AudioManager.Instance);
        Assert.Single(log.Lines(LogLevel.Error, "Another instance of AudioManager"));
    }

    /// <summary>
    /// The C# reference to a destroyed component is still not null, so Instance has to judge by
    /// whether it is alive.
    /// </summary>
    [Fact]
    public void A_destroyed_instance_counts_as_none_and_a_new_one_is_made()
    {
        CountedManager first = CountedManager.Instance;
        Component.Destroy(first.gameObject);
        rig.Frame();

        CountedManager second = CountedManager.Instance;
        Assert.NotSame(first, second);
        Assert.True(second.IsAlive);
        Assert.Equal(1, second.initiates);
    }

    /// <summary>
    /// Shutdown drops the static reference but not the component. Finding it again must not count
    /// as a first use, so initiates stays at 1.
    /// </summary>
    [Fact]
    public void Quitting_clears_the_registration_and_the_live_instance_is_found_again_without_a_second_initiate()
    {
        CountedManager placed = null!;
        rig.Build(() => placed = new GameObject("Placed").AddComponent<CountedManager>());
        rig.Frame();
        rig.Host.Shutdown();

        Assert.Null(CountedManager.Registered);
        Assert.Same(placed, CountedManager.Instance);
        Assert.Equal(1, placed.initiates);
    }

    /// <summary>
    /// The constructor's own message is replaced by one naming the manager type, and the half-made
    /// object is gone after a frame.
    /// </summary>
    [Fact]
    public void A_failed_creation_logs_the_problem_and_throws_instead_of_handing_out_nothing()
    {
        var e = Assert.Throws<InvalidOperationException>(() => BrokenManager.Instance);

        Assert.Equal("Problem during the creation of BrokenManager", e.Message);
        Assert.Single(log.Lines(LogLevel.Error, "Problem during the creation of BrokenManager"));
        rig.Frame();
        Assert.Null(GameObject.Find("Temp Instance of BrokenManager"));
    }
}
