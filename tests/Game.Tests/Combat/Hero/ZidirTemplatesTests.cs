/*
 * Checks the registered hero template and the event hooks of a hero kind. Two tests register the
 * templates, clone prefab 0 inside the rig's build step and inspect the resulting component:
 * layer, body, collider, aim data and landing dust. The third skips the template, adds a recording
 * subclass to a bare object, runs one frame and posts events to see which overrides are reached.
 * Registration has to come before the prefab lookup, whose result is used as non-null.
 */
using Zidir.Combat.Hero;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Engine.Rendering;
using Zidir.Foundation.Events;
using Zidir.Foundation.Tables;
using Zidir.Foundation.Utilities;
using ZidirUnit = Zidir.Combat.Hero.Zidir;

namespace Zidir.Game.Tests.Combat.Hero;

public sealed class ZidirTemplatesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test starts with its own rig
    /// and Dispose ends it afterwards.
    /// </summary>
    readonly UnitRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_hero_template_is_a_rigged_body_on_the_hero_layer_with_its_collider_and_ground_probe()
    {
        ZidirTemplates.EnsureRegistered();
        ZidirUnit hero = null!;
        // The clone is made inside the build callback and handed out through the captured local,
        // which is why that local starts as null!.
        rig.Build(() => hero = GameObject.Instantiate(GameResourcesUtils.GetZidirPrefab(0)!).GetComponent<ZidirUnit>()!);

        Assert.Equal(Layers.Default.NameToLayer("Zidir"), hero.gameObject.layer);
        Assert.NotNull(hero.Rigid);
        Assert.NotNull(hero.colliderBody);
        Assert.NotNull(hero.skeletonAnimation);
        Assert.NotEmpty(hero.dieAnimationNames);
        Assert.NotNull(hero.groundCheck);
    }

    [Fact]
    public void The_hero_gives_his_renderer_aim_bone_aim_heights_and_the_jet_landings_dust_which_no_jump_raises()
    {
        ZidirTemplates.EnsureRegistered();
        ZidirUnit hero = null!;
        rig.Build(() => hero = GameObject.Instantiate(GameResourcesUtils.GetZidirPrefab(0)!).GetComponent<ZidirUnit>()!);

        Assert.Same(hero.skeletonAnimation, hero.skeletonRenderer);
        // Sameness matters here, not just presence: the hero must hold the very bone of its own
        // skeleton, or aiming would turn something that is not drawn.
        Assert.Same(hero.skeletonAnimation!.Skeleton.AimBone, hero.aimBone);
        Assert.NotNull(hero.aimBone);
        Assert.Equal((ZidirTemplates.AimHeight, ZidirTemplates.CrouchAimHeight), (hero.idleAimPointPosition.Y, hero.crouchAimPointPosition.Y));
        Assert.True(hero.idleAimPointPosition.X > 0f && hero.crouchAimPointPosition.X > 0f);
        ParticleSystem dust = hero.effectDustGround!;
        Assert.False(dust.playOnAwake);
        hero.TryJump();
        Assert.False(dust.isPlaying);
    }

    /// <summary>A hero kind that overrides the support and wave hooks.</summary>
    sealed class HookedHero : ZidirUnit
    {
        public readonly List<string> calls = [];
        public override void OnUseSupportHP() => calls.Add("hp");
        public override void OnUseSupportBomb() => calls.Add("bomb");
        public override void OnUseSupportBooster(int type) => calls.Add("booster " + type);
        public override void OnCompleteSurvivalWave() => calls.Add("wave");
        public override void OnActiveSkill() => calls.Add("skill");
    }

    [Fact]
    public void A_hero_kind_overrides_the_support_wave_and_skill_hooks_the_bus_calls()
    {
        HookedHero hero = null!;
        rig.Build(() => hero = new GameObject("Hooked").AddComponent<HookedHero>());
        rig.Frame();
        hero.Post(EventID.UseSupportItemHP);
        hero.Post(EventID.UseSupportItemBomb);
        hero.Post(EventID.UseSupportItemBooster, BoosterType.Speed);
        hero.Post(EventID.CompleteWave);
        hero.Post(EventID.ZidirActiveSkill);
        // List equality is ordered, so each hook must run exactly once and in posting order. The
        // booster arrives as an int, hence the cast of the enum value.
        Assert.Equal(["hp", "bomb", "booster " + (int)BoosterType.Speed, "wave", "skill"], hero.calls);
    }
}
