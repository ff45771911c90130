using System.Numerics;
using Zidir.Art;
using Zidir.Art.Bosses;
using Zidir.Enemies.Bosses;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Rendering;

namespace Zidir.Game.Tests.Enemies.Bosses;

/// <summary>
/// Every boss of the boss table drawn from its row's rig in its row's look: every pose in every skin
/// draws painted parts only (and enough of them to be the figure), a skin shows its own parts, and
/// each attack shows its tell (the warning glow, the flash, the shockwave) in the animation that
/// leads it, and only there. The names the templates play are checked against the rigs by the data
/// check of the boss template files.
/// </summary>
// The atlas is shared by the process and serves Resources.Default, which other tests of the collection swap.
public sealed class BossArtTests
{
    /// <summary>Each boss's least number of parts a frame draws, and where the camera looks.</summary>
    static readonly Dictionary<BossType, (int parts, float cameraY)> Figures = new()
    {
        [BossType.Megatron] = (10, 1.7f),
        [BossType.Megatank] = (10, 1f),
        [BossType.Venom] = (6, 4.5f),
        [BossType.Submarine] = (6, 0.5f),
        [BossType.Professor] = (4, 0f),
        [BossType.Monkey] = (10, 2f),
    };

    /// <summary>The tells: in the default skin, the animation shows the sprite before the given second (its shot or run starts then), or never where false.</summary>
    public static TheoryData<BossType, string, string, bool, float> Tells => new()
    {
        { BossType.Megatron, MegatronRig.IdleToShoot, ArtNames.WarnGlow, true, 9f },
        { BossType.Megatron, MegatronRig.MeleeAttack, ArtNames.WarnGlow, true, 9f },
        { BossType.Megatron, MegatronRig.MeleeAttack, ArtNames.Shockwave, true, 9f },   // the blow's reach along the ground
        { BossType.Megatron, MegatronRig.Shoot, ArtNames.Shockwave, false, 9f },
        { BossType.Megatron, MegatronRig.Shoot, ArtNames.MuzzleFlash(0), true, 9f },
        { BossType.Megatron, MegatronRig.Idle, ArtNames.WarnGlow, false, 9f },
        { BossType.Megatank, MegatankRig.CannonShoot, ArtNames.WarnGlow, true, 9f },
        { BossType.Megatank, MegatankRig.PreGore, ArtNames.WarnGlow, true, 9f },
        { BossType.Megatank, MegatankRig.Gore2, ArtNames.WarnGlow, true, 9f },
        { BossType.Megatank, MegatankRig.CannonShoot, ArtNames.MuzzleFlash(0), true, 9f },
        { BossType.Megatank, MegatankRig.GunShoot, ArtNames.MuzzleFlash(0), true, 9f },
        { BossType.Submarine, SubmarineRig.IdleToRocket, ArtNames.WarnGlow, true, 0.8f },
        { BossType.Submarine, SubmarineRig.ShootTorpedo, ArtNames.WarnGlow, true, 0.5f },
        { BossType.Submarine, SubmarineRig.GoreTell, ArtNames.WarnGlow, true, 1f },
        { BossType.Monkey, MonkeyRig.Roar1, ArtNames.Part(MonkeyRig.LookName, "bmk_head_roar"), true, 9f },
        { BossType.Monkey, MonkeyRig.Roar2, ArtNames.Part(MonkeyRig.LookName, "bmk_head_roar"), true, 9f },
        { BossType.Monkey, MonkeyRig.Idle, ArtNames.Part(MonkeyRig.LookName, "bmk_head_roar"), false, 9f },
    };

    public static TheoryData<BossType> Bosses => new(BossTypes.All);

    sealed class Figure : IDisposable
    {
        public readonly HeadlessHost host = new();
        public readonly SkeletonAnimator animator;
        public readonly RigRenderer renderer;

