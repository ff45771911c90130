/*
 * Checks the rain, fog and snow filters: when they draw, where they fall in the draw order and how
 * they react to time and intensity. Whether effects are supported is a static switch whose value
 * belongs to the current host, so a new host per test keeps the cases apart. Losing support later
 * only silences a filter, while lacking it at creation turns the filter off for good.
 */
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Rendering;
using static Zidir.Engine.Tests.Rendering.RenderKit;

namespace Zidir.Engine.Tests.Rendering;

public class ScreenFilterTests
{
    readonly HeadlessHost host = new();

    static ScreenFilter Make(string kind) => kind switch
    {
        "rain" => Add<RainFilter>("Rain"),
        "fog" => Add<FogSmokeFilter>("Fog"),
        _ => Add<SnowFilter>("Snow"),
    };

    [Theory]
    [InlineData("rain")]
    [InlineData("fog")]
    [InlineData("snow")]
    public void A_filter_draws_only_while_shown_and_supported(string kind)
    {
        var f = Make(kind);
        Assert.True(f.allowShow);
        host.Step(1 / 60f);
        Assert.True(host.From(f).Count > 3);

        f.Show(false);
        host.Step(1 / 60f);
        Assert.Empty(host.From(f));

        f.Show(true);
        ScreenFilter.effectsSupported = false; // support lost after creation: shown, but nothing drawn
        host.Step(1 / 60f);
        Assert.True(f.enabled);
        Assert.Empty(host.From(f));
    }

    [Theory]
    [InlineData("rain")]
    [InlineData("fog")]
    [InlineData("snow")]
    public void A_filter_made_without_support_switches_itself_off_and_cannot_be_shown(string kind)
    {
        // Must be set before the filter is made, because the filter decides at creation whether it
        // may ever be shown.
        ScreenFilter.effectsSupported = false;
        var f = Make(kind);
        Assert.False(f.allowShow);
        Assert.False(f.enabled);
        f.Show(true);
        // Support coming back does not revive the filter: the earlier request to show was refused
        // and is not remembered.
        ScreenFilter.effectsSupported = true;
        host.Step(1 / 60f);
        Assert.False(f.enabled);
        Assert.Empty(host.From(f));
    }

    [Fact]
    public void Filters_cover_the_world_and_lie_under_the_ui()
    {
        Camera();
        var hero = Add<SpriteRenderer>("Hero");
        hero.sprite = new Sprite(UniqueName("hero"), Solid(4, 4, Color.white), 4f);
        hero.sortingLayerName = SortingLayers.Overlay;
        var rain = Add<RainFilter>("Rain");
        var ui = Add<ScreenMark>("Ui");
        ui.sortingLayerName = SortingLayers.UI;
        host.Step(1 / 60f);
        var calls = host.Graphics.Calls.ToList();
        // A filter makes many calls, so its first and last bracket them: the hero must come before
        // the first and the interface after the last.
        int first = calls.FindIndex(c => c.Source == rain), last = calls.FindLastIndex(c => c.Source == rain);
        Assert.True(calls.FindIndex(c => c.Source == hero) < first);
        Assert.True(calls.FindIndex(c => c.Source == ui) > last);
    }

    [Fact]
    public void The_effects_move_from_frame_to_frame_and_grow_with_intensity()
    {
        var snow = Add<SnowFilter>("Snow");
        host.Step(1 / 60f);
        var before = host.From(snow).Select(c => c.Rect).ToList();
        // A long step of a quarter second moves the flakes clearly; the count stays equal because
        // it depends on intensity and not on time.
        host.Step(0.25f);
        var after = host.From(snow).Select(c => c.Rect).ToList();
        Assert.Equal(before.Count, after.Count);
        Assert.NotEqual(before, after);

        snow.intensity = 0.5f;
        host.Step(1 / 60f);
        Assert.True(host.From(snow).Count < after.Count);
        // Zero intensity draws nothing at all, though the filter stays enabled.
        snow.intensity = 0f;
        host.Step(1 / 60f);
        Assert.Empty(host.From(snow));
    }

    [Fact]
    public void Support_belongs_to_each_host()
    {
        ScreenFilter.effectsSupported = false;
        // Creating a host makes it current with its own switch, which starts on; making the first
        // host current again brings back its false.
        using var other = new HeadlessHost(); // becomes current
        Assert.True(ScreenFilter.effectsSupported);
        host.MakeCurrent();
        Assert.False(ScreenFilter.effectsSupported);
    }
}
