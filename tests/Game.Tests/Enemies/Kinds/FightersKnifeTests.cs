/*
 * Puts the knife enemy, made from its real template, into a FightersRig battle and checks its
 * shielded variant, whom its strike hits, how it closes in and what its death posts. The rig sets
 * the skeleton's time scale to 0, so a swing's hit event and its end come only when a test raises
 * them on the upper track, while movement and physics go on with the frames. flagKnife is up from
 * the start of a swing to its completion, so tests wait for it, raise the event and then the end.
 * Expected names come from the same template data the enemy is built from.
 */
using System.Numerics;
using Zidir.Combat.Units;
using Zidir.Enemies;
using Zidir.Enemies.Kinds;
using Zidir.Engine.Animation;
using Zidir.Foundation.Events;
using Zidir.Game.Tests.Combat.Units;
using Zidir.Game.Tests.Enemies.Projectiles;

namespace Zidir.Game.Tests.Enemies.Kinds;

public sealed class FightersKnifeTests
{
    static readonly EnemyTemplateData Data = EnemyTemplateFiles.Load(EnemyKinds.Get(EnemyKinds.Knife))!;
    static readonly KnifeTemplateData Shield = (KnifeTemplateData)Data.kindData!;

    /// <summary>
    /// The number before the dot picks the map: "2.3" is map 2. The last row blanks the map-2 skin,
    /// so being on map 2 is not enough for the shield.
    /// </summary>
    public static TheoryData<string, bool, bool> Variants => new()
    {
        // stage, keep the template's map-2 skin, shielded
        { "1.4", true, false },
        { "3.2", true, false },
        { "2.3", true, true },
        { "2.3", false, false },
    };

    [Theory]
    [MemberData(nameof(Variants))]
    public void On_map_2_with_a_skin_for_it_it_is_the_shielded_variant(string stage, bool keepSkinMap2, bool shielded)
    {
        using var rig = new FightersRig(stage);
        // setUp runs before the rig calls Active, so the blank skin is already in place when the
        // enemy is activated.
        EnemyKnife knife = rig.Spawn<EnemyKnife>(EnemyKinds.Knife, setUp: k => { if (!keepSkinMap2) k.skinMap2 = ""; });

        Assert.Equal(shielded, knife.IsShielded);
        int map = BaseEnemy.MapNumber(stage);
        string mapSkin = map switch { 1 => Data.skinMap1, 2 => keepSkinMap2 ? Data.skinMap2 : "", _ => Data.skinMap3 };
        // An empty map skin falls back to the template's default skin, and an empty default to the
        // skeleton's own. Row "2.3", false takes this path.
        string skin = mapSkin.Length > 0 ? mapSkin : Data.defaultSkin.Length > 0 ? Data.defaultSkin : Skin.DefaultName;
        Assert.Equal(skin, knife.skeletonAnimation!.Skeleton.Skin?.Name);
        Assert.Equal(
            shielded
                ? (Shield.idleShield, Shield.meleeAttackShield, Shield.walkShield, Shield.runShield, string.Join(",", Shield.dieShieldAnimationNames))
                : (Data.idle, Data.meleeAttack, Data.move, Data.moveFast, string.Join(",", Data.dieAnimationNames)),
            (knife.idle, knife.meleeAttack, knife.move, knife.moveFast, string.Join(",", knife.dieAnimationNames)));
    }

    [Fact]
    public void A_strike_hits_every_unit_inside_the_near_sensor_when_it_lands_also_one_that_stepped_in_during_the_swing()
    {
        using var rig = new FightersRig();
        EnemyKnife knife = rig.Spawn<EnemyKnife>(EnemyKinds.Knife);
        HeroTarget first = rig.Hero(-0.6f);
        HeroTarget late = rig.Hero(-30f);
        HeroTarget outside = rig.Hero(-30f);

        rig.Until(() => knife.flagKnife, "the strike");
        Assert.Equal(knife.meleeAttack, FightersRig.Playing(knife, BaseEnemy.TrackUpper));
        Assert.True(knife.windEffect!.gameObject.activeSelf, "the slash shows with the strike");
        // Moved in only after the swing began, and to the other side of the enemy from the first
        // hero, so victims have to be picked at the hit event.
        late.transform.position = new Vector3(0.5f, 0.5f, 0f);
        outside.transform.position = new Vector3(-4f, 0.5f, 0f);
        // Lets physics register the moved bodies. Nobody is hurt yet because the frozen animation
        // raises no event.
        rig.Frames(3);
        Assert.Empty(first.hits);

        FightersRig.State(knife).RaiseEvent(BaseEnemy.TrackUpper, knife.eventMeleeAttack);
        Assert.Equal([knife.stats.damage], first.damages);
        Assert.Equal([knife.stats.damage], late.damages);
        Assert.Empty(outside.hits);
        Assert.All(first.hits.Concat(late.hits), h => Assert.Same(knife, h.attacker));
        // Each victim must get its own attack data, so that one unit's handling of a hit cannot
        // alter another's.
        Assert.NotSame(first.hits[0], late.hits[0]);

        // The swing's end frees the next strike, which waits the attack interval.
        float struck = knife.lastTimeAttack;
        FightersRig.State(knife).RaiseComplete(BaseEnemy.TrackUpper);
        Assert.False(knife.flagKnife);
        rig.Until(() => knife.flagKnife, "the next strike");
        Assert.True(knife.lastTimeAttack - struck >= knife.stats.AttackRate);
    }

    [Fact]
    public void It_closes_in_on_a_hero_beyond_its_reach_and_a_kill_is_posted_once()
    {
        using var rig = new FightersRig();
        EnemyKnife knife = rig.Spawn<EnemyKnife>(EnemyKinds.Knife);
        rig.Hero(-4f);

        rig.Until(() => knife.flagKnife, "a strike after closing in");
        // It spawned at x = 0 and the hero stands at -4, so it must have covered more than 1.5
        // units before striking.
        Assert.True(knife.transform.position.X < -1.5f, $"it ran at the hero (at {knife.transform.position.X})");
        Assert.InRange(knife.closeUpRange, EnemyKnife.MinKnifeRange, EnemyKnife.MaxKnifeRange);

        knife.TakeDamage(EnemyRig.Hit(knife.stats.hp));
        // The first hit takes all its hp; this one lands on a dead enemy and must add no second
        // pair of posts.
        knife.TakeDamage(EnemyRig.Hit(1f));
        Assert.Equal([EventID.KillEnemyKnife, EventID.UnitDie], rig.Posted);
    }
}
