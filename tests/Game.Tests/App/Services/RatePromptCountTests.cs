/*
 * Checks the count of returns that decides when a rating prompt is due and whether interstitials
 * are earned. The theory drives the step functions with plain integers; the facts run the same
 * steps through a preference store held in memory, where the count lives under
 * RatePromptCount.Key. Taking the prompt moves the count on from 1 to 2, so asking uses up the
 * right to ask.
 */
using Zidir.App.Services;
using Zidir.Engine.Storage;

namespace Zidir.Game.Tests.App.Services;

public sealed class RatePromptCountTests : IDisposable
{
    readonly UserStorage storage = UserStorage.InMemory();

    public void Dispose() => storage.Dispose();

    KeyValueStore Prefs => storage.Prefs;

    [Theory]
    [InlineData(0, 1, false, false)]
    [InlineData(1, 2, true, true)]
    [InlineData(2, 3, false, true)]
    [InlineData(3, 4, false, true)]
    [InlineData(-1, 0, false, false)]   // a count no step writes earns nothing
    public void The_steps_of_a_count(int count, int afterReturn, bool asks, bool earns)
    {
        Assert.Equal(afterReturn, RatePromptCount.AfterReturn(count));
        Assert.Equal(asks, RatePromptCount.AsksForRating(count));
        Assert.Equal(earns, RatePromptCount.EarnsInterstitials(count));
    }

    [Fact]
    public void The_first_return_asks_once_and_later_returns_only_count_without_a_flush()
    {
        // Starts from a saved store, so the unsaved changes found at the end come from the steps
        // below and show that none of them saved.
        Prefs.Save();
        Assert.False(RatePromptCount.TakeRatingPrompt(Prefs));   // before any return: no prompt
        Assert.False(RatePromptCount.InterstitialsEarned(Prefs));

        RatePromptCount.CountReturn(Prefs);
        Assert.Equal(1, Prefs.GetInt(RatePromptCount.Key));
        Assert.True(RatePromptCount.InterstitialsEarned(Prefs));
        Assert.True(RatePromptCount.TakeRatingPrompt(Prefs));
        Assert.Equal(2, Prefs.GetInt(RatePromptCount.Key));
        Assert.False(RatePromptCount.TakeRatingPrompt(Prefs));   // asked once only

        // The prompt already took the count to 2, so this return makes it 3 and the value that
        // asks does not come back.
        RatePromptCount.CountReturn(Prefs);
        Assert.Equal(3, Prefs.GetInt(RatePromptCount.Key));
        Assert.False(RatePromptCount.TakeRatingPrompt(Prefs));
        Assert.True(Prefs.HasUnsavedChanges);
    }

    [Fact]
    public void Without_a_store_nothing_counts_asks_or_earns()
    {
        RatePromptCount.CountReturn(null);
        Assert.False(RatePromptCount.TakeRatingPrompt(null));
        Assert.False(RatePromptCount.InterstitialsEarned(null));
    }
}
