/*
 * Checks which animation an enemy plays, on which track and whether it loops, by calling its play
 * methods and reading the skeleton's animation state. Soldier builds the enemy with its skeleton
 * and runs one frame before the test acts on it.
 */
using Zidir.Combat.Units;
using Zidir.Engine.Animation;

namespace Zidir.Game.Tests.Combat.Units;

/// <summary>What the base plays on which track, on the soldier rig.</summary>
public sealed class EnemyAnimationTests : IDisposable
{
    readonly EnemyRig rig = new();

    public void Dispose() => rig.Dispose();

    RigEnemy Soldier()
    {
        // The aim animation is set to the one named "hit", so a check for "hit" on the aim track
        // means that the enemy is aiming, not that it was struck.
        RigEnemy enemy = rig.Enemy<RigEnemy>(rig: true, setUp: e => { e.shoot = "shoot"; e.aim = "hit"; });
        rig.Units.Frame();
        return enemy;
    }

    /// <summary>
    /// Gives null for an empty track.
    /// </summary>
    static string? Playing(BaseEnemy enemy, int track) => enemy.skeletonAnimation!.AnimationState.GetCurrent(track)?.Animation.Name;

    [Theory]
    [InlineData(true, BaseEnemy.TrackUpper)]
    [InlineData(false, BaseEnemy.TrackBody)]
    public void A_shot_plays_over_the_run_while_closing_in_and_on_the_body_track_otherwise(bool closingIn, int track)
    {
        RigEnemy enemy = Soldier();
        enemy.flagGetCloseToTarget = closingIn;
        enemy.PlayAnimationShoot();

        SkeletonState s = enemy.skeletonAnimation!.AnimationState;
        TrackEntry shot = s.GetCurrent(track)!;
        Assert.Equal(("shoot", false, 1f, 0f), (shot.Animation.Name, shot.Loop, shot.AttachmentThreshold, shot.MixDuration));
        // On the upper track something is queued behind the shot, so the shot does not hold the
        // track after it ends. Otherwise the upper track must hold an entry of its own beside the
        // shot on the body track.
        Assert.NotNull(track == BaseEnemy.TrackUpper ? shot.Next : s.GetCurrent(BaseEnemy.TrackUpper));
    }

    [Fact]
    public void The_loops_do_not_restart_while_they_play_and_running_falls_back_to_the_walk()
    {
        RigEnemy enemy = Soldier();
        enemy.PlayAnimationIdle();
        TrackEntry idle = enemy.skeletonAnimation!.AnimationState.GetCurrent(0)!;
        enemy.PlayAnimationIdle();
        // The same entry object means that the second call set nothing; a new entry would start
        // the loop from its beginning.
        Assert.Same(idle, enemy.skeletonAnimation.AnimationState.GetCurrent(0));
        Assert.True(idle.Loop);

        // Soldier names no animation for fast movement, so the ordinary one, "run", is expected.
        enemy.PlayAnimationMoveFast();
        Assert.Equal("run", Playing(enemy, 0));
    }

    [Fact]
    public void The_aim_track_plays_while_a_target_is_held_and_its_end_takes_the_readiness()
    {
        RigEnemy enemy = Soldier();
        enemy.SetTarget(rig.Hero(new System.Numerics.Vector2(3f, 0f)));
        enemy.TrackAimPoint();
        Assert.Equal("hit", Playing(enemy, BaseEnemy.TrackAim));

        // Makes the enemy ready first, so that the readiness found false below was really taken
        // away after the target was dropped.
        enemy.ReadyToAttack();
        enemy.CancelCombat();
        enemy.TrackAimPoint();
        Assert.False(enemy.isReadyAttack);
        Assert.NotEqual("hit", Playing(enemy, BaseEnemy.TrackAim));
    }

    [Fact]
    public void A_stunned_soldier_stands_in_its_idle_pose_once()
    {
        RigEnemy enemy = Soldier();
        enemy.PlayAnimationMove();
        enemy.GetStun(1f);
        TrackEntry pose = enemy.skeletonAnimation!.AnimationState.GetCurrent(0)!;
        // Not looped, unlike the idle animation that PlayAnimationIdle starts.
        Assert.Equal(("idle", false), (pose.Animation.Name, pose.Loop));
    }
}
