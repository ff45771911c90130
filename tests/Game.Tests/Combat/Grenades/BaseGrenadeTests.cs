/*
 * Checks `BaseGrenade` from throw to storage: how a blast shares out damage and counts kills, what
 * sets it off, and how the grenade returns to its pool. Tests usually go through `Throw`, then
 * either call `Explode` for an immediate blast or run frames until contact, a fuse or the edge of
 * the view ends the flight. Results are read from the targets' recorded damages, `rig.KillCounts`,
 * the recorded effects and the pools. A grenade is reused after it is stored, so state left from
 * one throw matters to the next.
 */
using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Grenades;
using Zidir.Combat.Projectiles;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Tests.Shared;
using Zidir.Combat.Camera;
using Zidir.Combat.Effects;

namespace Zidir.Game.Tests.Combat.Grenades;

public sealed class BaseGrenadeTests : IDisposable
{
    readonly GrenadeRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>A grenade from the template's pool, armed with <paramref name="blast"/> at <paramref name="at"/> and thrown with <paramref name="force"/>.</summary>
    BaseGrenade Throw(AttackData blast, Vector3 at, Vector2 force = default)
    {
        // `Create` only hands out a grenade; it has to be armed by `Active` before it can fly or
        // explode. The default force is zero, so such a grenade just drops if frames are run.
        BaseGrenade template = rig.Template();
        BaseGrenade grenade = template.Create();
        grenade.Active(blast, at, force, rig.Pools.groupGrenade);
        return grenade;
    }

    /// <summary>
    /// Damage falls with distance in shares of the full 100: full at 0 and 0.5, 80 at 1.75 and 60
    /// at 3.2. The side does not matter, as the negative x shows. At 3.2 the target stands beyond
    /// the radius of 3 but is still touched by the circle, so it is hit.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 100f)]
    [InlineData(-1.75f, 0f, 80f)]
    [InlineData(0f, 3.2f, 60f)]
    [InlineData(0f, 0f, 100f)]
    public void A_blast_of_radius_3_deals_each_victim_its_share_by_distance(float x, float y, float expected)
    {
        BlastTarget enemy = rig.Enemy(x, y);

        Throw(rig.Blast(100f, 3f), Vector3.Zero).Explode();

        Assert.Single(enemy.damages);
        Assert.Equal(expected, enemy.damages[0], 3);
    }

    /// <summary>
    /// The victims share one `AttackData`. Each share must be worked out from the blast's own 50
    /// and not from what the previous victim was dealt: the far one gets 60% of 50 = 30. The packet
    /// must read 50 again afterwards, because a caller may use it for another blast.
    /// </summary>
    [Fact]
    public void Two_victims_each_take_their_own_share_and_the_packet_ends_with_the_blast_damage()
    {
        BlastTarget near = rig.Enemy(0.5f);
        BlastTarget far = rig.Enemy(0f, 3.2f);
        AttackData blast = rig.Blast(50f, 3f);

        Throw(blast, Vector3.Zero).Explode();

        Assert.Equal([50f], near.damages);
        Assert.Equal(30f, far.damages.Single(), 3);
        Assert.Equal(50f, blast.damage);
    }

    /// <summary>
    /// The target stands at 0.8, twice the radius, and is reached only because its collider extends
    /// into the circle. Unlike in the radius 3 cases, its distance takes nothing off the 40.
    /// </summary>
    [Fact]
    public void A_small_radius_deals_full_damage_to_whatever_its_circle_touches()
    {
        BlastTarget enemy = rig.Enemy(0.8f);

        Throw(rig.Blast(40f, 0.4f), Vector3.Zero).Explode();

        Assert.Equal([40f], enemy.damages);
    }

