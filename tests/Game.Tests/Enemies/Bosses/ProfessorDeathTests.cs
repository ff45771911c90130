/*
 * Kills the professor with one hit worth its remaining hit points while its beam is lit, then
 * checks the posts, the satellites and the animations that follow. The order matters: the pulse
 * animation on track 1 is completed by hand before the kill, so that the beam is active and its
 * going out can be seen.
 */
using Zidir.Art.Bosses;
using Zidir.Enemies.Bosses;
using Zidir.Foundation;
using Zidir.Foundation.Events;

namespace Zidir.Game.Tests.Enemies.Bosses;

/// <summary>The professor's death: once, with the boss ending, its ring breaking up and its beam out.</summary>
public sealed class ProfessorDeathTests
{
    [Fact]
    public void A_hit_for_exactly_the_remaining_hp_ends_the_fight_once_and_the_lab_leaves_after_its_fall()
    {
        using var fight = new ProfessorFight();
        fight.Arrive();
        BossProfessor boss = fight.Boss;
        fight.Until(() => ProfessorFight.Playing(boss, 1) == ProfessorRig.Pulse, "the sweep's tell", limit: 3000);
        ProfessorFight.Anim(boss).RaiseComplete(1);
        Assert.True(boss.energyPulse!.gameObject.activeSelf);

        boss.TakeDamage(fight.Hit(boss.stats.hp));
        // This hit lands on a dead boss; if it could start the death again, the lists and counts
        // of exactly one below would fail.
        boss.TakeDamage(fight.Hit(10f));

        Assert.True(boss.isDead);
        Assert.Equal(0f, fight.Hud.BossHp[^1]);
        Assert.Equal([StaticValue.ID_BOSS_PROFESSOR], fight.Posts.Where(p => p.id == EventID.FinalBossDie).Select(p => (int)p.param!));
        Assert.Equal(1, fight.Count(EventID.UnitDie));
        Assert.Equal([BaseBossSlowMotion], fight.Units.Camera.SlowMotions);
        Assert.Equal([0.5f], fight.Posts.Where(p => p.id == EventID.FinishStage).Select(p => (float)p.param!));
        Assert.False(boss.energyPulse.gameObject.activeSelf);
        Assert.All(boss.satellites, s =>
        {
            Assert.False(s.bodyCollider!.enabled);
            Assert.Equal(ProfessorRig.SatelliteDie, ProfessorFight.Playing(s, 0));
        });
        Assert.Equal(ProfessorRig.Die, ProfessorFight.Playing(boss, 0));

        // Dead, it ignores its listeners and callbacks, and leaves once its fall ends.
        boss.OnSatelliteDie();
        Assert.Equal(6, boss.numberSatelliteActive);
        // After a second the fall is still unfinished, so the lab must stay until track 0
        // completes.
        fight.Seconds(1f);
        Assert.True(boss.gameObject.activeSelf);
        ProfessorFight.Anim(boss).RaiseComplete(0);
        Assert.False(boss.gameObject.activeSelf);
        Assert.Null(fight.Battle.GetUnit(boss.gameObject));
    }

    const float BaseBossSlowMotion = Zidir.Combat.Units.BaseEnemy.BossSlowMotionSeconds;
}
