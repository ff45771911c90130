/*
 * Plays the submarine's fight through its cycle: entrance, rocket salvo, then a marine wave above
 * half hit points, or torpedoes and a larger wave at half or below. The tests step time by the
 * record's waits and complete some animations by hand, since the boss moves on from both.
 * FireSalvo and FireTorpedoes play one attack each and must be called when the boss has just begun
 * it. Projectiles are counted among the live objects, while marines are counted in the boss's own
 * map.
 */
using System.Numerics;
using Zidir.Art.Bosses;
using Zidir.Enemies.Bosses;
using Zidir.Enemies.Bosses.Projectiles;
using Zidir.Engine.Core;
using Zidir.Foundation.Events;

namespace Zidir.Game.Tests.Enemies.Bosses;

/// <summary>The submarine's fight: the entrance, the salvo, the torpedo run, the marine waves and the phases that choose between them.</summary>
public sealed class SubmarineCycleTests : IDisposable
{
    // The shipped level-1 record.
    const int Rockets = 3, RageRockets = 5, Torpedoes = 5, Marines = 2, RageMarines = 3;
    /// <summary>
    /// Written out rather than read from the record, so a change to the shipped values makes these
    /// tests fail.
    /// </summary>
    const float RocketDamage = 200f, RageRocketDamage = 240f, RocketSpeed = 4f, RageRocketSpeed = 5f;
    const float GoreDamage = 200f, RageGoreDamage = 250f;
    /// <summary>
    /// The rocket delay also paces the torpedoes in FireTorpedoes.
    /// </summary>
    const float TorpedoDamage = 60f, TorpedoSpeed = 7f, DelayRocket = 0.6f, DelayMarine = 1.5f;

    readonly SubmarineFight fight = new();

    public void Dispose() => fight.Dispose();

    /// <summary>
    /// Finds active objects only, so the running counts below hold just while the earlier shots are
    /// still in flight.
    /// </summary>
    static List<T> Live<T>() where T : class => GameObject.FindAllActive<T>();

    /// <summary>The rack raised, then each of the salvo's rockets: its animation, its aim, its event (the rig's own, as time runs).</summary>
    void FireSalvo(BossSubmarine boss, int expected, Vector3 heroAt)
    {
        // Expects the rack-raising animation on track 0; its completion starts the first rocket's
        // animation.
        SubmarineFight.Anim(boss).RaiseComplete(0);
        for (int i = 0; i < expected; i++)
        {
            Assert.Equal(SubmarineRig.ShootRocket, SubmarineFight.Playing(boss));
            Assert.Equal(heroAt, boss.destinationRocket);
            // The extra 0.01 s steps past the delay, so each pass ends with one more rocket: three
            // take 1.83 s.
            fight.Seconds(DelayRocket + 0.01f);
            Assert.Equal(i + 1, Live<RocketBossSubmarine>().Count);
        }
    }

    /// <summary>The torpedo run from its start: each torpedo's animation and its event, a wait apart.</summary>
    void FireTorpedoes(BossSubmarine boss, int expected)
    {
        // Nothing is completed by hand here: the first torpedo animation must already be playing,
        // and no other torpedo may be live.
        for (int i = 0; i < expected; i++)
        {
            Assert.Equal(SubmarineRig.ShootTorpedo, SubmarineFight.Playing(boss));
            fight.Seconds(DelayRocket + 0.01f);
            Assert.Equal(i + 1, Live<Torpedo>().Count);
        }
    }

