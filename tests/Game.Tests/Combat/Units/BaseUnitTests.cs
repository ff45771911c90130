/*
 * Checks what units have in common: renewal by Active, the hit point fraction, damage texts,
 * stopping, the screen bounds, delayed callbacks and the body centre. A bare TestUnit is built on
 * a UnitRig, whose recorders take the place of the effects and the camera, so texts and edges can
 * be read or known exactly. Building a unit does not activate it; a test that needs stats from the
 * record calls Active first. The missing-record case has a class of its own because it reads the
 * shared log, and xUnit does not run tests of one collection in parallel.
 */
using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.Combat.Units;

public sealed class BaseUnitTests : IDisposable
{
    readonly UnitRig rig = new();

    public void Dispose() => rig.Dispose();

    TestUnit Unit(float hp = 1000f, float damage = 10f) =>
        rig.Unit<TestUnit>(record: UnitRig.Record(damage: damage, hp: hp, moveSpeed: 2f));

    [Theory]
    [InlineData(500f, 0.5f)]
    [InlineData(-200f, 0f)]
    [InlineData(1500f, 1f)]
    public void HpPercent_is_clamped_to_zero_and_one(float hp, float percent)
    {
        TestUnit unit = Unit();
        unit.Active(1, 1, Vector2.Zero);
        // Set after Active, which would otherwise refill it. Against a maximum of 1000, -200 would
        // give -0.2 and 1500 would give 1.5 without the clamp.
        unit.stats.SetStats(hp, StatsType.Hp);
        Assert.Equal(percent, unit.HpPercent);
    }

    [Fact]
    public void Active_stores_id_and_level_moves_renews_and_shows_the_unit()
    {
        TestUnit unit = Unit(hp: 800f, damage: 12f);
        // Leaves the unit hidden, disabled, dead, stunned and knocked back, so that each of these
        // has to be undone by Active for the checks to pass.
        unit.gameObject.SetActive(false);
        unit.enabled = false;
        unit.isDead = unit.isStun = unit.isKnockBack = true;

        unit.Active(3, 7, new Vector2(4f, -2f));

        Assert.Equal((3, 7), (unit.id, unit.level));
        Assert.Equal(new Vector3(4f, -2f, 0f), unit.transform.position);
        Assert.False(unit.isDead || unit.isStun || unit.isKnockBack || unit.IsDisableAction);
        // Current and maximum hit points both come from the record, so a renewed unit starts at
        // full health.
        Assert.Equal((12f, 800f, 800f), (unit.stats.damage, unit.stats.hp, unit.stats.maxHp));
        Assert.True(unit.enabled && unit.gameObject.activeSelf);
    }

    [Fact]
    public void The_current_attack_is_a_plain_normal_gun_hit_of_the_units_damage()
    {
        TestUnit unit = Unit(damage: 25f);
        unit.Active(1, 1, Vector2.Zero);
        AttackData hit = unit.GetCurentAttackData();
        Assert.Equal((unit, 25f, 0f, false, WeaponType.NormalGun, -1), (hit.attacker, hit.damage, hit.radiusDealDamage, hit.isCritical, hit.weapon, hit.weaponId));
        Assert.Null(hit.debuffs);
    }

    /// <summary>
    /// The two ties are both needed: rounding halves up would turn 2.5 into 3, and rounding them
    /// down would turn 3.5 into 3. Only half to even gives 2 and 4.
    /// </summary>
    [Theory]
    [InlineData(12.34f, "123")]
    [InlineData(0.25f, "2")]    // 2.5 goes to the even 2
    [InlineData(0.35f, "4")]    // 3.5 goes to the even 4
    [InlineData(100f, "1000")]
    [InlineData(0f, "0")]
    public void A_damage_figure_shows_as_ten_times_it_rounded_half_to_even(float damage, string text) =>
        Assert.Equal(text, BaseUnit.DamageText(damage));

    [Fact]
    public void Damage_texts_appear_near_the_damage_point_under_the_text_group()
    {
        TestUnit unit = Unit();
        var point = new GameObject("Damage point");
        point.transform.position = new Vector3(2f, 3f, 0f);
        unit.showDamagePoint = point.transform;
        Transform? group = PoolingController.Instance.groupText;

        var hit = new AttackData(null, 5f, 0f, false, WeaponType.NormalGun, -1, null);
        // Repeated because the places vary from text to text. The packet overload ends up in the
        // Damage list and the plain figure in the Free list.
        for (int i = 0; i < 20; i++)
        {
            unit.ShowTextDamageTaken(hit);
            unit.ShowTextDamageTaken(12.34f);
        }

        Assert.All(rig.Effects.Damage, t =>
        {
            Assert.Same(hit, t.data);
            // Up to half a unit to either side of the point at (2, 3) and up to half a unit above
            // it. Plain figures keep to a quarter of a unit sideways.
            Assert.InRange(t.x, 1.5f, 2.5f);
            Assert.InRange(t.y, 3f, 3.5f);
            Assert.Same(group, t.parent);
        });
        Assert.All(rig.Effects.Free, t =>
        {
            Assert.Equal(("123", new Color(1f, 0f, 0f, 1f), 3.5f), (t.content, t.color, t.fontSize));
            Assert.InRange(t.x, 1.75f, 2.25f);
            Assert.InRange(t.y, 3f, 3.5f);
            Assert.Same(group, t.parent);
        });
        // Needed beside the checks above, since Assert.All passes on an empty list.
        Assert.Equal((20, 20), (rig.Effects.Damage.Count, rig.Effects.Free.Count));
    }

