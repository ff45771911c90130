using System.Numerics;
using Zidir.Combat.Units;
using Zidir.Enemies;
using Zidir.Enemies.Kinds;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Game.Tests.Combat.Hero;
using Zidir.Game.Tests.Foundation;
using ZidirUnit = Zidir.Combat.Hero.Zidir;

namespace Zidir.Game.Tests.Enemies.Kinds;

/// <summary>
/// A battle for the gun soldiers: the real hero with the real data (<see cref="ArmedHero"/>) on a
/// long floor at y 0, the kinds' templates registered, the kill and death posts recorded in order,
/// and enemies made from their kind's template, seeded, activated on the floor and registered.
/// </summary>
sealed class SoldiersRig : IDisposable
{
    public static readonly EventID[] Watched =
        [EventID.UnitDie, EventID.KillEnemyRifle, EventID.KillEnemyGeneral, EventID.KillEnemySniper, EventID.KillEnemySniperByGunAWP];

    public ArmedHero Armed { get; }
    public LogCapture Logs { get; } = new();

    public SoldiersRig()
    {
        Armed = new ArmedHero();
        SoldiersTemplates.EnsureRegistered();
        Armed.State.Listen(Watched);
        Armed.State.Build(() =>
        {
            var floor = new GameObject("Floor") { layer = StaticValue.LAYER_GROUND };
            floor.transform.position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider2D>().size = new Vector2(200f, 1f);
        });
        Hero.transform.position = Vector3.Zero;
        Frames(10);
    }

    public ZidirUnit Hero => Armed.Hero;
    public ShooterState State => Armed.State;

    /// <summary>The watched posts, in order.</summary>
    public List<EventID> Posted => State.Events.Where(e => Watched.Contains(e.id)).Select(e => e.id).ToList();

    public void Frames(int n) => State.Frames(n);

    public void Seconds(float s) => State.Seconds(s);

    /// <summary>
    /// A kind <paramref name="id"/> enemy from its template (with its template file's names) at
    /// (x, y), at <paramref name="level"/>, with a seeded random source.
    /// </summary>
    public T Spawn<T>(int id, float x, int level = 1, int seed = 7, float y = 0f) where T : BaseEnemy
    {
        T enemy = null!;
        State.Build(() => enemy = Component.Instantiate(Templates.Get(EnemyKinds.Get(id).TemplatePath)!).GetComponent<T>()!);
        enemy.random = new Rng(seed);
        enemy.Active(id, level, new Vector2(x, y));
        Armed.Root.AddUnit(enemy.gameObject, enemy);
        return enemy;
    }

    /// <summary>Steps frames until <paramref name="done"/>, at most <paramref name="limit"/> of them; false when it never was.</summary>
    public bool Until(Func<bool> done, int limit = 600)
    {
        for (int i = 0; i < limit; i++)
        {
            if (done()) return true;
            State.Frame();
        }
        return done();
    }

    public static bool Plays(BaseEnemy enemy, int track, string animation) =>
        enemy.skeletonAnimation!.AnimationState.GetCurrent(track)?.Animation.Name == animation;

    /// <summary>The track on which <paramref name="animation"/> plays now, or -1.</summary>
    public static int TrackOf(BaseEnemy enemy, string animation)
    {
        for (int t = 0; t <= BaseEnemy.TrackAim; t++)
            if (Plays(enemy, t, animation)) return t;
        return -1;
    }

    public static SkeletonState Animation(BaseEnemy enemy) => enemy.skeletonAnimation!.AnimationState;

    /// <summary>"has no animation" and "has no bone" lines logged so far.</summary>
    public List<string> MissingNames() => [.. Logs.All("has no animation"), .. Logs.All("has no bone")];

    public void Dispose()
    {
        Logs.Dispose();
        Armed.Dispose();
    }
}
