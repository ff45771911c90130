using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Zidir.App.Framework;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Storage;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Popups;
using Zidir.Foundation.Profile;
using Zidir.Foundation.Sound;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests;

/// <summary>
/// The game keeps no class-level state outside its per-host slots: every static field of the game
/// assembly is a constant, a slot, or read-only data that cannot change.
/// </summary>
public class ClassLevelStateTests
{
    // Caches of immutable data, the same on every host: pictures painted or sprites found once.
    static readonly HashSet<string> AllowList =
    [
        "Zidir.Foundation.Utilities.GameResourcesUtils.GunImages",
        "Zidir.Foundation.Utilities.GameResourcesUtils.GrenadeImages",
        "Zidir.Foundation.Utilities.GameResourcesUtils.MeleeWeaponImages",
        "Zidir.Foundation.Utilities.GameResourcesUtils.RankImages",
        "Zidir.Foundation.Utilities.GameResourcesUtils.TournamentRankImages",
        "Zidir.Foundation.Utilities.GameResourcesUtils.SkillLockImages",
        "Zidir.Foundation.Utilities.GameResourcesUtils.SkillUnlockImages",
        "Zidir.Foundation.Utilities.GameResourcesUtils.EnemyImages",
        "Zidir.Foundation.Utilities.GameResourcesUtils.RewardImages",
        "Zidir.GunSim.GunSimIcons.painted",
        "Zidir.GunSim.GunSimPopupArt.switches",
        "Zidir.GunSim.GunSimPopupArt.weather",
    ];

    [Fact]
    public void No_static_field_of_the_game_holds_mutable_state()
    {
        var faults = new List<string>();
        foreach (Type type in typeof(Zidir.Foundation.GameData).Assembly.GetTypes())
        {
            if (IsCompilerMade(type) || type.ContainsGenericParameters && type.IsGenericTypeDefinition && !HasOwnStatics(type)) continue;
            foreach (FieldInfo field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral || IsSlot(field.FieldType)) continue;
                string name = $"{Describe(type)}.{field.Name}";
                if (AllowList.Contains(name)) continue;
                if (IsCache(field.FieldType)) faults.Add($"{name} is a cache: only caches of immutable data, named on the allow-list, may be class-level");
                else if (!field.IsInitOnly) faults.Add($"{name} is a static field that can be set");
                else if (HoldsMutableCollection(type, field)) faults.Add($"{name} is a static read-only field holding a collection that can change ({field.FieldType.Name})");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    static bool HasOwnStatics(Type type) =>
        type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly).Any(f => !f.IsLiteral);

    static bool IsCompilerMade(Type type)
    {
        for (Type? t = type; t != null; t = t.DeclaringType)
            if (t.IsDefined(typeof(CompilerGeneratedAttribute), false) || t.Name.StartsWith('<')) return true;
        return false;
    }

    static bool IsSlot(Type type) =>
        type.IsGenericType && (type.GetGenericTypeDefinition() == typeof(HostSlot<>) || type.GetGenericTypeDefinition() == typeof(ComponentSlot<>));

    static bool IsCache(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ValueCache<,>);

    static bool HoldsMutableCollection(Type owner, FieldInfo field)
    {
        if (owner.ContainsGenericParameters) return IsMutableCollectionType(field.FieldType);
        object? value = field.GetValue(null);
        return value switch
        {
            null => IsMutableCollectionType(field.FieldType),
            // An empty array has nothing to change.
            Array a => a.Length > 0,
            IDictionary d => !d.IsReadOnly,
            IList l => !l.IsReadOnly,
            _ => value.GetType().GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>)
                                                        && !(bool)i.GetProperty(nameof(ICollection<int>.IsReadOnly))!.GetValue(value)!),
        };
    }

    static bool IsMutableCollectionType(Type type) =>
        type.IsArray || type.GetInterfaces().Append(type).Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>))
                     && !type.Name.StartsWith("Frozen") && !type.Name.StartsWith("Immutable") && !type.Name.StartsWith("ReadOnly");

    static string Describe(Type type) => type.DeclaringType is { } outer ? $"{Describe(outer)}.{type.Name}" : type.FullName ?? type.Name;
}

/// <summary>The managers' slots across a scene switch and across hosts.</summary>
public sealed class ClassLevelSlotTests
{
    public sealed class Keeper : Singleton<Keeper>;
    public sealed class Manager : MonoSingleton<Manager>;

    /// <summary>Reads every kind of slot while its scene goes, and keeps what it was given.</summary>
    sealed class LateReader : Component
    {
        public readonly List<object?> Got = [];

        protected override void OnDestroy()
        {
            Got.Add(EventDispatcher.Instance);
            Got.Add(Keeper.Instance);
            Got.Add(Manager.Instance);
            Got.Add(SoundManager.Instance);
        }
    }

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
        bus = EventDispatcher.Instance;
        keeper = Keeper.Instance;
        Assert.Same(ui, Manager.Instance);

        host.Scenes.Load("Next");
        host.Run(2);

        Assert.Equal([bus, keeper, ui, null], reader.Got);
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
        using var storageA = UserStorage.InMemory();
        using var storageB = UserStorage.InMemory();
        using var a = new HeadlessHost();
        ProfileManager.Init("abc", "s4ltS4lt", storageA.Prefs);
        ProfileManager.UserProfile.zidirId.Set(7);
        Zidir.Foundation.GameData.mode = GameMode.Survival;
        Root.unattendedConsent = Popup.ConsentPersonalized;
        var busA = EventDispatcher.Instance;

        using var b = new HeadlessHost();
        Assert.Throws<InvalidOperationException>(() => ProfileManager.UserProfile);
        Assert.Equal(GameMode.Campaign, Zidir.Foundation.GameData.mode);
        Assert.Null(Root.unattendedConsent);
        ProfileManager.Init("abc", "s4ltS4lt", storageB.Prefs);
        ProfileManager.UserProfile.zidirId.Set(9);
        Assert.NotSame(busA, EventDispatcher.Instance);

        a.MakeCurrent();
        Assert.Equal(7, ProfileManager.UserProfile.zidirId.data);
        Assert.Equal(GameMode.Survival, Zidir.Foundation.GameData.mode);
        Assert.Same(busA, EventDispatcher.Instance);
        b.MakeCurrent();
        Assert.Equal(9, ProfileManager.UserProfile.zidirId.data);
    }
}
