/*
 * Holds the boss's skeleton data to the names its code plays by, and its drawn parts to the sprite
 * atlas. The first test reads only the loaded data: animations, skins and the events keyed in
 * them. The second plays every animation in every skin on a headless host, 60 steps a second, and
 * gathers the names of the sprites the rig's renderer draws. The attack tells are then looked up
 * in what the default skin drew, animation by animation.
 */
using System.Numerics;
using Zidir.Art;
using Zidir.Art.Bosses;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Rendering;
using Zidir.Enemies.Bosses;

namespace Zidir.Game.Tests.Enemies.Bosses;

/// <summary>
/// The walking robot boss's rig against its painted look and its template's names: every name the
/// template plays is an animation of the rig, every skin it switches exists, every pose in every
/// skin draws only painted pictures, and its tells show (the cannon's glow, the raised fist's glow,
/// the smash's shockwave).
/// </summary>
public class MegatronRigTests
{
    [Fact]
    public void The_template_names_only_animations_events_and_skins_of_its_rig()
    {
        SkeletonData data = SkeletonData.Load(MegatronRig.Path)!;
        // Checked before the names, so that a rig that failed to load is reported as such and not
        // as a missing animation.
        Assert.False(data.IsPlaceholder, $"{MegatronRig.Path} did not load");
        string[] animations =
        [
            MegatronRig.Idle, MegatronRig.Move, MegatronRig.IdleToShoot, MegatronRig.Shoot, MegatronRig.MeleeAttack,
            MegatronRig.JumpAttack, MegatronRig.Landing, MegatronRig.JumpToIdle, .. MegatronRig.DieAnimationNames,
        ];
        foreach (string a in animations) Assert.True(data.FindAnimation(a) != null, $"no animation '{a}'");
        foreach (string s in MegatronRig.Skins) Assert.True(data.FindSkin(s) != null, $"no skin '{s}'");

        // Each event the boss listens for is keyed in the animation that must release it.
        (string animation, string e)[] keyed =
        [
            (MegatronRig.Move, MegatronRig.EventFootStep), (MegatronRig.Shoot, MegatronRig.EventShoot),
            (MegatronRig.MeleeAttack, MegatronRig.EventMeleeAttack), (MegatronRig.JumpAttack, MegatronRig.EventActiveTrail),
            (MegatronRig.JumpAttack, MegatronRig.EventFly),
        ];
        // The animations in these pairs are all in the list checked above, so the lookup cannot
        // give null here.
        foreach (var (animation, e) in keyed)
            Assert.True(data.FindAnimation(animation)!.Events.Any(k => k.Name == e), $"'{animation}' keys no '{e}'");
    }

    [Fact]
    public void Every_pose_in_every_skin_draws_painted_parts_and_the_tells_glow()
    {
        // The atlas has to be painted first, since every drawn name is looked up in it below.
        ArtLibrary.EnsurePainted();
        var host = new HeadlessHost();
        var cam = new GameObject("Camera").AddComponent<Camera2D>();
        cam.orthographicSize = 5f;
        cam.transform.position = new Vector3(0f, 1.7f, -10f);
        var go = new GameObject("Megatron");
        var animator = go.AddComponent<SkeletonAnimator>();
        animator.skeletonDataPath = MegatronRig.Path;
        var renderer = go.AddComponent<RigRenderer>();
        renderer.look = MegatronRig.Look;
        SkeletonData data = animator.SkeletonData;

        // Unpainted names are gathered and reported together at the end, so one run shows them
        // all. The set drops the repeats that successive frames would bring.
        var unpainted = new SortedSet<string>(StringComparer.Ordinal);
        var seenIn = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (Skin skin in data.Skins)
        {
            animator.Skeleton.SetSkin(skin);
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (RigAnimation animation in data.Animations)
            {
                animator.AnimationState.SetAnimation(0, animation.Name, false);
                // An animation of 0.5 seconds gives 30 + 1 = 31 frames; the extra one makes sure
                // that its end is drawn too.
                int frames = (int)MathF.Ceiling(animation.Duration * 60f) + 1;
                for (int f = 0; f < frames; f++)
                {
                    host.Step(1f / 60f);
                    var calls = host.Graphics.Calls.Where(c => c.Source == renderer && c.Kind == DrawKind.Sprite).ToList();
                    // A pose that drew nothing would have no unpainted names and pass unnoticed,
                    // so a least number of parts is asked for.
                    Assert.True(calls.Count >= 10, $"{skin.Name} {animation.Name} frame {f}: only {calls.Count} parts drawn");
                    foreach (DrawCall c in calls)
                    {
                        seen.Add(c.Name!);
                        // Only the default skin's names are kept by animation, for the tells
                        // below. The set is made when an animation draws its first sprite.
                        if (skin.Name == Skin.DefaultName) (seenIn.TryGetValue(animation.Name, out var s) ? s : seenIn[animation.Name] = []).Add(c.Name!);
                        if (!SpriteAtlas.Contains(c.Name!)) unpainted.Add($"{c.Name} ({skin.Name}, {animation.Name})");
                    }
                }
            }
            // A skin other than the default must draw at least one part ending in its own name;
            // one that showed only the default parts would fail here.
            if (skin.Name != Skin.DefaultName) Assert.Contains(seen, n => n.EndsWith("_" + skin.Name, StringComparison.Ordinal));
        }
        Assert.True(unpainted.Count == 0, "not painted: " + string.Join(", ", unpainted));
        Assert.Contains(ArtNames.WarnGlow, seenIn[MegatronRig.IdleToShoot]);
        Assert.Contains(ArtNames.WarnGlow, seenIn[MegatronRig.MeleeAttack]);
        Assert.Contains(ArtNames.Shockwave, seenIn[MegatronRig.MeleeAttack]);   // the blow's reach along the ground
        // A tell must also be absent where it does not belong, or it would no longer tell one
        // attack from another.
        Assert.DoesNotContain(ArtNames.Shockwave, seenIn[MegatronRig.Shoot]);
        Assert.Contains(ArtNames.MuzzleFlash(0), seenIn[MegatronRig.Shoot]);
        Assert.DoesNotContain(ArtNames.WarnGlow, seenIn[MegatronRig.Idle]);
        // The marker is looked up in the atlas directly, as the loop above records only what the
        // rig's renderer draws.
        Assert.True(SpriteAtlas.Contains(MegatronRig.WarningMarker));
    }
}
