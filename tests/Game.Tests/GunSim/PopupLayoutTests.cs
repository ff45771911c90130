/*
 * Measures button rectangles in the settings and rating popups and compares them with the ad areas
 * and the middle of the screen. Tests open the settings from the gun list, wait for the pop-in to
 * settle, and then press the rate button. The ad rectangles are computed from the same reference
 * size as the layout, so the two can be compared directly.
 */
using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Platform;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;
using Zidir.GunSim;

namespace Zidir.Game.Tests.GunSim;

/// <summary>Where the popups' buttons land once the pop-in has settled: clear of the ads, and centred as a row.</summary>
public sealed class PopupLayoutTests : IDisposable
{
    readonly PopupRig rig = new();

    public void Dispose() => rig.Dispose();

    Vector2 Reference => rig.Sim.Host.Screen.ReferenceSize;

    static Rect RectOf(Component c) => c.GetComponent<RectTransform>()!.screenRect;

    /// <summary>
    /// Strict comparisons, so touching edges do not count as overlap: a button ending at x = 200 is
    /// clear of an ad starting at 200.
    /// </summary>
    static bool Overlaps(Rect r, ScreenRect ad) => r.xMin < ad.X + ad.Width && ad.X < r.xMax && r.yMin < ad.Y + ad.Height && ad.Y < r.yMax;

    /// <summary>
    /// Found by object name; First throws if the button is renamed.
    /// </summary>
    Button Close => rig.Setting.GetComponentsInChildren<Button>().First(b => b.gameObject.name == "BtnClose");

    void OpenSettingsFromTheList()
    {
        rig.Home.OnBtnSettingClick();
        rig.Seconds(1f);
    }

    [Fact]
    public void The_rate_us_popup_opened_from_the_settings_keeps_every_button_clear_of_the_banner_and_the_MREC()
    {
        Assert.Equal(new Vector2(720f, 1280f), Reference);
        OpenSettingsFromTheList();
        rig.Setting.OnBtnRateClick();
        rig.Seconds(1f);
        Assert.True(rig.Rate.gameObject.activeInHierarchy);

        // Gathers the buttons of both popups and keeps those that are active, since the rating
        // popup is opened from the settings.
        var buttons = rig.Rate.GetComponentsInChildren<Button>().Concat(rig.Setting.GetComponentsInChildren<Button>())
            .Where(b => b.gameObject.activeInHierarchy).ToList();
        // Guards the loop, which would pass without checking anything if the list were empty.
        Assert.Contains(rig.Rate.btnRate!, buttons);
        foreach (Button b in buttons)
        {
            Rect r = RectOf(b);
            Assert.False(Overlaps(r, HouseAdNetwork.MrecRect(Reference)), $"'{b.gameObject.name}' ({r}) lies under the MREC");
            Assert.False(Overlaps(r, HouseAdNetwork.BannerRect(Reference)), $"'{b.gameObject.name}' ({r}) lies under the banner");
        }
    }

    [Fact]
    public void The_settings_buttons_stay_centred_as_a_row_and_CLOSE_takes_the_middle_after_rating()
    {
        OpenSettingsFromTheList();
        float middle = Reference.X / 2f;
        Rect rate = RectOf(rig.Setting.objBtnRateUs!.GetComponent<RectTransform>()!), close = RectOf(Close);
        // The midpoint of the two centres must be the screen's middle, within half a unit: centres
        // at 260 and 460 average 360 on a width of 720.
        Assert.Equal(middle, (rate.center.X + close.center.X) / 2f, 0.5f);
        Assert.True(rate.xMax < close.xMin);

        rig.Setting.OnBtnRateClick();
        rig.Frame();
        Assert.False(rig.Setting.objBtnRateUs!.activeSelf);
        Assert.Equal(middle, RectOf(Close).center.X, 0.5f);
        // The earlier rectangle is kept for this: CLOSE may move sideways but must stay at its
        // height.
        Assert.Equal(close.center.Y, RectOf(Close).center.Y, 0.5f);
    }
}
