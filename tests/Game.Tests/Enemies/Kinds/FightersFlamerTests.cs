/*
 * Follows the flame zone from lighting to switching off, and checks that the hero's speed comes
 * back by each route: stepping out, the flamer's death or putting away, and the hero's own death.
 * The constructor sets up the ground and an event listener, lets five frames pass and keeps the
 * hero's speed as the baseline. Flamer then brings in an enemy, the tests advance armed.State
 * frame by frame, and Slowed works out the expected speed from that enemy's record. Membership of
 * the named xUnit collection keeps these tests from running in parallel with others in it.
 */
using System.Numerics;
using Zidir.Combat.Units;
using Zidir.Enemies;
using Zidir.Enemies.Kinds;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Stats;
using Zidir.Game.Tests.Combat.Hero;
using Zidir.Game.Tests.Combat.Units;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.Enemies.Kinds;

/// <summary>The flamer against the real hero (from his template, with the real data), standing on a ground.</summary>
[Collection(GameStateCollection.Name)]
public sealed class FightersFlamerTests : IDisposable
{
    readonly ArmedHero armed = new();
    readonly float fullSpeed;
    readonly List<EventID> posted = [];

    public FightersFlamerTests()
    {
        armed.State.Build(() =>
        {
            // The box is 1 high and centred at -0.5, so its top lies at y 0, the height at which
            // flamers are placed. It reaches from x -100 to 100, well beyond where the tests move
            // anyone.
            var ground = new GameObject("Ground") { layer = StaticValue.LAYER_GROUND };
            ground.transform.position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<Zidir.Engine.Physics.BoxCollider2D>().size = new Vector2(200f, 1f);
        });
        Probe listener = null!;
        armed.State.Build(() => listener = new GameObject("Kill Listener").AddComponent<Probe>());
        // Posts are kept in order and with repeats, so a kill announced twice would lengthen the
        // list.
        foreach (EventID id in new[] { EventID.KillEnemyFire, EventID.UnitDie }) listener.RegisterListener(id, (_, _) => posted.Add(id));
        armed.State.Frames(5);
        // Read before any flamer exists; taken later, the baseline could already include a slow.
        fullSpeed = Hero.stats.moveSpeed;
    }

    public void Dispose() => armed.Dispose();

    BaseUnit Hero => armed.Hero;

    /// <summary>A flamer that stands where it is put (at x, facing the hero at 0), level 1.</summary>
    EnemyFire Flamer(float x = 2.5f, bool fixedInPlace = true)
    {
        EnemyFire flamer = null!;
        armed.State.Build(() => flamer = Component.Instantiate(EnemyKinds.Get(EnemyKinds.Fire).FindTemplate()!).GetComponent<EnemyFire>()!);
        flamer.Active(EnemyKinds.Fire, 1, new Vector2(x, 0f));
        // Movement is switched off after Active, and the pooled test does so again after
        // reactivation, so the setting is not relied on to outlast Active.
        if (fixedInPlace) flamer.canMove = false;
        armed.Root.AddUnit(flamer.gameObject, flamer);
        return flamer;
    }

    /// <summary>
    /// Looks the record up on each call, so after a reactivation at another level it returns
    /// whichever record the flamer then holds.
    /// </summary>
    SO_EnemyFireStats Record(EnemyFire flamer) => (SO_EnemyFireStats)flamer.baseStats!;

    /// <summary>
    /// SlowPercent is a whole percentage: 30 would leave 0.7 of full speed. The zone's own
    /// slowPercent is the same value as a fraction.
    /// </summary>
    float Slowed(EnemyFire flamer) => fullSpeed * (1f - Record(flamer).SlowPercent / 100f);

    /// <summary>
    /// Jumps the hero to x while keeping his height, so he stays at ground level.
    /// </summary>
    void MoveHero(float x) => Hero.transform.position = new Vector3(x, Hero.transform.position.Y, 0f);

    /// <summary>The hits of the hero's hit points over <paramref name="seconds"/>.</summary>
    int BurnsDuring(float seconds)
    {
        // Counts the frames in which hit points fell, so two hits within one frame count once. Hit
        // points read as 100, 90, 90, 80 give two burns.
        int burns = 0;
        float hp = Hero.stats.hp;
        int frames = (int)MathF.Round(seconds / armed.State.FrameLength);
        for (int i = 0; i < frames; i++)
        {
            armed.State.Frame();
            if (Hero.stats.hp < hp) burns++;
            hp = Hero.stats.hp;
        }
        return burns;
    }