    /// <summary>
    /// Hits go by collider and kills by unit. The first two targets die and make the 2; the unit
    /// with 1000 hit points lives, and the one dead beforehand takes damage without being counted.
    /// A single count is posted for the whole blast.
    /// </summary>
    [Fact]
    public void A_unit_with_two_colliders_is_hit_twice_but_counted_once_among_the_kills()
    {
        BlastTarget twoBoxes = rig.Enemy(1f, hp: 10f);
        rig.SecondCollider(twoBoxes, new Vector2(0f, 1f));
        BlastTarget other = rig.Enemy(-1f, hp: 10f);
        BlastTarget survivor = rig.Enemy(0f, 2f, hp: 1000f);
        BlastTarget alreadyDead = rig.Enemy(-2f, hp: 10f);
        alreadyDead.isDead = true;

        Throw(rig.Blast(100f, 3f), Vector3.Zero).Explode();

        Assert.Equal(2, twoBoxes.damages.Count);
        Assert.Single(other.damages);
        Assert.False(survivor.isDead);
        Assert.Single(alreadyDead.damages);
        Assert.Equal([2], rig.KillCounts);
    }

    [Fact]
    public void A_grenade_that_falls_below_the_view_with_nothing_under_it_ends_and_a_high_throw_comes_back_down()
    {
        rig.Units.Camera.TopEdgeY = 5f;
        rig.Units.Camera.BottomEdgeY = -5f;
        BaseGrenade high = Throw(rig.Blast(), Vector3.Zero, new Vector2(0f, 14f));
        BaseGrenade falling = Throw(rig.Blast(), new Vector3(4f, 0f, 0f));
        float highest = 0f;
        // Read after both grenades have left the pool, so their return must raise it by exactly
        // two.
        int stored = rig.Pools.poolBaseGrenade.Count;
        void Step()
        {
            rig.Units.Frame();
            // Sampled only while the grenade is in flight, so a position it takes on once stored
            // cannot count as its height.
            if (high.gameObject.activeSelf) highest = MathF.Max(highest, high.transform.position.Y);
        }
        // The cap on frames turns a grenade that never ends into a failed assertion instead of an
        // endless loop.
        for (int i = 0; i < 600 && falling.gameObject.activeSelf; i++) Step();
        Assert.False(falling.gameObject.activeSelf);
        // It ends below the bottom edge at -5 but less than one unit further down. The high throw
        // passes the top edge at 5 without ending.
        Assert.InRange(falling.transform.position.Y, -6f, -5f);
        for (int i = 0; i < 600 && high.gameObject.activeSelf; i++) Step();
        Assert.True(highest > 5f, $"the high throw rose only to {highest}");
        Assert.False(high.gameObject.activeSelf);
        Assert.Equal(stored + 2, rig.Pools.poolBaseGrenade.Count);
    }

    /// <summary>
    /// The obstacle dies, yet its tag keeps it out of the count. The zero is posted all the same,
    /// so a listener hears of every blast here and not just of the deadly ones.
    /// </summary>
    [Fact]
    public void A_blast_that_kills_nothing_still_posts_a_count_of_zero_and_a_dead_untagged_unit_is_not_counted()
    {
        BlastTarget obstacle = rig.Enemy(0.5f, hp: 1f, tag: StaticValue.TAG_DESTRUCTIBLE_OBSTACLE);

        Throw(rig.Blast(100f, 3f), Vector3.Zero).Explode();

        Assert.True(obstacle.isDead);
        Assert.Equal([0], rig.KillCounts);
    }

    [Fact]
    public void The_blast_shows_its_explosion_and_bang_plays_its_sound_shakes_the_camera_and_stores_the_grenade()
    {
        CameraFollow camera = null!;
        rig.Units.Build(() => camera = new GameObject("Main Camera").AddComponent<CameraFollow>());
        EffectTextBANG stored = null!;
        // Made and stored by hand so that the blast takes this very word, whose place and state
        // can then be checked.
        rig.Units.Build(() => stored = Component.Instantiate(EffectTemplates.TextBANG).GetComponent<EffectTextBANG>()!);
        stored.gameObject.SetActive(false);
        rig.Pools.poolTextBANG!.Store(stored);
        BaseGrenade grenade = Throw(rig.Blast(), new Vector3(2f, 1f, 0f));

        grenade.Explode();

        Assert.Equal([(EffectObjectName.BulletImpactExplodeLarge, new Vector3(2f, 1f, 0f))], rig.Effects.Particles);
        Assert.True(stored.gameObject.activeSelf);
        // The word appears 1.5 above the blast, at 1 + 1.5 = 2.5, and without a parent, so storing
        // the grenade does not take it along.
        Assert.Equal(new Vector3(2f, 2.5f, 0f), stored.transform.position);
        Assert.Null(stored.transform.parent);
        Assert.Equal(0, rig.Pools.poolTextBANG.Count);
        Assert.Equal((1, BaseGrenade.SfxExplosive), (rig.Sound.played, rig.Sound.last));
        Assert.Equal(0.15f, camera.shakeAmount);
        Assert.Equal(0.15f / 0.35f, camera.shakeDelta, 4);
        Assert.False(grenade.gameObject.activeSelf);
        Assert.Same(grenade, rig.Pools.poolBaseGrenade.New());
    }

