/*
 * Gives the skeleton tests a stepped host, a small fixture rig, access to the shipped rigs and a
 * recorder for state callbacks. A test creates a RigWorld, calls Make for a figure, sets
 * animations on its state and calls Step to let time pass. Rig data and the content store are
 * static and shared between tests, while host and figures belong to one world and go with its
 * Dispose. StateLog reads the world's frame count when a callback arrives, so it must be built
 * before the callbacks it should record.
 */
using System.Numerics;
using Zidir.Engine.Animation;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Tests.Shared;

namespace Zidir.Engine.Tests.Animation.Skeletal;

/// <summary>
/// A headless host stepped at 1/60 s with a small rig whose numbers are easy to check by hand:
/// an arm (1 m, from (0, 1)) with a hand at its end, and an aim bone at (0, 2).
/// </summary>
internal sealed class RigWorld() : HostRig(Dt), IDisposable
{
    /// <summary>
    /// Frame counts in the tests are worked out from this step: 15 frames are 0.25 s, 30 are 0.5 s.
    /// Another value would break their expected angles and frames.
    /// </summary>
    public const float Dt = 1f / 60f;

    /// <summary>
    /// A single key at time 0 holds its value for the whole animation, so "pose", "lower" and
    /// "upper" are constant and blends between them can be worked out by hand. They overlap on
    /// purpose: "pose" keys the arm, "upper" the hand, "lower" both. The slot "flash" has no
    /// attachment in the setup pose, so one seen there comes from an animation.
    /// </summary>
    public const string FixtureJson = """
    {
      "bones": [
        { "name": "root" },
        { "name": "arm", "parent": "root", "y": 1, "length": 1 },
        { "name": "hand", "parent": "arm", "x": 1, "length": 0.5 },
        { "name": "aimer", "parent": "root", "y": 2, "length": 1 }
      ],
      "slots": [
        { "name": "body", "bone": "arm", "attachment": "arm", "color": "#FF8000" },
        { "name": "flash", "bone": "hand" }
      ],
      "skins": [ { "name": "red", "attachments": { "body": { "arm": "arm_red" } } } ],
      "events": [ { "name": "ping", "int": 7, "string": "seven" }, { "name": "shot" } ],
      "aim": { "bone": "aimer", "min": -30, "max": 45 },
      "animations": [
        { "name": "pose", "duration": 1, "bones": { "arm": { "rotate": [ { "time": 0, "angle": 90 } ] } },
          "events": [ { "time": 0.3, "name": "ping" } ] },
        { "name": "lower", "duration": 1, "bones": {
            "arm": { "rotate": [ { "time": 0, "angle": 30 } ] },
            "hand": { "rotate": [ { "time": 0, "angle": 10 } ] } } },
        { "name": "upper", "duration": 1, "bones": { "hand": { "rotate": [ { "time": 0, "angle": 45 } ] } } },
        { "name": "once", "duration": 0.5,
          "bones": { "hand": { "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 0.5, "x": 1, "y": 0 } ] } },
          "events": [ { "time": 0.25, "name": "shot" } ] },
        { "name": "flash", "duration": 0.4,
          "slots": { "flash": { "attachment": [ { "time": 0, "name": "flash" } ] },
                     "body": { "color": [ { "time": 0, "color": "#000000" }, { "time": 0.4, "color": "#FFFFFF" } ] } } }
      ]
    }
    """;

    /// <summary>
    /// Lazy builds the value once, on first use, even when parallel tests ask together. Tests share
    /// the result, so they must not change it; pose, skin and colours are set on each Skeleton
    /// instead.
    /// </summary>
    static readonly Lazy<SkeletonData> fixture = new(() => SkeletonData.Parse(FixtureJson, "fixture rig", "fixture"));
    static readonly Lazy<ResourceStore> store = new(() => new ResourceStore(DataPaths.ContentRoot()));

    public static SkeletonData Fixture => fixture.Value;

    /// <summary>The shipped data folder, read through its own store (tests run in parallel).</summary>
    public static ResourceStore Data => store.Value;

    /// <summary>
    /// Load answers null for a rig it cannot read; throwing here stops the test with the rig's name
    /// instead of a null reference later on.
    /// </summary>
    public static SkeletonData Rig(string name) =>
        SkeletonData.Load(Data, "anim/" + name) ?? throw new InvalidOperationException($"rig {name} did not load");

    /// <summary>
    /// Without a rig the figure uses the fixture. No animation is set, so it stands in the setup
    /// pose until the test sets one.
    /// </summary>
    public SkeletonAnimator Make(SkeletonData? rig = null, Vector3 position = default, string name = "figure")
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var a = go.AddComponent<SkeletonAnimator>();
        a.Initialize(rig ?? Fixture);
        return a;
    }

    public void Step(int frames = 1) => Frames(frames);

    public int FrameCount => Host.Time.frameCount;

    /// <summary>
    /// xUnit creates a new test class instance for each test case, so a world held in an instance
    /// field is never shared between cases.
    /// </summary>
    public void Dispose() => Host.Dispose();
}

/// <summary>Writes down the callbacks of an animation state with the frame they came in.</summary>
internal sealed class StateLog
{
    readonly RigWorld world;
    public readonly List<string> Lines = new();
    public readonly List<(int frame, string what)> Timed = new();

    public StateLog(RigWorld world, SkeletonState state)
    {
        this.world = world;
        state.Start += e => Note($"start {e.Animation.Name}");
        state.Complete += e => Note($"complete {e.Animation.Name}");
        state.End += e => Note($"end {e.Animation.Name}");
        state.Event += (e, ev) => Note($"event {ev.Name} {e.Animation.Name}");
    }

    void Note(string what)
    {
        Lines.Add(what);
        Timed.Add((world.FrameCount, what));
    }

    /// <summary>
    /// Matches the whole text, such as "end pose" or "event ping pose". The array's length is the
    /// number of times it happened, and it is empty if it never did.
    /// </summary>
    public int[] FramesOf(string what) => Timed.Where(t => t.what == what).Select(t => t.frame).ToArray();
}
