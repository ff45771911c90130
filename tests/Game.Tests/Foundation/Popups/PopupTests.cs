/*
 * Covers Popup's dialogs from the outside: texts, buttons, callbacks, rewards, consent, toasts,
 * settings, rating and its place behind PopupSeam. The constructor swaps in a fake pointer and the
 * state's store, then steps one frame before a test begins. Tests open a dialog, step a frame so
 * that it is drawn, and answer through Click, which sends a real press and release through the
 * input system. Results are read from Popup's own objects, from the recorded draw calls and
 * sounds, and from the store or profile.
 */
using System.Numerics;
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Input;
using Zidir.Engine.UI;
using Zidir.Foundation;
using Zidir.Foundation.Popups;
using Zidir.Foundation.Rewards;
using Zidir.Foundation.Seams;
using Zidir.Foundation.Utilities;
using Zidir.Tests.Shared;

namespace Zidir.Game.Tests.Foundation.Popups;

public sealed class PopupTests : IDisposable
{
    const float Dt = 1 / 60f;
    readonly ShooterState state = new();
    readonly FakeInputSource input = new();
    readonly Popup popup;

    public PopupTests()
    {
        InputSystem system = InputSystem.Of(state.Host);
        system.Source = input;
        new FakeNetwork().WatchedBy(state.Host);
        popup = new GameObject("Popup").AddComponent<Popup>();
        // The consent test reads the answer back from this same store.
        popup.prefs = state.Store;
        state.Host.Step(Dt);
    }

    public void Dispose()
    {
        state.Dispose();
    }

    void Frame() => state.Frame(Dt);

    /// <summary>
    /// Press and release each get a frame of their own, so the input system sees both. The callback
    /// has run by the time this returns. On a hidden button the press simply hits nothing there.
    /// </summary>
    void Click(GameObject button)
    {
        Vector2 at = button.GetComponent<RectTransform>()!.screenRect.center;
        input.PressPointer(at);
        Frame();
        input.ReleasePointer();
        Frame();
    }

    /// <summary>
    /// Step a frame before calling this. Texts of a dialog that has since been hidden are no longer
    /// among the calls, and the checks for missing texts depend on that.
    /// </summary>
    List<string> DrawnTexts() =>
        state.Host.Graphics.Calls.Where(c => c.Kind == DrawKind.Text).Select(c => c.Name ?? "").ToList();

    [Fact]
    public void An_Ok_notice_shows_upper_case_texts_with_only_Ok_and_a_click_on_Ok_runs_the_callback_once()
    {
        // Separate counters show which callback ran and how often; Ok must raise only the first.
        int yes = 0, no = 0;
        popup.Show("abc", "t", PopupType.Ok, () => yes++, () => no++);
        Frame();

        Assert.Equal("ABC", popup.textContent!.text);
        Assert.Equal("T", popup.textTitle!.text);
        Assert.Equal([false, false, true], new[] { popup.btnYes!.activeSelf, popup.btnNo!.activeSelf, popup.btnOk!.activeSelf });
        Assert.False(popup.rewardPopup!.activeSelf);
        Assert.True(popup.IsShowing);
        Assert.Equal([StaticValue.SOUND_SFX_SHOW_DIALOG], state.Sound.Played);
        List<string> drawn = DrawnTexts();
        Assert.Contains("ABC", drawn);
        Assert.Contains("T", drawn);
        Assert.Contains("OK", drawn);
        Assert.DoesNotContain("YES", drawn);
        Assert.DoesNotContain("NO", drawn);
        Assert.Contains(state.Host.Graphics.Calls, c => c.Name == ThemeArt.Panel.name);

        Click(popup.btnOk);
        Assert.Equal((1, 0), (yes, no));
        Assert.False(popup.IsShowing);
        Assert.DoesNotContain("ABC", DrawnTexts()); // hidden dialogs are not drawn

        Click(popup.btnOk); // gone: the press lands on nothing
        // Calls the answer directly, past the hidden button, so only a cleared callback can keep
        // the count at 1.
        popup.Yes();        // and the callback was forgotten
        Assert.Equal(1, yes);
    }

