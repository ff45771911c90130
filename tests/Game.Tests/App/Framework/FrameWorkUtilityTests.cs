/*
 * Checks the utility's conversions and its helpers that act on scene objects. The first class
 * feeds plain values to static functions for amounts, angles, triangles, dates and enum names,
 * some of them again under a German culture to show that the text does not change. The second
 * keeps a headless host and steps it by hand, so that fades and turns have time to run. Many rows
 * sit on a boundary, and those define the exact rule.
 */
using System.Numerics;
using Zidir.App.Framework;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.App.Framework;

public class FrameWorkUtilityTextTests
{
    /// <summary>
    /// Up to a size of 10,000 the number is written in full; above that it is divided by a
    /// thousand, a million or a billion and the rest is dropped. 12,345 becomes 12 and then
    /// "12,000", and -2,500,000 becomes "-2M", not "-3M". Billions are the largest unit, so
    /// long.MaxValue keeps ten digits.
    /// </summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(10_000L, "10000")]
    [InlineData(-10_000L, "-10000")]
    [InlineData(10_001L, "10,000")]
    [InlineData(12_345L, "12,000")]
    [InlineData(-12_345L, "-12,000")]
    [InlineData(999_999L, "999,000")]
    [InlineData(1_000_000L, "1M")]
    [InlineData(-2_500_000L, "-2M")]
    [InlineData(999_999_999L, "999M")]
    [InlineData(1_234_567_890L, "1B")]
    [InlineData(-1_000_000_000L, "-1B")]
    [InlineData(long.MaxValue, "9223372036B")]
    public void Amounts_are_shortened_with_cuts_toward_zero(long number, string expected) =>
        Assert.Equal(expected, FrameWorkUtility.ToString(number));

    /// <summary>
    /// German groups digits with a dot, so formatting by the current culture would give "12.000".
    /// </summary>
    [Fact]
    public void Amount_texts_do_not_follow_the_machine_culture()
    {
        using var scope = new CultureScope(CultureScope.German());
        Assert.Equal("12,000", FrameWorkUtility.ToString(12_345));
    }

    /// <summary>
    /// The remainder keeps the sign of the angle and 360 is taken off only above 180: 270 becomes
    /// -90 and 181 becomes -179, but -270 stays. Results can therefore lie below -180.
    /// </summary>
    [Theory]
    [InlineData(270f, -90f)]
    [InlineData(-270f, -270f)]
    [InlineData(180f, 180f)]
    [InlineData(181f, -179f)]
    [InlineData(720f, 0f)]
    [InlineData(-90f, -90f)]
    public void Angles_wrap_by_the_remainder_of_360_and_lose_360_above_180(float angle, float expected) =>
        Assert.Equal(expected, FrameWorkUtility.WrapAngle(angle));

    /// <summary>
    /// -450 leaves a remainder of -90 and gives 270. Whole negative turns leave 0 and so give 360,
    /// not 0, which a caller comparing with 0 must know.
    /// </summary>
    [Theory]
    [InlineData(-90f, 270f)]
    [InlineData(-360f, 360f)]
    [InlineData(-450f, 270f)]
    [InlineData(-720f, 360f)]
    [InlineData(0f, 0f)]
    [InlineData(45f, 45f)]
    [InlineData(400f, 400f)]     // positive angles are left as they are
    public void Negative_angles_unwrap_to_360_less_their_remainder(float angle, float expected) =>
        Assert.Equal(expected, FrameWorkUtility.UnwrapAngle(angle));

    /// <summary>
    /// The angles pass through a rotation and back before they are wrapped, so they are compared to
    /// two decimals. Exactly 180 keeps its sign, while 200 becomes -160.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 270f, 0f, 0f, -90f)]
    [InlineData(0f, 0f, 180f, 0f, 0f, 180f)]
    [InlineData(0f, 200f, 0f, 0f, -160f, 0f)]
    [InlineData(30f, 0f, 0f, 30f, 0f, 0f)]
    public void Rotations_wrap_each_angle_into_the_half_turn_either_side(float x, float y, float z, float ex, float ey, float ez)
    {
        Vector3 wrapped = FrameWorkUtility.WrapRotation(Transform.FromEuler(new Vector3(x, y, z)));
        Assert.Equal(ex, wrapped.X, 2);
        Assert.Equal(ey, wrapped.Y, 2);
        Assert.Equal(ez, wrapped.Z, 2);
    }