    [Fact]
    public void It_rises_to_its_base_in_four_seconds_untouchable_then_starts_the_fight_and_raises_its_rack_half_a_second_later()
    {
        BossSubmarine boss = fight.Boss();
        Assert.False(boss.bodyCollider!.gameObject.activeSelf);
        Assert.False(boss.colliderGore!.gameObject.activeSelf);
        Assert.Equal(SubmarineRig.Idle, SubmarineFight.Playing(boss));

        // Stops 0.1 s before the surfacing; the next step ends 0.05 s after it, so the start post
        // and the collider are seen on both sides of that moment.
        fight.Seconds(BossSubmarine.EntranceSeconds - 0.1f);
        Assert.Equal(0, fight.Count(EventID.FinalBossStart));
        Assert.False(boss.bodyCollider.gameObject.activeSelf);
        Assert.True(boss.transform.position.Y < SubmarineFight.Base.Y);

        fight.Seconds(0.15f);
        Assert.Equal(1, fight.Count(EventID.FinalBossStart));
        Assert.True(boss.bodyCollider.gameObject.activeSelf);
        Assert.Equal(SubmarineFight.Base.Y, boss.transform.position.Y, 3);
        Assert.Equal(SubmarineFight.Base.Y - 1f, boss.underWaterPosY, 3);
        Assert.False(boss.isReadyAttack);

        // Counting from 0.05 s after the surfacing, this reaches 0.45 s, still idle, and the next
        // step 0.6 s, past the half-second pause.
        fight.Seconds(0.4f);
        Assert.Equal(SubmarineRig.Idle, SubmarineFight.Playing(boss));
        fight.Seconds(0.15f);
        Assert.Equal(SubmarineRig.IdleToRocket, SubmarineFight.Playing(boss));
        Assert.False(boss.flagRocket || boss.flagTorpedo || boss.flagMarine);
        Assert.Equal(1, fight.Count(EventID.FinalBossStart));
    }

    [Fact]
    public void Above_half_hp_a_salvo_aimed_where_the_hero_stood_is_followed_by_a_marine_wave()
    {
        BossSubmarine boss = fight.Surfaced();
        // Read before the salvo, because the rockets must keep this point as their destination.
        Vector3 heroAt = fight.Arms.Root.Player!.transform.position;
        FireSalvo(boss, Rockets, heroAt);

        List<RocketBossSubmarine> rockets = Live<RocketBossSubmarine>();
        Assert.Equal(Rockets, rockets.Count);
        Assert.All(rockets, r =>
        {
            Assert.Equal(RocketDamage, r.attackData!.damage);
            Assert.Same(boss, r.attackData.attacker);
            Assert.Equal(RocketSpeed, r.moveSpeed);
            Assert.Equal(heroAt, r.destination);
        });
        Assert.Equal(SubmarineRig.Idle, SubmarineFight.Playing(boss));
        Assert.Equal(BossMarineAction.SpawnMarine, boss.nextAction);
        // The flag goes up as soon as the wave is chosen, before its animation plays and before
        // any marine is out.
        Assert.True(boss.isSpawningMarines);   // armed

        // Covers the half-second pause between two actions with a little to spare.
        fight.Seconds(0.55f);
        Assert.Equal(SubmarineRig.Spawn, SubmarineFight.Playing(boss));
        Assert.Empty(Live<Torpedo>());
    }

    [Fact]
    public void A_wave_sends_its_marines_one_wait_apart_from_the_hatch_to_settle_under_the_boss_targeting_the_hero()
    {
        BossSubmarine boss = fight.Surfaced();
        FireSalvo(boss, Rockets, fight.Arms.Root.Player!.transform.position);
        fight.Seconds(0.55f);
        // The end of the hatch animation lets the first marine out at once, so one is counted
        // before any time passes.
        SubmarineFight.Anim(boss).RaiseComplete(0);

        Assert.Single(boss.activeMarines);
        // At 1.4 s there is still one marine and at 1.55 s there are two. One more wait, to 3.05
        // s, ends the wave and returns the boss to idle.
        fight.Seconds(DelayMarine - 0.1f);
        Assert.Single(boss.activeMarines);
        fight.Seconds(0.15f);
        Assert.Equal(Marines, boss.activeMarines.Count);
        fight.Seconds(DelayMarine);
        Assert.False(boss.isSpawningMarines);
        Assert.Equal(SubmarineRig.Idle, SubmarineFight.Playing(boss));

        Assert.All(boss.activeMarines.Values, m =>
        {
            Assert.Equal(1, m.level);
            Assert.Equal(boss.underWaterPosY, m.underWaterY);
            Assert.Same(fight.Arms.Root.Player, m.target);
            Assert.Same(m, fight.Arms.Root.GetUnit(m.gameObject));
        });
        // Two marines alive: the boss waits for one of them.
        Assert.False(boss.isReadyAttack && (boss.flagRocket || boss.flagMarine || boss.flagTorpedo));
        // The next action stays on the wave just finished, as no new one is chosen while both
        // marines live.
        Assert.Equal(BossMarineAction.SpawnMarine, boss.nextAction);
    }

