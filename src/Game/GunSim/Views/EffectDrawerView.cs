using System.Collections.Immutable;
using System.Numerics;
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;

namespace Zidir.GunSim.Views;

/// <summary>Builds the firing screen's drawer contents: the rain, smoke and snow buttons side by side, with the screen filters they switch.</summary>
public static class EffectDrawerView
{
    /// <summary>The buttons' labels, in the order of <see cref="ScreenWeather"/>.</summary>
    public static readonly ImmutableArray<string> WeatherLabels = ["RAIN", "SMOKE", "SNOW"];

    static class Layout
    {
        /// <summary>The gap around each button inside its third of the drawer.</summary>
        const float CellGap = 12f;

        public static readonly Placement Icon = Placement.Fill(0f, 0f, 0f, 30f);
        public static readonly Placement Label = Placement.At(new Vector2(0.5f, 0f), new Vector2(140f, 30f));
        public const float LabelSize = Theme.CaptionSize;

        /// <summary>Slot <paramref name="i"/> of <paramref name="count"/>, each a full-height part of the drawer.</summary>
        public static Placement Cell(int i, int count) =>
            new(new Vector2((float)i / count, 0f), new Vector2((float)(i + 1) / count, 1f), Placement.Middle, new Vector2(-CellGap, -CellGap), Vector2.Zero);
    }

    /// <summary>
    /// Fills <paramref name="drawerParent"/> (the firing screen's drawer panel) with the three
    /// buttons and puts the three filters, switched off, on <paramref name="filterHost"/> (the
    /// scene's main camera object or another object of the scene). The returned component lives on
    /// the drawer panel.
    /// </summary>
    public static CamEffect Build(Transform drawerParent, GameObject filterHost)
    {
        CamEffect fx = drawerParent.gameObject.AddComponent<CamEffect>();
        fx.rain = Filter<RainFilter>(filterHost);
        fx.smoke = Filter<FogSmokeFilter>(filterHost);
        fx.snow = Filter<SnowFilter>(filterHost);

        Action[] handlers = [fx.OnBtnRainClick, fx.OnBtnSmokeClick, fx.OnBtnSnownClick];
        var images = new Image[handlers.Length];
        for (int i = 0; i < handlers.Length; i++)
        {
            var which = (ScreenWeather)i;
            RectTransform cell = UiBuild.Rect("Btn" + which, drawerParent, Layout.Cell(i, handlers.Length));
            // The picture takes the presses for the whole cell.
            Image img = UiBuild.Picture("Icon", cell.transform, Layout.Icon, GunSimPopupArt.Weather(which, false), raycast: true);
            Button b = cell.gameObject.AddComponent<Button>();
            b.targetGraphic = img;
            b.onClick.AddListener(handlers[i]);
            UiBuild.Label("Label", cell.transform, Layout.Label, Theme.Strong.Sized(Layout.LabelSize), WeatherLabels[i]);
            images[i] = img;
        }
        (fx.imgRain, fx.imgSmoke, fx.imgSnow) = (images[0], images[1], images[2]);
        (fx.spriteRainNormal, fx.spriteRainSelect) = (GunSimPopupArt.Weather(ScreenWeather.Rain, false), GunSimPopupArt.Weather(ScreenWeather.Rain, true));
        (fx.spriteSmokeNormal, fx.spriteSmokeSelect) = (GunSimPopupArt.Weather(ScreenWeather.Smoke, false), GunSimPopupArt.Weather(ScreenWeather.Smoke, true));
        (fx.spriteSnowNormal, fx.spriteSnowSelect) = (GunSimPopupArt.Weather(ScreenWeather.Snow, false), GunSimPopupArt.Weather(ScreenWeather.Snow, true));
        return fx;
    }

    static T Filter<T>(GameObject host) where T : ScreenFilter, new()
    {
        T filter = host.AddComponent<T>();
        filter.enabled = false;
        return filter;
    }
}
