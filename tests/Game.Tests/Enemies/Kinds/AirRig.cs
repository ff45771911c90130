using System.Numerics;
using Zidir.Art;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Enemies;
using Zidir.Enemies.Kinds;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Game.Tests.Combat.Units;
using Zidir.Game.Tests.Enemies.Projectiles;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.Enemies.Kinds;

/// <summary>
/// A battle for the kinds that come from the air: the arms rig (impacts and sounds recorded, the hero
/// stand-in, <c>EnemyShootHitPlayer</c> posts), the air templates registered, every log line
/// captured, and the flying kills counted. Kinds are made from their registered templates with the
/// real template files and stat assets, at level 1.
/// </summary>
sealed class AirRig : IDisposable
{
    public ArmsRig Arms { get; } = new();
    public LogCapture Logs { get; } = new();
    public int flyingKills;

    public AirRig()
    {
        AirTemplates.EnsureRegistered();
        Probe listener = new GameObject("Kill Listener").AddComponent<Probe>();
        listener.RegisterListener(EventID.KillEnemyFlying, (_, _) => flyingKills++);
    }

    public EnemyRig Enemies => Arms.Enemies;
    public GameController Root => Arms.Root;

    /// <summary>A kind of id <paramref name="id"/> from its template, set up by <paramref name="before"/>, activated at <paramref name="at"/> and registered.</summary>
    public T Spawn<T>(int id, Vector2 at, Action<T>? before = null) where T : BaseEnemy
    {
        T enemy = Arms.Make<T>(EnemyKinds.Get(id).TemplatePath);
        before?.Invoke(enemy);
        enemy.Active(id, 1, at);
        Root.AddUnit(enemy.gameObject, enemy);
        return enemy;
    }

    /// <summary>A solid ground box on the ground layer, its top at <paramref name="topY"/>, from x -50 to 50.</summary>
    public GameObject Ground(float topY = 0f) =>
        Arms.Box(0f, topY - 0.5f, new Vector2(100f, 1f), StaticValue.LAYER_GROUND);

    public void Frames(int n) => Arms.Units.Frames(n);

    public void Seconds(float s) => Arms.Units.Seconds(s);

    /// <summary>
    /// Error lines that name a missing animation, skin or bone of the air kinds' rigs (other tests
    /// log in parallel, so only lines naming these rigs count).
    /// </summary>
    public List<string> MissingNames()
    {
        string[] rigs = [EnemyRigs.Paratrooper.Path, EnemyRigs.Bomber.Path, EnemyRigs.Helicopter.Path];
        string[] faults = ["has no animation", "has no skin", "has no bone"];
        return [.. faults.SelectMany(f => Logs.Lines(LogLevel.Error, f)).Where(l => rigs.Any(r => l.Contains($"'{r}'", StringComparison.Ordinal)))];
    }

    public static string Playing(BaseEnemy enemy, int track) =>
        enemy.skeletonAnimation!.AnimationState.GetCurrent(track)?.Animation.Name ?? "";

    public void Dispose()
    {
        Logs.Dispose();
        Arms.Dispose();
    }
}