    [Fact]
    public void At_exactly_half_hp_the_salvo_takes_the_rage_count_damage_and_speed_and_is_followed_by_torpedoes_then_a_rage_wave()
    {
        BossSubmarine boss = fight.Surfaced();
        // Lowered before the salvo starts, so that its count, damage and speed all come from the
        // rage values.
        SubmarineFight.SetHp(boss, 0.5f);
        FireSalvo(boss, RageRockets, fight.Arms.Root.Player!.transform.position);

        List<RocketBossSubmarine> rockets = Live<RocketBossSubmarine>();
        Assert.Equal(RageRockets, rockets.Count);
        Assert.All(rockets, r =>
        {
            Assert.Equal(RageRocketDamage, r.attackData!.damage);
            Assert.Equal(RageRocketSpeed, r.moveSpeed);
        });
        // Above half hit points the wave is armed at this point; here the torpedoes come first, so
        // it must not be yet.
        Assert.False(boss.isSpawningMarines);

        fight.Seconds(0.55f);
        FireTorpedoes(boss, Torpedoes);
        List<Torpedo> torpedoes = Live<Torpedo>();
        Assert.Equal(Torpedoes, torpedoes.Count);
        Assert.All(torpedoes, t =>
        {
            Assert.Equal(TorpedoDamage, t.attackData!.damage);
            Assert.Equal(TorpedoSpeed, t.moveSpeed);
            // The limit allows about 8 degrees off straight left, the side on which the hero
            // stands.
            Assert.True(t.transform.right.X < -0.99f, "a torpedo runs toward the hero's side");
        });
        // One launch dust, made at the rack on the first rocket, serves the tube too.
        Assert.Same(boss.rocketFirePoint, boss.dustMuzzle!.transform.parent);
        // Inactive children are searched too, so a second dust that was made and then hidden would
        // also be found.
        Assert.Single(boss.rocketFirePoint!.gameObject.GetComponentsInChildren<Zidir.Combat.Weapons.BaseMuzzle>(true));
        // Only the end of the torpedo run arms the wave.
        Assert.True(boss.isSpawningMarines);

        fight.Seconds(0.55f);
        SubmarineFight.Anim(boss).RaiseComplete(0);
        // The three marines leave at 0, 1.5 and 3 s, so 4.5 s covers the whole wave.
        fight.Seconds(DelayMarine * RageMarines);
        Assert.Equal(RageMarines, boss.activeMarines.Count);
        Assert.All(boss.activeMarines.Values, m => Assert.Equal(1, m.level));   // rageMarineLevel: the boss's own level
    }

    /// <summary>
    /// The first row sits just above the edge and the second exactly on it, which tells at-or-below
    /// from strictly below.
    /// </summary>
    public static TheoryData<float, bool> RageEdge => new() { { 0.5001f, false }, { 0.5f, true }, { 0.3f, true } };

    [Theory]
    [MemberData(nameof(RageEdge))]
    public void Rage_holds_at_or_below_half_hp(float fraction, bool rage)
    {
        // No entrance is needed, since rage and the gore damage follow from the hit points alone.
        BossSubmarine boss = fight.Boss();
        SubmarineFight.SetHp(boss, fraction);
        Assert.Equal(rage, boss.IsRage);
        Assert.Equal(rage ? RageGoreDamage : GoreDamage, boss.GoreDamage);
    }

    [Fact]
    public void The_salvos_rockets_leave_the_rack_climbing_toward_the_hero_and_the_torpedo_from_the_bow()
    {
        // The points are read on the newly made boss, before any time is stepped, so they show its
        // starting pose and facing.
        BossSubmarine boss = fight.Boss();
        Vector3 rack = boss.rocketFirePoint!.position, bow = boss.torpedoFirePoint!.position, hatch = boss.marineSpawnPoint!.position;
        Vector3 rackAxis = boss.rocketFirePoint.right;
        float x = boss.transform.position.X;
        // Left is the hero's side, so the bow must lie more than 2.5 units left of the boss's
        // centre.
        Assert.True(bow.X < x - 2.5f, $"the bow faces the hero: {bow} {x} {boss.IsFacingRight} {boss.groupTransformPoints!.localEulerAngles}");
        Assert.True(hatch.X < x && rack.X > x, $"hatch fore, rack aft of the tower: {hatch} {rack} {x}");
        // The axis has length one, so a Y above 0.5 means a climb steeper than 30 degrees.
        Assert.True(rackAxis.X < 0f && rackAxis.Y > 0.5f, "the rack points up and toward the hero");
    }
}
