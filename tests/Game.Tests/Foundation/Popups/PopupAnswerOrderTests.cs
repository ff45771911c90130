/*
 * Records what happens around an answered dialog as a list of strings. HideWatch adds an entry
 * when the dialog is disabled, and the callbacks add theirs, each with the number of voices
 * started since a baseline. The test presses the button in one frame, takes the baseline, releases
 * in the next, and compares the whole list, so both the order and the moment of the click sound
 * are checked.
 */
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Input;
using Zidir.Engine.UI;
using Zidir.Foundation.Popups;
using Zidir.Foundation.Sound;

namespace Zidir.Game.Tests.Foundation.Popups;

/// <summary>
/// An answered dialog hides first, then clicks, then runs the answer's callback, with the real
/// sound manager: the click is heard through its effect source, not through the recorded seam.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class PopupAnswerOrderTests : IDisposable
{
    const float Dt = 1 / 60f;
    readonly ShooterState state = new();
    readonly FakeInputSource input = new();
    readonly SoundManager sound;
    readonly Popup popup;
    readonly List<string> steps = [];

    public PopupAnswerOrderTests()
    {
        InputSystem.Of(state.Host).Source = input;
        sound = SoundManager.Create();
        popup = new GameObject("Popup").AddComponent<Popup>();
        popup.prefs = state.Store;
        state.Host.Step(Dt);
    }

    public void Dispose() => state.Dispose();

    AudioSystem Audio => AudioSystem.Of(state.Host);

    /// <summary>
    /// Counts playing voices by clip name, so other sounds, such as the one for opening a dialog,
    /// are left out.
    /// </summary>
    int Clicks => ((NullAudioDevice)Audio.Device).Playing.Count(v => v.Clip.name == sound.sfxButtonClick!.name);

    /// <summary>Tells when the dialog leaves the screen.</summary>
    sealed class HideWatch : Component
    {
        public Action? hidden;

        protected override void OnDisable() => hidden?.Invoke();
    }

    [Theory]
    [InlineData(PopupType.YesNo, "BtnYes")]
    [InlineData(PopupType.YesNo, "BtnNo")]
    [InlineData(PopupType.Ok, "BtnOk")]
    public void The_dialog_hides_then_the_click_plays_then_the_callback_runs(PopupType type, string answer)
    {
        // The lambdas capture this variable, not its value at this point. They see the count
        // stored after the press frame, so sounds from opening the dialog or pressing the button
        // do not count as new.
        int voices = 0;
        popup.Show("sure?", "quit", type,
            () => steps.Add($"yes shown={popup.IsShowing} new voices={Audio.VoiceCount - voices}"),
            () => steps.Add($"no shown={popup.IsShowing} new voices={Audio.VoiceCount - voices}"));
        state.Frame(Dt);
        // Attached once the dialog is already on screen, so the entry it adds comes from the
        // answer hiding it.
        popup.noticePopup!.AddComponent<HideWatch>().hidden = () => steps.Add($"hidden new voices={Audio.VoiceCount - voices}");
        GameObject button = answer switch { "BtnYes" => popup.btnYes!, "BtnNo" => popup.btnNo!, _ => popup.btnOk! };
        Assert.Equal(0, Clicks);

        input.PressPointer(button.GetComponent<RectTransform>()!.screenRect.center);
        state.Frame(Dt);
        voices = Audio.VoiceCount;
        input.ReleasePointer();
        state.Frame(Dt);

        // Ok runs the first callback, the same one as Yes. For BtnNo the list must be "hidden new
        // voices=0", then "no shown=False new voices=1": no sound yet at the hide, one by the time
        // the callback runs.
        string callback = answer == "BtnNo" ? "no" : "yes";
        Assert.Equal(["hidden new voices=0", $"{callback} shown=False new voices=1"], steps);
        Assert.Equal(1, Clicks);
    }
}
