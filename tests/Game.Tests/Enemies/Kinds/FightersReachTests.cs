using System.Numerics;
using Zidir.Combat.Units;
using Zidir.Enemies;
using Zidir.Enemies.Kinds;
using Zidir.Game.Tests.Enemies.Projectiles;

namespace Zidir.Game.Tests.Enemies.Kinds;

/// <summary>The melee kinds strike a hero whose body is inside their reach, whichever sensor saw him first.</summary>
public sealed class FightersReachTests
{
    public static TheoryData<int> MeleeKinds => [EnemyKinds.Knife, EnemyKinds.Monkey];

    [Theory]
    [MemberData(nameof(MeleeKinds))]
    public void A_hero_already_inside_the_near_sensor_when_the_far_one_sees_him_is_struck_where_he_stands(int id)
    {
        using var rig = new FightersRig();
        BaseEnemy enemy = rig.Spawn<BaseEnemy>(id, frozen: false);
        enemy.farSensor!.gameObject.SetActive(false);
        Vector3 centre = enemy.BodyCenterPoint.position;
        float near = enemy.nearSensor!.col!.radius;
        // His feet stand beyond the near radius, his wide body reaches well inside it.
        HeroTarget hero = rig.Arms.Hero(centre.X - near - 0.5f, centre.Y, boxSize: 3f);
        rig.Frames(3);
        Assert.Contains(hero, enemy.nearbyVictims);

        // The far sensor sees him after the near one (as when both see him in one step, or the far re-arms).
        enemy.farSensor.gameObject.SetActive(true);
        rig.Frames(3);
        Assert.Same(hero, enemy.target);

        rig.Until(() => hero.hits.Count > 0 || MeleeStarted(enemy), "a strike at the hero inside its reach", seconds: 5f);
        Assert.False(enemy.flagGetCloseToTarget);
    }

    [Fact]
    public void A_flamer_whose_near_sensor_already_holds_the_hero_fires_standing_when_the_far_one_sees_him()
    {
        using var rig = new FightersRig();
        EnemyFire flamer = rig.Spawn<EnemyFire>(EnemyKinds.Fire, frozen: false);
        flamer.farSensor!.gameObject.SetActive(false);
        Vector3 centre = flamer.BodyCenterPoint.position;
        HeroTarget hero = rig.Arms.Hero(centre.X - flamer.nearSensor!.col!.radius - 0.5f, centre.Y, boxSize: 3f);
        rig.Frames(3);
        Assert.Contains(hero, flamer.nearbyVictims);

        flamer.farSensor.gameObject.SetActive(true);
        rig.Frames(3);

        Assert.Same(hero, flamer.target);
        Assert.False(flamer.flagGetCloseToTarget);
        Assert.Equal(flamer.shoot, FightersRig.Playing(flamer, BaseEnemy.TrackBody));
    }

    static bool MeleeStarted(BaseEnemy enemy) => enemy switch
    {
        EnemyKnife knife => knife.flagKnife,
        EnemyMonkey ape => ape.flagAttack,
        _ => false,
    };
}
