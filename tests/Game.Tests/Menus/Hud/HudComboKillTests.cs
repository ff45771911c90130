/*
 * Feeds streak lengths to a HudComboKill through its GetComboKill event and steps a HudRig's clock
 * to see how the counter fades, sounds and times out. Counter() builds the pair and listens for
 * TimeOutComboKill, so PostTimes holds the time-outs a test checks. Each timing test takes rig.Now
 * at the last kill or restart and compares the post against it, with a tolerance counted in
 * frames.
 */
using Zidir.Foundation.Events;
using Zidir.Menus.Hud;

namespace Zidir.Game.Tests.Menus.Hud;

/// <summary>The combo counter: what a streak shows and plays, and its fade and time-out on game time.</summary>
public class HudComboKillTests
{
    /// <summary>
    /// The length of one step at 60 frames a second; time-outs are noticed on a frame, so the upper
    /// limits below allow two of them.
    /// </summary>
    const float Frame = 1f / 60f;

    static (HudRig rig, HudComboKill combo) Counter(float timeOut = 2f)
    {
        var rig = new HudRig();
        HudComboKill combo = rig.Make(HudComboKill.Create);
        // The time-out is set before Init, so the counter is already set up with the length the
        // test asked for.
        combo.timeOutResetCombo = timeOut;
        combo.Init();
        rig.Listen(EventID.TimeOutComboKill);
        return (rig, combo);
    }

    /// <summary>
    /// The event carries the streak length itself: the tests choose the number, and the counter
    /// does not add up kills.
    /// </summary>
    static void Kill(HudComboKill combo, int streak) => combo.Post(EventID.GetComboKill, streak);

    [Fact]
    public void Kills_one_second_apart_time_out_once_two_seconds_after_the_last()
    {
        var (rig, combo) = Counter(timeOut: 2f);
        using var _ = rig;
        Kill(combo, 1);
        rig.Seconds(1f);
        Assert.Equal(0, rig.Posts(EventID.TimeOutComboKill));
        Kill(combo, 2);
        float last = rig.Now;
        // 400 frames are about 6.7 s, over three time-outs long, so a second post would show up.
        // The kills fall at 0 s and 1 s, and the one post is due near 3 s, not at 2 s where the
        // first kill alone would have ended.
        for (int i = 0; i < 400; i++) rig.Frame();

        var (_, at) = Assert.Single(rig.PostTimes);
        Assert.InRange(at - last, 2f - 1e-4f, 2f + 2f * Frame + 1e-4f);
        Assert.False(combo.imageCombo!.gameObject.activeSelf);
    }

    [Fact]
    public void Paused_the_fade_holds_and_nothing_times_out_then_it_goes_on_where_it_was()
    {
        var (rig, combo) = Counter(timeOut: 2f);
        using var _ = rig;
        Kill(combo, 3);
        rig.Seconds(0.5f);
        float held = combo.imageCombo!.alpha;
        // The fade is linear over the time-out: after 0.5 s of 2 s the alpha is 1 - 0.5 / 2 =
        // 0.75.
        Assert.InRange(held, 0.74f, 0.76f);

        rig.TimeScale = 0f;
        rig.Seconds(10f);
        Assert.Equal(held, combo.imageCombo.alpha);
        Assert.Equal(held, combo.textComboKill!.alpha);
        Assert.Empty(rig.PostTimes);

        rig.TimeScale = 1f;
        float resumed = rig.Now;
        for (int i = 0; i < 200; i++) rig.Frame();
        var (_, at) = Assert.Single(rig.PostTimes);
        // Half a second was used up before the pause, so 1.5 s remain once time runs again.
        Assert.InRange(at - resumed, 1.5f - Frame, 1.5f + 2f * Frame + 1e-4f);
    }

    [Fact]
    public void A_kill_shows_the_count_at_full_strength_and_a_new_kill_starts_the_fade_over()
    {
        var (rig, combo) = Counter(timeOut: 2f);
        using var _ = rig;
        Assert.False(combo.imageCombo!.gameObject.activeSelf);

        Kill(combo, 4);
        Assert.True(combo.imageCombo.gameObject.activeInHierarchy);
        Assert.Equal("4", combo.textComboKill!.text);
        Assert.Equal(1f, combo.imageCombo.alpha);
        rig.Seconds(1.5f);
        // 1.5 s of 2 s leaves an alpha of 0.25; the outline has its own colour and must fade along
        // with the text.
        Assert.InRange(combo.textComboKill.alpha, 0.24f, 0.26f);
        Assert.InRange(combo.textComboKillOutline!.effectColor.a, 0.24f, 0.26f);

        Kill(combo, 5);
        Assert.Equal("5", combo.textComboKill.text);
        Assert.Equal(1f, combo.imageCombo.alpha);
        Assert.Equal(1f, combo.textComboKill.alpha);
        rig.Seconds(1.5f);
        Assert.Empty(rig.PostTimes); // 3 s after the first kill, 1.5 s after the second
    }

    [Fact]
    public void A_counter_switched_off_mid_fade_and_on_again_starts_its_fade_over_and_still_times_out_once()
    {
        var (rig, combo) = Counter(timeOut: 2f);
        using var _ = rig;
        Kill(combo, 2);
        rig.Seconds(1f);
        combo.gameObject.SetActive(false);
        // Longer than the whole time-out, so a timer that kept running while the object was off
        // would have posted.
        rig.Seconds(5f);
        Assert.Empty(rig.PostTimes);

        combo.gameObject.SetActive(true);
        float back = rig.Now;
        // The alpha is back at 1 although half the fade had passed, and the full 2 s count again
        // from this moment.
        Assert.Equal(1f, combo.imageCombo!.alpha);
        rig.Seconds(4f);
        var (_, at) = Assert.Single(rig.PostTimes);
        Assert.InRange(at - back, 2f - 1e-4f, 2f + 2f * Frame + 1e-4f);
        Assert.False(combo.imageCombo.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(1, "sfx_combo_kill_1")]
    [InlineData(2, "sfx_combo_kill_2")]
    [InlineData(5, "sfx_combo_kill_5")]
    [InlineData(6, "sfx_combo_kill_max")]
    [InlineData(40, "sfx_combo_kill_max")]
    public void A_streak_plays_its_own_chime_and_streaks_past_the_chimes_play_the_fanfare(int streak, string clip)
    {
        var (rig, combo) = Counter();
        using var _ = rig;
        // Ties the cases above to the number of chimes: 5 is the last streak with its own clip, 6
        // the first to get the fanfare.
        Assert.Equal(5, combo.sfxComboKills.Length);
        Kill(combo, streak);
        Assert.Equal([clip], rig.State.Sound.PlayedClips);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void A_streak_of_nothing_shows_and_plays_nothing(int streak)
    {
        var (rig, combo) = Counter();
        using var _ = rig;
        Kill(combo, streak);
        // Three seconds outlast the default 2 s time-out, so a timer wrongly started by a zero or
        // negative streak would have posted by now.
        rig.Seconds(3f);
        Assert.False(combo.imageCombo!.gameObject.activeSelf);
        Assert.Empty(rig.State.Sound.PlayedClips);
        Assert.Empty(rig.PostTimes);
    }
}
