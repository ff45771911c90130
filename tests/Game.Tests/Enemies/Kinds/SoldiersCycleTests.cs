/*
 * Runs each gun soldier against the real hero in a SoldiersRig battle, from sighting to damage,
 * and then measures what their frames allocate. Unlike the fighters' rig, this one leaves
 * animations running, so shots and throws come from the clips' own events; tests raise an event or
 * completion by hand only where they need it at a known moment. Steps wait on a condition with a
 * frame limit, and their order matters, since each one starts from the state the last one reached.
 * The hero's hp is read before the attack, so that any drop proves a hit.
 */
using System.Numerics;
using Zidir.Art;
using Zidir.Combat.Projectiles;
using Zidir.Combat.Units;
using Zidir.Enemies;
using Zidir.Enemies.Kinds;
using Zidir.Enemies.Projectiles;
using Zidir.Engine.Core;
using Zidir.Game.Tests.Foundation;
using Zidir.Tests.Shared;

namespace Zidir.Game.Tests.Enemies.Kinds;

/// <summary>Each kind from its template sights the real hero, shows its tell, fires and hurts him.</summary>
[Collection(GameStateCollection.Name)]
public sealed class SoldiersCycleTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test gets its own battle,
    /// and Dispose ends it.
    /// </summary>
    readonly SoldiersRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_rifleman_sights_the_hero_aims_and_his_shot_reaches_him()
    {
        var rifle = rig.Spawn<EnemyRifle>(EnemyKinds.Rifle, 4f);
        float hp = rig.Hero.stats.hp;

        Assert.True(rig.Until(() => rifle.target == rig.Hero), "the rifleman never sighted the hero");
        Assert.True(rig.Until(() => SoldiersRig.Plays(rifle, BaseEnemy.TrackAim, EnemyRigs.Rifleman.Aim)), "no aim");
        Assert.False(rifle.isReadyAttack);
        // Ending the aim by hand fixes the moment the ready delay starts: the rifleman is still
        // not ready after 0.45 s but is after 0.55 s.
        SoldiersRig.Animation(rifle).RaiseComplete(BaseEnemy.TrackAim);
        rig.Seconds(0.45f);
        Assert.False(rifle.isReadyAttack);
        rig.Seconds(0.1f);
        Assert.True(rifle.isReadyAttack);

        // Being ready must not release a bullet; that waits for the event in the shoot animation.
        Assert.Empty(GameObject.FindAllActive<BulletRifle>());
        // TrackOf searches the tracks up to the aim track, so the test does not depend on which
        // one the shot plays on.
        Assert.True(rig.Until(() => SoldiersRig.TrackOf(rifle, EnemyRigs.Rifleman.Shoot) >= 0), "no shot");
        Assert.True(rig.Until(() => GameObject.FindAllActive<BulletRifle>().Count > 0, 60), "the shot's event released nothing");
        Assert.True(rig.Until(() => rig.Hero.stats.hp < hp, 120), "the shot never reached the hero");
        // A name the skeleton lacks is only logged, so without this check a wrong animation or
        // bone name could go unnoticed.
        Assert.Empty(rig.MissingNames());
    }

    [Fact]
    public void A_rocket_soldier_stands_where_he_sighted_the_hero_and_his_rocket_reaches_him()
    {
        var bazooka = rig.Spawn<EnemyBazooka>(EnemyKinds.Bazooka, 5f);
        float hp = rig.Hero.stats.hp;

        Assert.True(rig.Until(() => bazooka.target == rig.Hero), "never sighted the hero");
        // Kept to compare at the end, to one decimal place, which shows he held his ground through
        // aiming and firing.
        float sightedAt = bazooka.transform.position.X;
        Assert.False(bazooka.flagGetCloseToTarget);
        Assert.True(SoldiersRig.Plays(bazooka, BaseEnemy.TrackBody, EnemyRigs.Bazooka.Idle));
        Assert.True(rig.Until(() => SoldiersRig.Plays(bazooka, BaseEnemy.TrackAim, EnemyRigs.Bazooka.Aim)), "no aim");
        SoldiersRig.Animation(bazooka).RaiseComplete(BaseEnemy.TrackAim);
        Assert.True(rig.Until(() => GameObject.FindAllActive<BulletBazooka>().Count > 0, 300), "no rocket");
        Assert.True(rig.Until(() => rig.Hero.stats.hp < hp, 240), "the rocket never reached the hero");
        Assert.Equal(sightedAt, bazooka.transform.position.X, 1);
        Assert.Empty(rig.MissingNames());
    }

    [Fact]
    public void A_spider_closes_in_squats_and_its_shot_reaches_the_hero()
    {
        var spider = rig.Spawn<EnemySpider>(EnemyKinds.Spider, 5f);
        float hp = rig.Hero.stats.hp;

        Assert.True(rig.Until(() => spider.target == rig.Hero), "never sighted the hero");
        // Unlike the rocket soldier, the spider has to approach first, and its position must drop
        // below the spawn x of 5 by the time it shoots.
        Assert.True(spider.flagGetCloseToTarget);
        Assert.True(rig.Until(() => SoldiersRig.TrackOf(spider, EnemyRigs.Spider.Shoot) >= 0, 300), "no shot");
        Assert.True(rig.Until(() => GameObject.FindAllActive<BulletSpider>().Count > 0, 120), "the shot's event released nothing");
        Assert.True(spider.transform.position.X < 5f, "it never walked at the hero");
        Assert.True(rig.Until(() => rig.Hero.stats.hp < hp, 240), "the shot never reached the hero");
        // The distance at which it stops closing in is the radius of its near sensor, so the two
        // must stay equal.
        Assert.Equal(spider.nearSensor!.col!.radius, spider.closeUpRange);
        Assert.Empty(rig.MissingNames());
    }

    [Fact]
    public void An_officer_shoots_his_pistol_at_the_hero_without_waiting_to_be_ready()
    {
        var general = rig.Spawn<EnemyGeneral>(EnemyKinds.General, 4f);
        float hp = rig.Hero.stats.hp;

        Assert.True(rig.Until(() => general.target == rig.Hero), "never sighted the hero");
        Assert.True(rig.Until(() => GameObject.FindAllActive<BulletPistol>().Count > 0, 180), "no pistol shot");
        // Still not ready although a bullet is already out: the officer's pistol does not wait for
        // the flag the rifleman needs.
        Assert.False(general.isReadyAttack);
        Assert.True(rig.Until(() => rig.Hero.stats.hp < hp, 240), "the shot never reached the hero");
        Assert.Empty(rig.MissingNames());
    }

    [Fact]
    public void An_officer_winds_up_a_throw_and_his_grenade_bursts_on_the_hero()
    {
        var general = rig.Spawn<EnemyGeneral>(EnemyKinds.General, 3f);
        general.gun!.gameObject.SetActive(false);
        general.gun = null;   // no pistol shots to postpone the grenade
        float hp = rig.Hero.stats.hp;

        Assert.True(rig.Until(() => general.target == rig.Hero), "never sighted the hero");
        // Read at the moment of sighting, as the start of the wait for the throw.
        float waitStart = general.timeCheckThrowGrenade;
        Assert.True(rig.Until(() => general.flagThrow, 600), "no throw");
        // The throw must not come before the switch time, and the extra 0.05 s leaves room for the
        // few frames in which it is noticed.
        Assert.InRange(Time.time - waitStart, general.timeSwitchGrenade, general.timeSwitchGrenade + 0.05f);
        Assert.True(SoldiersRig.Plays(general, BaseEnemy.TrackUpper, EnemyRigs.General.ThrowGrenade));
        // The throw is aimed at where the hero stands, horizontally, when it begins.
        Assert.Equal(rig.Hero.transform.position.X, general.destinationThrow.X, 3);
        Assert.True(rig.Until(() => GameObject.FindAllActive<Zidir.Enemies.Weapons.BaseGrenadeEnemy>().Count > 0, 120), "the throw's event released nothing");
        Assert.Contains(Zidir.Foundation.StaticValue.SOUND_SFX_THROW_GRENADE, rig.State.Sound.Played);
        Assert.True(rig.Until(() => rig.Hero.stats.hp < hp, 240), "the grenade never hurt the hero");
        // flagThrow stays up until the throw animation completes; if it never cleared, the officer
        // would remain stuck in the throw.
        Assert.True(rig.Until(() => !general.flagThrow, 120), "the finished throw never freed the officer");
        Assert.Empty(rig.MissingNames());
    }

    [Fact]
    public void A_sniper_shows_its_sight_while_it_has_a_target_and_its_shot_reaches_the_hero()
    {
        var sniper = rig.Spawn<EnemySniper>(EnemyKinds.Sniper, 6f);
        float hp = rig.Hero.stats.hp;
        Assert.False(sniper.gun!.laserAim!.gameObject.activeSelf);

        Assert.True(rig.Until(() => sniper.target == rig.Hero), "never sighted the hero");
        // The sight follows the target in the enemy's own update, so it needs one more frame to
        // change. The same holds after CancelCombat below.
        rig.Frames(1);
        Assert.True(sniper.gun.laserAim.gameObject.activeSelf);
        Assert.False(sniper.flagGetCloseToTarget);
        Assert.True(rig.Until(() => GameObject.FindAllActive<BulletSniper>().Count > 0, 240), "no shot");
        Assert.Equal(6f, sniper.transform.position.X, 1);
        Assert.True(rig.Until(() => rig.Hero.stats.hp < hp, 240), "the shot never reached the hero");

        sniper.CancelCombat();
        rig.Frames(1);
        Assert.False(sniper.gun.laserAim.gameObject.activeSelf);
        Assert.Empty(rig.MissingNames());
    }

    [Fact]
    public void A_sniper_takes_up_its_knife_when_the_hero_steps_close_and_cuts_him_then_goes_back_to_its_gun()
    {
        var sniper = rig.Spawn<EnemySniper>(EnemyKinds.Sniper, 6f);
        Assert.True(rig.Until(() => sniper.target == rig.Hero), "never sighted the hero");
        Assert.InRange(sniper.closeUpRange, EnemySniper.MinCloseRangeSniper, EnemySniper.MaxCloseRangeSniper);
        // The near sensor is sized to the sniper's close range, so entering that sensor is what
        // brings out the knife.
        Assert.Equal(sniper.closeUpRange, sniper.nearSensor!.col!.radius);

        // Half a unit from the sniper at x = 6, well within its near sensor.
        rig.Hero.transform.position = new System.Numerics.Vector3(6.5f, 0f, 0f);
        Assert.True(rig.Until(() => !sniper.isUsingGun, 30), "the near hero did not bring out the knife");
        Assert.False(sniper.gun!.gameObject.activeSelf);
        Assert.True(sniper.knife!.gameObject.activeSelf);
        // Read after the gun is put away and before the strike, to tie the loss of hp to the
        // knife.
        float hp = rig.Hero.stats.hp;
        Assert.True(rig.Until(() => sniper.flagKnife, 240), "no strike");
        Assert.True(SoldiersRig.Plays(sniper, BaseEnemy.TrackUpper, EnemyRigs.Sniper.MeleeAttack));
        Assert.True(sniper.windEffect!.gameObject.activeSelf);
        // Raised by hand so the cut lands now and can be checked on the next line, without waiting
        // for the clip to reach its event.
        SoldiersRig.Animation(sniper).RaiseEvent(BaseEnemy.TrackUpper, EnemyRigs.Sniper.EventMeleeAttack);
        Assert.True(rig.Hero.stats.hp < hp, "the knife did not cut the hero");
        SoldiersRig.Animation(sniper).RaiseComplete(BaseEnemy.TrackUpper);
        rig.Frames(1);
        Assert.False(sniper.flagKnife);

        // Back to 6 units away, outside the close range, which must reverse the swap of weapons.
        rig.Hero.transform.position = System.Numerics.Vector3.Zero;
        Assert.True(rig.Until(() => sniper.isUsingGun, 30), "the far hero did not bring back the gun");
        Assert.True(sniper.gun.gameObject.activeSelf);
        Assert.False(sniper.knife.gameObject.activeSelf);
        Assert.False(sniper.isReadyAttack);
        // Earlier bullets may still be active, so the gun's return is judged by a rise in the
        // count, not by there being any.
        int shots = GameObject.FindAllActive<BulletSniper>().Count;
        // Allows one attack interval at 60 frames a second plus 30 frames of slack: an interval of
        // 2 s would give 30 + 120 = 150 frames.
        Assert.True(rig.Until(() => GameObject.FindAllActive<BulletSniper>().Count > shots, 30 + (int)(sniper.stats.AttackRate * 60f)), "the gun did not fire on its next interval");
        Assert.Empty(rig.MissingNames());
    }
}

