using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Projectiles;
using Zidir.Combat.Units;
using Zidir.Combat.Weapons;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Game.Tests.Foundation;
using Zidir.Combat.Effects;

namespace Zidir.Game.Tests.Combat.Weapons;

/// <summary>
/// A headless battle with its root and pools, the ammunition display and the impact effects
/// recorded, the events of the bus heard, and a hero stand-in (tagged "Player") to shoot with.
/// </summary>
sealed class WeaponRig : IDisposable
{
    public UnitRig Units { get; } = new();
    public AmmoHud Hud { get; } = new();
    public RecordingEffects Effects => Units.Effects;
    public List<EventID> Events { get; } = [];
    public GameController Root { get; }
    public TestUnit Hero { get; }
    /// <summary>The hero as his weapons see him: the attacker of their packets, his facing and his cross-aim point.</summary>
    public HolderStandIn Holder { get; }

    public WeaponRig()
    {
        GameData.mode = GameMode.Campaign;
        HudSeam.Install(Hud);
        WeaponTemplates.EnsureRegistered();
        GameController root = null!;
        Units.Build(() => root = new GameObject("GameController").AddComponent<GameController>());
        Root = root;
        Hero = Units.Unit<TestUnit>("Hero", tag: StaticValue.TAG_PLAYER);
        Holder = new HolderStandIn(Hero);
        Probe listener = new GameObject("Listener").AddComponent<Probe>();
        foreach (EventID id in new[] { EventID.OutOfAmmo, EventID.EnemyShootHitPlayer })
            EventDispatcher.Instance.RegisterListener(id, listener, (_, _) => Events.Add(id));
        Units.Frame();
    }

    public PoolingController Pools => PoolingController.Instance;

    /// <summary>A gun from its battle template, facing right at the origin.</summary>
    public T Gun<T>(int id) where T : BaseGun
    {
        T gun = null!;
        Units.Build(() => gun = Component.Instantiate(TemplateOf(id)).GetComponent<T>()!);
        Units.Frame();
        return gun;
    }

    static Template TemplateOf(int id) => Templates.Get(WeaponTemplates.GunPath(id))!;

    /// <summary>A limited gun holding <paramref name="ammo"/> rounds.</summary>
    public T LimitedGun<T>(int id, int ammo) where T : BaseGun
    {
        T gun = Gun<T>(id);
        gun.isInfinityAmmo = false;
        gun.ammo = ammo;
        return gun;
    }

    public AttackData Shot(float damage = 10f) => new(Holder.Unit, damage, 0f, false, WeaponType.NormalGun, 0, null);

    /// <summary>A registered enemy with a box of <paramref name="size"/> on the enemies' body layer at (x, 0).</summary>
    public TargetEnemy Enemy(float x, float size = 1f)
    {
        TargetEnemy enemy = Units.Unit<TargetEnemy>("Enemy", tag: StaticValue.TAG_ENEMY);
        Units.Build(() =>
        {
            enemy.gameObject.layer = StaticValue.LAYER_BODY_ENEMY;
            enemy.transform.position = new Vector3(x, 0f, 0f);
            BoxCollider2D box = enemy.gameObject.AddComponent<BoxCollider2D>();
            box.size = new Vector2(size, size);
        });
        Root.AddUnit(enemy.gameObject, enemy);
        return enemy;
    }

    /// <summary>Every bullet of the kind in play (active) in the scene.</summary>
    public static List<T> Flying<T>() where T : BaseBullet => GameObject.FindAllActive<T>();

    public void Dispose() => Units.Dispose();
}

sealed class AmmoHud : HudSeam.NoHud
{
    public List<(bool normal, int ammo)> Shown { get; } = [];

    public override void UpdateGunTypeText(bool isUsingNormalGun, int specialAmmo) => Shown.Add((isUsingNormalGun, specialAmmo));
}

/// <summary>A practice target that records the packets that reach it.</summary>
sealed class TargetEnemy : BaseEnemy
{
    public List<AttackData> hits = [];

    public override void TakeDamage(AttackData attackData) => hits.Add(attackData);
}

/// <summary>A weapon holder facing right, aiming from a point 1 unit above it, turned 45 degrees up.</summary>
sealed class HolderStandIn : IWeaponHolder
{
    public HolderStandIn(BaseUnit unit)
    {
        Unit = unit;
        var aim = new GameObject("Cross Aim");
        aim.transform.SetParent(unit.transform, false);
        aim.transform.localPosition = new Vector3(0f, 1f, 0f);
        aim.transform.localEulerAngles = new Vector3(0f, 0f, 45f);
        AimPoint = aim.transform;
    }

    public BaseUnit Unit { get; }
    public bool IsFacingRight => true;
    public Transform AimPoint { get; }
}
