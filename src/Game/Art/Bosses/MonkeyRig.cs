using System.Collections.Immutable;

namespace Zidir.Art.Bosses;

/// <summary>
/// The names in the ape boss's rig (data/anim/boss_monkey.json) as its templates set them: its look,
/// animations, events and skins, and the pictures painted for it (Art/Painters/BossMonkeyPainter.cs).
/// The boss's minions wear the same rig, small, in the <see cref="MinionSkin"/>.
/// </summary>
public static class MonkeyRig
{
    public const string Path = "anim/boss_monkey";

    /// <summary>The folder its parts are painted in.</summary>
    public const string LookName = "boss_monkey";

    /// <summary>How much larger than its pictures the boss's skeleton is (its parts are drawn that much larger).</summary>
    public const float Scale = 1.8f;

    public const string Idle = "idle", Move = "move", Appear = "appear";

    /// <summary>A stone shows in the front fist as the arm draws far back (the tell), then the hurl (event at the release).</summary>
    public const string ThrowStone = "throwStone";

    /// <summary>Both fists raised high and glowing (the tell), then brought down on the ground (event as they land).</summary>
    public const string GroundSlam = "groundSlam";

    /// <summary>Head thrown back with arms spread; and the chest beat. Either calls the minion wave.</summary>
    public const string Roar1 = "roar1", Roar2 = "roar2";
    public static ImmutableArray<string> DieAnimationNames { get; } = ["die"];

    public const string EventThrowStone = "throwStone", EventSlam = "slam";

    /// <summary>The minions' lighter, younger fur.</summary>
    public const string MinionSkin = "minion";

    /// <summary>The parts; every one also comes in the <see cref="MinionSkin"/>.</summary>
    public static ImmutableArray<string> Parts { get; } =
        ["bmk_body", "bmk_pelvis", "bmk_head", "bmk_head_roar", "bmk_upper_arm", "bmk_forearm", "bmk_thigh", "bmk_shin", "bmk_fist", "bmk_foot"];

    /// <summary>The stone in the fist and the slam's glow (not skinned).</summary>
    public static ImmutableArray<string> Props { get; } = ["bmk_stone", "bmk_glow"];

    /// <summary>Every picture the painter registers.</summary>
    public static IEnumerable<string> SpriteNames()
    {
        foreach (string part in Parts)
        {
            yield return ArtNames.Part(LookName, part);
            yield return ArtNames.Part(LookName, ArtNames.Skinned(part, MinionSkin));
        }
        foreach (string prop in Props) yield return ArtNames.Part(LookName, prop);
    }

    static PartLayer Upright(string sprite) => new(sprite, -90f, default, Scale);

    static PartLayer Hanging(string sprite) => new(sprite, 90f, default, Scale);

    static PartLayer Along(string sprite) => new(sprite, 0f, default, Scale);

    /// <summary>How each attachment is drawn.</summary>
    public static RigPartTable PartTable { get; } = new(new Dictionary<string, PartLayer[]>
    {
        ["bmk_body"] = [Upright("bmk_body")],
        ["bmk_pelvis"] = [Upright("bmk_pelvis")],
        ["bmk_head"] = [Upright("bmk_head")],
        ["bmk_head_roar"] = [Upright("bmk_head_roar")],
        ["bmk_upper_arm"] = [Hanging("bmk_upper_arm")],
        ["bmk_forearm"] = [Hanging("bmk_forearm")],
        ["bmk_fist"] = [Along("bmk_fist")],
        ["bmk_thigh"] = [Hanging("bmk_thigh")],
        ["bmk_shin"] = [Hanging("bmk_shin")],
        ["bmk_foot"] = [Along("bmk_foot")],
        ["bmk_stone"] = [Along("bmk_stone")],
        ["bmk_glow"] = [Along("bmk_glow")],
    });

    public static RigLook Look { get; } = new(LookName, PartTable, 4f);
}
