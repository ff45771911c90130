/*
 * Checks which weapon template a soldier picks and how the chosen weapon is attached to him. The
 * index tests call the choice directly, while the others copy an enemy template and replace its
 * gun list before the weapon is made. Mode and stage are static game data that the choice reads,
 * so each test that depends on them sets them first.
 */
using System.Numerics;
using Zidir.Combat.Units;
using Zidir.Enemies;
using Zidir.Enemies.Kinds;
using Zidir.Enemies.Projectiles;
using Zidir.Enemies.Weapons;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.Enemies.Kinds;

[Collection(GameStateCollection.Name)]
public sealed class SoldiersWeaponChoiceTests : IDisposable
{
    readonly SoldiersRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The number before the dot picks the template, counted from 1: "2.7" gives index 1. With two
    /// templates, map 3 would need index 2, which does not exist, so index 0 is used. An empty
    /// stage id also gives 0.
    /// </summary>
    [Theory]
    [InlineData("1.4", 2, 0)]
    [InlineData("2.7", 2, 1)]
    [InlineData("3.1", 2, 0)]   // beyond the last template: the first
    [InlineData("3.1", 3, 2)]
    [InlineData("", 3, 0)]
    public void In_a_campaign_a_soldier_takes_the_template_of_his_map(string stageId, int templates, int expected)
    {
        GameData.mode = GameMode.Campaign;
        GameData.currentStage = new StageData(stageId, Difficulty.Normal);
        Assert.Equal(expected, SoldiersWeaponChoice.Index(templates, new Rng(1)));
    }

    [Fact]
    public void In_survival_a_soldier_draws_any_template()
    {
        GameData.currentStage = new StageData("2.1", Difficulty.Normal);
        GameData.mode = GameMode.Survival;
        // Sixty fixed seeds make the draw repeatable. The set drops repeats and has no order of
        // its own, hence the sort before comparing.
        var drawn = Enumerable.Range(0, 60).Select(i => SoldiersWeaponChoice.Index(3, new Rng(i))).ToHashSet();
        Assert.Equal([0, 1, 2], drawn.Order());
    }

    [Fact]
    public void A_rifleman_of_map_3_with_two_gun_templates_holds_the_first_bound_to_his_gun_bone()
    {
        GameData.mode = GameMode.Campaign;
        GameData.currentStage = new StageData("3.2", Difficulty.Normal);
        EnemyRifle rifle = null!;
        rig.State.Build(() =>
        {
            rifle = Component.Instantiate(Templates.Get(EnemyKinds.Get(EnemyKinds.Rifle).TemplatePath)!).GetComponent<EnemyRifle>()!;
            // The list is replaced inside the same Build as the copy, because the gun is already
            // in hand when Build returns. Map 3 exceeds the two entries, so the pistol at index 0
            // is expected.
            rifle.gunPrefabs = [Templates.Find(EnemyWeaponTemplates.PATH_GUN_PISTOL), Templates.Find(EnemyWeaponTemplates.PATH_GUN_RIFLE)];
        });

        Assert.IsType<GunEnemyPistol>(rifle.gun);
        Assert.Same(rifle.transform, rifle.gun!.transform.parent);
        Assert.Equal(rifle.gunBone, rifle.gun.bone!.boneName);
        Assert.Same(rifle.gun.soundShoot, rifle.soundAttack);
    }

    [Fact]
    public void A_sniper_keeps_only_a_sniper_rifle_but_still_takes_its_knife()
    {
        EnemySniper sniper = null!;
        rig.State.Build(() =>
        {
            sniper = Component.Instantiate(Templates.Get(EnemyKinds.Get(EnemyKinds.Sniper).TemplatePath)!).GetComponent<EnemySniper>()!;
            sniper.gunPrefabs = [Templates.Find(EnemyWeaponTemplates.PATH_GUN_RIFLE)];
        });

        rig.Frames(1);
        Assert.Null(sniper.gun);
        Assert.NotNull(sniper.knife);
        // Passing true includes inactive children, so a refused gun that was merely hidden would
        // be found too.
        Assert.Empty(sniper.GetComponentsInChildren<BaseGunEnemy>(true));
    }
}
