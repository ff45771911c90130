/*
 * Checks that static manager slots follow the life of their scene and of the host that is current.
 * The first test swaps scenes while a component reads the slots from OnDestroy, then looks for
 * stray objects and log lines. The second fills the static state under one host, starts another,
 * and switches between them with MakeCurrent to see that neither sees the other's values.
 */
using Zidir.App.Framework;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Storage;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Popups;
using Zidir.Foundation.Profile;
using Zidir.Foundation.Sound;

namespace Zidir.Game.Tests.Foundation;

/// <summary>The managers' slots across a scene switch and across hosts.</summary>
public sealed class ComponentSlotTests
{
    public sealed class Keeper : Singleton<Keeper>;
    public sealed class Manager : MonoSingleton<Manager>;

    /// <summary>Reads every kind of slot while its scene goes, and keeps what it was given.</summary>
    sealed class LateReader : Component
    {
        /// <summary>
        /// Holds the values in the order OnDestroy reads them, which the expected list in the test
        /// must match.
        /// </summary>
        public readonly List<object?> Got = [];

        /// <summary>
        /// Runs in the middle of the unload, when a slot that made its manager on demand would
        /// leave an object behind in the scene that follows.
        /// </summary>
        protected override void OnDestroy()
        {
            Got.Add(EventDispatcher.Instance);
            Got.Add(Keeper.Instance);
            Got.Add(Manager.Instance);
            Got.Add(SoundManager.Instance);
        }
    }

    /// <summary>
    /// Takes its content as a callback, so a test can keep hold of the objects the scene builds.
    /// </summary>
    sealed class Managed(Action build) : Scene
    {
        protected override void Build() => build();
    }

    [Fact]
    public void Slots_read_while_a_scene_unloads_make_nothing_and_hand_out_what_the_scene_had()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        LateReader reader = null!;
        EventDispatcher? bus = null;
        Keeper? keeper = null;
        Manager? ui = null;
        host.Scenes.Register(1, "Managed", () => new Managed(() =>
        {
            // Built first, so destroyed last: every manager of the scene is gone when it reads them.
            reader = new GameObject("Reader").AddComponent<LateReader>();
            ui = new GameObject("UI").AddComponent<Manager>();
        }));
        host.Scenes.Register(2, "Next", () => new Managed(() => { }));
        host.Scenes.Load("Managed");
        host.Run(2);
        // Reads the bus and the keeper while the scene is live, so their slots are filled before
        // the unload. SoundManager is left unread on purpose: its slot must still give null later.
        bus = EventDispatcher.Instance;
        keeper = Keeper.Instance;
        Assert.Same(ui, Manager.Instance);

        host.Scenes.Load("Next");
        host.Run(2);

        // The managers are already destroyed here, but the slots must hand out the same
        // references. The last entry is null because this scene never had a sound manager.
        Assert.Equal([bus, keeper, ui, null], reader.Got);
        // The root counts must be taken before the slots are read again below, since those reads
        // create objects.
        Assert.Equal(0, host.Scenes.activeScene.rootCount);
        Assert.Equal(0, host.Scenes.dontDestroyOnLoadScene.rootCount);
        // The log is the process's: look only at what this unload could have said.
        Assert.Empty(log.Lines(LogLevel.Error, "'Managed'"));
        Assert.Empty(log.Lines(LogLevel.Warning, "No instance of Manager,"));
        Assert.Equal(0, host.ExceptionCount);
        // Asked again in the new scene, each slot makes a fresh one.
        Assert.NotSame(bus, EventDispatcher.Instance);
        Assert.True(EventDispatcher.Instance.IsAlive);
    }

    [Fact]
    public void Two_hosts_in_one_process_keep_separate_profiles_tables_and_managers()
    {
        // Each host gets its own storage, so a shared profile could only come from the static
        // slots.
        using var storageA = UserStorage.InMemory();
        using var storageB = UserStorage.InMemory();
        using var a = new HeadlessHost();
        ProfileManager.Init("abc", "s4ltS4lt", storageA.Prefs);
        ProfileManager.UserProfile.zidirId.Set(7);
        Zidir.Foundation.GameData.mode = GameMode.Survival;
        Root.unattendedConsent = Popup.ConsentPersonalized;
        var busA = EventDispatcher.Instance;

        // Creating a host also makes it the current one. The static reads that follow therefore
        // see its untouched defaults, and the profile throws until Init has run for it.
        using var b = new HeadlessHost();
        Assert.Throws<InvalidOperationException>(() => ProfileManager.UserProfile);
        Assert.Equal(GameMode.Campaign, Zidir.Foundation.GameData.mode);
        Assert.Null(Root.unattendedConsent);
        ProfileManager.Init("abc", "s4ltS4lt", storageB.Prefs);
        ProfileManager.UserProfile.zidirId.Set(9);
        Assert.NotSame(busA, EventDispatcher.Instance);

        // Nothing is set up again after the switch; the values must come back from what each host
        // kept.
        a.MakeCurrent();
        Assert.Equal(7, ProfileManager.UserProfile.zidirId.data);
        Assert.Equal(GameMode.Survival, Zidir.Foundation.GameData.mode);
        Assert.Same(busA, EventDispatcher.Instance);
        b.MakeCurrent();
        Assert.Equal(9, ProfileManager.UserProfile.zidirId.data);
    }
}
