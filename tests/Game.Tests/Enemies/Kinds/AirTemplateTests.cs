/*
 * Checks that the paratrooper, bomber and helicopter come out of their template files with the
 * right animation names, weapons and prefabs, that the helicopter's steering numbers reach its
 * missile, and that an enemy pool hands back a stored enemy before it copies the template. The
 * kinds are made through AirRig, whose constructor registers the air templates, so the rig must
 * exist before a template is looked up or made.
 */
using System.Numerics;
using Zidir.Art;
using Zidir.Combat.Grenades;
using Zidir.Combat.Units;
using Zidir.Combat.Weapons;
using Zidir.Enemies;
using Zidir.Enemies.Kinds;
using Zidir.Enemies.Projectiles;
using Zidir.Enemies.Weapons;
using Zidir.Engine.Core;

namespace Zidir.Game.Tests.Enemies.Kinds;

public sealed class AirTemplateTests : IDisposable
{
    readonly AirRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Each_kind_is_built_from_its_template_file_on_its_rig_with_the_rigs_names()
    {
        var p = rig.Spawn<EnemyParachutist>(EnemyKinds.Parachutist, new Vector2(0f, 5f));
        var b = rig.Spawn<EnemyBomber>(EnemyKinds.Bomber, new Vector2(0f, 5f));
        var h = rig.Spawn<EnemyHelicopter>(EnemyKinds.Helicopter, new Vector2(0f, 5f));
        // Lets the kinds run for a moment, so that a name their rigs lack is logged before
        // MissingNames is read at the end.
        rig.Frames(2);

        Assert.Equal(
            (EnemyRigs.Paratrooper.Parachute, EnemyRigs.Paratrooper.Idle, EnemyRigs.Paratrooper.MoveFast, EnemyRigs.Paratrooper.Shoot, EnemyRigs.Paratrooper.Aim, EnemyRigs.Paratrooper.EventShoot, EnemyRigs.Paratrooper.GunBone),
            (p.parachute, p.idle, p.moveFast, p.shoot, p.aim, p.eventShoot, p.gunBone));
        Assert.Equal(EnemyRigs.Paratrooper.DieAnimationNames, p.dieAnimationNames);
        Assert.IsType<GunEnemyRifle>(p.gun);
        Assert.False(p.gun!.spr!.enabled);   // the rig draws the gun
        // Assert.Single also demands exactly one front weapon part; both ends of the sorting range
        // are allowed.
        Assert.InRange(Assert.Single(p.frontWeaponParts).sortingOrder, 201, 700);
        Assert.NotNull(p.farSensor);
        Assert.NotNull(p.nearSensor);
        Assert.NotNull(p.groundUnderCheckPoint);
        Assert.True(p.groundUnderCheckPoint!.position.Y < p.transform.position.Y);

        Assert.Equal((EnemyRigs.Bomber.ThrowGrenade, EnemyRigs.Bomber.Idle), (b.throwGrenade, b.idle));
        Assert.NotNull(rig.Arms.Make<Bomb>(AirTemplates.PATH_BOMB));
        // Make above shows that the bomb template can be instantiated; this shows that the bomber
        // refers to the registered template itself and not to a copy.
        Assert.Same(Templates.Find(AirTemplates.PATH_BOMB), b.bombPrefab);
        Assert.NotNull(b.bombReleasePoint);

        Assert.Equal((EnemyRigs.Helicopter.Shoot, EnemyRigs.Helicopter.Idle), (h.shoot, h.idle));
        Assert.Same(Templates.Find(AirTemplates.PATH_HOMING_MISSILE), h.bombPrefab);
        Assert.NotNull(h.dustMuzzlePrefab);

        // The aircraft are spawned at their target; they sense nothing.
        Assert.Null(b.farSensor);
        Assert.Null(h.nearSensor);
        Assert.All(new BaseEnemy[] { p, b, h }, e => Assert.NotNull(e.soundAttack));
        Assert.Empty(rig.MissingNames());
    }

    [Fact]
    public void The_missile_steers_as_the_helicopters_template_file_says()
    {
        // The expected numbers are read from the same file the template is built from, so tuning
        // the file does not break the test.
        EnemyTemplateData data = EnemyTemplateFiles.Load(EnemyKinds.Get(EnemyKinds.Helicopter))!;
        var part = (HelicopterTemplateData)data.kindData!;

        HomingMissile missile = rig.Arms.Make<HomingMissile>(AirTemplates.PATH_HOMING_MISSILE);

        Assert.Equal((part.turnSpeed, part.delayBeforeChase, part.delaySeek, part.timeOutChase),
            (missile.turnSpeed, missile.delayBeforeChase, missile.delaySeek, missile.timeOutChase));
        // Without this, a file and a missile that both held zero would pass the comparison above.
        Assert.True(missile.turnSpeed > 0f);
    }

    [Fact]
    public void Taking_from_an_empty_pool_copies_the_template_and_a_put_away_one_comes_back()
    {
        var first = rig.Spawn<EnemyBomber>(EnemyKinds.Bomber, new Vector2(0f, 5f));
        // The first bomber is still in play and the pool holds nothing, so a new copy has to be
        // made.
        BaseEnemy made = first.GetFromPool()!;
        Assert.IsType<EnemyBomber>(made);
        Assert.NotSame(first, made);

        // Deactive stores the bomber in its pool, and the next take returns that very object.
        first.Deactive();
        Assert.Same(first, first.GetFromPool());
    }
}