    [Fact]
    public void A_callback_that_opens_another_dialog_keeps_it_open_with_its_own_callbacks()
    {
        var heard = new List<string>();
        // The second dialog opens while the first one's callback is still running. If Popup hid
        // the dialog or cleared its callbacks after running the answer, it would close the second
        // one or lose "second ok".
        popup.Show("first", "one", PopupType.YesNo, () =>
        {
            heard.Add("first yes");
            popup.Show("second", "two", PopupType.Ok, () => heard.Add("second ok"));
        });
        Frame();
        Click(popup.btnYes!);

        Assert.True(popup.IsShowing);
        Assert.Equal("TWO", popup.textTitle!.text);
        Assert.True(popup.btnOk!.activeSelf);
        // The second dialog opened during the release frame, so another frame is stepped before
        // its text is looked for among the draw calls.
        Frame();
        Assert.Contains("SECOND", DrawnTexts());

        Click(popup.btnOk);
        Assert.Equal(["first yes", "second ok"], heard);
        Assert.False(popup.IsShowing);
    }

    [Fact]
    public void No_on_a_yes_no_dialog_runs_only_the_no_callback()
    {
        var heard = new List<string>();
        popup.Show("sure?", "quit", PopupType.YesNo, () => heard.Add("yes"), () => heard.Add("no"));
        Frame();
        Assert.Equal([true, true, false], new[] { popup.btnYes!.activeSelf, popup.btnNo!.activeSelf, popup.btnOk!.activeSelf });

        Click(popup.btnNo);
        Assert.Equal(["no"], heard);
        Assert.False(popup.IsShowing);
    }

    [Theory]
    [InlineData(3, null, Popup.RewardDefaultContent)]
    [InlineData(0, "Nothing today", "Nothing today")]
    [InlineData(7, "Plenty", "Plenty")] // more rewards than cells: the first five show
    public void The_reward_dialog_shows_one_cell_per_reward_and_hides_the_rest(int count, string? content, string message)
    {
        var rewards = Enumerable.Range(0, count).Select(i => new RewardData(RewardType.Coin, 1000 * (i + 1))).ToList();
        // An ordinary dialog is left open and unanswered, so the reward dialog has to replace its
        // title, hide its content and swap its Yes and No buttons for Ok. "OLD" in the draw calls
        // would mean something was left behind.
        popup.Show("old", "old", PopupType.YesNo, null, () => { });
        int ok = 0;
        popup.ShowReward(rewards, content, () => ok++);
        Frame();

        Assert.Equal(Popup.RewardTitle, popup.textTitle!.text);
        Assert.Equal(message, popup.textRewardContent!.text);
        Assert.False(popup.textContent!.gameObject.activeSelf);
        Assert.True(popup.rewardPopup!.activeSelf);
        Assert.Equal([false, false, true], new[] { popup.btnYes!.activeSelf, popup.btnNo!.activeSelf, popup.btnOk!.activeSelf });
        Assert.Equal(5, popup.rewardCells.Length);
        int shown = Math.Min(count, 5);
        // For 3 rewards the cells must be on, on, on, off, off; 7 is cut to 5, and 0 turns them
        // all off.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i < shown), popup.rewardCells.Select(c => c.gameObject.activeSelf));
        // Amounts rise by 1000 a reward, so cell 0 reads "1,000" and cell 2 "3,000", which also
        // proves the order.
        for (int i = 0; i < shown; i++) Assert.Equal($"{i + 1},000", popup.rewardCells[i].value!.text);
        // Only the last sound is compared, because the earlier ordinary dialog has already played
        // its own.
        Assert.Equal(StaticValue.SOUND_SFX_GET_REWARD, state.Sound.Played[^1]);
        List<string> drawn = DrawnTexts();
        Assert.Contains(Popup.RewardTitle, drawn);
        Assert.Contains(message, drawn);
        Assert.DoesNotContain("OLD", drawn);

        Click(popup.btnOk);
        Assert.Equal(1, ok);
        Assert.False(popup.IsShowing);
    }

    [Theory]
    [InlineData(true, Popup.ConsentPersonalized)]
    [InlineData(false, Popup.ConsentNonPersonalized)]
    public void The_consent_answer_is_stored_and_saved_before_the_callback_runs(bool agree, string stored)
    {
        // Both start at values that fail the checks, so a callback that never runs cannot pass.
        // They are read inside the callback, which proves that the answer was written and saved
        // before it was called.
        string? seen = null;
        bool unsaved = true;
        popup.ShowPrivacy(() =>
        {
            seen = state.Store.GetString(Popup.ConsentKey);
            unsaved = state.Store.HasUnsavedChanges;
        });
        Frame();
        Assert.True(popup.privacy!.activeSelf);
        Assert.Contains("AGREE", DrawnTexts());

        Click(popup.privacy.transform.Find(agree ? "BtnAgree" : "BtnDisagree")!.gameObject);
        Assert.Equal(stored, seen);
        Assert.False(unsaved);
        Assert.False(popup.privacy.activeSelf);
    }