    [Fact]
    public void The_zone_burns_once_per_interval_and_slows_the_hero_once_while_he_stands_in_it()
    {
        EnemyFire flamer = Flamer();
        armed.State.Frames(3);
        Assert.True(flamer.fire!.isActive, "the sighting lights the zone");
        // The flamer stands to the right of the hero, so the flame is mirrored to point left.
        Assert.Equal(-1f, flamer.fire.fireEffect!.localScale.X);
        Assert.True(flamer.fire.fireEffect.gameObject.activeSelf, "the flame shows with the zone");
        Assert.Single(flamer.fire.victims);
        Assert.Equal(Slowed(flamer), Hero.stats.moveSpeed, 3);

        float interval = Record(flamer).TimeApplyDamage;
        Assert.Equal(interval, flamer.fire.timeApplyDamage);
        int burns = BurnsDuring(interval * 4f);
        // The window opens partway through a burn interval, so four intervals may hold three burns
        // or four.
        Assert.InRange(burns, 3, 4);

        // Out of the flame but still in sight: full speed, no more burns.
        MoveHero(-3f);
        armed.State.Frames(3);
        Assert.True(flamer.fire.isActive);
        Assert.Empty(flamer.fire.victims);
        Assert.Equal(fullSpeed, Hero.stats.moveSpeed, 3);
        // Three intervals are long enough for a burn to show if the zone still held the hero.
        Assert.Equal(0, BurnsDuring(interval * 3f));
    }

    [Fact]
    public void A_hero_entering_with_several_colliders_is_one_victim_slowed_once()
    {
        armed.State.Build(() =>
        {
            // Each box is 0.2 high, so they cover 0.7 to 0.9 and 1.0 to 1.2 above the hero's
            // origin and touch the zone as separate colliders.
            foreach (float y in new[] { 0.8f, 1.1f })
            {
                var part = new GameObject("Extra Part") { layer = Hero.gameObject.layer };
                part.transform.SetParent(Hero.transform, false);
                part.transform.localPosition = new Vector3(0f, y, 0f);
                part.AddComponent<Zidir.Engine.Physics.BoxCollider2D>().size = new Vector2(0.3f, 0.2f);
            }
        });
        EnemyFire flamer = Flamer();
        armed.State.Frames(3);
        Assert.Single(flamer.fire!.victims);
        // A slow applied per collider would push the speed below this value.
        Assert.Equal(Slowed(flamer), Hero.stats.moveSpeed, 3);

        // Switching the zone off must undo the slow within the call, as no frame follows.
        flamer.fire.Deactive();
        Assert.Equal(fullSpeed, Hero.stats.moveSpeed, 3);
    }

    [Fact]
    public void The_flamers_death_and_its_putting_away_switch_the_zone_off_and_give_the_speed_back()
    {
        EnemyFire flamer = Flamer();
        armed.State.Frames(3);
        Assert.Equal(Slowed(flamer), Hero.stats.moveSpeed, 3);

        // The hit equals the remaining hit points, so it kills. The zone and the speed are checked
        // at once, without a frame in which physics could report the hero leaving.
        flamer.TakeDamage(EnemyRig.Hit(flamer.stats.hp));
        Assert.False(flamer.fire!.isActive);
        Assert.False(flamer.fire.gameObject.activeSelf);
        Assert.Equal(fullSpeed, Hero.stats.moveSpeed, 3);
        // Hitting the dead flamer again must add no event to the two already posted.
        flamer.TakeDamage(EnemyRig.Hit(1f));
        Assert.Equal([EventID.KillEnemyFire, EventID.UnitDie], posted);

        EnemyFire second = Flamer();
        armed.State.Frames(3);
        Assert.Equal(Slowed(second), Hero.stats.moveSpeed, 3);
        // This one is put away alive, so the clean-up cannot depend on the death path.
        second.Deactive();
        Assert.False(second.fire!.isActive);
        Assert.Equal(fullSpeed, Hero.stats.moveSpeed, 3);
    }

