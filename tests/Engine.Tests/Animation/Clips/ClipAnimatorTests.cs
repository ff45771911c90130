/*
 * Plays animation clips on game objects in a headless host and checks what they do to transforms,
 * to bound properties and to the methods or handlers their events name. Most tests build an object
 * with an Effect and a ClipAnimator through Make, start a clip, advance it with Step and read the
 * result. Each step is a fixed 1/60 s, so a clip time can be stated as a frame number: 0.5 s is
 * frame 30. The last tests read clips from JSON text and from a data folder, and check how bad
 * data is reported.
 */
using System.Numerics;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Tests.Content;

namespace Zidir.Engine.Tests.Animation.Clips;

/// <summary>Receives clip events by method name, as effect and text templates do.</summary>
public sealed class Effect : Component
{
    /// <summary>
    /// Holds frame numbers, not a count, so one assertion shows both how often the method was
    /// called and when.
    /// </summary>
    public readonly List<int> Deactivated = new();
    public readonly List<int> Shakes = new();

    /// <summary>
    /// Reached only through the string in a clip's event, so a rename here must be repeated in the
    /// clips below; the compiler will not notice a mismatch.
    /// </summary>
    public void Deactive()
    {
        Deactivated.Add(Time.frameCount);
        // The object being hidden also carries the animator, so the clip's end has to be announced
        // although its own event has just switched the object off.
        gameObject.SetActive(false);
    }

    public void ShakeCamera() => Shakes.Add(Time.frameCount);
}

public sealed class ClipAnimatorTests : IDisposable
{
    const float Frame = 1f / 60f;
    /// <summary>
    /// xUnit creates the test class anew for each test, so each has its own host and the expected
    /// frame numbers count from that test's first Step.
    /// </summary>
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    void Step(int frames = 1) => host.Run(frames, Frame);

    (ClipAnimator animator, Effect effect) Make(params AnimationClip[] clips)
    {
        // Effect and animator share one object: events find the Effect's methods by name there,
        // and SetActive on it affects both.
        var go = new GameObject("fx");
        var effect = go.AddComponent<Effect>();
        var a = go.AddComponent<ClipAnimator>();
        foreach (var c in clips) a.AddClip(c);
        return (a, effect);
    }

    // A floating "+N": rises 1 m over 1 s, shakes the camera half way, hides itself at the end.
    static AnimationClip Rise(bool loop = false) => new AnimationClip("rise", 1f, loop)
        .AddLocalPosition(new ClipKey<Vector3>(0f, Vector3.Zero), new ClipKey<Vector3>(1f, new Vector3(0f, 1f, 0f)))
        .AddEvent(0.5f, "ShakeCamera");

    /// <summary>
    /// Traces one pass of a 60-frame clip: after 29 steps the height is 29/60 and nothing has
    /// fired, step 30 reaches 0.5 s and shakes, and step 60 reaches 1 s, where the last event and
    /// Ended both come in the same frame.
    /// </summary>
    [Fact]
    public void An_event_calls_the_named_method_once_at_its_time_and_the_end_is_announced_once()
    {
        var (a, fx) = Make(Rise().AddEvent(1f, "Deactive"));
        var ended = new List<(string, int)>();
        a.Ended += name => ended.Add((name, Time.frameCount));
        a.Play("rise");

        Step(29);
        Assert.Empty(fx.Shakes);
        Assert.Equal(29f / 60f, a.transform.localPosition.Y, 4);
        Step(1);
        Assert.Equal([30], fx.Shakes);
        Step(30);
        Assert.Equal([60], fx.Deactivated);
        Assert.Equal([("rise", 60)], ended);
        Assert.Equal(1f, a.transform.localPosition.Y, 5);
        Assert.False(a.IsPlaying("rise"));

        // The last event hid the object. It has to be active again here, or the silence of the
        // next 60 frames would prove nothing about the clip having ended.
        a.gameObject.SetActive(true);
        Step(60);
        Assert.Equal([30], fx.Shakes); // nothing more once it has ended
        Assert.Equal([60], fx.Deactivated);
    }

    /// <summary>
    /// 180 steps are 3 s of a 1 s clip, so the event at 0.5 s comes at 0.5, 1.5 and 2.5 s, which
    /// are frames 30, 90 and 150. At exactly 3 s the time has wrapped to the first key; a late wrap
    /// would leave the height near 1.
    /// </summary>
    [Fact]
    public void A_looping_clip_fires_its_events_every_pass_and_never_ends()
    {
        var (a, fx) = Make(Rise(loop: true));
        int ended = 0;
        a.Ended += _ => ended++;
        a.Play("rise");
        Step(180);
        Assert.Equal([30, 90, 150], fx.Shakes);
        Assert.True(a.IsPlaying("rise"));
        Assert.Equal(0, ended);
        Assert.Equal(0f, a.transform.localPosition.Y, 3); // three whole passes
    }