    [Fact]
    public void Without_a_bang_template_the_rest_of_the_blast_happens()
    {
        BlastTarget enemy = rig.Enemy(0.5f);
        BaseGrenade grenade = Throw(rig.Blast(), Vector3.Zero);
        // Cleared after the throw, so just the word is missing; damage, particles and the kill
        // count must not depend on it.
        grenade.effectTextPrefab = null;

        grenade.Explode();

        Assert.Single(enemy.damages);
        Assert.Single(rig.Effects.Particles);
        Assert.Empty(GameObject.FindAllActive<EffectTextBANG>());
        Assert.Equal([0], rig.KillCounts);
    }

    /// <summary>
    /// Contact with an enemy leaves no delay: when the loop sees `isExploding`, the damage is
    /// already dealt and the grenade already stored. On the ground a fuse runs first.
    /// </summary>
    [Fact]
    public void A_grenade_thrown_at_an_enemy_bursts_on_contact()
    {
        BlastTarget enemy = rig.Enemy(2f, 0f);
        BaseGrenade grenade = Throw(rig.Blast(), new Vector3(0f, 0f, 0f), new Vector2(8f, 0f));

        for (int i = 0; i < 60 && !grenade.isExploding; i++) rig.Units.Frame();

        Assert.True(grenade.isExploding);
        Assert.False(grenade.gameObject.activeSelf);
        Assert.Single(enemy.damages);
    }

    [Fact]
    public void A_grenade_landing_on_the_ground_next_to_an_enemy_bursts_half_a_second_after_touching_it()
    {
        // The box is centred at -0.5 and 1 high, so its top is at y = 0.
        rig.Box(0f, -0.5f, new Vector2(20f, 1f), StaticValue.LAYER_GROUND);
        BlastTarget enemy = rig.Enemy(1.5f, 0.5f);
        BaseGrenade grenade = Throw(rig.Blast(), new Vector3(0f, 1f, 0f));

        for (int i = 0; i < 120 && !grenade.isExploding; i++) rig.Units.Frame();
        // Here `isExploding` means that the fuse is lit and not that the blast has happened: the
        // grenade is still active and the enemy unhurt.
        Assert.True(grenade.isExploding);

        rig.Units.Seconds(0.45f);
        Assert.True(grenade.gameObject.activeSelf);
        Assert.Empty(enemy.damages);

        // Brings the wait to about 0.55 s, past the half second that 0.45 s had not yet reached.
        rig.Units.Seconds(0.1f);
        Assert.False(grenade.gameObject.activeSelf);
        Assert.Single(enemy.damages);
        Assert.Single(rig.KillCounts);
    }

    /// <summary>
    /// The box is on the ground layer but carries the player's tag, and the tag wins. The wait of
    /// 1.5 s is well beyond landing plus the fuse of half a second, so a lit fuse would have shown.
    /// </summary>
    [Fact]
    public void Touching_the_hero_lights_no_fuse()
    {
        rig.Box(0f, -0.5f, new Vector2(4f, 1f), StaticValue.LAYER_GROUND, StaticValue.TAG_PLAYER);
        BaseGrenade grenade = Throw(rig.Blast(), new Vector3(0f, 0.5f, 0f));

        rig.Units.Seconds(1.5f);

        Assert.False(grenade.isExploding);
        Assert.True(grenade.gameObject.activeSelf);
        Assert.Empty(rig.KillCounts);
    }

