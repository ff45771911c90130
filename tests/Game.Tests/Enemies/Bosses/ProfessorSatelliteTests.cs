/*
 * Destroys satellites one by one with hits of their full hit points and checks what each loss does
 * to the satellite and to the professor. Each loss lowers the professor's count of active
 * satellites, and that count decides its immortality, which shows in its collider, its effect
 * object and its shield track. The fight must have arrived before the hits.
 */
using Zidir.Art.Bosses;
using Zidir.Enemies.Bosses;
using Zidir.Foundation.Events;
using Zidir.Game.Tests.Combat;

namespace Zidir.Game.Tests.Enemies.Bosses;

/// <summary>The satellites as targets, and the immortality their losses give the professor.</summary>
public sealed class ProfessorSatelliteTests
{
    /// <summary>After each satellite destroyed in turn: whether the lab is immortal.</summary>
    public static TheoryData<int, bool[]> Rings => new()
    {
        { 6, [false, true, true, true, true, false] },
        { 5, [true, true, true, true, false] },
    };

    /// <summary>
    /// With a ring of six the first loss leaves five and the lab stays mortal, and the second
    /// leaves four and turns it immortal. A ring of five reaches four on its first loss, so its row
    /// starts with true.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rings))]
    public void Losing_satellites_makes_the_lab_immortal_with_one_to_four_left_and_mortal_with_none(int ring, bool[] immortalAfter)
    {
        // The ring is cut during set-up, before the entrance, so that the active count starts at
        // the shorter length.
        using var fight = new ProfessorFight(setUp: b => b.satellites = b.satellites[..ring]);
        fight.Arrive();
        BossProfessor boss = fight.Boss;
        Assert.Equal(ring, boss.numberSatelliteActive);

        for (int i = 0; i < ring; i++)
        {
            fight.Destroy(i);
            Assert.True(immortalAfter[i] == boss.isImmortal, $"after satellite {i + 1} of {ring}: immortal {boss.isImmortal}");
            Assert.Equal(!immortalAfter[i], boss.bodyCollider!.enabled);
            Assert.Equal(immortalAfter[i], boss.effectImmortal!.activeSelf);
        }
        Assert.Equal(0, boss.numberSatelliteActive);
        Assert.Equal(ring, fight.Count(EventID.BossProfessorSatelliteDie));

        // Immortal, a hit does nothing; mortal again, it hurts.
        float hp = boss.stats.hp;
        // The ring is empty by now, so the lab is mortal and the full 100 comes off.
        boss.TakeDamage(fight.Hit(100f));
        Assert.Equal(hp - 100f, boss.stats.hp);
    }

    [Fact]
    public void The_shield_blooms_then_holds_on_its_own_track_and_goes_when_the_lab_is_mortal_again()
    {
        using var fight = new ProfessorFight();
        fight.Arrive();
        fight.Destroy(0);
        // The second loss leaves four of six, the first count that raises the shield.
        fight.Destroy(1);
        Assert.Equal(ProfessorRig.IdleToImmortal, ProfessorFight.Playing(fight.Boss, BossProfessor.TrackShield));
        ProfessorFight.Anim(fight.Boss).RaiseComplete(BossProfessor.TrackShield);
        Assert.Equal(ProfessorRig.Immortal, ProfessorFight.Playing(fight.Boss, BossProfessor.TrackShield));

        for (int i = 2; i < 6; i++) fight.Destroy(i);
        // A track with no animation and one holding the empty animation both count as the shield
        // gone.
        Assert.True(ProfessorFight.Playing(fight.Boss, BossProfessor.TrackShield) is null or "<empty>");
    }

    [Fact]
    public void A_satellite_loses_hp_per_hit_and_at_none_breaks_apart_once_out_of_the_registry()
    {
        using var fight = new ProfessorFight();
        fight.Arrive();
        BossProfessorSatellite satellite = fight.Boss.satellites[3];
        Assert.Same(satellite, fight.Battle.GetUnit(satellite.gameObject));

        // A quarter leaves three quarters, so the full-strength hit that follows overshoots, and
        // the hit points must stop at 0 rather than go negative.
        float quarter = fight.Record.SatelliteHp / 4f;
        satellite.TakeDamage(fight.Hit(quarter));
        Assert.Equal(fight.Record.SatelliteHp - quarter, satellite.hp);
        Assert.False(satellite.isDead);
        Assert.Empty(fight.Units.Effects.Damage);

        satellite.TakeDamage(fight.Hit(fight.Record.SatelliteHp));
        Assert.True(satellite.isDead);
        Assert.Equal(0f, satellite.hp);
        Assert.False(satellite.bodyCollider!.enabled);
        Assert.Null(fight.Battle.GetUnit(satellite.gameObject));
        Assert.Equal(ProfessorRig.SatelliteDie, ProfessorFight.Playing(satellite, 0));

        // Both calls reach a satellite already dead: the post count must stay at 1 and the active
        // count at 5.
        satellite.TakeDamage(fight.Hit(10f));
        satellite.Shoot();
        Assert.False(satellite.isShooting);
        Assert.Equal(1, fight.Count(EventID.BossProfessorSatelliteDie));
        Assert.Equal(5, fight.Boss.numberSatelliteActive);
        Assert.Empty(fight.Units.Effects.Damage);
    }

    [Fact]
    public void A_shot_from_a_dead_attacker_leaves_a_satellite_whole()
    {
        using var fight = new ProfessorFight();
        fight.Arrive();
        TestUnit dead = fight.Units.Unit<TestUnit>("Dead Shooter", UnitRig.Record(hp: 1f));
        // The flag is set directly, with no death played. The hit equals the one that destroys a
        // satellite elsewhere, so only its attacker can account for the satellite staying whole.
        dead.isDead = true;
        BossProfessorSatellite satellite = fight.Boss.satellites[0];
        satellite.TakeDamage(fight.Hit(fight.Record.SatelliteHp, dead));
        Assert.Equal(fight.Record.SatelliteHp, satellite.hp);
        Assert.False(satellite.isDead);
    }
}
