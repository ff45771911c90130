using System.Numerics;
using Zidir.Art;
using Zidir.Art.Bosses;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Rendering;

namespace Zidir.Game.Tests.Enemies.Bosses;

/// <summary>The submarine's rig against its painted look: every pose draws painted parts, and each attack shows its tell before it lands.</summary>
// The atlas is shared by the process and serves Resources.Default, which other tests of the collection swap.
public class SubmarineArtTests
{
    /// <summary>The sprites drawn on each frame of <paramref name="animation"/>, in order of frames.</summary>
    static List<(float time, HashSet<string> sprites)> Frames(string animation)
    {
        ArtLibrary.EnsurePainted();
        var host = new HeadlessHost();
        var cam = new GameObject("Camera").AddComponent<Camera2D>();
        cam.orthographicSize = 6f;
        cam.transform.position = new Vector3(0f, 0.5f, -10f);
        var go = new GameObject("Submarine");
        SkeletonAnimator animator = RigRenderer.AddRig(go, SubmarineRig.Path, SubmarineRig.Look);
        RigRenderer renderer = go.GetComponent<RigRenderer>()!;
        RigAnimation rig = animator.SkeletonData.FindAnimation(animation)!;
        Assert.NotNull(rig);
        animator.AnimationState.SetAnimation(0, animation, false);
        var frames = new List<(float, HashSet<string>)>();
        int n = (int)MathF.Ceiling(rig.Duration * 60f);
        for (int f = 0; f < n; f++)
        {
            host.Step(1f / 60f);
            frames.Add(((f + 1) / 60f, host.Graphics.Calls.Where(c => c.Source == renderer && c.Kind == DrawKind.Sprite).Select(c => c.Name!).ToHashSet()));
        }
        host.Dispose();
        return frames;
    }

    public static TheoryData<string> Animations => new()
    {
        SubmarineRig.Idle, SubmarineRig.IdleToRocket, SubmarineRig.ShootRocket, SubmarineRig.ShootTorpedo,
        SubmarineRig.Spawn, SubmarineRig.GoreTell, SubmarineRig.Die,
    };

    [Theory]
    [MemberData(nameof(Animations))]
    public void Every_pose_draws_the_hull_and_only_painted_sprites(string animation)
    {
        foreach (var (time, sprites) in Frames(animation))
        {
            Assert.Contains(ArtNames.Part(SubmarineRig.LookName, "sub_hull"), sprites);
            Assert.True(sprites.Count >= 6, $"{animation} at {time:0.00}: only {sprites.Count} parts drawn");
            Assert.All(sprites, s => Assert.True(SpriteAtlas.Contains(s), $"{s} is not painted ({animation})"));
        }
    }

    public static TheoryData<string, float> Tells => new()
    {
        // the attack and the time its shot or run starts
        { SubmarineRig.IdleToRocket, 0.8f },   // the rack's mouth glows as it rises, before the first rocket
        { SubmarineRig.ShootTorpedo, 0.5f },   // the tube glows until the torpedo leaves
        { SubmarineRig.GoreTell, 1f },         // the nose light blinks through the ram's wind-up
    };

    [Theory]
    [MemberData(nameof(Tells))]
    public void Each_attack_glows_a_warning_before_it_starts(string animation, float start)
    {
        List<(float time, HashSet<string> sprites)> frames = Frames(animation);
        Assert.Contains(frames, f => f.time < start && f.sprites.Contains(ArtNames.WarnGlow));
    }
}
