/*
 * Checks the punch and shake tweens, which push a position, scale or rotation away from its start
 * and bring it back, by stepping a TweenWorld at 60 frames a second and measuring the offset.
 * Start and Read turn a Kind into the tween to launch and the value it moves, so one theory covers
 * the kinds alike. The other tests pin down what elasticity, zero randomness and the manager's
 * random source do to the path.
 */
using System.Numerics;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;

namespace Zidir.Engine.Tests.Animation;

public sealed class PunchShakeTests : IDisposable
{
    readonly TweenWorld w = new();

    public void Dispose() => w.Dispose();

    public enum Kind { PunchPosition, PunchScale, PunchRotation, ShakePosition, ShakeRotation, ShakeScale, ShakeNoFade }

    /// <summary>
    /// One vector serves all kinds: the rotation cases read it as degrees, and the bound below is
    /// checked for each axis separately.
    /// </summary>
    static readonly Vector3 Strength = new(0.5f, 0.4f, 10f);

    /// <summary>
    /// The last arm stands for ShakeNoFade, and a newly added Kind would fall into it without any
    /// error, so give it an arm of its own here and in Read.
    /// </summary>
    static Tween Start(Transform t, Kind kind, float duration) => kind switch
    {
        Kind.PunchPosition => t.PunchPosition(Strength, duration),
        Kind.PunchScale => t.PunchScale(Strength, duration),
        Kind.PunchRotation => t.PunchRotation(Strength, duration),
        Kind.ShakePosition => t.ShakePosition(Strength, duration),
        Kind.ShakeRotation => t.ShakeRotation(Strength, duration),
        Kind.ShakeScale => t.ShakeScale(Strength, duration),
        _ => t.ShakePosition(Strength, duration, vibrato: 20, randomness: 180f, fadeOut: false),
    };

    static Vector3 Read(Transform t, Kind kind) => kind switch
    {
        Kind.PunchScale or Kind.ShakeScale => t.localScale,
        Kind.PunchRotation or Kind.ShakeRotation => t.localEulerAngles,
        _ => t.localPosition,
    };

    public static TheoryData<Kind> Kinds() => new(Enum.GetValues<Kind>());

    /// <summary>
    /// 0.5 s is 30 frames. The loop checks the bound on the first 29, and the last step must land
    /// on the start with no tolerance. The start values are neither 0 nor 1, so a tween that
    /// returned to a default would be caught.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Punches_and_shakes_swing_about_the_start_and_end_exactly_on_it(Kind kind)
    {
        Transform t = w.Make("t", new Vector3(1.3f, -0.7f, 0f));
        t.localScale = new Vector3(1.5f, 0.8f, 1f);
        t.localEulerAngles = new Vector3(0f, 0f, 30f);
        Vector3 start = Read(t, kind);
        var calls = new Calls();
        calls.Watch(Start(t, kind, 0.5f));

        float widest = 0f;
        for (int f = 0; f < 29; f++)
        {
            w.Step(1, 1f / 60f);
            Vector3 offset = Read(t, kind) - start;
            widest = MathF.Max(widest, offset.Length());
            // Never further out than the strength on any axis.
            Assert.True(MathF.Abs(offset.X) <= Strength.X + 1e-4f && MathF.Abs(offset.Y) <= Strength.Y + 1e-4f
                && MathF.Abs(offset.Z) <= Strength.Z + 1e-3f, $"frame {f}: {offset}");
        }
        w.Step(1, 1f / 60f);

        // A tween that never moved would pass both the bound and the end check, so some real
        // movement is required as well.
        Assert.True(widest > 0.1f, $"it barely moved: {widest}");
        Assert.Equal(start, Read(t, kind));
        Assert.Equal((1, 1), (calls.Complete, calls.Kill));
    }

    /// <summary>
    /// With elasticity 0 the punch may dip no more than 0.1 below its start; with 1 it must swing
    /// further back than that, though never beyond the strength of 1.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void Elasticity_decides_whether_a_punch_swings_back_past_the_start(float elasticity, bool goesPast)
    {
        Transform t = w.Make("t");
        t.PunchPosition(new Vector3(1f, 0f, 0f), 1f, vibrato: 4, elasticity: elasticity);
        float lowest = 0f, highest = 0f;
        for (int f = 0; f < 60; f++)
        {
            w.Step(1, 1f / 60f);
            lowest = MathF.Min(lowest, t.position.X);
            highest = MathF.Max(highest, t.position.X);
        }
        Assert.True(highest > 0.5f);
        Assert.Equal(goesPast, lowest < -0.1f);
        Assert.True(lowest >= -1f);
    }

    [Fact]
    public void A_shake_without_randomness_swings_along_one_line_and_fades_out()
    {
        w.Tweens.Random = () => 0.125f; // first swing at 45 degrees
        Transform t = w.Make("camera");
        t.ShakePosition(new Vector3(1f, 1f, 0f), 1f, vibrato: 10, randomness: 0f);
        var offsets = new List<Vector3>();
        for (int f = 0; f < 60; f++)
        {
            w.Step(1, 1f / 60f);
            offsets.Add(t.position);
        }

        // The cross product of this axis with an offset is zero only when both lie on one line:
        // for (0.3, 0.3) it is 0.707 * 0.3 - 0.707 * 0.3 = 0.
        Vector2 axis = Vector2.Normalize(new Vector2(1f, 1f));
        foreach (Vector3 o in offsets)
            Assert.Equal(0f, axis.X * o.Y - axis.Y * o.X, 4); // no part across the 45 degree line
        // Compares the first and the last quarter second by their widest swing, since a single
        // frame could happen to lie near the centre.
        float early = offsets.Take(15).Max(o => o.Length());
        float late = offsets.Skip(45).Max(o => o.Length());
        Assert.True(late < early * 0.5f, $"early {early}, late {late}");
        Assert.Equal(Vector3.Zero, offsets[^1]);
    }

    [Fact]
    public void Shakes_draw_their_path_from_the_managers_random_source()
    {
        // Each run gets a world of its own, so the random source is the only thing that can make
        // two paths differ.
        Vector3 RunWith(Func<float> random)
        {
            using var world = new TweenWorld();
            world.Tweens.Random = random;
            Transform t = world.Make("t");
            t.ShakePosition(new Vector3(1f, 1f, 0f), 1f);
            world.Step(5, 1f / 60f);
            return t.position;
        }

        var seeded = new Random(5);
        Vector3 a = RunWith(() => 0.3f), b = RunWith(() => 0.3f), c = RunWith(seeded.NextSingle);
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
    }
}
