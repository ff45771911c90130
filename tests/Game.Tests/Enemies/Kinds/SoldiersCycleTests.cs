using System.Numerics;
using Zidir.Art;
using Zidir.Combat.Projectiles;
using Zidir.Combat.Units;
using Zidir.Enemies;
using Zidir.Enemies.Kinds;
using Zidir.Enemies.Projectiles;
using Zidir.Engine.Core;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.Enemies.Kinds;

/// <summary>Each kind from its template sights the real hero, shows its tell, fires and hurts him.</summary>
[Collection(GameStateCollection.Name)]
public sealed class SoldiersCycleTests : IDisposable
{
    readonly SoldiersRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_rifleman_sights_the_hero_aims_and_his_shot_reaches_him()
    {
        var rifle = rig.Spawn<EnemyRifle>(EnemyKinds.Rifle, 4f);
        float hp = rig.Hero.stats.hp;

        Assert.True(rig.Until(() => rifle.target == rig.Hero), "the rifleman never sighted the hero");
        Assert.True(rig.Until(() => SoldiersRig.Plays(rifle, BaseEnemy.TrackAim, EnemyRigs.Rifleman.Aim)), "no aim");
        Assert.False(rifle.isReadyAttack);
        SoldiersRig.Animation(rifle).RaiseComplete(BaseEnemy.TrackAim);
        rig.Seconds(0.45f);
        Assert.False(rifle.isReadyAttack);
        rig.Seconds(0.1f);
        Assert.True(rifle.isReadyAttack);

        Assert.Empty(GameObject.FindAllActive<BulletRifle>());
        Assert.True(rig.Until(() => SoldiersRig.TrackOf(rifle, EnemyRigs.Rifleman.Shoot) >= 0), "no shot");
        Assert.True(rig.Until(() => GameObject.FindAllActive<BulletRifle>().Count > 0, 60), "the shot's event released nothing");
        Assert.True(rig.Until(() => rig.Hero.stats.hp < hp, 120), "the shot never reached the hero");
        Assert.Empty(rig.MissingNames());
    }
}
