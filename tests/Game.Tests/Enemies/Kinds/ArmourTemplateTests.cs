/*
 * Builds the tank, tank cannon and marine from their templates and compares the resulting
 * components with the template data loaded separately for the same kind. Make works from a kind's
 * template path, which is enough for the value and skin checks, while the facing check uses a unit
 * placed by rig.Spawn. xUnit creates a new instance of the class for each case, so each case has
 * its own ArmourRig and disposes it afterwards. The skin check also depends on the static
 * GameData, which has to be set before the enemy is made.
 */
using System.Numerics;
using Zidir.Art;
using Zidir.Combat.Units;
using Zidir.Enemies;
using Zidir.Enemies.Kinds;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;

namespace Zidir.Game.Tests.Enemies.Kinds;

public sealed class ArmourTemplateTests : IDisposable
{
    readonly ArmourRig rig = new();

    public void Dispose() => rig.Dispose();

    public static TheoryData<int> Kinds => [EnemyKinds.Tank, EnemyKinds.TankCannon, EnemyKinds.Marine];

    BaseEnemy Make(int id) => rig.Arms.Make<BaseEnemy>(EnemyKinds.Get(id).TemplatePath);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_kinds_template_carries_its_template_files_values(int id)
    {
        EnemyKind kind = EnemyKinds.Get(id);
        EnemyTemplateData data = EnemyTemplateFiles.Load(kind)!;
        BaseEnemy enemy = Make(id);

        Assert.Equal(id, enemy.id);
        Assert.Equal(StaticValue.TAG_ENEMY, enemy.tag);
        Assert.Equal(data.mass, enemy.Rigid!.mass);
        Assert.Equal((data.moveForce, data.jumpForce, data.minTimeMove, data.maxTimeMove), (enemy.moveForce, enemy.jumpForce, enemy.minTimeMove, enemy.maxTimeMove));
        Assert.Equal(data.farSensorRadius, enemy.farSensor!.col!.radius);
        // The data lists layers singly while the enemy holds one combined mask, so the list is
        // converted before the two are compared.
        Assert.Equal(LayerMask.GetMask([.. data.layerMaskCheckObstacle]), enemy.layerMaskCheckObstacle.value);
        Assert.Equal(LayerMask.GetMask([.. data.layerMaskCheckJump]), enemy.layerMaskCheckJump.value);
        Assert.Equal((data.idle, data.move, data.moveFast, data.shoot, data.meleeAttack, data.eventShoot, data.eventMeleeAttack),
            (enemy.idle, enemy.move, enemy.moveFast, enemy.shoot, enemy.meleeAttack, enemy.eventShoot, enemy.eventMeleeAttack));
        Assert.Equal(data.dieAnimationNames, enemy.dieAnimationNames);
        // The data stores a 2D point; the built transform must hold it as a local position with z
        // at 0.
        Assert.Equal(new Vector3(data.frontCheckPoint.X, data.frontCheckPoint.Y, 0f), enemy.frontCheckPoint!.localPosition);
        Assert.Equal(data.bodySize, ((BoxCollider2D)enemy.bodyCollider!).size);
        Assert.NotNull(enemy.soundAttack);
        // kindData is cast to the record matching the enemy's class, so a mismatched pair throws
        // here. A kind added to Kinds needs its own case for its special values to be checked.
        switch (enemy)
        {
            case EnemyTank tank:
                var t = (TankTemplateData)data.kindData!;
                Assert.Equal(new Vector3(t.firePoint.X, t.firePoint.Y, 0f), tank.firePoint!.localPosition);
                Assert.Same(tank.groupTransformPoints, tank.firePoint.parent);   // turns with the facing
                Assert.NotNull(tank.bulletPrefab);
                Assert.Equal("", tank.eventShoot);   // each shot is one shell
                break;
            case EnemyTankCannon cannon:
                var c = (TankCannonTemplateData)data.kindData!;
                Assert.Equal(c.fireDirection, cannon.fireDirection);
                Assert.Equal(new Vector3(c.muzzlePoint.X, c.muzzlePoint.Y, 0f), cannon.muzzlePoint!.localPosition);
                Assert.NotNull(cannon.bulletPrefab);
                Assert.Equal("", cannon.eventShoot);
                break;
            case EnemyMarine marine:
                Assert.Equal(((MarineTemplateData)data.kindData!).jumpForward, marine.jumpForward);
                Assert.NotEmpty(marine.soundDie);
                break;
        }
    }

    [Theory]
    [InlineData(EnemyKinds.Tank)]
    [InlineData(EnemyKinds.TankCannon)]
    public void A_tanks_fire_point_mirrors_with_its_facing(int id)
    {
        // Spawning at x 0 lets the sign of the fire point's world X tell which side it is on.
        BaseTankEnemy tank = rig.Spawn<BaseTankEnemy>(id, 0f);
        Assert.False(tank.IsFacingRight);
        Assert.True(tank.firePoint!.position.X < 0f);

        // The destination only supplies a direction; no frame runs, so UpdateDirection itself must
        // turn the tank and carry the fire point across.
        tank.SetDestinationMove(10f, 0f);
        tank.UpdateDirection();

        Assert.True(tank.IsFacingRight);
        Assert.True(tank.firePoint.position.X > 0f);
    }

    [Theory]
    [InlineData(EnemyKinds.Tank, 1)]
    [InlineData(EnemyKinds.Tank, 2)]
    [InlineData(EnemyKinds.Tank, 3)]
    [InlineData(EnemyKinds.TankCannon, 2)]
    [InlineData(EnemyKinds.Marine, 1)]
    [InlineData(EnemyKinds.Marine, 3)]
    public void In_a_campaign_each_kind_wears_its_maps_skin(int id, int map)
    {
        // Mode and stage come before Make because the skin is expected to be chosen while the
        // enemy is built. Map 2, for example, gives stage "2.4".
        GameData.mode = GameMode.Campaign;
        GameData.currentStage = new StageData($"{map}.4", Difficulty.Normal);

        BaseEnemy enemy = Make(id);

        Assert.Equal(EnemyRigs.SkinForMap(map), enemy.skeletonAnimation!.Skeleton.Skin?.Name);
    }
}
