/*
 * Follows the marine from its appearance to its return to the pool: it fades in, leaps, glides to
 * its settle height, and only then can be hurt and attack. Marine yields one that has just begun
 * its fade, Settled takes it through the whole entrance, HeroBy gives it a target at an offset
 * from its body centre, and UntilBlow steps frames until it strikes. The leap and many blows are
 * ended by raising animation events and completions by hand, on track 0 for the body and track 1
 * for the blow, so the order of those calls matters. Gravity is switched off where a test needs
 * the marine to stay level with its target.
 */
using System.Numerics;
using Zidir.Art;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Enemies;
using Zidir.Enemies.Kinds;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Game.Tests.Enemies.Projectiles;
using Zidir.Game.Tests.Foundation;
using Zidir.Tests.Shared;

namespace Zidir.Game.Tests.Enemies.Kinds;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which keeps these tests and the tank
/// tests from using the static EnemyPools instance at the same time.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class ArmourMarineTests : IDisposable
{
    /// <summary>
    /// Differs from the activation height of -1, so arriving here shows that the marine moved by
    /// itself.
    /// </summary>
    const float SettleY = 0.6f;

    readonly ArmourRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>A marine as the submarine boss sends one: set to fade in, activated over (x, -1) to settle at <see cref="SettleY"/>, registered, past its first frame.</summary>
    EnemyMarine Marine(float x = 0f)
    {
        EnemyMarine marine = rig.Arms.Make<EnemyMarine>(EnemyKinds.Get(EnemyKinds.Marine).TemplatePath);
        // Has to be set before Active, so that the marine starts out transparent instead of
        // leaping at once.
        marine.isInvisibleWhenActive = true;
        marine.Active(1, new Vector2(x, -1f), SettleY);
        rig.Arms.Root.AddUnit(marine.gameObject, marine);
        rig.Frames(1);
        return marine;
    }

    /// <summary>Through its fade, its leap and its glide down.</summary>
    EnemyMarine Settled(float x = 0f)
    {
        EnemyMarine marine = Marine(x);
        rig.Seconds(EnemyMarine.MarineFadeInSeconds + 0.05f);
        // Ends the leap by hand, since it is the completion on track 0 that starts the glide.
        // Without it, the time given below would not be spent gliding.
        ArmourRig.Anim(marine).RaiseComplete(0);
        rig.Seconds(EnemyMarine.SettleSeconds + 0.05f);
        Assert.True(marine.isAppearDone);
        return marine;
    }

    /// <summary>Frames until the marine starts a blow.</summary>
    void UntilBlow(EnemyMarine marine) => rig.Arms.Units.Host.StepUntil(() => marine.flagAttack, "a blow", limit: 600);

    /// <summary>
    /// A track reads as empty in two ways: nothing has played on it yet, or a finished blow has
    /// left the empty placeholder animation there.
    /// </summary>
    static bool TrackEmpty(EnemyMarine marine, int track) => ArmourRig.Playing(marine, track) is null or "<empty>";

    /// <summary>The hero stand-in at an offset from the marine's body centre.</summary>
    HeroTarget HeroBy(EnemyMarine marine, float dx, float dy)
    {
        // Offsets start from the body centre because reach is measured from there, not from the
        // marine's feet. The target is set directly, so no sensor has to find the hero.
        Vector3 c = marine.BodyCenterPoint.position;
        HeroTarget hero = rig.Arms.Hero(c.X + dx, c.Y + dy, 0.5f);
        marine.SetTarget(hero);
        return hero;
    }

    [Fact]
    public void A_marine_fades_in_leaps_and_glides_to_its_height_unhurt_and_only_then_can_be_hurt()
    {
        EnemyMarine marine = Marine();
        Assert.InRange(marine.skeletonAnimation!.Skeleton.A, 0f, 0.1f);   // one frame into the fade
        // The marine is immortal during its entrance, so even a huge hit leaves its health full.
        marine.TakeDamage(1000f);
        Assert.Equal(marine.stats.maxHp, marine.stats.hp);
        Assert.False(marine.farSensor!.gameObject.activeSelf || marine.nearSensor!.gameObject.activeSelf);

        rig.Seconds(EnemyMarine.MarineFadeInSeconds + 0.05f);
        Assert.Equal(1f, marine.skeletonAnimation.Skeleton.A);
        Assert.Equal(EnemyRigs.Marine.JumpForward, ArmourRig.Playing(marine, 0));

        ArmourRig.Anim(marine).RaiseComplete(0);
        Assert.Equal(EnemyRigs.Marine.Idle, ArmourRig.Playing(marine, 0));
        // During the glide the body is kinematic with its colliders off, so neither gravity nor
        // the ground disturbs the path to the settle height.
        Assert.Equal(RigidbodyType2D.Kinematic, marine.Rigid!.bodyType);
        Assert.False(marine.bodyCollider!.gameObject.activeSelf || marine.footCollider!.gameObject.activeSelf);
        rig.Seconds(0.5f);
        Assert.True(marine.isImmortal);
        Assert.False(marine.isAppearDone);

        // Together with the half second above, this ends 0.02 seconds past SettleSeconds, just
        // after the glide is over.
        rig.Seconds(EnemyMarine.SettleSeconds - 0.5f + 0.02f);
        Assert.Equal(SettleY, marine.transform.position.Y, 1);
        Assert.Equal(RigidbodyType2D.Dynamic, marine.Rigid.bodyType);
        Assert.True(marine.bodyCollider.gameObject.activeSelf && marine.footCollider.gameObject.activeSelf);
        Assert.True(marine.isAppearDone && marine.isReadyAttack);
        Assert.False(marine.isImmortal);
        marine.TakeDamage(1f);
        Assert.Equal(marine.stats.maxHp - 1f, marine.stats.hp);
    }

    [Fact]
    public void A_marine_put_down_without_a_fade_leaps_at_once_and_settles_where_it_was_put()
    {
        // No setup action is passed, so isInvisibleWhenActive keeps its template value and the
        // fade is skipped. Spawn also names no separate settle height, which leaves 1.5 as both
        // start and end.
        EnemyMarine marine = rig.Spawn<EnemyMarine>(EnemyKinds.Marine, 3f, 1.5f);
        rig.Frames(1);
        Assert.Equal(1f, marine.skeletonAnimation!.Skeleton.A);
        Assert.Equal(EnemyRigs.Marine.JumpForward, ArmourRig.Playing(marine, 0));

        ArmourRig.Anim(marine).RaiseComplete(0);
        rig.Seconds(EnemyMarine.SettleSeconds + 0.02f);

        Assert.True(marine.isAppearDone);
        Assert.Equal(1.5f, marine.transform.position.Y, 1);
    }

    [Fact]
    public void A_marine_does_not_attack_before_it_has_settled()
    {
        EnemyMarine marine = Marine();
        // At 0.3 units the hero is well within reach, so nothing but the unfinished entrance can
        // hold the blow back.
        HeroBy(marine, 0.3f, 0f);
        rig.Seconds(EnemyMarine.MarineFadeInSeconds + 0.05f);
        ArmourRig.Anim(marine).RaiseComplete(0);
        rig.Seconds(0.5f);

        Assert.False(marine.flagAttack);
        Assert.Null(ArmourRig.Anim(marine).GetCurrent(1));
    }

    /// <summary>
    /// Offsets of the hero from the body centre and whether he is in reach. The squared limit of
    /// 1.3 is a distance of about 1.14, so 1.1 to the side is in reach and 1.15 is not.
    /// </summary>
    public static TheoryData<float, float, bool> Reach => new()
    {
        { 0f, 0f, true },
        { 1.1f, 0f, true },      // 1.21 < 1.3
        { -1.1f, 0f, true },
        { 1.15f, 0f, false },    // 1.3225
        { 0.5f, 1f, true },      // 1.25
        { 0.1f, 1.19f, false },  // under 1.2 on y, but 1.43 squared
        { 0f, 1.2f, false },     // not below 1.2 on y
        { 0.3f, -1.05f, true },  // 1.1925
    };

    [Theory]
    [MemberData(nameof(Reach))]
    public void A_marines_reach_is_under_1_2_on_y_and_a_squared_distance_under_1_3_of_its_body_centre(float dx, float dy, bool inReach)
    {
        // The marine is still fading in here: the range check answers by position alone and does
        // not wait for the entrance to end.
        EnemyMarine marine = Marine();
        HeroBy(marine, dx, dy);

        Assert.Equal(inReach, marine.IsTargetInCloseRange());
    }

    [Fact]
    public void A_settled_marine_walks_to_the_hero_and_strikes_him_on_its_blows_event_once_per_interval()
    {
        EnemyMarine marine = Settled();
        // Keeps the marine at its settle height, so a hero placed level with its body centre stays
        // level while it walks.
        marine.Rigid!.gravityScale = 0f;
        HeroTarget hero = HeroBy(marine, -3f, 0f);
        float startX = marine.transform.position.X;

        rig.Seconds(0.5f);
        Assert.Equal(EnemyRigs.Marine.Move, ArmourRig.Playing(marine, 0));
        Assert.True(marine.transform.position.X < startX, "it walks toward the hero");

        // Half a unit away gives a squared distance of 0.25, well under 1.3, so the marine stops
        // walking and strikes.
        hero.transform.position = marine.BodyCenterPoint.position + new Vector3(-0.5f, 0f, 0f);
        UntilBlow(marine);
        Assert.Equal(EnemyRigs.Marine.MeleeAttack, ArmourRig.Playing(marine, 1));
        Assert.Equal(EnemyRigs.Marine.Idle, ArmourRig.Playing(marine, 0));
        Assert.Empty(hero.hits);   // the blow lands on its event

        ArmourRig.Anim(marine).RaiseEvent(1, EnemyRigs.Marine.EventMeleeAttack);
        Assert.Single(hero.hits);
        Assert.Same(marine, hero.hits[0].attacker);
        Assert.Equal(marine.baseStats!.Damage, hero.damages[0]);

        // The end of the blow on track 1 clears flagAttack and empties the track, which must
        // happen before UntilBlow can wait for a second blow.
        ArmourRig.Anim(marine).RaiseComplete(1);
        Assert.False(marine.flagAttack);
        Assert.True(TrackEmpty(marine, 1));
        float first = marine.lastTimeAttack;
        UntilBlow(marine);
        Assert.True(marine.lastTimeAttack - first >= marine.stats.AttackRate, "the next blow waits for the attack interval");
    }

    [Fact]
    public void A_blow_whose_target_stepped_out_of_reach_before_its_event_hits_nothing()
    {
        EnemyMarine marine = Settled();
        marine.Rigid!.gravityScale = 0f;
        HeroTarget hero = HeroBy(marine, 0.5f, 0f);
        UntilBlow(marine);

        // The hero is now 1.5 away, a squared distance of 2.25. Reach is checked again when the
        // event comes, not just when the blow starts.
        hero.transform.position += new Vector3(1f, 0f, 0f);
        ArmourRig.Anim(marine).RaiseEvent(1, EnemyRigs.Marine.EventMeleeAttack);

        Assert.Empty(hero.hits);
    }

    [Fact]
    public void The_blow_lands_on_the_unit_registered_for_the_targets_root_the_boat_he_rides()
    {
        EnemyMarine marine = Settled();
        marine.Rigid!.gravityScale = 0f;
        Vector3 c = marine.BodyCenterPoint.position;
        HeroTarget boat = rig.Arms.Hero(c.X + 0.5f, c.Y, 0.5f);
        HeroTarget rider = null!;
        rig.Arms.Units.Build(() =>
        {
            var obj = new GameObject("Rider");
            // Parented without keeping its world position, the rider sits exactly where the boat
            // is, so he is in reach as the target while the boat is his root.
            obj.transform.SetParent(boat.transform, false);
            rider = obj.AddComponent<HeroTarget>();
        });
        marine.SetTarget(rider);
        UntilBlow(marine);

        ArmourRig.Anim(marine).RaiseEvent(1, EnemyRigs.Marine.EventMeleeAttack);

        Assert.Single(boat.hits);
        Assert.Empty(rider.hits);
    }

    [Fact]
    public void The_submarine_bosss_death_removes_every_marine_at_once_without_a_death_and_stores_each_once()
    {
        // The three marines cover one that has settled, one still appearing and one already put
        // away before the boss dies.
        EnemyMarine first = Settled(-2f);
        EnemyMarine second = Marine(2f);
        EnemyMarine stored = Marine(4f);
        stored.Deactive();
        // Counted after the third marine was stored, so a rise of exactly two shows that the
        // boss's death does not store that one again.
        int before = rig.Pools.poolEnemyMarine.Count;
        Probe boss = new GameObject("Boss").AddComponent<Probe>();

        boss.Post(EventID.BossSubmarineDie);

        Assert.False(first.gameObject.activeSelf || second.gameObject.activeSelf);
        Assert.Equal(before + 2, rig.Pools.poolEnemyMarine.Count);
        Assert.DoesNotContain(EventID.UnitDie, rig.Posts);
        Assert.False(first.isDead || second.isDead);
    }

    [Fact]
    public void A_marine_runs_its_cycle_without_a_missing_animation_and_dies_back_into_its_pool()
    {
        using var log = new LogCapture();
        EnemyMarine marine = Settled();
        // The log also receives lines from tests running in parallel, so the check at the end
        // looks for this rig's name.
        string rigName = marine.skeletonAnimation!.SkeletonData.Name;
        marine.Rigid!.gravityScale = 0f;
        HeroTarget hero = HeroBy(marine, -2f, 0f);
        rig.Seconds(0.3f);
        hero.transform.position = marine.BodyCenterPoint.position + new Vector3(-0.5f, 0f, 0f);
        UntilBlow(marine);
        ArmourRig.Anim(marine).RaiseEvent(1, EnemyRigs.Marine.EventMeleeAttack);
        ArmourRig.Anim(marine).RaiseComplete(1);
        marine.TakeDamage(100000f);
        Assert.Contains(ArmourRig.Playing(marine, 0), EnemyRigs.Marine.DieAnimationNames);
        // The completed death animation returns the marine to its pool, which is why the first
        // take below yields the same object.
        ArmourRig.Anim(marine).RaiseComplete(0);

        Assert.Single(hero.hits);
        Assert.False(marine.gameObject.activeSelf);
        Assert.Same(marine, marine.GetFromPool());
        Assert.IsType<EnemyMarine>(marine.GetFromPool());   // the pool is empty again: a new copy of the template
        Assert.Empty(log.Lines(LogLevel.Error, $"Rig '{rigName}' has no animation"));
    }

    [Fact]
    public void A_warm_marine_walking_and_striking_allocates_nothing_per_frame()
    {
        EnemyMarine marine = Settled();
        marine.Rigid!.gravityScale = 0f;   // off the ground: the physics library's sliding contact allocates on its own
        marine.transform.position += new Vector3(0f, 0.3f, 0f);
        HeroTarget hero = HeroBy(marine, -2.5f, 0f);
        rig.Seconds(0.5f);
        // Remembered so that the test can prove the measured frames contained walking; a marine
        // standing still would make the zero meaningless.
        float from = marine.transform.position.X;
        Assert.Equal(0, AllocationCheck.Quietest(() => rig.Frames(10)));
        Assert.True(marine.transform.position.X < from, "it walked");

        hero.transform.position = marine.BodyCenterPoint.position + new Vector3(-0.5f, 0f, 0f);
        rig.Seconds(2f * marine.stats.AttackRate);   // two blows land by their animation's own event
        int hits = hero.hits.Count;
        Assert.True(hits >= 1, "its blows land");
        Assert.Equal(0, AllocationCheck.Quietest(() => rig.Seconds(marine.stats.AttackRate)));   // each round holds a blow
        // More hits than before the measurement prove that blows landed inside it.
        Assert.True(hero.hits.Count > hits);
    }
}
