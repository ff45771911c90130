/*
 * Plays each animation of the listed rigs in each of the rig's skins on a headless host, 60 steps
 * to a second, and looks up the sprite names of the recorded draw calls in the atlas. Looks pairs
 * a rig path with a look's name, LookNamed turns that name into the look, and the one theory runs
 * the pair. Names missing from the atlas are gathered over the whole run, so a single failure
 * lists them together.
 */
using System.Numerics;
using Zidir.Art;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Rendering;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.Art;

/// <summary>
/// The rigs in data/anim against the painted looks: every animation of every rig, in every skin
/// and look, shows only painted sprites, and the attachments animations key (the muzzle flashes)
/// are drawn.
/// </summary>
// The atlas is shared by the process and serves Resources.Default, which other tests of the collection swap.
public class ShippedRigTests
{
    public static TheoryData<string, string> Looks() => new()
    {
        { "anim/soldier", "hero" },
        { HeroRig.Path, "hero" },
        { "anim/soldier", "rifleman" },
        { "anim/soldier", "grenadier" },
        { "anim/soldier", "heavy" },
        { "anim/boss", ArtNames.BossLook },
        { "anim/tank", ArtNames.TankLook },
        { JetRig.Path, JetRig.LookName },
    };

    /// <summary>
    /// Names without an arm of their own are matched against ArtNames.LookName of each SoldierLook.
    /// Single throws when no value or more than one has the name, so a mistyped row fails here
    /// rather than drawing another look.
    /// </summary>
    static RigLook LookNamed(string name) => name switch
    {
        ArtNames.BossLook => RigLooks.Boss,
        ArtNames.TankLook => RigLooks.Tank,
        JetRig.LookName => JetRig.Look,
        _ => RigLooks.Soldier(Enum.GetValues<SoldierLook>().Single(l => ArtNames.LookName(l) == name)),
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void Every_pose_in_every_skin_draws_painted_parts(string rig, string lookName)
    {
        ArtLibrary.EnsurePainted();
        var host = new HeadlessHost();
        var cam = new GameObject("Camera").AddComponent<Camera2D>();
        cam.orthographicSize = 5f;
        // With a half-height of 5 the view reaches from y = -4 to 6, which keeps the figure at the
        // origin on screen; parts off screen are not drawn and would go unchecked.
        cam.transform.position = new Vector3(0f, 1f, -10f);
        var go = new GameObject(lookName);
        var animator = go.AddComponent<SkeletonAnimator>();
        animator.skeletonDataPath = rig;
        var renderer = go.AddComponent<RigRenderer>();
        renderer.look = LookNamed(lookName);
        SkeletonData data = animator.SkeletonData;
        Assert.False(data.IsPlaceholder, $"{rig} did not load");
        Assert.NotEmpty(data.Animations);

        var unpainted = new SortedSet<string>(StringComparer.Ordinal);
        // Kept across skins and animations, because the muzzle flash and a skin's own sprites need
        // to turn up only once somewhere.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (Skin skin in data.Skins)
        {
            animator.Skeleton.SetSkin(skin);
            foreach (RigAnimation animation in data.Animations)
            {
                animator.AnimationState.SetAnimation(0, animation.Name, false);
                // An animation of 0.5 s gets 30 + 1 = 31 steps; one of zero length still gets a
                // step.
                int frames = (int)MathF.Ceiling(animation.Duration * 60f) + 1;
                for (int f = 0; f < frames; f++)
                {
                    host.Step(1f / 60f);
                    var calls = host.Graphics.Calls.Where(c => c.Source == renderer && c.Kind == DrawKind.Sprite).ToList();
                    // A frame that draws nothing has no unpainted names either, so without this
                    // floor it would pass unnoticed.
                    Assert.True(calls.Count >= 3, $"{lookName} {skin.Name} {animation.Name} frame {f}: only {calls.Count} parts drawn");
                    foreach (DrawCall c in calls)
                    {
                        seen.Add(c.Name!);
                        if (!SpriteAtlas.Contains(c.Name!)) unpainted.Add($"{c.Name} ({skin.Name}, {animation.Name})");
                    }
                }
            }
            // Each non-default skin shows at least one sprite of its own.
            if (skin.Name != Skin.DefaultName && skin.Count > 0)
                Assert.Contains(seen, n => n.EndsWith("_" + skin.Name, StringComparison.Ordinal));
        }
        Assert.True(unpainted.Count == 0, "not painted: " + string.Join(", ", unpainted));
        // Rigs without a "shoot" animation are let off the muzzle flash.
        if (data.FindAnimation("shoot") != null) Assert.Contains(ArtNames.MuzzleFlash(0), seen);
    }
}