    [Fact]
    public void A_fast_guns_damage_numbers_spread_out_each_away_from_the_two_before_it()
    {
        TestUnit unit = Unit();
        var point = new GameObject("Damage point");
        unit.showDamagePoint = point.transform;
        var hit = new AttackData(null, 5f, 0f, false, WeaponType.NormalGun, -1, null);
        // The two kinds of text are shown in turn, but each is compared only with its own kind, so
        // a number and a figure may overlap.
        for (int i = 0; i < 30; i++)
        {
            unit.ShowTextDamageTaken(hit);
            unit.ShowTextDamageTaken(12.34f);
        }

        var numbers = rig.Effects.Damage.Select(t => new Vector2(t.x, t.y)).ToList();
        var figures = rig.Effects.Free.Select(t => new Vector2(t.x, t.y)).ToList();
        foreach (List<Vector2> places in new[] { numbers, figures })
            for (int i = 2; i < places.Count; i++)
            {
                Assert.True(Vector2.Distance(places[i], places[i - 1]) >= 0.25f, $"number {i} lies on the one before it: {places[i]} and {places[i - 1]}");
                Assert.True(Vector2.Distance(places[i], places[i - 2]) >= 0.25f, $"number {i} lies on the one two before it: {places[i]} and {places[i - 2]}");
            }
    }

    [Fact]
    public void A_unit_without_a_damage_point_shows_no_texts_and_without_death_sounds_dies_silently()
    {
        // Has no showDamagePoint, which is what turns both kinds of text off here.
        TestUnit unit = Unit();
        unit.ShowTextDamageTaken(new AttackData(null, 5f, 0f, false, WeaponType.NormalGun, -1, null));
        unit.ShowTextDamageTaken(3f);
        unit.Die();
        Assert.True(unit.isDead);
        Assert.Empty(rig.Effects.Damage);
        Assert.Empty(rig.Effects.Free);
    }

    [Fact]
    public void StopMoving_keeps_the_fall_and_stops_the_run_and_the_spin()
    {
        TestUnit unit = null!;
        rig.Build(() =>
        {
            // Built by hand because the Unit helper adds no rigid body. The body goes on before
            // the unit, so it is there when the unit component is added.
            var obj = new GameObject("Body");
            obj.AddComponent<Rigidbody2D>();
            unit = obj.AddComponent<TestUnit>();
        });
        Rigidbody2D body = unit.Rigid!;
        body.velocity = new Vector2(3f, -4f);
        body.angularVelocity = 90f;

        unit.StopMoving();

        // Only the sideways speed is cleared. Clearing the vertical part too would halt a falling
        // unit in the air.
        Assert.Equal(new Vector2(0f, -4f), body.velocity);
        Assert.Equal(0f, body.angularVelocity);
    }

    /// <summary>
    /// The recording camera has its edges at 10 and 5 either way, so the limits are 10.5 and 5.5;
    /// the cases lie 0.1 to each side of them.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(-10.4f, 0f, false)]
    [InlineData(-10.6f, 0f, true)]
    [InlineData(10.6f, 0f, true)]
    [InlineData(0f, 5.4f, false)]
    [InlineData(0f, 5.6f, true)]
    [InlineData(0f, -5.6f, true)]
    public void A_unit_is_out_of_screen_half_a_unit_beyond_an_edge(float x, float y, bool outside)
    {
        TestUnit unit = Unit();
        unit.transform.position = new Vector3(x, y, 0f);
        Assert.Equal(outside, unit.IsOutOfScreen());
    }

    [Fact]
    public void DelayAction_runs_its_callback_after_the_wait_and_Deactive_cancels_it()
    {
        TestUnit unit = Unit();
        int ran = 0, cancelled = 0;
        unit.DelayAction(() => ran++, StaticValue.waitHalfSec);
        rig.Seconds(0.4f);
        Assert.Equal(0, ran);
        // Brings the total to 0.6 s, past the half-second wait; at 0.4 s nothing may have run yet.
        rig.Seconds(0.2f);
        Assert.Equal(1, ran);

        unit.DelayAction(() => cancelled++, StaticValue.waitHalfSec);
        unit.Deactive();
        // Twice the wait, so a callback that survived Deactive would have run by now.
        rig.Seconds(1f);
        Assert.Equal(0, cancelled);
    }

    [Fact]
    public void The_body_centre_is_the_units_own_transform_until_one_is_set()
    {
        TestUnit unit = Unit();
        // Falls back to the unit's own transform, so callers get a point even when no centre was
        // assigned.
        Assert.Same(unit.transform, unit.BodyCenterPoint);
        var centre = new GameObject("Centre").transform;
        unit.bodyCenterPoint = centre;
        Assert.Same(centre, unit.BodyCenterPoint);
    }
}

/// <summary>Cases that read the process-wide log.</summary>
[Collection(GameStateCollection.Name)]
public sealed class BaseUnitLogTests : IDisposable
{
    readonly UnitRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_unit_without_a_stat_record_is_renewed_with_its_stats_as_they_were_and_says_so()
    {
        // No record is passed, so TestUnit's LoadStatAsset leaves baseStats null.
        TestUnit unit = rig.Unit<TestUnit>(name: "Recordless");
        // Opened just before Active so that it covers the renewal. It is closed at the end of the
        // test, before the rig is disposed.
        using var log = new LogCapture();
        unit.Active(1, 1, Vector2.Zero);
        Assert.False(unit.isDead);
        // The line begins with the unit's name, and exactly one is expected for one activation.
        Assert.Single(log.Lines(LogLevel.Warning, "Recordless: no stat record"));
    }
}
