/*
 * Checks the side effects around a weapon rather than its damage: the knife's slash effect, its
 * hit text, and the casing sound a gun makes when the shoot button is released. Small recording
 * components stand in for the real effect and gun, and the tests compare what those recorded.
 * Objects are built through the rig's Units.Build, and the button is worked by posting events from
 * a Probe.
 */
using System.Numerics;
using Zidir.Combat.Weapons;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.Combat.Weapons;

public sealed class MeleeAndCasingTests : IDisposable
{
    readonly WeaponRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Keeps each call's argument in order, so a test can compare the whole sequence and not just
    /// the last state.
    /// </summary>
    sealed class RecordingWind : Component, IWindEffect
    {
        public List<bool> calls = [];

        public void Active(bool isActive) => calls.Add(isActive);
    }

    /// <summary>A gun that counts the casing sounds it is asked for.</summary>
    sealed class CountingGun : BaseGun
    {
        public int casings;

        public override void PlaySoundCartouche() => casings++;
    }

    Knife Knife()
    {
        Knife knife = null!;
        rig.Units.Build(() => knife = Component.Instantiate(Templates.Get(WeaponTemplates.MeleeWeaponPath(StaticValue.MELEE_WEAPON_ID_KNIFE))!).GetComponent<Knife>()!);
        return knife;
    }

    [Fact]
    public void The_slash_is_shown_and_hidden_through_its_effect_and_a_weapon_without_one_does_nothing()
    {
        Knife knife = Knife();
        // windEffect is still unset, so the call only has to return without throwing.
        knife.ActiveEffect(true); // no effect yet: nothing happens

        RecordingWind wind = new GameObject("Wind").AddComponent<RecordingWind>();
        knife.windEffect = wind;
        knife.ActiveEffect(true);
        knife.ActiveEffect(false);

        Assert.Equal([true, false], wind.calls);
    }

    [Fact]
    public void The_slash_leaves_its_parent_and_follows_the_named_bone_of_the_heros_skeleton()
    {
        Knife knife = Knife();
        RecordingWind wind = null!;
        SkeletonAnimator skeleton = null!;
        rig.Units.Build(() =>
        {
            skeleton = new GameObject("Hero Rig").AddComponent<SkeletonAnimator>();
            var effect = new GameObject("Wind");
            effect.transform.SetParent(knife.transform, false);
            wind = effect.AddComponent<RecordingWind>();
        });
        knife.windEffect = wind;

        // The second call is deliberate: together with Single below it shows that repeating the
        // set-up reuses the follower instead of adding another.
        knife.InitEffect(skeleton, "slash");
        knife.InitEffect(skeleton, "slash");

        // The effect was built as a child of the knife, so a null parent shows that InitEffect
        // detached it.
        Assert.Null(wind.transform.parent);
        BoneFollower follower = Assert.Single(wind.GetComponents<BoneFollower>());
        Assert.Same(skeleton, follower.skeletonRenderer);
        Assert.Equal("slash", follower.boneName);
    }

    [Fact]
    public void The_wham_text_is_a_stored_one_when_there_is_one_else_a_new_one_at_the_point()
    {
        Knife knife = Knife();
        var parent = new GameObject("Texts").transform;
        rig.Units.Build(() => Templates.Register("Test/wham_text", static () => new GameObject("Wham")));
        knife.effectTextPrefab = Templates.Get("Test/wham_text");

        // With a stored text on hand the request goes to the effects, which count it, and nothing
        // is created under the parent.
        rig.Effects.hasStoredWham = true;
        knife.SpawnEffectText(new Vector2(3f, 4f), parent);
        Assert.Equal(1, rig.Effects.whamTexts);
        Assert.Equal(0, parent.childCount);

        // With none stored, the prefab must be instantiated under the given parent, so the child
        // count goes from 0 to 1.
        rig.Effects.hasStoredWham = false;
        knife.SpawnEffectText(new Vector2(3f, 4f), parent);
        Assert.Equal(1, parent.childCount);
        Transform text = parent.GetChild(0);
        // The point is two-dimensional; the text lands at depth 0.
        Assert.Equal(new Vector3(3f, 4f, 0f), text.position);
        Assert.True(text.gameObject.activeSelf);
    }

    [Fact]
    public void Releasing_the_shoot_button_asks_a_shown_gun_for_its_casing_sound_and_a_hidden_one_not()
    {
        CountingGun shown = null!, hidden = null!;
        rig.Units.Build(() =>
        {
            shown = new GameObject("Shown").AddComponent<CountingGun>();
            hidden = new GameObject("Hidden").AddComponent<CountingGun>();
        });
        // Hidden only after the build, so both guns go through the same creation and differ only
        // in being active.
        hidden.gameObject.SetActive(false);
        Probe hud = new GameObject("Hud").AddComponent<Probe>();

        // The flag is true for a press and false for a release. Both are posted, and a count of 1
        // shows that only one of them asks for the sound.
        hud.Post(EventID.ClickButtonShoot, true);
        hud.Post(EventID.ClickButtonShoot, false);

        Assert.Equal(1, shown.casings);
        Assert.Equal(0, hidden.casings);
    }
}
