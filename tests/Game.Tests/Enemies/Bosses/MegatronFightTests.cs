/*
 * Steps the boss through its entrance and checks which events it posts, and when its colliders and
 * attacks switch on. In a campaign it lands, asks for the intro panel and waits for
 * ShowInfoBossDone; in survival the landing itself starts the fight. The last test leaves a fight
 * running and searches the captured log for animation trouble.
 */
using System.Numerics;
using Zidir.Enemies.Bosses;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Events;

namespace Zidir.Game.Tests.Enemies.Bosses;

/// <summary>The walking robot boss's entrance and the start of its fight, in both modes.</summary>
public sealed class MegatronFightTests : IDisposable
{
    readonly MegatronFightRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void In_a_campaign_it_drops_onto_its_base_asks_for_its_intro_and_fights_when_the_panel_closes()
    {
        BossMegatron boss = rig.Spawn();
        Assert.False(boss.head!.enabled);
        Assert.False(boss.foot!.enabled);

        // The boss waits 0.5 seconds and drops for 0.4, so 0.6 falls within the drop and 1.0 is
        // just past the landing.
        rig.Seconds(0.6f);    // the drop has begun
        Assert.Equal(RigidbodyType2D.Kinematic, boss.Rigid!.bodyType);
        Assert.Equal(Zidir.Art.Bosses.MegatronRig.Landing, MegatronFightRig.Playing(boss, 1));
        rig.Seconds(0.4f);    // landed
        Assert.Equal(0f, boss.transform.position.X, 3);
        Assert.Equal(0f, boss.transform.position.Y, 1);   // on the ground at its base
        Assert.Equal(RigidbodyType2D.Dynamic, boss.Rigid.bodyType);
        Assert.Empty(rig.Posts);

        rig.Seconds(1.05f);
        Assert.Equal([EventID.ShowInfoBossMegatron], rig.PostedIds);
        rig.Seconds(3f);      // the panel stays up: no fight yet
        Assert.False(boss.head.enabled);
        Assert.False(boss.isReadyAttack);

        rig.Arms.Root.Post(EventID.ShowInfoBossDone);
        // No frame runs after the post, so the colliders must be switched on by the listener
        // itself. The first attack still has its one-second delay to wait out.
        Assert.True(boss.head.enabled);
        Assert.True(boss.foot.enabled);
        Assert.Equal([EventID.ShowInfoBossMegatron, EventID.FinalBossStart], rig.PostedIds);
        Assert.False(boss.isReadyAttack);
        rig.Seconds(1.05f);
        Assert.True(boss.isReadyAttack);
        Assert.Equal(Zidir.Art.Bosses.MegatronRig.IdleToShoot, MegatronFightRig.Playing(boss, 0));

        rig.Arms.Root.Post(EventID.ShowInfoBossDone);   // a second close starts nothing again
        Assert.Equal(1, rig.Count(EventID.FinalBossStart));
    }

    [Fact]
    public void In_survival_the_fight_starts_on_landing_without_the_intro_panel()
    {
        BossMegatron boss = rig.Spawn(GameMode.Survival);
        // Wait and drop take 0.9 seconds. The further second that a campaign spends before asking
        // for the panel must not be there.
        rig.Seconds(0.95f);
        Assert.Equal([EventID.FinalBossStart], rig.PostedIds);
        Assert.True(boss.head!.enabled);
        rig.Seconds(1.05f);
        Assert.True(boss.isReadyAttack);
        rig.Seconds(2f);
        Assert.DoesNotContain(EventID.ShowInfoBossMegatron, rig.PostedIds);
    }

    [Fact]
    public void A_fight_left_to_run_cycles_its_attacks_with_every_animation_in_its_rig()
    {
        BossMegatron boss = rig.Fighting();
        rig.Seconds(25f);
        // A missing animation shows up as a log line, so the log is searched for that wording and
        // for the rig's path.
        Assert.Empty(rig.Logs.All("has no animation"));
        Assert.Empty(rig.Logs.All(Zidir.Art.Bosses.MegatronRig.Path));
        Assert.False(boss.isDead);
        Assert.True(rig.Hero.hits.Count > 0, "its attacks reach the hero");
    }
}
