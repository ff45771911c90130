using Zidir.Combat.Hero;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation.Utilities;
using ZidirUnit = Zidir.Combat.Hero.Zidir;

namespace Zidir.Game.Tests.Combat.Hero;

public sealed class ZidirTemplatesTests : IDisposable
{
    readonly UnitRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_hero_template_is_a_rigged_body_on_the_hero_layer_with_its_collider_and_ground_probe()
    {
        ZidirTemplates.EnsureRegistered();
        ZidirUnit hero = null!;
        rig.Build(() => hero = GameObject.Instantiate(GameResourcesUtils.GetZidirPrefab(0)!).GetComponent<ZidirUnit>()!);

        Assert.Equal(Layers.Default.NameToLayer("Zidir"), hero.gameObject.layer);
        Assert.NotNull(hero.Rigid);
        Assert.NotNull(hero.colliderBody);
        Assert.NotNull(hero.skeletonAnimation);
        Assert.NotEmpty(hero.dieAnimationNames);
        Assert.NotNull(hero.groundCheck);
    }
}