    /// <summary>
    /// Points for the triangle (0, 0), (4, 0), (0, 4), whose long edge is x + y = 4. Corners and
    /// edges count as inside; (3, 3) has a sum of 6 and is out.
    /// </summary>
    public static TheoryData<string, Vector2, bool> TrianglePoints => new()
    {
        { "a corner", new Vector2(0f, 0f), true },
        { "another corner", new Vector2(4f, 0f), true },
        { "the middle of an edge", new Vector2(2f, 0f), true },
        { "inside", new Vector2(1f, 1f), true },
        { "beyond the long edge", new Vector2(3f, 3f), false },
        { "below", new Vector2(1f, -0.01f), false },
        { "far away", new Vector2(-5f, 9f), false },
    };

    /// <summary>
    /// Swapping b and c reverses the winding and flips the three signs. Both calls agree only if
    /// the test asks whether the signs differ, not which sign they have.
    /// </summary>
    [Theory]
    [MemberData(nameof(TrianglePoints))]
    public void A_point_is_in_a_triangle_when_its_signs_do_not_differ_whichever_way_round(string where, Vector2 point, bool inside)
    {
        Vector2 a = new(0f, 0f), b = new(4f, 0f), c = new(0f, 4f);
        Assert.True(inside == FrameWorkUtility.PointInTriangle(point, a, b, c), where);
        Assert.True(inside == FrameWorkUtility.PointInTriangle(point, a, c, b), where + ", the other way round");
    }

    /// <summary>
    /// The legs of 4 enclose an area of 8, hence 16. Exchanging the first and third point turns the
    /// sign, and three points on one line give 0.
    /// </summary>
    [Fact]
    public void Sign_is_twice_the_signed_area_of_the_triangle()
    {
        Assert.Equal(16f, FrameWorkUtility.sign(new Vector2(0f, 4f), new Vector2(0f, 0f), new Vector2(4f, 0f)));
        Assert.Equal(-16f, FrameWorkUtility.sign(new Vector2(4f, 0f), new Vector2(0f, 0f), new Vector2(0f, 4f)));
        Assert.Equal(0f, FrameWorkUtility.sign(new Vector2(2f, 2f), new Vector2(0f, 0f), new Vector2(4f, 4f)));
    }

    /// <summary>
    /// The length is a minimum, not a limit: 5 in 2 places is still "101". A negative number shows
    /// its 32 two's complement bits, whatever length is asked.
    /// </summary>
    [Theory]
    [InlineData(5, 8, "00000101")]
    [InlineData(5, 2, "101")]
    [InlineData(0, 4, "0000")]
    [InlineData(255, 0, "11111111")]
    [InlineData(-1, 4, "11111111111111111111111111111111")]
    public void Binary_texts_are_padded_with_zeros_on_the_left(int value, int length, string expected) =>
        Assert.Equal(expected, FrameWorkUtility.IntToBinaryString(value, length));

    /// <summary>
    /// The number is multiplied by 100 and then rounded to the digits asked, so -0.0333 gives -3.3.
    /// Thousands are grouped, as in "1,250%". The second pass under German would show a decimal
    /// comma or a blank before the sign if the culture leaked in.
    /// </summary>
    [Theory]
    [InlineData(0.125, 1, "12.5%")]
    [InlineData(0.5, 0, "50%")]
    [InlineData(1.0, 2, "100.00%")]
    [InlineData(-0.0333, 1, "-3.3%")]
    [InlineData(12.5, 0, "1,250%")]
    public void Percentages_have_their_decimals_and_no_blanks(double number, int digits, string expected)
    {
        Assert.Equal(expected, FrameWorkUtility.ToPercent(number, digits));
        using var scope = new CultureScope(CultureScope.German());
        Assert.Equal(expected, FrameWorkUtility.ToPercent(number, digits));
    }

    /// <summary>
    /// The German pass would turn 1.5 into "1,5" if the current culture were used.
    /// </summary>
    [Theory]
    [InlineData(1.5f, -2f, "1.5  -2")]
    [InlineData(0f, 0.25f, "0  0.25")]
    public void A_vector_logs_as_its_two_values_two_blanks_apart(float x, float y, string expected)
    {
        Assert.Equal(expected, FrameWorkUtility.LogVector2(new Vector2(x, y)));
        using var scope = new CultureScope(CultureScope.German());
        Assert.Equal(expected, FrameWorkUtility.LogVector2(new Vector2(x, y)));
    }

