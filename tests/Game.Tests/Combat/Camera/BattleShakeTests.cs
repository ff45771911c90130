/*
 * Triggers each source of camera shake in a small rig and compares what the recording camera noted
 * with the tuned amount and duration. The theory passes a caller's description to Run, whose
 * switch picks the helper that builds the rig, brings the caller to its moment and returns the
 * recorded shakes. Helpers whose setting up may itself shake clear the record just before the
 * trigger. Keep registers each rig so that Dispose can tear it down after the assertion.
 */
using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Camera;
using Zidir.Combat.Effects;
using Zidir.Combat.Grenades;
using Zidir.Combat.Projectiles;
using Zidir.Combat.Units;
using Zidir.Combat.Weapons;
using Zidir.Enemies.Bosses;
using Zidir.Enemies.Bosses.Projectiles;
using Zidir.Enemies.Projectiles;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Game.Tests.Combat.Grenades;
using Zidir.Game.Tests.Combat.Units;
using Zidir.Game.Tests.Combat.Weapons;
using Zidir.Game.Tests.Enemies.Bosses;

namespace Zidir.Game.Tests.Combat.Camera;

/// <summary>
/// Every caller that shakes the battle camera, each brought to the moment it shakes, with the
/// strength and duration it is tuned to. The camera it reaches is the seam's: the recording one.
/// </summary>
public sealed class BattleShakeTests : IDisposable
{
    /// <summary>
    /// Filled by Keep while a case runs; the rigs are disposed in the order they were added.
    /// </summary>
    readonly List<IDisposable> rigs = [];

    public void Dispose()
    {
        foreach (IDisposable rig in rigs) rig.Dispose();
    }

    /// <summary>
    /// Returns the rig it registers, so a helper can build and keep it in one expression.
    /// </summary>
    T Keep<T>(T rig) where T : IDisposable
    {
        rigs.Add(rig);
        return rig;
    }

