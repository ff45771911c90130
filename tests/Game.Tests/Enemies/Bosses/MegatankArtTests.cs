/*
 * Plays each animation of the megatank's rig on a headless host and inspects the sprites it draws.
 * The rig must first load for real and hold the animations and bones the fight asks for by name.
 * Then each animation is stepped at 60 frames a second while the drawn sprite names are gathered
 * per animation. Those names are checked against the painted atlas and, for the attack tells, for
 * the warning glow and muzzle flash.
 */
using System.Numerics;
using Zidir.Art;
using Zidir.Art.Bosses;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Rendering;

namespace Zidir.Game.Tests.Enemies.Bosses;

/// <summary>The megatank's rig against its painted look: every pose draws painted parts, and each tell shows its glow.</summary>
// The atlas is shared by the process and serves Resources.Default, which other tests of the collection swap.
public class MegatankArtTests
{
    [Fact]
    public void Every_pose_draws_painted_parts_and_the_attack_tells_show_their_glow_or_flash()
    {
        ArtLibrary.EnsurePainted();
        var host = new HeadlessHost();
        var cam = new GameObject("Camera").AddComponent<Camera2D>();
        cam.orthographicSize = 6f;
        cam.transform.position = new Vector3(0f, 1f, -10f);
        var go = new GameObject("Megatank");
        SkeletonAnimator animator = RigRenderer.AddRig(go, MegatankRig.Path, MegatankRig.Look);
        RigRenderer renderer = go.GetComponent<RigRenderer>()!;
        SkeletonData data = animator.SkeletonData;
        Assert.False(data.IsPlaceholder, $"{MegatankRig.Path} did not load");

        string[] named = [MegatankRig.Idle, MegatankRig.Move, MegatankRig.CannonShoot, MegatankRig.GunShoot, MegatankRig.PreGore,
            MegatankRig.Gore1, MegatankRig.Gore2, MegatankRig.GoreToIdle, MegatankRig.Die];
        foreach (string name in named) Assert.True(data.FindAnimation(name) != null, $"the rig has no '{name}'");
        foreach (string bone in new[] { MegatankRig.CannonMuzzleBone, MegatankRig.PlasmaMuzzleBone, MegatankRig.RamTipBone })
            Assert.NotNull(animator.Skeleton.FindBone(bone));
        Assert.Equal(MegatankRig.PlasmaGunBone, animator.Skeleton.AimBone?.Name);

        // Missing art is collected over the whole run, so one failure lists each unpainted part
        // with its animation.
        var unpainted = new SortedSet<string>(StringComparer.Ordinal);
        var seenBy = new Dictionary<string, HashSet<string>>();
        foreach (RigAnimation animation in data.Animations)
        {
            var seen = seenBy[animation.Name] = new HashSet<string>(StringComparer.Ordinal);
            animator.AnimationState.SetAnimation(0, animation.Name, false);
            // One frame more than the duration needs, so the final pose is drawn too: 0.5 s gives
            // 30 + 1 = 31 frames.
            int frames = (int)MathF.Ceiling(animation.Duration * 60f) + 1;
            for (int f = 0; f < frames; f++)
            {
                host.Step(1f / 60f);
                // Only sprites from this rig's renderer count; a frame with fewer than ten means
                // parts of the tank have vanished.
                var calls = host.Graphics.Calls.Where(c => c.Source == renderer && c.Kind == DrawKind.Sprite).ToList();
                Assert.True(calls.Count >= 10, $"{animation.Name} frame {f}: only {calls.Count} parts drawn");
                foreach (DrawCall c in calls)
                {
                    seen.Add(c.Name!);
                    if (!SpriteAtlas.Contains(c.Name!)) unpainted.Add($"{c.Name} ({animation.Name})");
                }
            }
        }
        Assert.True(unpainted.Count == 0, "not painted: " + string.Join(", ", unpainted));
        // The glow may appear on any frame of the animation, since the names were gathered over
        // its full length.
        foreach (string tell in new[] { MegatankRig.CannonShoot, MegatankRig.PreGore, MegatankRig.Gore2 })
            Assert.Contains(ArtNames.WarnGlow, seenBy[tell]);
        Assert.Contains(ArtNames.MuzzleFlash(0), seenBy[MegatankRig.CannonShoot]);
        Assert.Contains(ArtNames.MuzzleFlash(0), seenBy[MegatankRig.GunShoot]);
        host.Dispose();
    }
}
