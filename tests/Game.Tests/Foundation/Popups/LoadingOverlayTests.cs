/*
 * Exercises the loading overlay of Popup: its scene change, its minimum display time, its tip line
 * and its guide picture. The constructor registers two empty scenes and notes each sceneLoaded
 * with its game time in a list, which the tests read to see what was loaded and when. Data files
 * come from a temporary folder made for each test, so a test without WriteTips runs with no tips
 * file.
 */
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;
using Zidir.Foundation.Popups;
using LoadingOverlay = Zidir.Foundation.Popups.Loading;

namespace Zidir.Game.Tests.Foundation.Popups;

/// <summary>
/// WriteTips replaces the static Resources.Default. Sharing a collection keeps xUnit from running
/// this class in parallel with the others in that collection.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class LoadingOverlayTests : IDisposable
{
    const float Dt = 0.25f;
    readonly string dataRoot = Directory.CreateTempSubdirectory("zidir-loading-").FullName;
    readonly ShooterState state;
    readonly Popup popup;
    readonly List<(string name, float at)> loaded = [];

    /// <summary>
    /// Has nothing to build, so a load finishes quickly and the overlay's own minimum time decides
    /// when the scene appears.
    /// </summary>
    sealed class BareScene : Scene
    {
        protected override void Build() { }
    }

    public LoadingOverlayTests()
    {
        state = new ShooterState(dataRoot);
        state.Host.Scenes.Register(1, "Login", () => new BareScene());
        state.Host.Scenes.Register(2, "MenuShooter", () => new BareScene());
        state.Host.Scenes.sceneLoaded += s => loaded.Add((s.name, state.Host.Time.time));
        popup = new GameObject("Popup").AddComponent<Popup>();
        state.Host.Step(Dt);
    }

    public void Dispose()
    {
        // The state was built on this folder, so it is disposed before the folder is deleted.
        state.Dispose();
        Directory.Delete(dataRoot, recursive: true);
    }

    /// <summary>
    /// Call this before showing the overlay: the tip tests read the line right after Show, with no
    /// frame between, so the text is chosen during Show itself.
    /// </summary>
    void WriteTips(string json)
    {
        Directory.CreateDirectory(Path.Combine(dataRoot, "JSON", "Mix"));
        File.WriteAllText(Path.Combine(dataRoot, "JSON", "Mix", "tips.json"), json);
        Resources.Default = new ResourceStore(dataRoot); // the store looks its folder over when made
    }

    LoadingOverlay Overlay => Assert.IsType<LoadingOverlay>(popup.loading);

    [Fact]
    public void The_popup_service_carries_the_real_overlays_hidden_on_its_canvas()
    {
        Assert.IsType<LoadingOverlay>(popup.loading);
        Assert.IsType<InstantLoading>(popup.instantLoading);
        Assert.False(popup.loading.isShowing);
        Assert.False(popup.instantLoading.isShowing);
        Assert.Equal(LoadingOverlay.DefaultScene, popup.loading.nextScene);
        Assert.Same(popup.transform, Overlay.transform.parent);
        Assert.Null(Overlay.async); // building the overlay starts no load
    }

    [Theory]
    [InlineData(Dt)]      // the load is ready after one frame: the minimum holds the scene back
    [InlineData(1 / 60f)]
    public void The_next_scene_appears_no_sooner_than_three_seconds_after_the_overlay_opened_and_the_overlay_closes(float dt)
    {
        popup.loading.nextScene = "MenuShooter";
        float opened = state.Host.Time.time;
        popup.loading.Show();
        Assert.True(popup.loading.isShowing);

        // Stops just short of the minimum: 2.9 / 0.25 is cut to 11 frames, or 2.75 s, and frames
        // of 1/60 s come to about 2.9 s. A scene loaded by now came too early.
        state.Frames((int)(2.9f / dt), dt);
        Assert.Empty(loaded);
        Assert.True(popup.loading.isShowing);

        // Steps on only until the first load, with a limit so that a load that never comes fails
        // at Single. With frames of 0.25 s that is at most 4 more steps.
        for (int i = 0; i < (int)(0.5f / dt) + 2 && loaded.Count == 0; i++) state.Host.Step(dt);
        var (name, at) = Assert.Single(loaded);
        Assert.Equal("MenuShooter", name);
        // The wait ends on a frame boundary, so up to two frames of lateness are allowed: half a
        // second at 0.25 s a frame.
        Assert.InRange(at - opened, LoadingOverlay.MinimumSeconds, LoadingOverlay.MinimumSeconds + 2 * dt);
        Assert.False(popup.loading.isShowing);
        Assert.True(popup.IsAlive); // the service keeps its object across the change
    }

    [Fact]
    public void A_second_show_while_loading_starts_no_second_load()
    {
        popup.loading.nextScene = "MenuShooter";
        popup.loading.Show();
        // Changing the target between the shows makes a second load visible by name. The 24 frames
        // cover 6 s, far past one minimum wait, so a late "Login" would be caught too.
        popup.loading.nextScene = "Login";
        popup.loading.Show();
        state.Frames(24, Dt);
        Assert.Equal(["MenuShooter"], loaded.Select(l => l.name));
    }

    [Fact]
    public void An_unknown_scene_closes_the_overlay_instead_of_leaving_the_player_on_it()
    {
        using var log = new LogCapture();
        popup.loading.nextScene = "Nowhere";
        popup.loading.Show();
        // A single frame is enough: a failed load closes the overlay without waiting out the
        // minimum time.
        state.Host.Step(Dt);
        Assert.False(popup.loading.isShowing);
        Assert.NotEmpty(log.Lines(LogLevel.Error, "Nowhere"));
        Assert.Empty(loaded);
    }

    [Fact]
    public void A_paused_game_holds_the_scene_back_until_time_runs_again()
    {
        popup.loading.nextScene = "MenuShooter";
        popup.loading.Show();
        state.Host.Time.timeScale = 0f;
        // Ten seconds' worth of frames pass while game time stands still, so the minimum wait
        // makes no progress. The 16 frames after the restart give 4 s, enough to complete it.
        state.Frames(40, Dt);
        Assert.Empty(loaded);
        state.Host.Time.timeScale = 1f;
        state.Frames(16, Dt);
        Assert.Single(loaded);
    }

    /// <summary>
    /// A list with one tip makes the random pick certain. An empty list, one with only blank or
    /// null entries, and malformed JSON all leave the line empty, without even the "TIPS: " prefix;
    /// the malformed file must also be logged as an error.
    /// </summary>
    [Theory]
    [InlineData("[\"save grenades for groups\"]", "TIPS: SAVE GRENADES FOR GROUPS")]
    [InlineData("[]", "")]
    [InlineData("[\"\", null, \"  \"]", "")]
    [InlineData("{ not json", "")]
    public void The_tip_line_shows_a_random_tip_in_upper_case_or_nothing(string json, string expected)
    {
        WriteTips(json);
        using var log = new LogCapture();
        popup.loading.Show();
        Assert.Equal(expected, Overlay.textTip!.text);
        if (json.StartsWith('{')) Assert.NotEmpty(log.Lines(LogLevel.Error, "JSON/Mix/tips"));
    }

    [Fact]
    public void Without_a_tips_file_the_line_is_empty_and_the_overlay_still_loads()
    {
        popup.loading.nextScene = "Login";
        popup.loading.Show();
        Assert.Equal("", Overlay.textTip!.text);
        state.Frames(16, Dt);
        Assert.Single(loaded);
    }

    [Fact]
    public void A_guide_picture_is_picked_from_the_set_and_fitted_to_its_space()
    {
        // The only sprite in the set is sure to be picked. Its 1280 by 320 is scaled by one half
        // to 640 by 160, so the 4:1 shape is kept.
        var wide = new Sprite("wide", new Texture2D(1280, 320, "wide"), 100f);
        Overlay.sprGuides = [wide];
        popup.loading.Show();
        Image guide = Overlay.imgGuide!;
        Assert.Same(wide, guide.sprite);
        Assert.True(guide.gameObject.activeSelf);
        Assert.Equal(640f, guide.rectTransform.sizeDelta.X, 2);
        Assert.Equal(160f, guide.rectTransform.sizeDelta.Y, 2);
    }

    [Fact]
    public void The_overlay_is_drawn_over_the_screen_while_it_shows()
    {
        WriteTips("[\"aim for the head\"]");
        popup.loading.Show();
        state.Host.Step(Dt);
        var texts = state.Host.Graphics.Calls.Where(c => c.Kind == DrawKind.Text).Select(c => c.Name ?? "").ToList();
        Assert.Contains("LOADING...", texts);
        Assert.Contains("TIPS: AIM FOR THE HEAD", texts);
    }
}
