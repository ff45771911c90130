using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Grenades;
using Zidir.Combat.Projectiles;
using Zidir.Combat.Units;
using Zidir.Combat.Weapons;
using Zidir.Enemies;
using Zidir.Enemies.Kinds;
using Zidir.Engine.Core;
using Zidir.Engine.Input;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.Enemies.Kinds;

/// <summary>
/// Every kind can be hit where its body is: by a hero's bullet fired level at its body from 4
/// units, and on foot by the hero's own crouched fire and by a grenade dropped on it.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class KindHitTests : IDisposable
{
    readonly SoldiersRig rig = new();
    readonly FakeInputSource keys = new();

    public KindHitTests()
    {
        FightersTemplates.EnsureRegistered();
        AirTemplates.EnsureRegistered();
        ArmourTemplates.EnsureRegistered();
        WeaponTemplates.EnsureRegistered();
        InputSystem.Of(rig.State.Host).Source = keys;
    }

    public void Dispose() => rig.Dispose();

    public static TheoryData<int> AllKinds() => new(EnemyKinds.All.Select(k => k.Id));

    /// <summary>The kinds that stand on the ground (the others fly, drop from the sky or ride water).</summary>
    public static TheoryData<int> GroundKinds() => new(EnemyKinds.All.Select(k => k.Id)
        .Where(id => id is not (EnemyKinds.Helicopter or EnemyKinds.Bomber or EnemyKinds.Parachutist or EnemyKinds.Marine)));

    static bool Flies(int id) => id is EnemyKinds.Helicopter or EnemyKinds.Bomber;

    /// <summary>A kind placed 4 units in front of the hero (the aircraft 3 units up), the hero kept alive, its body out and hittable.</summary>
    BaseEnemy Place(int id)
    {
        BaseEnemy enemy = id == EnemyKinds.Marine ? SurfacedMarine() : rig.Spawn<BaseEnemy>(id, 4f, y: Flies(id) ? 3f : 0f);
        rig.Hero.isImmortal = true;
        Assert.True(rig.Until(() => !enemy.isImmortal && HitBox(enemy) != null, 300), $"{EnemyKinds.Get(id).Name} never showed its body");
        rig.Frames(5);
        return enemy;
    }

        /// <summary>A marine as the submarine lets one out: faded in, through its leap, gliding to its height.</summary>
    EnemyMarine SurfacedMarine()
    {
        EnemyMarine marine = null!;
        rig.State.Build(() => marine = Component.Instantiate(Templates.Get(EnemyKinds.Get(EnemyKinds.Marine).TemplatePath)!).GetComponent<EnemyMarine>()!);
        marine.isInvisibleWhenActive = true;
        marine.Active(1, new Vector2(4f, -1f), 0f);
        rig.Armed.Root.AddUnit(marine.gameObject, marine);
        rig.Seconds(EnemyMarine.MarineFadeInSeconds + 0.05f);
        SoldiersRig.Animation(marine).RaiseComplete(0);
        return marine;
    }

    /// <summary>The kind's hit box: its collider on a layer the hero's bullets hit.</summary>
    static Collider2D? HitBox(BaseEnemy enemy)
    {
        int hittable = LayerMask.GetMask("Body Enemy", "Vehicle Enemy");
        return enemy.GetComponentsInChildren<Collider2D>()
            .FirstOrDefault(c => c.enabled && (hittable & (1 << c.gameObject.layer)) != 0);
    }

    static Vector2 BodyCentre(BaseEnemy enemy)
    {
        Collider2D body = HitBox(enemy)!;
        Vector3 centre = body.transform.TransformPoint(new Vector3(body.offset, 0f));
        return new Vector2(centre.X, centre.Y);
    }

    static string BodyCentreOrNot(BaseEnemy e) { try { var c = BodyCentre(e); return $"{c.X:F1},{c.Y:F1}"; } catch { return "none"; } }

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void A_bullet_fired_level_at_a_kinds_body_from_4_units_hits_it(int id)
    {
        BaseEnemy enemy = Place(id);
        float hp = enemy.stats.hp;
        Vector2 centre = BodyCentre(enemy);

        var release = new GameObject("Release");
        release.transform.position = new Vector3(centre.X - 4f, centre.Y, 0f);
        var bullet = Component.Instantiate(Templates.Get(WeaponTemplates.PATH_BULLET_UZI)!).GetComponent<BulletUzi>()!;
        bullet.Active(new AttackData(rig.Hero, 1f, 0f, false, WeaponType.NormalGun, StaticValue.GUN_ID_UZI, null), release.transform, 20f, null);

        string trace = "";
        Assert.True(rig.Until(() => { trace += $" b{bullet.transform.position.X:F1},{bullet.transform.position.Y:F1}/e{BodyCentreOrNot(enemy)}"; return enemy.stats.hp < hp; }, 60), $"{EnemyKinds.Get(id).Name}: the shot did not hit" + trace);
    }

    [Theory]
    [MemberData(nameof(GroundKinds))]
    public void The_heros_crouched_fire_hits_every_kind_on_foot(int id)
    {
        BaseEnemy enemy = Place(id);
        float hp = enemy.stats.hp;

        keys.Press(Key.S);
        rig.Frames(5);
        EventDispatcher.Instance.Post(EventID.ClickButtonShoot, true);
        Assert.True(rig.Until(() => enemy.stats.hp < hp, 90), $"{EnemyKinds.Get(id).Name}: crouched fire passed it");
        EventDispatcher.Instance.Post(EventID.ClickButtonShoot, false);
        keys.Release(Key.S);
    }

    [Theory]
    [MemberData(nameof(GroundKinds))]
    public void A_grenade_landing_on_a_kind_on_foot_hurts_it(int id)
    {
        BaseEnemy enemy = Place(id);
        float hp = enemy.stats.hp;
        Vector2 centre = BodyCentre(enemy);
        rig.Hero.numberOfGrenade = 0;

        BaseGrenade grenade = Component.Instantiate(Templates.Get(WeaponTemplates.GrenadePath(StaticValue.GRENADE_ID_F1))!).GetComponent<BaseGrenade>()!;
        grenade.Active(new AttackData(rig.Hero, 1f, 1f, false, WeaponType.Grenade, -1, null), new Vector3(centre.X, centre.Y + 1f, 0f), new Vector2(0f, -1f), null);

        Assert.True(rig.Until(() => enemy.stats.hp < hp, 120), $"{EnemyKinds.Get(id).Name}: the grenade did not hurt it");
    }
}
