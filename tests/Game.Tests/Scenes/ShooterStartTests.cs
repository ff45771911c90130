/*
 * Runs the shooter's start from the privacy prompt through the login scene to the menu. The
 * constructor places a test overlay in the popup service before any scene is loaded, and the scene
 * under test then uses that same service. Each test sets up a different source for the consent
 * answer: a button, a stored preference or the unattended setting. The answer has to be in place
 * before the load when the prompt is to be skipped.
 */
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Popups;
using Zidir.Foundation.Profile;
using Zidir.Game.Tests.Foundation;
using Zidir.Scenes;

namespace Zidir.Game.Tests.Scenes;

/// <summary>
/// The tests write static state, such as the unattended consent and the profile, so they join a
/// collection whose members xUnit does not run in parallel.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class ShooterStartTests : IDisposable
{
    readonly FrontDoorRig rig = new();
    /// <summary>
    /// Records how often it was shown and for which scene, which lets the tests check the hand-over
    /// to the menu.
    /// </summary>
    readonly LoadingAfterASecond overlay = new();

    public ShooterStartTests()
    {
        // The popup service lives across scenes: the one the shooter finds carries the test's overlay.
        rig.App.Build(() => Popup.Instance.loading = overlay);
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Without_an_answer_the_prompt_stays_and_Login_opens_only_after_a_button()
    {
        rig.Load(ShooterScene.Name);
        // Twice the 1.5 seconds in which an answered start reaches the menu, so staying here is
        // due to the missing answer.
        rig.Seconds(3f);
        Assert.Equal(ShooterScene.Name, rig.Active);
        Assert.True(Popup.Instance.privacy!.activeSelf);
        Assert.Equal(ScreenOrientation.Landscape, Screen.orientation);
        Assert.Equal(60, rig.Host.Screen.targetFrameRate);
        Assert.False(rig.Host.Screen.sleepAllowed);

        rig.Click(Popup.Instance.privacy!.transform.Find("BtnAgree")!.gameObject.GetComponent<Zidir.Engine.UI.Button>()!);
        Assert.Equal(Popup.ConsentPersonalized, rig.App.Prefs.GetString(Popup.ConsentKey));
        rig.RunUntilScene(StaticValue.SCENE_MENU, 1.5f);
        Assert.Equal(1, overlay.shows);
    }

    [Fact]
    public void A_stored_answer_skips_the_prompt()
    {
        rig.App.Prefs.SetString(Popup.ConsentKey, Popup.ConsentNonPersonalized);
        rig.Load(ShooterScene.Name);
        rig.RunUntilScene(StaticValue.SCENE_MENU, 1.5f);
        Assert.False(Popup.Instance.privacy!.activeSelf);
    }

    [Fact]
    public void An_unattended_first_start_answers_for_the_player_seeds_the_profile_and_flushes_it()
    {
        Root.unattendedConsent = Popup.ConsentNonPersonalized;
        using var log = new LogCapture();
        rig.Load(ShooterScene.Name);
        rig.RunUntilScene(LoginScene.Name, 0.5f);
        rig.Frames(12);
        Assert.Contains(LoginScene.Title, rig.DrawnTexts());
        rig.RunUntilScene(StaticValue.SCENE_MENU, 1.5f);

        Assert.Equal(StaticValue.SCENE_MENU, overlay.nextScene);
        Assert.Equal(Popup.ConsentNonPersonalized, rig.App.Prefs.GetString(Popup.ConsentKey));
        Assert.Single(log.All("answered " + Popup.ConsentNonPersonalized));
        UserProfile p = ProfileManager.UserProfile;
        // These are the values a new profile is seeded with, as no earlier one exists in this run.
        Assert.Equal((-1, 500, 600), (p.gunSpecialId.data, p.grenadeId.data, p.meleeWeaponId.data));
        Assert.Equal((1f, 1f), (p.musicVolume.data, p.soundVolume.data));
        Assert.NotEmpty(p.playerGunData.data ?? "");
        Assert.NotNull(GameData.playerGuns);
        // Seeding is not enough: the values must also have been saved by the time the menu opens.
        Assert.False(rig.App.Prefs.HasUnsavedChanges);
    }
}