    [Fact]
    public void The_heros_death_switches_every_zone_off_at_once()
    {
        EnemyFire near = Flamer(2.5f), other = Flamer(-2.5f);
        armed.State.Frames(3);
        Assert.True(near.fire!.isActive && other.fire!.isActive);
        // Slows add up, each taken from full speed. Two of 20 percent on a speed of 10 would leave
        // 6, not the 6.4 that multiplying them would give.
        Assert.Equal(Slowed(near) - fullSpeed * Record(other).SlowPercent / 100f, Hero.stats.moveSpeed, 3);

        Probe poster = null!;
        armed.State.Build(() => poster = new GameObject("Poster").AddComponent<Probe>());
        // Only the event is posted; the hero himself is not killed, so his restored speed can
        // still be read.
        poster.Post(EventID.PlayerDie);
        Assert.False(near.fire.isActive);
        Assert.False(other.fire.isActive);
        Assert.Equal(fullSpeed, Hero.stats.moveSpeed, 3);
    }

    [Fact]
    public void A_pooled_flamer_reads_its_zones_values_again_and_gets_its_angular_drag_back()
    {
        EnemyFire flamer = Flamer();
        armed.State.Frames(3);
        // Spoils the zone's values and leaves a stun running, so that the next life has something
        // to put right.
        flamer.fire!.slowPercent = 0.9f;
        flamer.fire.timeApplyDamage = 5f;
        flamer.GetStun(5f);
        Assert.Equal(0f, flamer.Rigid!.angularDrag);
        flamer.TakeDamage(EnemyRig.Hit(flamer.stats.hp));
        flamer.Deactive();

        // The pool must return this very instance, otherwise the spoiled values would not be put
        // to the test.
        Assert.Same(flamer, EnemyPools.Instance.poolEnemyFire.New());
        flamer.Active(EnemyKinds.Fire, 2, new Vector2(2.5f, 0f));
        flamer.canMove = false;
        armed.Root.AddUnit(flamer.gameObject, flamer);
        // Checked before any frame, so Active itself has to restore the drag that the stun set to
        // 0.
        Assert.Equal(BaseEnemy.AngularDragNormal, flamer.Rigid.angularDrag);
        armed.State.Frames(3);
        Assert.True(flamer.fire.isActive);
        Assert.Equal(Record(flamer).SlowPercent / 100f, flamer.fire.slowPercent);
        Assert.Equal(Record(flamer).TimeApplyDamage, flamer.fire.timeApplyDamage);
        Assert.Equal(Slowed(flamer), Hero.stats.moveSpeed, 3);
    }

    [Fact]
    public void A_movable_flamer_walks_at_the_hero_firing_and_stands_to_fire_once_near()
    {
        EnemyFire flamer = Flamer(5.5f, fixedInPlace: false);
        armed.State.Frames(2);
        Assert.True(flamer.flagGetCloseToTarget);
        // On the move the firing plays on the upper track; once the flamer stands, the same
        // animation is expected on the body track.
        Assert.Equal(flamer.shoot, FightersRig.Playing(flamer, BaseEnemy.TrackUpper));

        // The limit of 600 frames ends the loop if the flamer never gets near, and the next
        // assertion then reports it.
        for (int i = 0; i < 600 && flamer.flagGetCloseToTarget; i++) armed.State.Frame();
        Assert.False(flamer.flagGetCloseToTarget, "it stops once the hero is in its near sensor");
        Assert.Equal(flamer.shoot, FightersRig.Playing(flamer, BaseEnemy.TrackBody));
        Assert.Contains(Hero, flamer.nearbyVictims);
        Assert.InRange(flamer.closeUpRange, EnemyFire.MinFlameRange, EnemyFire.MaxFlameRange);

        // The hero out of sight: the zone goes off at once, and half a second later the chase stops the firing on the move.
        MoveHero(flamer.transform.position.X + 12f);
        armed.State.Frames(2);
        Assert.False(flamer.fire!.isActive);
        Assert.Equal(fullSpeed, Hero.stats.moveSpeed, 3);
        // Slightly longer than the half second, so the chase has begun by the time it is checked.
        armed.State.Seconds(0.6f);
        Assert.Null(flamer.target);
        Assert.True(flamer.isRunning);
        Assert.NotEqual(flamer.shoot, FightersRig.Playing(flamer, BaseEnemy.TrackUpper));
    }
}
