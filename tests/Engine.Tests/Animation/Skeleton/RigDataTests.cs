/*
 * Loads the shipped rigs, plays their animations and checks the names the game relies on, then
 * feeds SkeletonData.Parse damaged copies of one small valid rig. Shipped rigs come through
 * RigWorld's shared store, while the damaged ones are made by text replacement in Good. Parse
 * throws a RigDataException that gathers the problems found, whereas SkeletonData.Load returns
 * null and logs them. Nothing here needs a running host, since a Skeleton and a SkeletonState can
 * be built and updated by hand.
 */
using System.Numerics;
using Zidir.Engine.Animation;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Engine.Tests.Content;

namespace Zidir.Engine.Tests.Animation.Skeletal;

/// <summary>The shipped rigs, and the checks every rig file goes through.</summary>
public sealed class RigDataTests
{
    /// <summary>
    /// Lists the .json files directly in the anim folder, so a newly added rig is tested without
    /// touching this class. Directory order is not guaranteed, so the names are sorted ordinally to
    /// keep the cases in the same order on each machine.
    /// </summary>
    public static TheoryData<string> ShippedRigs()
    {
        var rigs = new TheoryData<string>();
        string folder = Path.Combine(RigWorld.Data.Root, "anim");
        foreach (string f in Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal))
            rigs.Add(Path.GetFileNameWithoutExtension(f));
        return rigs;
    }

    [Theory]
    [MemberData(nameof(ShippedRigs))]
    public void Every_shipped_rig_loads_cleanly_and_every_animation_plays(string rig)
    {
        string path = "anim/" + rig;
        // Opened before the load so that errors logged while loading land in the capture.
        using var log = new LogCapture();
        SkeletonData data = RigWorld.Rig(rig);

        Assert.Empty(log.Errors(path));
        Assert.Equal(path, data.Name);
        Assert.NotEmpty(data.Animations);
        Assert.All(data.Animations, a => Assert.True(a.Duration > 0f, $"{rig}/{a.Name} lasts no time"));
        var sk = new Skeleton(data);
        var state = new SkeletonState(sk);
        foreach (RigAnimation a in data.Animations)
        {
            state.SetAnimation(0, a, false);
            // The update comes before the check, so the first pose looked at is at 0.1 s and the
            // last may lie past the end. A duration of 0.25 s gets three updates, to 0.3 s, which
            // also covers an entry that has run out without looping.
            for (float t = 0f; t <= a.Duration; t += 0.1f)
            {
                state.Update(0.1f);
                // A NaN or infinity in a parent's transform spreads to its children, and the
                // message names the rig, animation and bone where it was first seen.
                foreach (Bone b in sk.Bones)
                    Assert.True(float.IsFinite(b.WorldRotation) && float.IsFinite(b.WorldTip.X), $"{rig}/{a.Name}: {b.Name}");
            }
        }
    }

    /// <summary>
    /// The second argument lists animation names parted by spaces; the third lists pairs of
    /// animation:event, so "wave_complete:shake" wants an event "shake" keyed in "wave_complete".
    /// Renaming either in a rig has to be matched here.
    /// </summary>
    [Theory]
    [InlineData("soldier", "idle run jump fall shoot throw hit die victory", "shoot:shoot throw:throw")]
    [InlineData("tank", "idle move shoot die", "shoot:shoot")]
    [InlineData("boss", "idle attack die", "attack:attack")]
    [InlineData("hud_labels", "mission_start warning_boss wave_complete", "wave_complete:shake wave_complete:complete")]
    public void The_rigs_hold_the_animations_and_events_the_game_plays(string rig, string animations, string events)
    {
        SkeletonData data = RigWorld.Rig(rig);
        foreach (string name in animations.Split(' ')) Assert.NotNull(data.FindAnimation(name));
        foreach (string pair in events.Split(' '))
        {
            string[] p = pair.Split(':');
            Assert.Contains(data.FindAnimation(p[0])!.Events, e => e.Name == p[1]);
        }
    }

    [Fact]
    public void The_soldier_stands_about_1_6_m_tall_on_its_feet_with_gun_aim_and_muzzle_bones()
    {
        var sk = new Skeleton(RigWorld.Rig("soldier"));
        // Takes both ends of each bone, because a bone may point up or down and its extreme point
        // can be its origin or its tip. No animation is set, so this measures the setup pose.
        float top = sk.Bones.Max(b => MathF.Max(b.WorldPosition.Y, b.WorldTip.Y));
        float bottom = sk.Bones.Min(b => MathF.Min(b.WorldPosition.Y, b.WorldTip.Y));
        Assert.InRange(top, 1.55f, 1.65f);
        Assert.InRange(bottom, -0.01f, 0.1f);
        Assert.Same(sk.FindBone("aim"), sk.AimBone);
        Bone gun = sk.FindBone("gun")!, muzzle = sk.FindBone("muzzle")!;
        Assert.Same(gun, muzzle.Parent);
        Assert.True(muzzle.WorldPosition.X > gun.WorldPosition.X + 0.3f, "the muzzle is at the front of the gun");
        Assert.InRange(gun.WorldRotation, -5f, 5f); // held level in the setup pose
    }

    // Each case breaks one thing of a rig that is otherwise fine.
    const string Good = """
        {
          "bones": [ { "name": "root" }, { "name": "arm", "parent": "root", "length": 1 } ],
          "slots": [ { "name": "arm", "bone": "arm", "attachment": "arm", "color": "#FFFFFF" } ],
          "events": [ { "name": "hit" } ],
          "animations": [ { "name": "swing", "duration": 1,
            "bones": { "arm": { "rotate": [ { "time": 0, "angle": 0, "curve": "OutQuad" }, { "time": 1, "angle": 90 } ] } },
            "events": [ { "time": 0.5, "name": "hit" } ] } ]
        }
        """;

    /// <summary>
    /// Each case gives the text to find in Good, what to put in its place, and a part of the
    /// message wanted. Key numbers in the messages count from 1, so "rotate key #2" is the second
    /// key. Its case gives two keys the time 0: times must rise strictly, and equal ones are
    /// refused too.
    /// </summary>
    [Theory]
    [InlineData("\"parent\": \"root\", \"length\": 1", "\"parent\": \"rot\", \"length\": 1", "bone 'arm': parent 'rot' is not a bone listed before it")]
    [InlineData("{ \"name\": \"root\" },", "{ \"name\": \"root\" }, { \"name\": \"arm\", \"parent\": \"root\" },", "bone 'arm' is defined twice")]
    [InlineData("\"length\": 1 }", "\"length\": -1 }", "bone 'arm': length -1 is negative")]
    [InlineData("\"bone\": \"arm\", \"attachment\"", "\"bone\": \"leg\", \"attachment\"", "slot 'arm': bone 'leg' does not exist")]
    [InlineData("#FFFFFF", "#FFFFFZ", "slot 'arm': color '#FFFFFZ' is not a colour")]
    [InlineData("\"bones\": { \"arm\"", "\"bones\": { \"leg\"", "animation 'swing': bone 'leg' does not exist")]
    [InlineData("{ \"time\": 1, \"angle\": 90", "{ \"time\": 0, \"angle\": 90", "animation 'swing', bone 'arm', rotate key #2: time 0 does not come after")]
    [InlineData("\"OutQuad\"", "\"Wobbly\"", "animation 'swing', bone 'arm', rotate key #1: curve 'Wobbly'")]
    [InlineData("\"time\": 0.5, \"name\": \"hit\"", "\"time\": 0.5, \"name\": \"miss\"", "animation 'swing', event 'miss' is not one of the rig's events")]
    [InlineData("\"duration\": 1,", "\"duration\": 0.8,", "animation 'swing': a key or event at 1 s lies past its duration 0.8 s")]
    [InlineData("\"angle\": 0,", "\"x\": 0,", "rotate keys take \"angle\"")]
    [InlineData("\"rotate\"", "\"rotation\"", "'rotation' could not be mapped")]
    [InlineData("\"events\": [ { \"name\": \"hit\" } ],", "\"events\": [ { \"name\": \"hit\" } ], \"aim\": { \"bone\": \"gun\" },", "aim: bone 'gun' does not exist")]
    [InlineData("\"name\": \"hit\" } ] } ]", "\"name\": \"hit\" } ] }", "Malformed JSON in the rig 'broken.json' at line")]
    public void A_broken_rig_is_refused_naming_the_file_and_the_entry(string find, string replace, string expected)
    {
        // Replace returns the text unchanged when nothing matches. Without this check, an edit to
        // Good that breaks a case would show up only as a missing exception.
        Assert.Contains(find, Good);
        // Replace changes each match, so the text to find must occur just once in Good for the
        // case to break a single thing.
        string json = Good.Replace(find, replace);
        var e = Assert.Throws<RigDataException>(() => SkeletonData.Parse(json, "the rig 'broken.json'"));
        Assert.Contains("the rig 'broken.json'", e.Message);
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void Every_problem_of_a_rig_is_reported_at_once()
    {
        // Breaks the arm's parent, the slot's colour and the event's name. The count of exactly 3
        // also shows that the bad parent causes no follow-up errors in the slot and animation that
        // use the arm.
        string json = Good.Replace("\"parent\": \"root\"", "\"parent\": \"rot\"").Replace("#FFFFFF", "pinkish").Replace("\"name\": \"hit\" } ] } ]", "\"name\": \"miss\" } ] } ]");
        var e = Assert.Throws<RigDataException>(() => SkeletonData.Parse(json, "three.json"));
        Assert.Contains("3 problems", e.Message);
    }

    [Fact]
    public void A_rig_that_cannot_be_loaded_gives_null_and_a_line_naming_its_path()
    {
        // Points the slot "arm" at a bone that does not exist; the rest of the rig stays valid.
        using var folder = new TempDataFolder().With("anim/bad.json", Good.Replace("\"arm\", \"attachment\"", "\"ghost\", \"attachment\""));
        using var log = new LogCapture();
        var store = new ResourceStore(folder.Root);

        // Unlike Parse, Load does not let the failure out as an exception. A rig with errors and a
        // file that is not there both give null, and the log tells them apart by path.
        Assert.Null(SkeletonData.Load(store, "anim/bad"));
        Assert.Null(SkeletonData.Load(store, "anim/none"));
        Assert.Contains(log.Errors("anim/bad"), l => l.Contains("bone 'ghost' does not exist"));
        Assert.NotEmpty(log.Errors("anim/none"));
        Assert.Same(SkeletonData.Load(store, "anim/bad"), SkeletonData.Load(store, "anim/bad"));
    }

    [Fact]
    public void Duration_defaults_to_the_last_key_and_curves_shape_the_motion()
    {
        // Without a duration the latest time in the animation counts: the rotate key at 1 s, not
        // the event at 0.5 s.
        SkeletonData data = SkeletonData.Parse(Good.Replace("\"duration\": 1,", ""), "no duration");
        RigAnimation swing = data.FindAnimation("swing")!;
        Assert.Equal(1f, swing.Duration);
        var sk = new Skeleton(data);
        var s = new SkeletonState(sk);
        s.SetAnimation(0, swing, false);
        s.Update(0.5f);
        // OutQuad gives 1 - (1 - 0.5)² = 0.75 at half way, so 67.5 degrees where a linear curve
        // would give 45. The curve stands on the first key and shapes the way to the next.
        Assert.Equal(90f * 0.75f, sk.FindBone("arm")!.Rotation, 3); // OutQuad at half way
    }
}
