/*
 * Checks which stages give a moment for asking the player to rate, and that Take spends it. Take
 * returns true when the moment is granted and marks it in the profile, so a second call for that
 * stage returns false.
 */
using Zidir.Game.Tests.Foundation;
using Zidir.Stages.Modes;

namespace Zidir.Game.Tests.Stages.Modes;

public sealed class RateUsMomentsTests : IDisposable
{
    readonly ShooterState state = new();

    public void Dispose() => state.Dispose();

    [Theory]
    [InlineData("1.8")]
    [InlineData("2.4")]
    [InlineData("3.4")]
    public void Each_moment_comes_once_per_profile(string stageId)
    {
        Assert.True(RateUsMoments.Take(stageId, state.Profile));
        Assert.False(RateUsMoments.Take(stageId, state.Profile));
    }

    /// <summary>
    /// Asking at 1.7 or 2.8 must spend nothing, and taking the moments of maps 1 and 2 leaves the
    /// flag of map 3 unset.
    /// </summary>
    [Fact]
    public void The_moments_are_separate_and_other_stages_are_none()
    {
        Assert.False(RateUsMoments.Take("1.7", state.Profile));
        Assert.False(RateUsMoments.Take("2.8", state.Profile));
        Assert.True(RateUsMoments.Take("1.8", state.Profile));
        Assert.True(RateUsMoments.Take("2.4", state.Profile));
        Assert.True(state.Profile.isShowRateMap1.data && state.Profile.isShowRateMap2.data);
        Assert.False(state.Profile.isShowRateMap3.data);
    }

    [Fact]
    public void A_player_who_rated_is_never_asked_and_no_moment_is_spent()
    {
        state.Profile.isNoLongerRate.Set(true);

        Assert.False(RateUsMoments.Take("1.8", state.Profile));
        Assert.False(state.Profile.isShowRateMap1.data);
    }
}