        public Figure(BossKind kind)
        {
            ArtLibrary.EnsurePainted();
            var cam = new GameObject("Camera").AddComponent<Camera2D>();
            cam.orthographicSize = 6f;
            cam.transform.position = new Vector3(0f, Figures[kind.Type].cameraY, -10f);
            var go = new GameObject(kind.Name);
            animator = RigRenderer.AddRig(go, kind.RigPath, kind.Look);
            renderer = go.GetComponent<RigRenderer>()!;
            Assert.False(animator.SkeletonData.IsPlaceholder, $"{kind.RigPath} did not load");
        }

        /// <summary>The sprites drawn on each frame of <paramref name="animation"/>.</summary>
        public List<List<string>> Frames(RigAnimation animation)
        {
            animator.AnimationState.SetAnimation(0, animation.Name, false);
            var frames = new List<List<string>>();
            int n = (int)MathF.Ceiling(animation.Duration * 60f) + 1;
            for (int f = 0; f < n; f++)
            {
                host.Step(1f / 60f);
                frames.Add(host.Graphics.Calls.Where(c => c.Source == renderer && c.Kind == DrawKind.Sprite).Select(c => c.Name!).ToList());
            }
            return frames;
        }

        public void Dispose() => host.Dispose();
    }

    [Theory]
    [MemberData(nameof(Bosses))]
    public void Every_pose_in_every_skin_draws_only_painted_parts_and_a_skin_shows_its_own(BossType type)
    {
        BossKind kind = BossTypes.Get(type);
        using var figure = new Figure(kind);
        SkeletonData data = figure.animator.SkeletonData;
        var unpainted = new SortedSet<string>(StringComparer.Ordinal);
        foreach (Skin skin in data.Skins)
        {
            figure.animator.Skeleton.SetSkin(skin);
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (RigAnimation animation in data.Animations)
            {
                List<List<string>> frames = figure.Frames(animation);
                for (int f = 0; f < frames.Count; f++)
                    Assert.True(frames[f].Count >= Figures[type].parts, $"{skin.Name} {animation.Name} frame {f}: only {frames[f].Count} parts drawn");
                foreach (string name in frames.SelectMany(f => f))
                {
                    seen.Add(name);
                    if (!SpriteAtlas.Contains(name)) unpainted.Add($"{name} ({skin.Name}, {animation.Name})");
                }
            }
            if (skin.Name != Skin.DefaultName) Assert.Contains(seen, n => n.EndsWith("_" + skin.Name, StringComparison.Ordinal));
        }
        Assert.True(unpainted.Count == 0, "not painted: " + string.Join(", ", unpainted));
    }

    [Theory]
    [MemberData(nameof(Tells))]
    public void Each_attack_shows_its_tell_in_the_animation_that_leads_it(BossType type, string animation, string sprite, bool shown, float before)
    {
        using var figure = new Figure(BossTypes.Get(type));
        RigAnimation rig = figure.animator.SkeletonData.FindAnimation(animation)!;
        Assert.NotNull(rig);
        bool seen = figure.Frames(rig).Where((_, f) => (f + 1) / 60f < before).Any(f => f.Contains(sprite));
        Assert.True(seen == shown, $"{type} {animation}: {sprite} {(shown ? "never shows" : "shows")}");
    }

    [Fact]
    public void The_megatank_aims_with_its_plasma_gun_and_the_ape_holds_its_stone_until_the_release()
    {
        using (var tank = new Figure(BossTypes.Get(BossType.Megatank)))
            Assert.Equal(MegatankRig.PlasmaGunBone, tank.animator.Skeleton.AimBone?.Name);

        using var ape = new Figure(BossTypes.Get(BossType.Monkey));
        SkeletonData data = ape.animator.SkeletonData;
        string stone = ArtNames.Part(MonkeyRig.LookName, "bmk_stone"), glow = ArtNames.Part(MonkeyRig.LookName, "bmk_glow");
        List<List<string>> throwing = ape.Frames(data.FindAnimation(MonkeyRig.ThrowStone)!);
        Assert.Contains(stone, throwing[5]);
        Assert.DoesNotContain(stone, throwing[^1]);
        List<List<string>> slamming = ape.Frames(data.FindAnimation(MonkeyRig.GroundSlam)!);
        Assert.Equal(2, slamming[30].Count(n => n == glow));
        Assert.DoesNotContain(glow, slamming[^1]);
    }
}