    /// <summary>
    /// The kind of the date is ignored: the clock reading is counted as it stands, with no shift
    /// for the local zone. In the row before 1970, -1.999 s must give -1, where rounding down would
    /// give -2.
    /// </summary>
    [Theory]
    [InlineData(1970, 1, 1, 0, 0, 0, 0L)]
    [InlineData(2024, 5, 1, 12, 0, 0, 1_714_564_800L)]
    [InlineData(1969, 12, 31, 23, 59, 59, -1L)]
    public void Unix_times_count_whole_seconds_from_1970_as_the_date_reads(int y, int mo, int d, int h, int mi, int s, long expected)
    {
        foreach (DateTimeKind kind in Enum.GetValues<DateTimeKind>())
            Assert.Equal(expected, FrameWorkUtility.DateTimeToUnix(new DateTime(y, mo, d, h, mi, s, kind)));
        // Parts of a second are cut toward zero.
        Assert.Equal(expected, FrameWorkUtility.DateTimeToUnix(new DateTime(y, mo, d, h, mi, s).AddMilliseconds(expected >= 0 ? 999 : -999)));
    }

    /// <summary>
    /// Compared in universal time, so the result does not depend on the zone of the machine running
    /// the test.
    /// </summary>
    [Fact]
    public void A_unix_time_becomes_that_moment_in_local_time()
    {
        DateTime local = FrameWorkUtility.UnixTimeToDateTime(1_714_564_800L);
        Assert.Equal(DateTimeKind.Local, local.Kind);
        Assert.Equal(new DateTime(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc), local.ToUniversalTime());
    }

