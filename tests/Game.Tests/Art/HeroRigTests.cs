using System.Numerics;
using System.Reflection;
using Zidir.Art;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Rendering;

namespace Zidir.Game.Tests.Art;

/// <summary>
/// The hero's rig (data/anim/zidir.json) and the swoosh's (data/anim/windblade.json), read by the
/// engine's rig reader: every animation, event and bone the hero, the melee weapons and their
/// effect name is there, with the tracks' poses keying only what their track may override.
/// </summary>
// The atlas is shared by the process and serves Resources.Default, which other tests of the collection swap.
public class HeroRigTests
{
    const string Hero = "anim/zidir", Blade = "anim/windblade";

    /// <summary>What the hero, the melee weapons and the slash name: rig, kind, name, track (-1 for none), the event its animation must fire.</summary>
    public static TheoryData<string, string, string, int, string?> Named() => new()
    {
        // Track 0: the body.
        { Hero, "animation", "idleRifle", 0, null },
        { Hero, "animation", "idlePistol", 0, null },
        { Hero, "animation", "move", 0, "footstep" },
        { Hero, "animation", "crouch", 0, null },
        { Hero, "animation", "jump", 0, null },
        { Hero, "animation", "die", 0, null },
        { Hero, "animation", "dieForward", 0, null },
        { Hero, "animation", "fallBackward", 0, null },
        { Hero, "animation", "victory", 0, null },
        { Hero, "animation", "idleInJet", 0, null },
        { Hero, "animation", "parachute", 0, null },
        // Track 1: the upper body (a shot plays on track 0 while standing).
        { Hero, "animation", "shootRifle", 1, null },
        { Hero, "animation", "shootPistol", 1, null },
        { Hero, "animation", "knife", 1, "meleeAttack" },
        { Hero, "animation", "pan", 1, "meleeAttack" },
        { Hero, "animation", "guitar", 1, "meleeAttack" },
        { Hero, "animation", "throwGrenade", 1, "throwGrenade" },
        // Track 2: the aim poses; track 3: looking down.
        { Hero, "animation", "aimRifle", 2, null },
        { Hero, "animation", "aimPistol", 2, null },
        { Hero, "animation", "lookDown", 3, null },
        // eventFootstep, eventMeleeAttack, eventThrowGrenade.
        { Hero, "event", "footstep", -1, null },
        { Hero, "event", "meleeAttack", -1, null },
        { Hero, "event", "throwGrenade", -1, null },
        // equipGunBoneName, equipMeleeWeaponBoneName, effectWindBoneName, and the aim bone.
        { Hero, "bone", "gun", -1, null },
        { Hero, "bone", "meleeWeapon", -1, null },
        { Hero, "bone", "effectWind", -1, null },
        { Hero, "bone", "aim", -1, null },
        // WindBlade's animAttack and its picture's slot.
        { Blade, "animation", "attack", 0, null },
        { Blade, "slot", "blade", -1, null },
    };

    static SkeletonData Rig(string path)
    {
        SkeletonData? data = SkeletonData.Load(path);
        Assert.NotNull(data);
        Assert.False(data.IsPlaceholder, $"{path} did not load");
        return data;
    }

    [Theory]
    [MemberData(nameof(Named))]
    public void Every_name_the_hero_plays_is_in_the_shipped_rig(string rig, string kind, string name, int track, string? fires)
    {
        SkeletonData data = Rig(rig);
        switch (kind)
        {
            case "animation":
                RigAnimation? a = data.FindAnimation(name);
                Assert.True(a != null, $"{rig} has no animation '{name}' (track {track})");
                Assert.False(a.IsStandIn);
                Assert.True(a.Duration > 0f, $"'{name}' lasts {a.Duration} s");
                foreach (AnimationEvent e in a.Events)
                    Assert.True(e.Time >= 0f && e.Time <= a.Duration, $"'{name}': event '{e.Name}' at {e.Time} s lies outside its {a.Duration} s");
                if (fires != null)
                {
                    // The blow lands (or the grenade leaves) during the animation, not at its very end.
                    Assert.Contains(a.Events, e => e.Name == fires);
                    Assert.All(a.Events.Where(e => e.Name == fires), e => Assert.True(e.Time < a.Duration, $"'{name}' fires '{fires}' only as it ends"));
                }
                break;
            case "event":
                Assert.NotNull(data.FindEvent(name));
                Assert.Contains(data.Animations, x => x.Events.Any(e => e.Name == name));
                break;
            case "bone":
                Assert.NotNull(data.FindBone(name));
                break;
            default:
                Assert.NotNull(data.FindSlot(name));
                break;
        }
    }