    [Fact]
    public void The_popup_serves_the_seam_while_it_lives_and_a_second_copy_removes_itself()
    {
        Assert.Same(popup, PopupSeam.Current);
        Assert.Same(popup, Popup.Instance);
        // The frame gives the copy time to remove itself. It must leave the seam with the first
        // popup, as a removal that cleared the seam would cut off the one still living.
        var copy = new GameObject("Popup copy").AddComponent<Popup>();
        Frame();
        Assert.False(copy.IsAlive);
        Assert.Same(popup, PopupSeam.Current);

        PopupSeam.Current.ShowReward([new RewardData(RewardType.Gem, 5)]);
        Assert.True(popup.IsShowing);

        GameObject.Destroy(popup.gameObject);
        Frame();
        Assert.Same(PopupSeam.StandIn, PopupSeam.Current);
    }

    [Theory]
    [InlineData(ToastLength.Normal, Popup.ToastClip)]
    [InlineData(ToastLength.Long, Popup.ToastLongClip)]
    public void A_toast_shows_its_text_in_upper_case_and_its_clip_hides_it_again(ToastLength length, string clip)
    {
        popup.ShowToastMessage("not enough gems", length);
        Assert.Equal("NOT ENOUGH GEMS", popup.textToastContent!.text);
        Assert.True(popup.toastAnim!.IsPlaying(clip));
        var group = popup.toastAnim.GetComponent<CanvasGroup>()!;

        // Both clips are held to the same two moments: fully opaque after 1 s, and stopped and
        // transparent by 4 s in total.
        state.Host.RunFor(1f);
        Assert.Equal(1f, group.alpha, 3);
        Assert.Contains("NOT ENOUGH GEMS", DrawnTexts());

        state.Host.RunFor(3f);
        Assert.False(popup.toastAnim.isPlaying);
        Assert.Equal(0f, group.alpha, 3);
    }

    [Fact]
    public void The_settings_panel_counts_as_showing_and_Hide_closes_it_with_the_dialog()
    {
        // No dialog is open yet, so IsShowing can only be true because of the settings panel.
        // After Hide it is false only if the panel and the dialog have both closed.
        var setting = new OverlayStandIns.Setting { isShowing = true };
        popup.setting = setting;
        Assert.True(popup.IsShowing);
        popup.Show("a", "b", PopupType.Ok);
        popup.Hide();
        Assert.False(setting.isShowing);
        Assert.False(popup.IsShowing);
    }

    [Fact]
    public void Rate_us_never_opens_and_rating_remembers_it_and_opens_the_store()
    {
        popup.ShowRateUs();
        Frame();
        Assert.False(popup.popupRate!.activeSelf);

        var opened = new List<string>();
        // The opener is static, so the previous one is put back in a finally block; otherwise a
        // failure here would leave the recorder in place for later tests.
        IUrlOpener previous = Utility.UrlOpener;
        Utility.UrlOpener = new UrlRecorder(opened);
        try
        {
            // ShowRateUs leaves the panel closed, so it is switched on by hand to check that
            // rating closes it.
            popup.popupRate.SetActive(true);
            popup.rate!.GoToRate();
        }
        finally { Utility.UrlOpener = previous; }
        Assert.True(state.Profile.isNoLongerRate.data);
        Assert.Equal([StaticValue.storeUrl], opened);
        Assert.False(popup.popupRate.activeSelf);
    }

    [Fact]
    public void The_busy_overlay_calls_reach_the_overlay()
    {
        Assert.False(popup.IsInstantLoading);
        popup.ShowInstantLoading(15);
        Assert.True(popup.IsInstantLoading);
        popup.HideInstantLoading();
        Assert.False(popup.IsInstantLoading);
    }

    /// <summary>
    /// Adds each address to the caller's list in place of opening it, so the test can check exactly
    /// what was asked for.
    /// </summary>
    sealed class UrlRecorder(List<string> opened) : IUrlOpener
    {
        public void OpenUrl(string url) => opened.Add(url);
    }
}