/// <summary>Once warm, a soldier's frames allocate nothing, walking or in a fight between shots.</summary>
[Collection(GameStateCollection.Name)]
public sealed class SoldiersAllocationTests : IDisposable
{
    readonly SoldiersRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_patrolling_rifleman_allocates_nothing_per_frame()
    {
        // Far from the hero at x = 0, so that the rifleman patrols instead of fighting.
        var rifle = rig.Spawn<EnemyRifle>(EnemyKinds.Rifle, 40f);
        Assert.True(rig.Until(() => rifle.state == EnemyState.Patrol, 600), "never set out");
        // A few frames of patrol first, so one-time work on entering the state is not measured.
        rig.Frames(5);

        Assert.Equal(0, AllocationCheck.Quietest(() => rig.Frames(1), 10));
        // Confirms that the measured frames really were patrol frames; the fighting test ends with
        // the same kind of check.
        Assert.Equal(EnemyState.Patrol, rifle.state);
    }

    [Theory]
    [InlineData(EnemyKinds.Rifle)]
    [InlineData(EnemyKinds.General)]
    [InlineData(EnemyKinds.Sniper)]
    [InlineData(EnemyKinds.Spider)]
    public void A_fighting_soldier_allocates_nothing_per_frame_between_shots(int id)
    {
        BaseEnemy enemy = rig.Spawn<BaseEnemy>(id, 5f);
        // The hero must outlive the wait and the measurement, or the fight would end and the
        // frames would no longer be combat.
        rig.Hero.isImmortal = true;
        Assert.True(rig.Until(() => enemy.target == rig.Hero), "never sighted the hero");
        // The rifleman alone is held back by his aim, so ending it by hand gets him to his first
        // shot sooner.
        if (id == EnemyKinds.Rifle) SoldiersRig.Animation(enemy).RaiseComplete(BaseEnemy.TrackAim);
        float warm = enemy.lastTimeAttack;
        // A later attack time means a shot has gone off, so what the first shot creates already
        // exists before measuring.
        Assert.True(rig.Until(() => enemy.lastTimeAttack > warm, 600), "never shot");
        // Moves the measurement away from the shot itself, since only the frames between shots are
        // required to allocate nothing.
        rig.Seconds(1f);

        Assert.Equal(0, AllocationCheck.Quietest(() => rig.Frames(1), 10));
        Assert.Equal(EnemyState.Attack, enemy.state);
    }
}