    /// <summary>
    /// A fuse that outlived storage would set off the grenade in its next throw. The second spent
    /// waiting is longer than the fuse, and an empty count shows that nothing fired.
    /// </summary>
    [Fact]
    public void Storing_a_grenade_puts_out_its_fuse_and_the_next_throw_can_burst_again()
    {
        rig.Box(0f, -0.5f, new Vector2(20f, 1f), StaticValue.LAYER_GROUND);
        BaseGrenade grenade = Throw(rig.Blast(), new Vector3(0f, 0.5f, 0f));
        for (int i = 0; i < 120 && !grenade.isExploding; i++) rig.Units.Frame();

        grenade.Deactive();
        rig.Units.Seconds(1f);
        Assert.Empty(rig.KillCounts);

        BaseGrenade again = rig.Pools.poolBaseGrenade.New()!;
        Assert.Same(grenade, again);
        // `Active` must clear `isExploding`, or the reused grenade could not light its fuse again.
        // The single zero is the blast of this second throw.
        again.Active(rig.Blast(), new Vector3(0f, 0.5f, 0f), Vector2.Zero, null);
        Assert.False(again.isExploding);
        rig.Units.Seconds(1f);
        Assert.Equal([0], rig.KillCounts);
    }

    /// <summary>
    /// Just inside at 4.9 and just outside at 5.1 show that the edge itself is the limit. The top
    /// counts here too, unlike in the plain flight of the high throw. No frame runs, so the grenade
    /// is tested exactly where it was put.
    /// </summary>
    [Fact]
    public void Out_of_screen_tracking_ends_a_grenade_past_any_edge_with_no_margin()
    {
        rig.Units.Camera.LeftEdgeX = -5f;
        rig.Units.Camera.RightEdgeX = 5f;
        rig.Units.Camera.BottomEdgeY = -3f;
        rig.Units.Camera.TopEdgeY = 3f;
        (Vector3 at, bool inside)[] cases =
        [
            (new(4.9f, 0f, 0f), true), (new(5.1f, 0f, 0f), false), (new(-5.1f, 0f, 0f), false),
            (new(0f, -3.1f, 0f), false), (new(0f, 3.1f, 0f), false), (new(0f, 2.9f, 0f), true),
        ];
        foreach ((Vector3 at, bool inside) in cases)
        {
            BaseGrenade grenade = Throw(rig.Blast(), at);
            grenade.TrackOutOfScreen();
            Assert.True(grenade.gameObject.activeSelf == inside, $"at {at}");
        }
    }

    [Fact]
    public void A_warm_take_throw_burst_and_store_cycle_allocates_nothing()
    {
        // Replaces the recording effects, whose growing list of particles would otherwise be
        // counted as allocation of the grenade.
        EffectsSeam.Current = EffectsSeam.StandIn;
        BlastTarget enemy = rig.Enemy(0.5f);
        BaseGrenade template = rig.Template();
        AttackData blast = rig.Blast(1f, 3f);
        EffectTextBANG word = null!;
        rig.Units.Build(() => word = Component.Instantiate(EffectTemplates.TextBANG).GetComponent<EffectTextBANG>()!);
        // Stores the word in its pool so that the first cycle finds one to show.
        word.Deactive();
        // Takes a grenade and a word from their pools and gives both back, so that it can be
        // repeated without either pool running dry.
        void Cycle()
        {
            BaseGrenade grenade = template.Create();
            grenade.Active(blast, Vector3.Zero, new Vector2(1f, 1f), rig.Pools.groupGrenade);
            grenade.Explode();
            word.Deactive(); // the word's own end, which stores it again
        }
        Cycle();
        // Emptied after the warm-up so that the check below speaks of the measured runs and proves
        // that the blasts really hit.
        enemy.damages.Clear();

        long bytes = AllocationCheck.Quietest(Cycle);

        Assert.Equal(0, bytes);
        Assert.NotEmpty(enemy.damages);
        // One grenade and one word at the end show that the same two were reused throughout and
        // neither was stored twice.
        Assert.Equal(1, rig.Pools.poolBaseGrenade.Count);
        Assert.Equal(1, rig.Pools.poolTextBANG!.Count);
    }
}