    /// <summary>
    /// Two minutes across midnight are 1 day, and almost 24 hours within one date are 0. The
    /// February row gives 2 because 2024 has a 29th, and the last gives -2 although just 47 hours
    /// lie between.
    /// </summary>
    [Theory]
    [InlineData("2024-05-02T00:01:00", "2024-05-01T23:59:00", 1)]
    [InlineData("2024-05-01T23:59:00", "2024-05-01T00:00:00", 0)]
    [InlineData("2024-03-01T08:00:00", "2024-02-28T20:00:00", 2)]
    [InlineData("2024-05-01T10:00:00", "2024-05-03T09:00:00", -2)]
    public void Time_spans_count_dates_not_times_of_day(string to, string from, int days) =>
        Assert.Equal(TimeSpan.FromDays(days), FrameWorkUtility.GetTimeSpan(DateTime.Parse(to, System.Globalization.CultureInfo.InvariantCulture), DateTime.Parse(from, System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>
    /// The static method and the string extension are checked side by side, so they must stay in
    /// step.
    /// </summary>
    [Theory]
    [InlineData("Landscape", ScreenOrientation.Landscape)]
    [InlineData("portrait", ScreenOrientation.Portrait)]
    [InlineData("LANDSCAPE", ScreenOrientation.Landscape)]
    public void Enumeration_names_parse_whatever_their_case(string text, ScreenOrientation expected)
    {
        Assert.Equal(expected, FrameWorkUtility.ParseEnum<ScreenOrientation>(text));
        Assert.Equal(expected, text.ToEnum<ScreenOrientation>());
    }

    /// <summary>
    /// Stricter than Enum.Parse, which accepts "1" as a value and trims the blank before "
    /// Portrait". Both must be refused here.
    /// </summary>
    [Theory]
    [InlineData("Sideways")]
    [InlineData("1")]
    [InlineData("")]
    [InlineData(" Portrait")]
    public void A_text_that_names_no_member_is_an_error(string text)
    {
        Assert.Throws<ArgumentException>(() => FrameWorkUtility.ParseEnum<ScreenOrientation>(text));
        Assert.Throws<ArgumentException>(() => text.ToEnum<ScreenOrientation>());
    }
}

/// <summary>
/// These tests need a running host. Each gets a new one with its test instance and releases it in
/// Dispose.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class FrameWorkUtilityTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A bare group that stores what is written to it, so the tests read exactly what the helpers
    /// set. It starts with alpha 0 and not touchable.
    /// </summary>
    sealed class Group : ICanvasGroup
    {
        public float alpha { get; set; }
        public bool blocksRaycasts { get; set; }
    }

    /// <summary>
    /// Hiding blocks touches at once, though alpha needs the full second. The two half-second steps
    /// at the end would carry the old fade to its end if it were still running, and alpha would
    /// drop from 1.
    /// </summary>
    [Fact]
    public void An_instant_show_stops_a_running_fade_and_is_visible_and_touchable_at_once()
    {
        var g = new Group { alpha = 1f, blocksRaycasts = true };
        FrameWorkUtility.SetActive(g, false, 1f);
        Assert.False(g.blocksRaycasts);
        host.Step(0.25f);
        Assert.InRange(g.alpha, 0.01f, 0.99f);

        FrameWorkUtility.SetActive(g, true, 0f);
        Assert.Equal(1f, g.alpha);
        Assert.True(g.blocksRaycasts);
        host.Step(0.5f);
        host.Step(0.5f);
        Assert.Equal(1f, g.alpha); // the stopped fade does not come back
    }

    /// <summary>
    /// The group is touchable from the start while alpha is still 0. The third step goes past the
    /// 0.5 s, which shows that alpha ends at 1 and does not run beyond it.
    /// </summary>
    [Fact]
    public void A_fade_reaches_its_end_over_its_time()
    {
        var g = new Group();
        FrameWorkUtility.SetActive(g, true, 0.5f);
        Assert.True(g.blocksRaycasts);
        Assert.Equal(0f, g.alpha);
        host.Step(0.25f);
        host.Step(0.25f);
        host.Step(0.25f);
        Assert.Equal(1f, g.alpha);
    }

    /// <summary>
    /// The given alpha applies to hiding: a visible group gets 1, a hidden one 0.4. The group
    /// begins in the state its 1 s fade aims for, so a fade that survived would pull alpha back
    /// there during the last two steps, which pass the fade's end.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, true)]
    [InlineData(false, 0.4f, false)]
    public void IsVisible_sets_the_group_at_once_and_a_running_fade_cannot_undo_it(bool visible, float alpha, bool touchable)
    {
        var g = new Group { alpha = visible ? 0f : 1f, blocksRaycasts = !visible };
        FrameWorkUtility.SetActive(g, !visible, 1f);
        host.Step(0.25f);

        FrameWorkUtility.IsVisible(g, visible, 0.4f);
        Assert.Equal((alpha, touchable), (g.alpha, g.blocksRaycasts));
        host.Step(0.5f);
        host.Step(0.5f);
        Assert.Equal(alpha, g.alpha);

        FrameWorkUtility.IsVisible(null, visible, 0.4f); // no group, nothing
    }

    /// <summary>
    /// Index 0 is accepted and index 1 throws, even with no sprite to set. Changing the texture
    /// takes width and height from the new one, 16 by 8, but keeps the old sprite's pixels per unit
    /// and pivot, so its scale and anchor in the scene do not change.
    /// </summary>
    [Fact]
    public void The_look_helpers_set_a_sprite_renderer_s_picture_and_tint()
    {
        var renderer = new GameObject("Look").AddComponent<Zidir.Engine.Rendering.SpriteRenderer>();
        var old = new Zidir.Engine.Rendering.Sprite("old", 64, 32, pixelsPerUnit: 32f, pivot: new Vector2(0f, 1f));
        FrameWorkUtility.ChangeMaterial(renderer, old, 0);
        Assert.Same(old, renderer.sprite);
        Assert.Throws<ArgumentOutOfRangeException>(() => FrameWorkUtility.ChangeMaterial(renderer, null, 1));

        var texture = new Zidir.Engine.Rendering.Texture2D(16, 8, "swapped");
        FrameWorkUtility.ChangeTextureProp(renderer, texture);
        Assert.Same(texture, renderer.sprite!.texture);
        Assert.Equal((16, 8), (renderer.sprite.width, renderer.sprite.height));
        Assert.Equal((32f, new Vector2(0f, 1f)), (renderer.sprite.pixelsPerUnit, renderer.sprite.pivot));

        var tint = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        FrameWorkUtility.ChangeColorProp(renderer, tint);
        Assert.Equal(tint, renderer.color);
        FrameWorkUtility.SetColor(renderer, Color.red);
        Assert.Equal(Color.red, renderer.color);
    }

    /// <summary>
    /// The share turned is 0.1 s times damping: 5 gives 0.5, half of the 90 degrees. With 50 the
    /// share would be 5, and it is held at a full turn onto the target, so the looker does not
    /// swing past. The step beforehand supplies the frame time.
    /// </summary>
    [Fact]
    public void SmoothLookAt_turns_by_frame_time_times_damping_toward_the_target()
    {
        var looker = new GameObject("Looker").transform;
        var target = new GameObject("Target").transform;
        target.position = new Vector3(3f, 0f, 0f); // straight along x: a quarter turn about y
        host.Step(0.1f);

        FrameWorkUtility.SmoothLookAt(looker, target, 5f);
        Assert.Equal(45f, looker.eulerAngles.Y, 2);
        FrameWorkUtility.SmoothLookAt(looker, target, 50f);
        Assert.Equal(90f, looker.eulerAngles.Y, 2);
        Assert.Equal(1f, looker.forward.X, 4);
    }

    /// <summary>
    /// The message is unusual on purpose, so the filter finds this entry alone and the full text,
    /// prefix included, can be compared.
    /// </summary>
    [Fact]
    public void A_caught_exception_is_logged_with_its_message()
    {
        using var log = new LogCapture();
        FrameWorkUtility.Log(new InvalidOperationException("boom-5521"));
        Assert.Equal(["[Exception]boom-5521"], log.Lines(LogLevel.Error, "boom-5521"));
    }
}
