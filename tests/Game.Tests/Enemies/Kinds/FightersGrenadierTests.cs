/*
 * Takes the grenadier through its turns with grenades and gun, and checks what each projectile
 * carries and what a new life resets. The rig advances frames until the wanted attack animation
 * plays; Throw or Shoot then raises the animation event that releases the projectile, followed by
 * the completion that ends the attack. Results are read from the enemy's own counters and from the
 * number of active projectiles. Tests concerned only with the gun call SwitchWeapon(true) to skip
 * the grenade turn.
 */
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Enemies;
using Zidir.Enemies.Kinds;
using Zidir.Enemies.Projectiles;
using Zidir.Enemies.Weapons;
using Zidir.Engine.Core;
using Zidir.Foundation.Events;
using Zidir.Foundation.Stats;
using Zidir.Game.Tests.Combat.Units;
using Zidir.Game.Tests.Enemies.Projectiles;

namespace Zidir.Game.Tests.Enemies.Kinds;

public sealed class FightersGrenadierTests : IDisposable
{
    readonly FightersRig rig = new();

    public void Dispose() => rig.Dispose();

    EnemyGrenade Grenadier(float x = 0f) => rig.Spawn<EnemyGrenade>(EnemyKinds.Grenade, x);

    /// <summary>
    /// Counts what is active now, not what has been thrown in total, so later checks compare with a
    /// count taken just before the release.
    /// </summary>
    static int Thrown() => GameObject.FindAllActive<BaseGrenadeEnemy>().Count;

    static int Shots() => GameObject.FindAllActive<BulletRifle>().Count;

    bool Plays(EnemyGrenade g, string animation) => FightersRig.Playing(g, EnemyGrenade.TrackGrenadierAttack) == animation;

    void Throw(EnemyGrenade g)
    {
        // The event has to come before the completion, as the grenade leaves during the animation
        // and the attack is over once it completes.
        FightersRig.State(g).RaiseEvent(EnemyGrenade.TrackGrenadierAttack, g.eventThrowGrenade);
        FightersRig.State(g).RaiseComplete(EnemyGrenade.TrackGrenadierAttack);
    }

    void Shoot(EnemyGrenade g)
    {
        FightersRig.State(g).RaiseEvent(EnemyGrenade.TrackGrenadierAttack, g.eventShoot);
        FightersRig.State(g).RaiseComplete(EnemyGrenade.TrackGrenadierAttack);
    }

    [Fact]
    public void It_throws_two_grenades_three_seconds_apart_then_fires_three_shots_then_takes_the_grenades_again()
    {
        EnemyGrenade g = Grenadier();
        rig.Hero(-5f);

        // First turn: grenades, the first one once three seconds of game time have passed.
        rig.Until(() => Plays(g, g.throwGrenade), "the first throw");
        Assert.True(Time.time > EnemyGrenade.TimeBetweenThrows);
        Assert.True(g.flagThrow);
        Throw(g);
        Assert.Equal(1, Thrown());
        Assert.Equal(1, g.grenadeThrew);
        Assert.False(g.flagThrow);
        Assert.False(Plays(g, g.throwGrenade), "the attack track is emptied");

        float gap = rig.Until(() => Plays(g, g.throwGrenade), "the second throw");
        // The margins leave room for whole frames around the three seconds.
        Assert.InRange(gap, EnemyGrenade.TimeBetweenThrows - 0.05f, EnemyGrenade.TimeBetweenThrows + 0.1f);
        int before = Thrown();
        Throw(g);
        Assert.Equal(before + 1, Thrown());
        Assert.Equal(2, g.grenadeThrew);
        Assert.False(g.isReadyAttack);

        // The change comes half a second after the second throw ends; readiness a second after that.
        rig.Seconds(0.45f);
        Assert.False(g.isUsingGun);
        // The two waits bracket the change: not yet at 0.45 seconds, done by 0.55.
        rig.Seconds(0.1f);
        Assert.True(g.isUsingGun);
        Assert.Equal(g.aim, FightersRig.Playing(g, EnemyGrenade.TrackGrenadierAim));
        Assert.False(g.isReadyAttack);
        float ready = rig.Until(() => g.isReadyAttack, "readiness with the gun");
        // Up to 0.05 of the second may have passed before this wait begins, which is why the lower
        // limit sits below one second.
        Assert.InRange(ready, 0.85f, 1.05f);

        // Three shots at the attack interval, each released by the shot event; no grenade meanwhile.
        float previous = float.NegativeInfinity;
        for (int shot = 1; shot <= EnemyGrenade.ShotsPerTurn; shot++)
        {
            // A newer attack time is required as well as the animation, so the shot just handled
            // cannot be taken for the next one.
            rig.Until(() => g.lastTimeAttack > previous && Plays(g, g.shoot), $"shot {shot}");
            if (shot > 1) Assert.InRange(g.lastTimeAttack - previous, g.stats.AttackRate, g.stats.AttackRate + 0.05f);
            previous = g.lastTimeAttack;
            int flying = Shots();
            Shoot(g);
            Assert.Equal(flying + 1, Shots());
            Assert.Equal(shot, g.bulletShot);
            Assert.Equal(0, g.grenadeThrew);
        }
        Assert.False(g.isReadyAttack);

        // Again just past the half second: the gun is put away and its shot count cleared for the
        // next turn.
        rig.Seconds(0.55f);
        Assert.False(g.isUsingGun);
        Assert.Equal(0, g.bulletShot);
    }

