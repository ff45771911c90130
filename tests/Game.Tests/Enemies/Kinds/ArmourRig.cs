using System.Numerics;
using Zidir.Combat.Units;
using Zidir.Enemies;
using Zidir.Enemies.Kinds;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation.Events;
using Zidir.Game.Tests.Enemies.Projectiles;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.Enemies.Kinds;

/// <summary>
/// A battle for the tanks and the marine: the arms rig (the hero stand-in, boxes, impacts and
/// sounds recorded), the kinds' templates registered, ground along y 0 from x -40 to 40, and the
/// kill events posted, in order.
/// </summary>
sealed class ArmourRig : IDisposable
{
    public static readonly EventID[] Watched = [EventID.KillEnemyTank, EventID.UnitDie, EventID.KillTankByGrenade];

    public ArmsRig Arms { get; } = new();
    public List<EventID> Posts { get; } = [];

    public ArmourRig(bool ground = true)
    {
        ArmourTemplates.EnsureRegistered();
        Probe listener = new GameObject("Kill Listener").AddComponent<Probe>();
        foreach (EventID id in Watched) listener.RegisterListener(id, (_, _) => Posts.Add(id));
        if (ground) Arms.Box(0f, -0.5f, new Vector2(80f, 1f), LayerMask.NameToLayer("Ground"));
    }

    public EnemyPools Pools => EnemyPools.Instance;

    /// <summary>A kind from its template at (x, y), activated at <paramref name="level"/> and registered.</summary>
    public T Spawn<T>(int id, float x, float y = 0f, int level = 1, Action<T>? before = null) where T : BaseEnemy
    {
        T enemy = Arms.Make<T>(EnemyKinds.Get(id).TemplatePath);
        before?.Invoke(enemy);
        enemy.Active(id, level, new Vector2(x, y));
        Arms.Root.AddUnit(enemy.gameObject, enemy);
        return enemy;
    }

    /// <summary>The hero stand-in with a box tall enough for a tank's straight shot (centre 1 up).</summary>
    public HeroTarget Hero(float x) => Arms.Hero(x, 1f, 1.4f);

    public void Frames(int n) => Arms.Units.Frames(n);

    public void Seconds(float s) => Arms.Units.Seconds(s);

    public static SkeletonState Anim(BaseEnemy enemy) => enemy.skeletonAnimation!.AnimationState;

    public static string? Playing(BaseEnemy enemy, int track) => Anim(enemy).GetCurrent(track)?.Animation.Name;

    public void Dispose() => Arms.Dispose();
}