    [Fact]
    public void The_names_the_hero_code_reads_all_name_something_in_the_rig()
    {
        SkeletonData data = Rig(HeroRig.Path);
        var names = typeof(HeroRig).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string) && f.Name != nameof(HeroRig.Path) && !f.Name.EndsWith("Layer", StringComparison.Ordinal))
            .Select(f => (f.Name, value: (string)f.GetRawConstantValue()!))
            .Concat(HeroRig.DieAnimationNames.Select(n => ("DieAnimationNames", n)))
            .ToList();
        Assert.True(names.Count > 25, $"only {names.Count} names");
        foreach (var (field, value) in names)
        {
            bool found = field.StartsWith("Event", StringComparison.Ordinal) ? data.FindEvent(value) != null
                : field.EndsWith("Bone", StringComparison.Ordinal) ? data.FindBone(value) != null
                : data.FindAnimation(value) != null;
            Assert.True(found, $"HeroRig.{field} = '{value}' is not in {HeroRig.Path}");
        }
        Assert.True(HeroRig.DieAnimationNames.Length >= 2);
        Assert.NotNull(Rig(WindBladeRig.Path).FindAnimation(WindBladeRig.AnimAttack));
    }

    [Fact]
    public void The_hero_keeps_every_soldier_animation_and_bone()
    {
        SkeletonData hero = Rig(Hero), soldier = Rig("anim/soldier");
        foreach (RigAnimation a in soldier.Animations) Assert.NotNull(hero.FindAnimation(a.Name));
        foreach (BoneData b in soldier.Bones) Assert.NotNull(hero.FindBone(b.Name));
        foreach (SlotData s in soldier.Slots) Assert.Equal(s.Attachment, hero.FindSlot(s.Name)?.Attachment);
        // The hero has one skin of his own besides the soldier's: the rage skill's.
        Assert.Equal(soldier.Skins.Select(s => s.Name).Append(ArtNames.HeroRageSkin), hero.Skins.Select(s => s.Name));
    }

    /// <summary>Bones each overlay track may key; anything else would override the tracks below it.</summary>
    public static TheoryData<string, string[]> Overlays() => new()
    {
        // The aim poses hold the arms only: the aim bone is turned toward the aim point, and a shot's recoil (track 1) keys it and the gun.
        { "aimRifle", ["upperArmFront", "forearmFront", "handFront", "upperArmBack", "forearmBack", "handBack"] },
        { "aimPistol", ["upperArmFront", "forearmFront", "handFront", "upperArmBack", "forearmBack", "handBack"] },
        // Looking down bends the head and torso; the legs keep running.
        { "lookDown", ["head", "torso"] },
        // The strikes and the throw move the upper body only, so the legs keep running under them.
        { "knife", ["upperArmFront", "forearmFront", "torso", "upperArmBack", "forearmBack"] },
        { "pan", ["upperArmFront", "forearmFront", "torso", "upperArmBack", "forearmBack"] },
        { "guitar", ["upperArmFront", "forearmFront", "torso", "upperArmBack", "forearmBack"] },
        { "shootRifle", ["aim", "gun", "muzzle"] },
        { "shootPistol", ["aim", "gun", "muzzle"] },
    };

    [Theory]
    [MemberData(nameof(Overlays))]
    public void An_overlay_pose_keys_only_the_bones_of_its_part_of_the_body(string animation, string[] allowed)
    {
        SkeletonData data = Rig(Hero);
        RigAnimation a = data.FindAnimation(animation)!;
        var keyed = data.Bones.Where(b => a.KeysBone(b.Index)).Select(b => b.Name).ToList();
        Assert.NotEmpty(keyed);
        Assert.All(keyed, b => Assert.Contains(b, allowed));
    }

    static (HeadlessHost host, SkeletonAnimator animator, RigRenderer renderer) Figure(string rig, RigLook look)
    {
        ArtLibrary.EnsurePainted();
        var host = new HeadlessHost();
        var cam = new GameObject("Camera").AddComponent<Camera2D>();
        cam.orthographicSize = 5f;
        cam.transform.position = new Vector3(0f, 1f, -10f);
        var go = new GameObject("Figure");
        var animator = go.AddComponent<SkeletonAnimator>();
        animator.skeletonDataPath = rig;
        var renderer = go.AddComponent<RigRenderer>();
        renderer.look = look;
        return (host, animator, renderer);
    }

    static List<string> Drawn(HeadlessHost host, RigRenderer renderer) =>
        host.Graphics.Calls.Where(c => c.Source == renderer && c.Kind == DrawKind.Sprite).Select(c => c.Name!).ToList();

    [Theory]
    [InlineData("knife", MeleeKind.Knife, GunKind.Rifle)]
    [InlineData("pan", MeleeKind.Pan, GunKind.Pistol)]
    [InlineData("guitar", MeleeKind.Guitar, GunKind.Famas)]
    public void A_strike_shows_the_melee_weapon_in_hand_in_place_of_the_gun_and_the_gun_comes_back(string strike, MeleeKind melee, GunKind gun)
    {
        var (host, animator, renderer) = Figure(Hero, RigLooks.Hero);
        renderer.SetLayerSprite(HeroRig.GunLayer, ArtNames.Gun(gun));
        renderer.SetLayerSprite(HeroRig.MeleeLayer, ArtNames.MeleeWeapon(melee));
        animator.AnimationState.SetAnimation(HeroRig.TrackBody, HeroRig.Move, true);
        host.Step(1f / 60f);
        List<string> before = Drawn(host, renderer);
        Assert.Contains(ArtNames.Gun(gun), before);
        Assert.DoesNotContain(before, n => n.StartsWith("Art/Melee/", StringComparison.Ordinal));

        animator.AnimationState.SetAnimation(HeroRig.TrackUpperBody, strike, false);
        host.Step(1f / 60f);
        List<string> during = Drawn(host, renderer);
        Assert.Contains(ArtNames.MeleeWeapon(melee), during);
        Assert.DoesNotContain(during, n => n.StartsWith("Art/Gun/", StringComparison.Ordinal));

        animator.AnimationState.ClearTrack(HeroRig.TrackUpperBody);
        host.Step(1f / 60f);
        List<string> after = Drawn(host, renderer);
        Assert.Contains(ArtNames.Gun(gun), after);
        Assert.DoesNotContain(after, n => n.StartsWith("Art/Melee/", StringComparison.Ordinal));
    }

    [Fact]
    public void The_slash_shows_only_while_it_plays_and_fades_out()
    {
        var (host, animator, renderer) = Figure(Blade, RigLooks.WindBlade);
        host.Step(1f / 60f);
        Assert.Empty(Drawn(host, renderer));

        animator.AnimationState.SetAnimation(0, WindBladeRig.AnimAttack, false);
        host.Step(1f / 60f);
        var first = host.Graphics.Calls.Where(c => c.Source == renderer && c.Kind == DrawKind.Sprite).ToList();
        Assert.Equal([ArtNames.Slash], first.Select(c => c.Name));
        float early = first[0].Color.a;

        host.Step(0.15f);
        var late = host.Graphics.Calls.Where(c => c.Source == renderer && c.Kind == DrawKind.Sprite).ToList();
        Assert.Single(late);
        Assert.True(late[0].Color.a < early * 0.6f, $"alpha {early} then {late[0].Color.a}");

        host.Step(0.2f);
        Assert.Empty(Drawn(host, renderer));
    }
}
