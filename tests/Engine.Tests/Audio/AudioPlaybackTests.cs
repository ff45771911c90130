/*
 * Plays clips through AudioSource components on a headless host and checks what the null audio
 * device reports. A test sets up sources and calls Play, PlayOneShot or Stop, then steps the host,
 * and only then reads the device's voices, because the device shows a change after the step that
 * follows it. Source state such as isPlaying and time is read directly from the component. xUnit
 * builds a new instance of the class for a test case, so the host and the listener are shared by
 * the helpers within one case but not between cases.
 */
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Tests.Content;

namespace Zidir.Engine.Tests.Audio;

/// <summary>Sources, listeners and the audio system over the null device, stepped in 0.1 s frames.</summary>
public class AudioPlaybackTests : IDisposable
{
    /// <summary>
    /// Real seconds per step. Expected times are multiples of it: a voice started before a step
    /// stands at 0.1 after it, as starting and advancing happen in the same step.
    /// </summary>
    const float Frame = 0.1f;
    const double Tolerance = 1e-5;

    /// <summary>
    /// Created by a field initializer, so the host exists before the constructor body makes the
    /// first GameObject.
    /// </summary>
    readonly HeadlessHost host = new();
    readonly AudioListener listener;

    /// <summary>
    /// Gives the scene one enabled listener, without which effective volumes would be 0. Tests that
    /// need silence turn this one off.
    /// </summary>
    public AudioPlaybackTests()
    {
        listener = new GameObject("Camera").AddComponent<AudioListener>();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Looks the device up through the host at each use and fails the test if it is not the null
    /// device, the one that exposes its voices for inspection.
    /// </summary>
    NullAudioDevice Device => Assert.IsType<NullAudioDevice>(AudioSystem.Of(host).Device);

    /// <summary>A silent clip of <paramref name="seconds"/> at 1 kHz (1 ms per sample).</summary>
    static AudioClip Clip(string name, float seconds) => new(name, new float[(int)Math.Round(seconds * 1000)], 1, 1000);

    /// <summary>
    /// Puts the source on its own GameObject. The object's name matters, because voices report it
    /// as their Source and warnings quote it.
    /// </summary>
    static AudioSource Source(string name, float volume = 1f)
    {
        var s = new GameObject(name).AddComponent<AudioSource>();
        s.volume = volume;
        return s;
    }

    /// <summary>
    /// Fails on no match as well as on two, so a call also proves that the clip has exactly one
    /// voice. Clips within a test need different names for this to work.
    /// </summary>
    AudioVoice Only(string clipName) => Assert.Single(Device.Voices, v => v.Clip.name == clipName);

    /// <summary>
    /// Two multiplications are checked. The one-shot has 0.8 x 0.5 = 0.4 as its own volume, and the
    /// listener's 0.5 brings that to 0.2 effective. The theme goes from 0.5 to 0.25.
    /// </summary>
    [Fact]
    public void Without_a_device_the_null_device_reports_music_and_effects_with_their_volumes()
    {
        var music = Source("Music", 0.5f);
        music.clip = Clip("theme", 4f);
        music.loop = true;
        music.Play();
        var sfx = Source("Sfx", 0.8f);
        sfx.PlayOneShot(Clip("shot", 1f), 0.5f);
        // Set after both sounds were started and still counted in both, since effective volume is
        // worked out when the host steps.
        AudioListener.volume = 0.5f;
        host.Step(Frame);

        Assert.True(Device.ListenerOn);
        Assert.Equal(0.5f, Device.ListenerVolume);
        var theme = Only("theme");
        Assert.Equal(("Music", 0.5f, 0.25f, true, false, false), (theme.Source, theme.Volume, theme.EffectiveVolume, theme.Loop, theme.OneShot, theme.Muted));
        var shot = Only("shot");
        Assert.Equal(("Sfx", 0.4f, 0.2f, false, true), (shot.Source, shot.Volume, shot.EffectiveVolume, shot.Loop, shot.OneShot));
        Assert.Equal(0.1, theme.Time, Tolerance);
        Assert.True(music.isPlaying);
        Assert.False(sfx.isPlaying); // one-shots are not the source's clip
    }

    [Theory]
    [InlineData(1f, 1f, false, true, 1f)]
    [InlineData(0.5f, 0.5f, false, true, 0.25f)]
    [InlineData(0.8f, 1f, true, true, 0f)]      // muted
    [InlineData(0.8f, 1f, false, false, 0f)]    // no listener on
    [InlineData(1.7f, 2f, false, true, 1f)]     // both clamp to 1
    [InlineData(-0.2f, 1f, false, true, 0f)]    // clamps to 0
    public void Effective_volume_is_source_volume_times_listener_volume_unless_muted_or_unheard(
        float volume, float listenerVolume, bool mute, bool listening, float expected)
    {
        var s = Source("S", volume);
        s.clip = Clip("tone", 2f);
        s.mute = mute;
        s.Play();
        AudioListener.volume = listenerVolume;
        listener.enabled = listening;
        host.Step(Frame);

        var v = Only("tone");
        Assert.Equal(expected, v.EffectiveVolume, 5);
        Assert.Equal(mute, v.Muted);
        Assert.Equal(listening, Device.ListenerOn);
        // A voice at effective volume 0 stays in Voices, which is why Only finds it above, but
        // drops out of Audible.
        Assert.Equal(expected > 0 ? 1 : 0, Device.Audible.Length);
    }

    /// <summary>
    /// Two listeners are switched off by different means, one by its enabled flag and one through
    /// its GameObject. Sound is lost only when neither is on. The expected 0.6 relies on the static
    /// listener volume being 1, which this test does not set.
    /// </summary>
    [Fact]
    public void Without_an_enabled_listener_nothing_is_heard_but_playback_goes_on()
    {
        var second = new GameObject("Second camera").AddComponent<AudioListener>();
        var s = Source("Music", 0.6f);
        s.clip = Clip("theme", 10f);
        s.loop = true;
        s.Play();

        listener.enabled = false;
        host.Step(Frame);
        Assert.True(Device.ListenerOn);                 // one listener is still on
        Assert.Single(Device.Audible);

        second.gameObject.SetActive(false);
        host.Run(3, Frame);
        Assert.False(Device.ListenerOn);
        Assert.Empty(Device.Audible);
        var held = Only("theme");
        Assert.Equal((0.6f, 0f, true), (held.Volume, held.EffectiveVolume, held.Loop));
        // One heard frame plus three unheard ones: 0.1 + 0.3. Time that stood still without a
        // listener would leave 0.1 here.
        Assert.Equal(0.4, held.Time, Tolerance);
        Assert.True(s.isPlaying);

        listener.enabled = true;
        host.Step(Frame);
        Assert.Equal(0.6f, Only("theme").EffectiveVolume);
        Assert.Equal(0.5, Only("theme").Time, Tolerance);

        // Destroying the listener that was just turned back on must silence the device too, so a
        // destroyed listener may not linger in the count.
        GameObject.Destroy(listener.gameObject);
        host.Run(2, Frame);
        Assert.False(Device.ListenerOn);
    }

    /// <summary>
    /// The clip position is frames x 0.1 x pitch, taken round the 0.5 s length when looping. Seven
    /// looped frames give 0.7, which wraps to 0.2. Three frames at pitch 2 give 0.6, past the end,
    /// so a clip that does not loop stops and its time goes back to 0.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 4, true, 0.4)]
    [InlineData(false, 1f, 5, false, 0.0)]   // ends exactly at its length
    [InlineData(true, 1f, 5, true, 0.0)]     // loops back to the start
    [InlineData(true, 1f, 7, true, 0.2)]
    [InlineData(false, 2f, 2, true, 0.4)]    // pitch 2 plays twice as fast
    [InlineData(false, 2f, 3, false, 0.0)]
    public void The_clip_plays_for_its_length_then_stops_unless_it_loops(bool loop, float pitch, int frames, bool playing, double time)
    {
        var s = Source("S");
        s.clip = Clip("half", 0.5f);
        s.loop = loop;
        s.pitch = pitch;
        s.Play();
        host.Run(frames, Frame);

        Assert.Equal(playing, s.isPlaying);
        Assert.Equal(time, s.time, Tolerance);
        Assert.Equal(playing ? 1 : 0, Device.Voices.Length);
    }

    /// <summary>
    /// With time scale 0 the three frames still add 0.3 s. The eight frames at scale 0.2 then bring
    /// the total to 1.1 s, past the 1 s clip. Scaled time would have reached only 0.16 s and left
    /// it playing.
    /// </summary>
    [Fact]
    public void Playback_time_is_real_time_whatever_the_time_scale()
    {
        var s = Source("S");
        s.clip = Clip("c", 1f);
        s.Play();
        host.Time.timeScale = 0f;
        host.Run(3, Frame);
        Assert.Equal(0.3, s.time, Tolerance);
        host.Time.timeScale = 0.2f;
        host.Run(8, Frame);
        Assert.False(s.isPlaying);
    }

    /// <summary>
    /// The second shot starts one frame after the first, so they stand at 0.2 and 0.1 with volumes
    /// 0.5 x 1 and 0.5 x 0.5. Both use the same clip, so only Id tells the voices apart. Times are
    /// rounded before comparing because repeated float steps do not add up exactly.
    /// </summary>
    [Fact]
    public void One_shots_overlap_on_one_source_and_each_ends_at_its_length()
    {
        var s = Source("Gun", 0.5f);
        var shot = Clip("shot", 0.3f);
        s.PlayOneShot(shot);
        host.Step(Frame);
        s.PlayOneShot(shot, 0.5f);
        host.Step(Frame);

        var shots = Device.Playing;
        Assert.Equal(2, shots.Length);
        Assert.All(shots, v => Assert.Equal("shot", v.Clip.name));
        Assert.Equal(new[] { 0.2, 0.1 }, shots.Select(v => Math.Round(v.Time, 5)));
        Assert.Equal(new[] { 0.5f, 0.25f }, shots.Select(v => v.Volume));
        Assert.NotEqual(shots[0].Id, shots[1].Id);

        s.volume = 1f; // applies live to what already plays
        host.Step(Frame);
        // The first shot has reached 0.3 s and ended. The second keeps its own scale of 0.5, now
        // multiplied by the new source volume of 1.
        var left = Assert.Single(Device.Playing);
        Assert.Equal((0.2, 0.5f), (Math.Round(left.Time, 5), left.Volume));

        host.Step(Frame);
        Assert.Empty(Device.Voices);
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void Pause_holds_clip_and_one_shots_UnPause_resumes_Stop_ends_all()
    {
        var s = Source("S");
        s.clip = Clip("theme", 2f);
        s.Play();
        s.PlayOneShot(Clip("shot", 1f));
        host.Run(2, Frame);

        s.Pause();
        host.Run(3, Frame);
        Assert.False(s.isPlaying);
        Assert.Equal(0.2, s.time, Tolerance);
        // Paused voices leave Playing but stay in Voices, holding the 0.2 s from which UnPause
        // goes on.
        Assert.Empty(Device.Playing);
        Assert.Equal(2, Device.Voices.Length);
        Assert.All(Device.Voices, v => Assert.True(v.Paused));

        s.UnPause();
        host.Step(Frame);
        Assert.True(s.isPlaying);
        Assert.Equal(new[] { 0.3, 0.3 }, Device.Playing.Select(v => Math.Round(v.Time, 5)));

        s.Stop();
        host.Step(Frame);
        Assert.False(s.isPlaying);
        Assert.Equal(0f, s.time);
        Assert.Empty(Device.Voices);

        // After Stop the clip starts from the beginning, so one frame gives 0.1 and not 0.4.
        s.Play();
        host.Step(Frame);
        Assert.Equal(0.1, Only("theme").Time, Tolerance);
    }

    [Fact]
    public void Play_restarts_the_clip_and_a_new_clip_stops_the_old_one()
    {
        var s = Source("S");
        s.clip = Clip("a", 2f);
        s.Play();
        host.Run(3, Frame);
        // Taken before the second Play, because a restart shows up as a new voice id as well as a
        // time back near 0.
        int firstId = Only("a").Id;

        s.Play();
        host.Step(Frame);
        Assert.Equal(0.1, Only("a").Time, Tolerance);
        Assert.NotEqual(firstId, Only("a").Id);

        // Assigning a different clip stops playback but does not start the new one. That takes
        // another call to Play.
        s.clip = Clip("b", 2f);
        host.Step(Frame);
        Assert.False(s.isPlaying);
        Assert.Empty(Device.Voices);
    }

    [Fact]
    public void Setting_time_moves_a_playing_clip_and_is_ignored_when_stopped()
    {
        var s = Source("S");
        s.clip = Clip("a", 1f);
        // Nothing is playing yet, so the assignment has no effect and the later Play starts at 0.
        s.time = 0.5f;
        Assert.Equal(0f, s.time);

        s.Play();
        host.Step(Frame);
        int id = Only("a").Id;
        s.time = 0.75f;
        host.Step(Frame);
        // The new place of 0.75 plus the frame that follows it.
        Assert.Equal(0.85, Only("a").Time, Tolerance);
        Assert.NotEqual(id, Only("a").Id); // the device restarts the voice at the new place
        s.time = 5f;                           // past the end: the last instant, ending next frame
        host.Step(Frame);
        Assert.False(s.isPlaying);
    }

    /// <summary>
    /// Muting zeroes the effective volume only. Volume still reads 0.7 and time runs on, so
    /// unmuting brings both voices back at once.
    /// </summary>
    [Fact]
    public void A_muted_source_reports_muted_and_keeps_time()
    {
        var s = Source("S", 0.7f);
        s.clip = Clip("a", 1f);
        s.mute = true;
        s.Play();
        s.PlayOneShot(Clip("b", 1f));
        host.Run(2, Frame);

        Assert.All(Device.Voices, v => Assert.Equal((true, 0f), (v.Muted, v.EffectiveVolume)));
        Assert.Equal(0.7f, Only("a").Volume);
        Assert.Empty(Device.Audible);
        Assert.Equal(0.2, s.time, Tolerance);

        s.mute = false;
        host.Step(Frame);
        Assert.Equal(2, Device.Audible.Length);
    }

    [Fact]
    public void Disabling_deactivating_or_destroying_a_source_ends_what_it_plays()
    {
        var a = Source("A");
        var b = Source("B");
        var c = Source("C");
        // Gives each source a looping clip and a long one-shot, six voices in all. With 5 s clips
        // none can run out by itself during the test, so an empty device proves that the voices
        // were ended.
        foreach (var s in new[] { a, b, c })
        {
            s.clip = Clip(s.name, 5f);
            s.loop = true;
            s.Play();
            s.PlayOneShot(Clip(s.name + " shot", 5f));
        }
        host.Step(Frame);
        Assert.Equal(6, Device.Voices.Length);

        a.enabled = false;
        b.gameObject.SetActive(false);
        GameObject.Destroy(c.gameObject);
        host.Step(Frame);
        Assert.Empty(Device.Voices);
        Assert.False(a.isPlaying);

        a.enabled = true; // coming back does not resume
        host.Step(Frame);
        Assert.Empty(Device.Voices);
    }

    /// <summary>
    /// The source is activated again before the step, which proves that the refused calls were
    /// dropped and not queued until it woke. Two refused calls, Play and PlayOneShot, share one
    /// warning.
    /// </summary>
    [Fact]
    public void An_inactive_source_does_not_play_and_says_so_once()
    {
        using var log = new LogCapture();
        var s = Source("Sleeping speaker");
        s.clip = Clip("a", 1f);
        s.gameObject.SetActive(false);
        s.Play();
        s.PlayOneShot(Clip("b", 1f));
        s.gameObject.SetActive(true);
        host.Step(Frame);

        Assert.Empty(Device.Voices);
        Assert.Single(log.Warnings("'Sleeping speaker'"));
    }

    [Fact]
    public void A_copied_source_plays_nothing_until_told_and_leaves_the_original_alone()
    {
        var s = Source("Engine");
        s.clip = Clip("hum", 3f);
        s.loop = true;
        s.Play();
        host.Step(Frame);

        var copy = GameObject.Instantiate(s.gameObject).GetComponent<AudioSource>()!;
        Assert.False(copy.isPlaying);
        Assert.Equal(0f, copy.time);
        // Stopping the copy and changing its clip would silence the first source if the two shared
        // playback state. Its hum must instead go on to 0.2.
        copy.Stop();
        copy.clip = Clip("other", 1f);
        host.Step(Frame);

        Assert.True(s.isPlaying);
        Assert.Equal(("Engine", 0.2), (Only("hum").Source, Math.Round(Only("hum").Time, 5)));
        Assert.True(copy.loop); // settings are copied, playback is not
    }

    /// <summary>
    /// All the shots are asked for before one step. Names run from shot0 to MaxVoices + 5, six too
    /// many, so shot0 to shot5 give way and the rest keep their starting order.
    /// </summary>
    [Fact]
    public void Beyond_the_voice_limit_the_oldest_one_shot_gives_way()
    {
        var s = Source("Minigun");
        for (int i = 0; i < AudioSystem.MaxVoices + 6; i++) s.PlayOneShot(Clip("shot" + i, 1f));
        host.Step(Frame);

        var names = Device.Voices.Select(v => v.Clip.name).ToList();
        Assert.Equal(AudioSystem.MaxVoices, names.Count);
        Assert.Equal("shot6", names[0]);
        Assert.Equal("shot" + (AudioSystem.MaxVoices + 5), names[^1]);
    }

    [Fact]
    public void Shutting_the_host_down_ends_every_voice_and_closes_the_device()
    {
        var s = Source("S");
        s.clip = Clip("a", 5f);
        s.Play();
        host.Step(Frame);
        // Kept in a local so that the checks after the shutdown do not have to look the device up
        // through the host. Dispose still runs on that host afterwards, so shutting down and then
        // disposing must work.
        var device = Device;

        host.Shutdown();
        Assert.True(device.IsDisposed);
        Assert.Empty(device.Voices);
        Assert.False(s.isPlaying);
    }
}