    [Fact]
    public void Its_grenade_carries_the_records_projectile_damage_and_radius_and_leaves_toward_the_hero()
    {
        EnemyGrenade g = Grenadier();
        rig.Hero(-5f);
        rig.Until(() => Plays(g, g.throwGrenade), "the throw");
        Throw(g);

        BaseGrenadeEnemy grenade = Assert.Single(GameObject.FindAllActive<BaseGrenadeEnemy>());
        var record = (SO_EnemyHasProjectileStats)g.baseStats!;
        Assert.Same(g, grenade.attackData!.attacker);
        // Damage and radius come from the projectile fields of the record, unlike the gun's
        // bullet, which carries stats.damage.
        Assert.Equal((record.ProjectileDamage, record.ProjectileDamageRadius, WeaponType.NormalGun, -1),
            (grenade.attackData.damage, grenade.attackData.radiusDealDamage, grenade.attackData.weapon, grenade.attackData.weaponId));
        // Read before another frame runs, so this is the launch velocity: leftward and upward.
        Assert.True(grenade.rigid!.velocity.X < 0f, "thrown to the left, where the hero is");
        Assert.True(grenade.rigid.velocity.Y > 0f);
    }

    [Fact]
    public void Its_shot_reaches_the_hero()
    {
        EnemyGrenade g = Grenadier();
        HeroTarget hero = rig.Hero(-4f, 1.2f);
        g.SwitchWeapon(true);
        rig.Until(() => Plays(g, g.shoot), "a shot");
        Shoot(g);
        // The bullet has to fly to the hero, so frames run until a hit is recorded, with 3 as the
        // time limit.
        rig.Until(() => hero.hits.Count > 0, "the bullet's arrival", 3f);
        Assert.Same(g, hero.hits[0].attacker);
        Assert.Equal(g.stats.damage, hero.damages[0]);
    }

    [Fact]
    public void Every_life_starts_with_grenades_and_a_kill_is_posted_once()
    {
        EnemyGrenade g = Grenadier();
        // It dies with the gun in hand, so the next life must actively return to grenades.
        g.SwitchWeapon(true);
        g.TakeDamage(EnemyRig.Hit(g.stats.hp + 1f));
        // A hit after death must not post the kill again.
        g.TakeDamage(EnemyRig.Hit(5f));
        Assert.Equal([EventID.KillEnemyGrenade, EventID.UnitDie], rig.Posted);

        g.Deactive();
        // Getting the same instance back shows that the reset happens on reuse and not through a
        // fresh copy.
        Assert.Same(g, EnemyPools.Instance.poolEnemyGrenade.New());
        g.Active(EnemyKinds.Grenade, 2, new System.Numerics.Vector2(0f, 0f));
        Assert.False(g.isUsingGun);
        Assert.False(g.gun!.gameObject.activeSelf);
    }
}