    /// <summary>
    /// A plain Play at frame 40 leaves the clip at 40/60 of its rise. The restart at the same frame
    /// sets the time to zero and arms the event again, so it comes 30 frames later, at frame 70,
    /// beside the first one at 30.
    /// </summary>
    [Fact]
    public void Play_goes_on_when_already_playing_and_restart_rewinds_it()
    {
        var (a, fx) = Make(Rise());
        a.Play("rise");
        Step(40);
        a.Play("rise");
        Assert.Equal(40f / 60f, a.transform.localPosition.Y, 4);

        a.Play("rise", restart: true); // the take-damage flash, hit again
        Assert.Equal(0f, a.transform.localPosition.Y); // the first frame shows at once
        Step(30);
        Assert.Equal([30, 70], fx.Shakes);
        Assert.Equal(0.5f, a.time, 4);
    }

    /// <summary>
    /// Both clips hold a single key per track, so their values are constant and any change seen
    /// comes from the blend. The fade of 0.1 s lasts 6 frames: after 3 the new clip weighs one
    /// half, and 10 and 20 give 15. The angles 350 and 10 meet at 0, where averaging the plain
    /// numbers would give 180.
    /// </summary>
    [Fact]
    public void CrossFade_blends_from_where_the_values_are_to_the_new_clip()
    {
        var still = new AnimationClip("still", 1f, loop: true)
            .AddLocalPosition(new ClipKey<Vector3>(0f, new Vector3(10f, 0f, 0f)))
            .AddLocalEulerAngles(new ClipKey<Vector3>(0f, new Vector3(0f, 0f, 350f)));
        var moved = new AnimationClip("moved", 1f, loop: true)
            .AddLocalPosition(new ClipKey<Vector3>(0f, new Vector3(20f, 0f, 0f)))
            .AddLocalEulerAngles(new ClipKey<Vector3>(0f, new Vector3(0f, 0f, 10f)));
        var (a, _) = Make(still, moved);
        a.Play("still");
        Step(3);

        a.CrossFade("moved", 0.1f);
        // No frame has passed yet, so the new clip has no weight and the position must not jump.
        Assert.Equal(10f, a.transform.localPosition.X);
        Step(3);
        Assert.Equal(15f, a.transform.localPosition.X, 3);
        // DeltaAngle treats 0 and 360 as the same angle, so the check holds whichever of the two
        // the blend reads back as.
        Assert.Equal(0f, Mathf.DeltaAngle(0f, a.transform.localEulerAngles.Z), 2); // 350 -> 10 the short way
        Step(3);
        Assert.Equal(20f, a.transform.localPosition.X, 4);
        Assert.True(a.IsPlaying("moved"));
        Assert.False(a.IsPlaying("still"));

        a.CrossFade("moved", 0.1f); // already playing: nothing changes
        Assert.Equal(20f, a.transform.localPosition.X, 4);
    }

    /// <summary>
    /// The jump lasts 0.5 s and ends on frame 30. In that same frame Ended is raised, the queued
    /// clip becomes the playing one and its first key is applied, so no frame shows a gap between
    /// the two.
    /// </summary>
    [Fact]
    public void A_queued_clip_follows_the_end_of_the_current_one()
    {
        var jump = new AnimationClip("jump", 0.5f).AddLocalPosition(new ClipKey<Vector3>(0f, Vector3.Zero), new ClipKey<Vector3>(0.5f, Vector3.UnitY));
        var move = new AnimationClip("move", 1f, loop: true).AddLocalPosition(new ClipKey<Vector3>(0f, new Vector3(5f, 0f, 0f)));
        var (a, _) = Make(jump, move);
        var ended = new List<string>();
        a.Ended += ended.Add;
        a.Play("jump");
        a.PlayQueued("move");
        Step(29);
        Assert.True(a.IsPlaying("jump"));
        Step(1);
        Assert.Equal(["jump"], ended);
        Assert.True(a.IsPlaying("move"));
        Assert.Equal(new Vector3(5f, 0f, 0f), a.transform.localPosition);
    }

