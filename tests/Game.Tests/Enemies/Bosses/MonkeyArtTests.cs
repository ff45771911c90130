/*
 * Plays the ape's animations on a headless host and judges them by the names of the sprites drawn.
 * Frames runs one animation from its start and returns one list of names per frame. The test calls
 * it for every skin and animation to find unpainted parts, then again for single attacks to look
 * at chosen moments. The skin is set on the animator before these calls and stays until it is
 * changed.
 */
using System.Numerics;
using Zidir.Art;
using Zidir.Art.Bosses;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Rendering;

namespace Zidir.Game.Tests.Enemies.Bosses;

/// <summary>The ape boss's rig against its painted look: every pose in both skins, and the tells its attacks show.</summary>
// The atlas is shared by the process and serves Resources.Default, which other tests of the collection swap.
public class MonkeyArtTests
{
    /// <summary>Steps every frame of <paramref name="animation"/> and returns the sprites drawn in each.</summary>
    static List<List<string>> Frames(HeadlessHost host, SkeletonAnimator animator, RigRenderer renderer, RigAnimation animation)
    {
        // Starting afresh and without a loop makes an index mean the same moment in every run,
        // which the fixed indexes in the test rely on.
        animator.AnimationState.SetAnimation(0, animation.Name, false);
        var frames = new List<List<string>>();
        // Rounded up, plus one, so that the end is drawn: 1.01 seconds is 60.6 steps, which gives
        // 61 + 1 = 62 frames.
        int n = (int)MathF.Ceiling(animation.Duration * 60f) + 1;
        for (int f = 0; f < n; f++)
        {
            host.Step(1f / 60f);
            // ToList runs the query now. Left lazy, it would read the host's calls only later,
            // after further steps.
            frames.Add(host.Graphics.Calls.Where(c => c.Source == renderer && c.Kind == DrawKind.Sprite).Select(c => c.Name!).ToList());
        }
        return frames;
    }

    [Fact]
    public void Every_pose_in_both_skins_draws_painted_parts_and_the_attacks_show_their_tells()
    {
        ArtLibrary.EnsurePainted();
        var host = new HeadlessHost();
        var cam = new GameObject("Camera").AddComponent<Camera2D>();
        cam.orthographicSize = 5f;
        cam.transform.position = new Vector3(0f, 2f, -10f);
        var go = new GameObject("Boss Monkey");
        SkeletonAnimator animator = RigRenderer.AddRig(go, MonkeyRig.Path, MonkeyRig.Look);
        RigRenderer renderer = go.GetComponent<RigRenderer>()!;
        SkeletonData data = animator.SkeletonData;
        Assert.False(data.IsPlaceholder, $"{MonkeyRig.Path} did not load");

        // These names are checked before anything is played, so the attack lookups further down
        // cannot give null.
        string[] named = [MonkeyRig.Idle, MonkeyRig.Move, MonkeyRig.Appear, MonkeyRig.ThrowStone, MonkeyRig.GroundSlam, MonkeyRig.Roar1, MonkeyRig.Roar2, .. MonkeyRig.DieAnimationNames];
        Assert.All(named, n => Assert.NotNull(data.FindAnimation(n)));
        Assert.NotNull(data.FindSkin(MonkeyRig.MinionSkin));

        var unpainted = new SortedSet<string>(StringComparer.Ordinal);
        foreach (Skin skin in data.Skins)
        {
            animator.Skeleton.SetSkin(skin);
            foreach (RigAnimation animation in data.Animations)
            {
                List<List<string>> frames = Frames(host, animator, renderer, animation);
                Assert.All(frames, f => Assert.True(f.Count >= 10, $"{skin.Name} {animation.Name}: only {f.Count} parts drawn"));
                foreach (string name in frames.SelectMany(f => f).Where(n => !SpriteAtlas.Contains(n))) unpainted.Add($"{name} ({skin.Name}, {animation.Name})");
                // The minion skin must show one of its own parts in every single frame, not just
                // somewhere in the animation.
                if (skin.Name == MonkeyRig.MinionSkin)
                    Assert.All(frames, f => Assert.Contains(f, n => n.EndsWith("_" + MonkeyRig.MinionSkin, StringComparison.Ordinal)));
            }
        }
        Assert.True(unpainted.Count == 0, "not painted: " + string.Join(", ", unpainted));

        // The tells: a stone in the fist until the release, glowing fists until the slam lands, the roaring head.
        animator.Skeleton.SetSkin(data.FindSkin(Skin.DefaultName)!);
        // These names carry no skin suffix, hence the return to the default skin: the loop leaves
        // the animator in whichever skin came last.
        string stone = ArtNames.Part(MonkeyRig.LookName, "bmk_stone"), glow = ArtNames.Part(MonkeyRig.LookName, "bmk_glow");
        string roar = ArtNames.Part(MonkeyRig.LookName, "bmk_head_roar");
        List<List<string>> throwing = Frames(host, animator, renderer, data.FindAnimation(MonkeyRig.ThrowStone)!);
        // Index 5 is the state after six steps, 0.1 seconds into the throw. By the last frame the
        // stone must have left the fist.
        Assert.Contains(stone, throwing[5]);
        Assert.DoesNotContain(stone, throwing[^1]);
        List<List<string>> slamming = Frames(host, animator, renderer, data.FindAnimation(MonkeyRig.GroundSlam)!);
        // One glow for each fist, after 31 steps or about 0.52 seconds, while the slam is still
        // wound up.
        Assert.Equal(2, slamming[30].Count(n => n == glow));
        Assert.DoesNotContain(glow, slamming[^1]);
        // The roaring head may come at any moment of the roar, so one frame that shows it is
        // enough.
        Assert.Contains(Frames(host, animator, renderer, data.FindAnimation(MonkeyRig.Roar1)!), f => f.Contains(roar));
        Assert.Contains(Frames(host, animator, renderer, data.FindAnimation(MonkeyRig.Roar2)!), f => f.Contains(roar));
    }
}
