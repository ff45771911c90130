/*
 * Checks that activating an enemy again clears what its previous life left behind: a stun that
 * death cut short, and the direction it had turned to.
 */
using System.Numerics;
using Zidir.Combat.Units;

namespace Zidir.Game.Tests.Combat.Units;

public sealed class EnemyStunRenewTests : IDisposable
{
    readonly EnemyRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_stun_cut_short_by_death_leaves_no_trace_on_the_next_activation()
    {
        RigEnemy enemy = rig.Enemy(hp: 3f);
        enemy.GetStun(5f);
        Assert.Equal(0f, enemy.Rigid!.angularDrag);
        // The hit of 3 uses up all 3 hit points while the 5 second stun is still running.
        enemy.TakeDamage(EnemyRig.Hit(3f));
        Assert.True(enemy.isDead);
        // The death stopped the stun's end; well past it nothing has come back by itself.
        rig.Units.Seconds(6f);
        Assert.Equal(0f, enemy.Rigid.angularDrag);

        enemy.Active(1, 1, new Vector2(2f, 0f));

        Assert.False(enemy.isStun);
        Assert.True(enemy.enabled);
        Assert.Equal(BaseEnemy.AngularDragNormal, enemy.Rigid.angularDrag);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reused_enemy_faces_its_first_way_again_whatever_it_faced_before(bool rig)
    {
        RigEnemy enemy = rig ? this.rig.Enemy<RigEnemy>(rig: true) : this.rig.Enemy();
        Assert.False(enemy.IsFacingRight);
        // The hero at x = 5 makes UpdateDirection turn the enemy right, so the last check passes
        // only if reactivation turns it back.
        enemy.target = this.rig.Hero(new Vector2(5f, 0f));
        enemy.UpdateDirection();
        Assert.True(enemy.IsFacingRight);

        enemy.Deactive();
        enemy.Active(1, 1, new Vector2(-3f, 0f));

        Assert.False(enemy.IsFacingRight);
    }
}