    /// <summary>
    /// The first column is the key of the switch in Run, so the two must match letter for letter; a
    /// row without an arm throws ArgumentException.
    /// </summary>
    public static TheoryData<string, float, float> Shakes() => new()
    {
        { "the Kame power bullet's large burst", 0.2f, 0.2f },
        { "the CRIT word", 0.1f, 0.1f },
        { "the rubber boat hitting an obstacle", 0.1f, 1f },
        { "the shotgun's blast", 0.15f, 0.2f },
        { "a grenade's burst", 0.15f, 0.35f },
        { "a bomb's burst", 0.15f, 0.35f },
        { "the bazooka's rocket", 0.15f, 0.35f },
        { "the helicopter's missile", 0.15f, 0.35f },
        { "the tank's shell", 0.15f, 0.35f },
        { "the plasma bullet", 0.3f, 0.5f },
        { "the Megatron's bullet", 0.3f, 0.5f },
        { "the submarine's torpedo", 0.15f, 0.35f },
        { "the submarine's rise", 0.3f, 3.5f },
        { "the submarine's ram", 0.3f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Shakes))]
    public void Each_caller_shakes_the_battle_camera_once_by_its_tuned_amount_and_duration(string caller, float amount, float duration)
    {
        List<(float amount, float duration)> shakes = Run(caller);

        // The whole list is compared, so a missing shake or a second one fails as surely as a
        // wrong number. The floats must match exactly.
        Assert.Equal([(amount, duration)], shakes);
    }

    /// <summary>The shakes the caller asked for, from its setting up on.</summary>
    List<(float, float)> Run(string caller) => caller switch
    {
        "the Kame power bullet's large burst" => Burst<BulletKamePower>(b => b.percentCharge = BulletKamePower.LargeImpactCharge),
        "the CRIT word" => Crit(),
        "the rubber boat hitting an obstacle" => BoatObstacle(),
        "the shotgun's blast" => ShotgunBlast(),
        "a grenade's burst" => GrenadeBurst(),
        "a bomb's burst" => Quiet(new UnitRig(), () => BombBlast.Show(Vector3.Zero)),
        "the bazooka's rocket" => Burst<BulletBazooka>(),
        "the helicopter's missile" => Burst<HomingMissile>(),
        "the tank's shell" => Burst<BulletTank>(),
        "the plasma bullet" => Burst<BulletPlasma>(),
        "the Megatron's bullet" => Burst<BulletBossMegatron>(),
        "the submarine's torpedo" => Burst<Torpedo>(),
        "the submarine's rise" => SubmarineRise(),
        "the submarine's ram" => SubmarineRam(),
        _ => throw new ArgumentException(caller),
    };

    /// <summary>Runs <paramref name="shake"/> on <paramref name="rig"/>'s recording camera, cleared first.</summary>
    List<(float, float)> Quiet(UnitRig rig, Action shake)
    {
        // The rig is registered before the shake runs, so it is disposed even if the shake throws.
        Keep(rig).Camera.Shakes.Clear();
        shake();
        return rig.Camera.Shakes;
    }

    /// <summary>A projectile of kind <typeparamref name="T"/> ending in its hit effect.</summary>
    List<(float, float)> Burst<T>(Action<T>? set = null) where T : BaseBullet, new()
    {
        var rig = new UnitRig();
        T bullet = null!;
        rig.Build(() => bullet = new GameObject(typeof(T).Name).AddComponent<T>());
        // Settings such as the Kame bullet's charge go in before Quiet clears the record, so only
        // SpawnHitEffect counts.
        set?.Invoke(bullet);
        return Quiet(rig, bullet.SpawnHitEffect);
    }

    List<(float, float)> Crit()
    {
        var rig = new UnitRig();
        // The effect controller is built first, as the CRIT call goes through EffectsSeam.Current.
        rig.Build(() => EffectController.Create());
        return Quiet(rig, () => EffectsSeam.Current.SpawnTextCRIT(0f, 0f, null));
    }

    List<(float, float)> BoatObstacle()
    {
        BoatRide ride = Keep(new BoatRide());
        var camera = new RecordingBattleCamera();
        // Put in once the ride is built, so the new camera notes only what the touch causes and
        // needs no clearing.
        BattleCameraSeam.Current = camera;
        ride.Touch(StaticValue.TAG_DESTRUCTIBLE_OBSTACLE, "Obstacle");
        return camera.Shakes;
    }

    List<(float, float)> ShotgunBlast()
    {
        BlastGunRig rig = Keep(new BlastGunRig());
        Shotgun shotgun = rig.Held<Shotgun>(StaticValue.GUN_ID_SHOTGUN);
        shotgun.ammo = 5;
        // Cleared after the gun is in hand and loaded; only the release is measured.
        rig.Units.Camera.Shakes.Clear();
        shotgun.ReleaseBullet(rig.Shot());
        return rig.Units.Camera.Shakes;
    }

    List<(float, float)> GrenadeBurst()
    {
        GrenadeRig rig = Keep(new GrenadeRig());
        BaseGrenade grenade = rig.Template().Create();
        // The grenade is made live first, with its blast and the group it belongs to; the record
        // is cleared between this and Explode, so the burst stands alone.
        grenade.Active(rig.Blast(), Vector3.Zero, default, rig.Pools.groupGrenade);
        rig.Units.Camera.Shakes.Clear();
        grenade.Explode();
        return rig.Units.Camera.Shakes;
    }

    List<(float, float)> SubmarineRise()
    {
        SubmarineFight fight = Keep(new SubmarineFight());
        // Bringing in the boss is itself the trigger. The record is left uncleared, since clearing
        // it after this call would wipe the 0.3 for 3.5 s that the case expects.
        fight.Boss();
        return fight.Camera.Shakes;
    }

    List<(float, float)> SubmarineRam()
    {
        SubmarineFight fight = Keep(new SubmarineFight());
        BossSubmarine boss = fight.Surfaced(heroX: SubmarineFight.Base.X - 4f);
        boss.nextAction = BossMarineAction.Rocket;
        // Surfacing comes with the rise's own shake, so the record is emptied here and just the
        // ram's 0.3 for 0.5 s should remain.
        fight.Camera.Shakes.Clear();
        // Starts the ram, but the shake comes only as time passes, so the fight has to be stepped
        // before the record is read.
        boss.CheckEnableGore();
        fight.Seconds(2f);   // the wind-up and the run out to the hero
        return fight.Camera.Shakes;
    }
}
