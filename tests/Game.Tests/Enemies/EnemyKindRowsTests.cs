using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Enemies;
using Zidir.Enemies.Bosses;
using Zidir.Engine.Core;
using Zidir.Foundation.Events;
using Zidir.Game.Tests.Enemies.Projectiles;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.Enemies;

/// <summary>
/// Each regular kind made from its registered template against its row: the kill the base posts
/// (once, only on the hit that kills), the stat record it loads and the pool it goes back to.
/// </summary>
public sealed class EnemyKindRowsTests
{
    /// <summary>Every kill post of the bus, so a kind that posts the wrong one (or two) is caught.</summary>
    static readonly EventID[] KillPosts = [.. Enum.GetValues<EventID>().Where(e => e.ToString().StartsWith("Kill", StringComparison.Ordinal))];

    /// <summary>What each kind's killing hit posts, written out apart from the kind table.</summary>
    public static TheoryData<int, EventID[]> Kills => new()
    {
        { EnemyKinds.Rifle, [EventID.KillEnemyRifle] },
        { EnemyKinds.General, [EventID.KillEnemyGeneral] },
        { EnemyKinds.Grenade, [EventID.KillEnemyGrenade] },
        { EnemyKinds.Knife, [EventID.KillEnemyKnife] },
        { EnemyKinds.Sniper, [EventID.KillEnemySniper] },
        { EnemyKinds.Fire, [EventID.KillEnemyFire] },
        { EnemyKinds.Spider, [] },
        { EnemyKinds.Parachutist, [] },
        { EnemyKinds.Monkey, [] },
        { EnemyKinds.Marine, [] },
        { EnemyKinds.Bazooka, [] },
        { EnemyKinds.Helicopter, [EventID.KillEnemyFlying] },
        { EnemyKinds.Bomber, [EventID.KillEnemyFlying] },
        { EnemyKinds.Tank, [EventID.KillEnemyTank] },
        { EnemyKinds.TankCannon, [EventID.KillEnemyTank] },
    };

    [Fact]
    public void The_table_covers_every_kind()
    {
        Assert.Equal(EnemyKinds.All.Select(k => k.Id).Order(), Kills.Select(row => (int)row[0]!).Order());
    }

    sealed class Battle : IDisposable
    {
        public ArmsRig Arms { get; } = new();
        public List<EventID> Posted { get; } = [];

        public Battle()
        {
            EnemyTemplates.RegisterKinds();
            Probe listener = new GameObject("Kill Listener").AddComponent<Probe>();
            foreach (EventID id in KillPosts) listener.RegisterListener(id, (_, _) => Posted.Add(id));
        }

        public BaseEnemy Spawn(EnemyKind kind)
        {
            BaseEnemy enemy = Arms.Make<BaseEnemy>(kind.TemplatePath);
            enemy.Active(kind.Id, 1, new Vector2(0f, 2f));
            Arms.Root.AddUnit(enemy.gameObject, enemy);
            // The marine cannot be hurt until it has leapt out of the water and settled.
            for (int i = 0; i < 600 && enemy.isImmortal; i++) Arms.Units.Frame();
            Assert.False(enemy.isImmortal, $"the {kind.Name} never became vulnerable");
            return enemy;
        }

        public void Dispose() => Arms.Dispose();
    }

    [Theory]
    [MemberData(nameof(Kills))]
    public void The_killing_hit_posts_the_kinds_kill_once_and_a_corpse_posts_nothing_more(int id, EventID[] expected)
    {
        using var battle = new Battle();
        BaseEnemy enemy = battle.Spawn(EnemyKinds.Get(id));

        enemy.TakeDamage(enemy.stats.hp / 2f);
        Assert.False(enemy.isDead);
        Assert.Empty(battle.Posted);

        enemy.TakeDamage(1_000_000f);
        Assert.True(enemy.isDead);
        Assert.Equal(expected, battle.Posted);

        // A second hit on the corpse, a packet hit, and a death called again on it.
        enemy.TakeDamage(1_000_000f);
        enemy.TakeDamage(new AttackData(null, 1_000_000f, 0f, false, WeaponType.NormalGun, 1, null));
        enemy.Die();
        Assert.Equal(expected, battle.Posted);
    }

    [Theory]
    [MemberData(nameof(Kills))]
    public void A_kind_loads_its_rows_record_and_goes_back_to_its_own_pool(int id, EventID[] _)
    {
        using var battle = new Battle();
        EnemyKind kind = EnemyKinds.Get(id);
        BaseEnemy enemy = battle.Spawn(kind);
        Assert.IsType(kind.StatRecord, enemy.baseStats);
        Assert.Same(kind.Unit, enemy.kindDescription);

        enemy.Deactive();
        Assert.False(enemy.gameObject.activeSelf);

        Assert.Same(enemy, enemy.GetFromPool());
        BaseEnemy fresh = enemy.GetFromPool()!;
        Assert.NotSame(enemy, fresh);
        Assert.IsType(enemy.GetType(), fresh);
        Assert.Same(kind.Unit, fresh.kindDescription);
    }

    [Fact]
    public void The_one_registration_puts_every_kinds_and_every_bosss_template_at_its_path()
    {
        EnemyTemplates.RegisterAll();
        Assert.All(EnemyKinds.All, k => Assert.True(Templates.Exists(k.TemplatePath), k.TemplatePath));
        Assert.All(BossTypes.All, b => Assert.True(Templates.Exists(BossTypes.TemplatePath(b)), BossTypes.TemplatePath(b)));
    }
}
