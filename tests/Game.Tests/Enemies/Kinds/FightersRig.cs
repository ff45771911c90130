using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Enemies;
using Zidir.Enemies.Kinds;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Tables;
using Zidir.Game.Tests.Enemies.Projectiles;
using Zidir.Game.Tests.Combat;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.Enemies.Kinds;

/// <summary>
/// A battle for the fighter kinds: the arms rig (root, recorded impacts and sounds, the weapon
/// templates), a ground under y = 0, the kill events recorded, and enemies made from their real
/// templates with their real stat assets.
/// </summary>
sealed class FightersRig : IDisposable
{
    public static readonly EventID[] Kills = [EventID.KillEnemyGrenade, EventID.KillEnemyKnife, EventID.KillEnemyFire, EventID.UnitDie];

    public ArmsRig Arms { get; } = new();
    public List<EventID> Posted { get; } = [];

    public FightersRig(string stageId = "1.1")
    {
        GameData.mode = GameMode.Campaign;
        GameData.currentStage = new StageData(stageId, Difficulty.Normal);
        Arms.Box(0f, -0.5f, new Vector2(200f, 1f), StaticValue.LAYER_GROUND);
        Probe listener = new GameObject("Kill Listener").AddComponent<Probe>();
        foreach (EventID id in Kills) listener.RegisterListener(id, (_, _) => Posted.Add(id));
    }

    public UnitRig Units => Arms.Units;
    public GameController Root => Arms.Root;

    /// <summary>
    /// A kind from its template, activated at level 1 at (x, 0) and registered. Frozen, its
    /// animations stand still: their events and ends come only from the test.
    /// </summary>
    public T Spawn<T>(int id, float x = 0f, Action<T>? setUp = null, bool frozen = true) where T : BaseEnemy
    {
        T enemy = null!;
        Units.Build(() =>
        {
            enemy = Component.Instantiate(EnemyKinds.Get(id).FindTemplate()!).GetComponent<T>()!;
            setUp?.Invoke(enemy);
        });
        if (frozen) State(enemy).TimeScale = 0f;
        enemy.Active(id, 1, new Vector2(x, 0f));
        Root.AddUnit(enemy.gameObject, enemy);
        return enemy;
    }

    public HeroTarget Hero(float x, float y = 0.5f) => Arms.Hero(x, y);

    public void Frames(int n) => Units.Frames(n);

    public void Seconds(float s) => Units.Seconds(s);

    /// <summary>Frames until <paramref name="done"/> holds, at most <paramref name="seconds"/> of them; the game time it took.</summary>
    public float Until(Func<bool> done, string what, float seconds = 10f)
    {
        float start = Time.time;
        int limit = (int)(seconds / Units.FrameLength);
        for (int i = 0; i < limit && !done(); i++) Units.Frame();
        Assert.True(done(), $"{what} did not happen within {seconds} s");
        return Time.time - start;
    }

    public static SkeletonState State(BaseEnemy e) => e.skeletonAnimation!.AnimationState;

    public static string? Playing(BaseEnemy e, int track) => State(e).GetCurrent(track)?.Animation.Name;

    public void Dispose() => Arms.Dispose();
}
