using System.Text.Json.Nodes;
using Zidir.Art;
using Zidir.Enemies;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.Data;

/// <summary>
/// The enemy template files against the rigs: every animation, event, bone and skin a kind's
/// template names is in its kind's rig, and each attack's event is fired by its animation, so no
/// template can make an enemy play a stand-in ("has no animation") or wait for a release that never comes.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class EnemyTemplateRigTests
{
    static readonly string Shipped = DataCheck.ShippedRoot;

    [Fact]
    public void Every_name_in_the_shipped_templates_is_in_its_kinds_rig()
    {
        var faults = EnemyTemplateRigCheck.Run(Shipped, Shipped);
        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void Each_kind_is_checked_against_its_own_rig()
    {
        // The kinds on foot share the soldier rig; the others each have their own.
        var paths = EnemyKinds.All.ToDictionary(k => k.Id, EnemyTemplateRigCheck.RigPathOf);
        Assert.Equal(EnemyRigs.SoldierPath, paths[EnemyKinds.Rifle]);
        Assert.Equal(EnemyRigs.SoldierPath, paths[EnemyKinds.Marine]);
        Assert.Equal(EnemyRigs.Spider.Path, paths[EnemyKinds.Spider]);
        Assert.Equal(EnemyRigs.Ape.Path, paths[EnemyKinds.Monkey]);
        Assert.Equal(EnemyRigs.CannonTank.Path, paths[EnemyKinds.TankCannon]);
        Assert.Equal(7, paths.Values.Distinct().Count());
    }

    [Fact]
    public void A_name_the_rig_lacks_or_an_event_its_animation_never_fires_is_reported_by_file_and_field()
    {
        using var copy = new EnemyTemplateCopy(Shipped);
        copy.Edit("enemy_rifle", t => t["move"] = "move");
        copy.Edit("enemy_knife", t => t["kindData"]!["dieShieldAnimationNames"]!.AsArray().Add("dieShieldBackward"));
        copy.Edit("enemy_sniper", t => t["knifeBone"] = "blade");
        copy.Edit("enemy_tank", t => t["skinMap2"] = "arctic");
        copy.Edit("enemy_general", t => t["eventThrowGrenade"] = "throw");
        // Both are the ape rig's events, but the smash fires only its own.
        copy.Edit("enemy_monkey", t => t["kindData"]!["eventSmash"] = "punch");
        // The soldier rig's grenade idle is not the spider's.
        copy.Edit("enemy_spider", t => t["idle"] = EnemyRigs.Soldier.IdleNade);
        // The rifleman's shot with no event: the loader takes it, the rig check has nothing to look up.
        copy.Edit("enemy_bazooka", t => t["eventShoot"] = "");

        var faults = EnemyTemplateRigCheck.Run(copy.Root, Shipped);

        string[] expected =
        [
            "Enemy Template/enemy_rifle.json: field 'move' names the animation \"move\", which anim/enemy_soldier.json lacks",
            "Enemy Template/enemy_knife.json: field 'kindData.dieShieldAnimationNames' names the animation \"dieShieldBackward\", which anim/enemy_soldier.json lacks",
            "Enemy Template/enemy_sniper.json: field 'knifeBone' names the bone \"blade\", which anim/enemy_soldier.json lacks",
            "Enemy Template/enemy_tank.json: field 'skinMap2' names the skin \"arctic\", which anim/tank.json lacks",
            "Enemy Template/enemy_general.json: field 'eventThrowGrenade' names the event \"throw\", which anim/enemy_soldier.json lacks",
            "Enemy Template/enemy_monkey.json: field 'kindData.eventSmash' is \"punch\", which 'kindData.smash' (\"smash\") never fires",
            "Enemy Template/enemy_spider.json: field 'idle' names the animation \"idleNade\", which anim/spider.json lacks",
        ];
        Assert.Equal(expected.Order(StringComparer.Ordinal), faults.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Without_the_rigs_every_kind_is_reported_rather_than_passed()
    {
        using var copy = new EnemyTemplateCopy(Shipped);
        using var log = new LogCapture();

        var faults = EnemyTemplateRigCheck.Run(copy.Root, copy.Root);

        Assert.Equal(EnemyKinds.All.Length, faults.Count);
        Assert.All(faults, f => Assert.Contains(".json did not load", f, StringComparison.Ordinal));
    }
}
