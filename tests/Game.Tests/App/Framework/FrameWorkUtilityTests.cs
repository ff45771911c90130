using Zidir.App.Framework;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.App.Framework;

public class FrameWorkUtilityTextTests
{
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

    [Fact]
    public void Amount_texts_do_not_follow_the_machine_culture()
    {
        using var scope = new CultureScope(CultureScope.German());
        Assert.Equal("12,000", FrameWorkUtility.ToString(12_345));
    }

    [Theory]
    [InlineData(270f, -90f)]
    [InlineData(-270f, -270f)]
    [InlineData(180f, 180f)]
    [InlineData(181f, -179f)]
    [InlineData(720f, 0f)]
    [InlineData(-90f, -90f)]
    public void Angles_wrap_by_the_remainder_of_360_and_lose_360_above_180(float angle, float expected) =>
        Assert.Equal(expected, FrameWorkUtility.WrapAngle(angle));
}

[Collection(GameStateCollection.Name)]
public sealed class FrameWorkUtilityTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    sealed class Group : ICanvasGroup
    {
        public float alpha { get; set; }
        public bool blocksRaycasts { get; set; }
    }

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

    [Fact]
    public void A_caught_exception_is_logged_with_its_message()
    {
        using var log = new LogCapture();
        FrameWorkUtility.Log(new InvalidOperationException("boom-5521"));
        Assert.Equal(["[Exception]boom-5521"], log.Lines(LogLevel.Error, "boom-5521"));
    }
}