    /// <summary>
    /// The event lies at 0.5 s of clip time, so its frame is 30 divided by speed and time scale: at
    /// speed 2 it is 15, at scale 0.5 it is 60. Unscaled time leaves the scale out, so a paused
    /// game still gives 30. A frame of -1 marks the row where no event may come.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, false, 15)]   // twice as fast
    [InlineData(0.5f, 1f, false, 60)] // slow motion game time
    [InlineData(0f, 1f, false, -1)]   // paused
    [InlineData(0f, 1f, true, 30)]    // paused, on real time
    public void Speed_and_time_scale_set_when_the_event_comes(float gameScale, float speed, bool unscaled, int frame)
    {
        host.Time.timeScale = gameScale;
        var (a, fx) = Make(Rise());
        a.speed = speed;
        a.unscaledTime = unscaled;
        a.Play("rise");
        // 90 frames outlast the slowest row, which needs 60, so an empty list really means the
        // event did not come.
        Step(90);
        Assert.Equal(frame < 0 ? [] : [frame], fx.Shakes.Take(1).ToArray());
    }

    /// <summary>
    /// 12 frames raise the object by 12/60 = 0.2. The 60 frames after Stop would have passed the
    /// event at 0.5 s, and the height must neither go on nor fall back to the start.
    /// </summary>
    [Fact]
    public void Stop_holds_the_values_and_silences_the_events()
    {
        var (a, fx) = Make(Rise());
        a.Play("rise");
        Step(12);
        a.Stop();
        Step(60);
        Assert.Empty(fx.Shakes);
        Assert.Equal(0.2f, a.transform.localPosition.Y, 4);
        Assert.False(a.isPlaying);
    }

    /// <summary>
    /// Play is not called here: each change from hidden to shown starts the clip from zero. Its
    /// event at 1 s hides the object on frame 60, so showing it again gives a second full pass that
    /// ends on frame 120.
    /// </summary>
    [Fact]
    public void A_clip_with_play_on_enable_starts_over_each_time_the_object_shows()
    {
        var (a, fx) = Make(Rise().AddEvent(1f, "Deactive"));
        a.playOnEnable = "rise";
        // The object is already active after Make, so it is switched off first to make the next
        // call a real change.
        a.gameObject.SetActive(false);
        a.gameObject.SetActive(true); // taken from a pool
        Step(60);
        Assert.Equal([60], fx.Deactivated);
        a.gameObject.SetActive(true); // and again
        Step(60);
        Assert.Equal([60, 120], fx.Deactivated);
    }

    /// <summary>
    /// Frame 15 is 0.25 s, half of the clip. The stepped curve holds alpha at 1 until the next key,
    /// tint is half way from black to white, and sprite has just reached its second key. On frame
    /// 30 alpha takes its last value, 0, and the event at the very end fires once.
    /// </summary>
    [Fact]
    public void Handlers_and_bound_properties_drive_what_data_clips_name()
    {
        AnimationClip clip = AnimationClip.Parse("""
            {
              "duration": 0.5,
              "tracks": [
                { "property": "alpha", "type": "float", "keys": [ { "time": 0, "value": 1, "curve": "stepped" }, { "time": 0.5, "value": 0 } ] },
                { "property": "tint", "type": "color", "keys": [ { "time": 0, "color": "#000000" }, { "time": 0.5, "color": "#FFFFFF" } ] },
                { "property": "sprite", "type": "frames", "keys": [ { "time": 0, "name": "f0" }, { "time": 0.25, "name": "f1" } ] },
                { "property": "localScale", "path": "label", "keys": [ { "time": 0, "x": 2, "y": 2 } ] }
              ],
              "events": [ { "time": 0.25, "function": "ShakeCamera" }, { "time": 0.5, "function": "OnComplete" } ]
            }
            """, "toast.json", "toast_message");
        Assert.Equal(("toast_message", 0.5f, 4, 2), (clip.Name, clip.Duration, clip.TrackCount, clip.EventCount));

        var (a, fx) = Make(clip);
        var label = new GameObject("label").transform;
        // The child is attached after the clip was added, so the track's path "label" has to be
        // looked up later than AddClip.
        label.SetParent(a.transform, false);
        float alpha = -1f;
        Color tint = default;
        string sprite = "";
        int completes = 0;
        a.BindFloat("alpha", v => alpha = v);
        a.BindColor("tint", v => tint = v);
        a.BindString("sprite", v => sprite = v);
        a.SetEventHandler("ShakeCamera", () => fx.Shakes.Add(-1));
        a.SetEventHandler("OnComplete", () => completes++);

        a.Play("toast_message");
        Step(15);
        Assert.Equal((1f, "f1"), (alpha, sprite));
        Assert.Equal(0.5f, tint.r, 3);
        // The key gives only x and y, and z reads 1, so an axis left out of a scale key does not
        // flatten the object.
        Assert.Equal(new Vector3(2f, 2f, 1f), label.localScale);
        Assert.Equal([-1], fx.Shakes); // the handler, in place of the component's method
        Step(15);
        Assert.Equal((0f, 1), (alpha, completes));
    }

