using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Projectiles;
using Zidir.Combat.Units;
using Zidir.Combat.Weapons;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Engine.Rendering;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Stats;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.Combat.Weapons;

/// <summary>
/// A headless battle (the weapon rig's root, pools, ammunition display and heard events) with a
/// beam-gun holder at the origin facing right, its beam guns made from their battle templates
/// under it, enemies and walls to aim at. The camera spans x -10..10, y -5..5; frames are 1/60 s.
/// </summary>
sealed class BeamRig : IDisposable
{
    public WeaponRig Weapons { get; } = new();
    public BeamHero Hero { get; }

    public BeamRig()
    {
        Hero = Weapons.Units.Unit<BeamHero>("Beam Hero", tag: StaticValue.TAG_PLAYER);
        Frame();
    }

    public List<EventID> Events => Weapons.Events;

    public void Frame() => Weapons.Units.Frame();

    public void Frames(int n) => Weapons.Units.Frames(n);

    /// <summary>A Tesla in the hero's hands with <paramref name="ammo"/> rounds, ticking every <paramref name="tick"/> s, chaining to <paramref name="chain"/>.</summary>
    public GunTesla Tesla(int ammo = 50, float tick = 0.1f, int chain = 3)
    {
        GunTesla gun = Gun<GunTesla>(StaticValue.GUN_ID_TESLA, ammo);
        gun.baseStats = Json.Deserialize<SO_GunTeslaStats>($$"""{ "timeApplyDamage": {{tick}}, "numberEnemyChain": {{chain}} }""");
        return gun;
    }

    /// <summary>A laser in the hero's hands with <paramref name="ammo"/> rounds, ticking every <paramref name="tick"/> s.</summary>
    public GunLaser Laser(int ammo = 50, float tick = 0.1f)
    {
        GunLaser gun = Gun<GunLaser>(StaticValue.GUN_ID_LASER, ammo);
        gun.baseStats = Json.Deserialize<SO_GunLaserStats>($$"""{ "timeApplyDamage": {{tick}} }""");
        return gun;
    }

    T Gun<T>(int id, int ammo) where T : BaseGun
    {
        T gun = null!;
        Weapons.Units.Build(() => gun = Component.Instantiate(Templates.Get(WeaponTemplates.GunPath(id))!, Hero.transform).GetComponent<T>()!);
        gun.isInfinityAmmo = false;
        gun.ammo = ammo;
        Frame();
        return gun;
    }

    /// <summary>A registered enemy with a unit box at (x, y).</summary>
    public TargetEnemy Enemy(float x, float y = 0f)
    {
        TargetEnemy enemy = Weapons.Enemy(x);
        if (y != 0f)
        {
            enemy.transform.position = new Vector3(x, y, 0f);
            Physics2D.SyncTransforms();
        }
        return enemy;
    }

    /// <summary>An unregistered wall on the obstacle layer, 0.5 wide and 4 high, centred at x.</summary>
    public GameObject Wall(float x)
    {
        GameObject wall = null!;
        Weapons.Units.Build(() =>
        {
            wall = new GameObject("Wall") { layer = StaticValue.LAYER_OBSTACLE };
            wall.transform.position = new Vector3(x, 0f, 0f);
            wall.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 4f);
        });
        return wall;
    }

    public RecordingBattleCamera Camera => Weapons.Units.Camera;

    /// <summary>The shoot button as the HUD posts it.</summary>
    public void Shoot(bool pressed) => Hero.Post(EventID.ClickButtonShoot, pressed);

    public static Vector3[] Points(LineRenderer line)
    {
        var points = new Vector3[line.positionCount];
        for (int i = 0; i < points.Length; i++) points[i] = line.GetPosition(i);
        return points;
    }

    public void Dispose() => Weapons.Dispose();
}

/// <summary>A weapon holder whose button, aim and ground are set by the test; it counts the gun packets it hands out.</summary>
sealed class BeamHero : TestUnit, IWeaponHolder
{
    public bool firing, facingRight = true, aimUp, aimDown, grounded = true;
    /// <summary>When set, every packet is this one (so a test can count the gun's own allocations).</summary>
    public AttackData? reusedPacket;
    public List<AttackData> packets = [];

    public BaseUnit Unit => this;
    public override bool IsFacingRight => facingRight;
    public Transform AimPoint => transform;
    public bool IsFiring => firing;
    public bool IsUsingVerticalUp => aimUp;
    public bool IsUsingVerticalDown => aimDown;
    public bool IsGrounded => grounded;

    public AttackData GetGunAttackData()
    {
        if (reusedPacket != null) return reusedPacket;
        var packet = new AttackData(this, 10f, 0f, false, WeaponType.SpecialGun, -1, null);
        packets.Add(packet);
        return packet;
    }
}
