/*
 * Checks the registry that turns clip names into audio clips, and the sample data the clips hold.
 * Register stores a factory for a name. The first Get runs it and keeps the outcome, a clip or a
 * failure, for later calls until the name is registered again. Clips take 16-bit or float samples,
 * interleaved by channel, and can be read back in the other format.
 */
using Zidir.Engine.Audio;
using Zidir.Engine.Content;
using Zidir.Engine.Tests.Content;

namespace Zidir.Engine.Tests.Audio;

/// <summary>The clip registry and clips themselves. Names are unique per test: the registry is shared.</summary>
public class AudioClipsTests
{
    /// <summary>
    /// The fresh GUID keeps tests from meeting in the shared registry, and lets a test pick out its
    /// own lines when it filters the log by name.
    /// </summary>
    static string Unique(string what) => $"test/{what}/{Guid.NewGuid():N}";

    [Fact]
    public void A_registered_clip_is_made_on_first_use_only_and_then_shared()
    {
        string name = Unique("lazy");
        int made = 0;
        AudioClips.Register(name, n =>
        {
            made++;
            return new SynthBuffer(0.1f, 8000).Add(Tone.Hit(Waveform.Sine, 440f, 0.05f)).ToClip(n);
        });
        // Registering alone must not run the factory.
        Assert.Equal(0, made);

        AudioClip? first = AudioClips.Get(name);
        AudioClip? again = AudioClips.Get(name);
        Assert.NotNull(first);
        Assert.Same(first, again);
        Assert.Equal((name, 1), (first!.name, made));
    }

    [Fact]
    public void Resources_load_serves_registered_clips_by_name()
    {
        string name = Unique("resource");
        AudioClips.Register(name, n => new AudioClip(n, new short[100], 1, 1000));
        // Connects the registry to Resources, so it has to be called before the Load below. Load
        // must then give the same instance as Get.
        AudioClips.EnsureResourceLoader();

        AudioClip? loaded = Resources.Load<AudioClip>(name);
        Assert.NotNull(loaded);
        Assert.Same(AudioClips.Get(name), loaded);
    }

    [Fact]
    public void A_missing_name_gives_null_and_one_error()
    {
        using var log = new LogCapture();
        string name = Unique("missing");
        Assert.Null(AudioClips.Get(name));
        // The second request gives null again without another log line, so asking repeatedly for a
        // missing clip does not flood the log.
        Assert.Null(AudioClips.Get(name));
        Assert.Single(log.Errors(name));
    }

    [Fact]
    public void A_failing_factory_gives_null_and_one_error_naming_the_clip()
    {
        using var log = new LogCapture();
        string name = Unique("broken");
        int calls = 0;
        AudioClips.Register(name, _ =>
        {
            calls++;
            throw new InvalidOperationException("no oscillator");
        });
        Assert.Null(AudioClips.Get(name));
        Assert.Null(AudioClips.Get(name));
        // The failure is remembered: the second Get does not run the factory again.
        Assert.Equal(1, calls);
        var line = Assert.Single(log.Errors(name));
        Assert.Contains("no oscillator", line);
    }

    [Fact]
    public void Registering_again_replaces_the_factory_and_the_clip()
    {
        string name = Unique("replaced");
        AudioClips.Register(name, n => new AudioClip(n, new float[10], 1, 1000));
        // The first clip is built before the name is registered again, so the test shows that an
        // already made clip is dropped too. The lengths 10 and 20 tell the two apart.
        AudioClip? old = AudioClips.Get(name);
        AudioClips.Register(name, n => new AudioClip(n, new float[20], 1, 1000));
        AudioClip? now = AudioClips.Get(name);
        Assert.NotSame(old, now);
        Assert.Equal(20, now!.samples);
    }

    /// <summary>
    /// Each row breaks one rule only. Six samples make two whole frames of 3 channels, so the first
    /// row can fail only on the channel count. Five samples in 2 channels leave half a frame over.
    /// </summary>
    [Theory]
    [InlineData(3, 44100, 6, "channels")]
    [InlineData(1, 100, 6, "frequency")]
    [InlineData(1, 44100, 0, "samples")]
    [InlineData(2, 44100, 5, "samples")]   // half a stereo frame
    public void Bad_clip_data_is_refused_with_the_clip_named(int channels, int frequency, int sampleCount, string param)
    {
        var e = Assert.ThrowsAny<ArgumentException>(() => new AudioClip("bad one", new float[sampleCount], channels, frequency));
        Assert.Equal(param, e.ParamName);
        Assert.Contains("'bad one'", e.Message);
    }

    [Fact]
    public void Clip_data_reads_back_in_both_formats()
    {
        var stereo = new AudioClip("pcm", new short[] { 0, 16384, -32768, 32767, 100, -100 }, 2, 8000);
        Assert.Equal((3, 2, 3 / 8000f), (stereo.samples, stereo.channels, stereo.length));
        var floats = new float[4];
        // The offset counts frames, not values: 1 skips the first stereo pair. The result counts
        // the values written. Dividing by 32768 maps -32768 to exactly -1 and 32767 to just under
        // 1.
        Assert.Equal(4, stereo.GetData(floats, 1));
        Assert.Equal(new[] { -1f, 32767 / 32768f, 100 / 32768f, -100 / 32768f }, floats);
        // Frame 3 is the end of the clip, so nothing is read.
        Assert.Equal(0, stereo.GetData(floats, 3));

        // Out-of-range samples are clamped to -1 and 1 and scaled by 32767, which is why -2
        // becomes -32767 and not -32768. 0.5 gives 16383.5, rounded to 16384, and NaN becomes
        // silence.
        var loud = new AudioClip("float", new[] { 0.5f, 1.5f, -2f, float.NaN }, 1, 8000);
        var pcm = new short[4];
        Assert.Equal(4, loud.ReadPcm16(pcm, 0));
        Assert.Equal(new short[] { 16384, 32767, -32767, 0 }, pcm);
    }
}