    /// <summary>
    /// A float nobody bound, a child path that leads nowhere, an unknown event method and an
    /// unknown clip each log one error and throw nothing. The clip is played twice to show that the
    /// reports are not repeated, and its good track still reaches 1.
    /// </summary>
    [Fact]
    public void What_a_clip_cannot_reach_is_reported_once_and_the_rest_still_plays()
    {
        using var log = new LogCapture();
        var clip = new AnimationClip("ghosts-81", 0.5f)
            .AddFloat("glow-81", new ClipKey<float>(0f, 1f))
            .AddTransform("nowhere-81", TransformProperty.LocalPosition, new ClipKey<Vector3>(0f, Vector3.One))
            .AddLocalPosition(new ClipKey<Vector3>(0f, Vector3.Zero), new ClipKey<Vector3>(0.5f, Vector3.UnitX))
            .AddEvent(0.1f, "NoSuchMethod81");
        var (a, _) = Make(clip);
        a.Play("ghosts-81");
        a.Play("missing-81");
        Step(60);
        a.Play("ghosts-81", restart: true);
        Step(60);

        Assert.Equal(1f, a.transform.localPosition.X, 5);
        Assert.Single(log.Errors("glow-81"));
        Assert.Single(log.Errors("nowhere-81"));
        Assert.Single(log.Errors("NoSuchMethod81"));
        Assert.Single(log.Errors("missing-81"));
        Assert.Equal(0, host.ExceptionCount);
    }

    /// <summary>
    /// Each row breaks one rule of the format and gives the part of the message that must name it.
    /// Keys and events are numbered from 1 in these messages, so "key #2" is the second key.
    /// </summary>
    [Theory]
    [InlineData("""{ "tracks": [ { "property": "alpha", "keys": [ { "time": 0, "value": 1 } ] } ] }""", "type '' is not float")]
    [InlineData("""{ "tracks": [ { "property": "localPosition", "keys": [ { "time": 0.2, "x": 1 }, { "time": 0.1, "x": 2 } ] } ] }""", "key #2: time 0.1 does not come after")]
    [InlineData("""{ "duration": 0.5, "events": [ { "time": 0.9, "function": "Deactive" } ] }""", "at 0.9 s lies past the duration 0.5 s")]
    [InlineData("""{ "tracks": [ { "property": "tint", "type": "color", "keys": [ { "time": 0, "color": "mauve-ish" } ] } ] }""", "'mauve-ish' is not a colour")]
    [InlineData("""{ "events": [ { "time": 0.1 } ] }""", "event #1 names no function")]
    [InlineData("""{ "loops": true }""", "'loops' could not be mapped")]
    public void A_broken_clip_file_is_refused_naming_the_file_and_the_entry(string json, string expected)
    {
        var e = Assert.Throws<ClipDataException>(() => AnimationClip.Parse(json, "'clips/broken.json'", "broken"));
        Assert.Contains("'clips/broken.json'", e.Message);
        Assert.Contains(expected, e.Message);
    }

    /// <summary>
    /// Load takes the path without its extension and names the clip after the last part of it.
    /// Where Parse would throw, Load logs the reason and returns null, so callers have to check the
    /// result.
    /// </summary>
    [Fact]
    public void Clips_load_from_data_by_path_and_a_bad_one_gives_null_and_a_line()
    {
        using var folder = new TempDataFolder()
            .With("clips/muzzle_fireball.json", """{ "duration": 0.3, "events": [ { "time": 0.3, "function": "Deactive" } ] }""")
            .With("clips/bad_one.json", """{ "duration": -1 }""");
        using var log = new LogCapture();
        var store = new Zidir.Engine.Content.ResourceStore(folder.Root);

        AnimationClip? clip = AnimationClip.Load(store, "clips/muzzle_fireball");
        Assert.NotNull(clip);
        Assert.Equal(("muzzle_fireball", 0.3f, 1), (clip.Name, clip.Duration, clip.EventCount));
        Assert.Null(AnimationClip.Load(store, "clips/bad_one"));
        Assert.Contains(log.Errors("clips/bad_one"), l => l.Contains("duration -1"));
    }
}
