using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;

namespace Zidir.GunSim;

/// <summary>
/// The firing screen's weather: at most one of rain, fog with smoke and snow, each a full-screen
/// filter chosen from the drawer behind its interstitial. Choosing the effect on switches it off;
/// choosing another replaces it. The choice outlives the firing screen's hiding
/// (<see cref="HideEffect"/>) and comes back with <see cref="ShowEffect"/>. A filter made on a
/// device without screen effects stays off; the buttons' pictures still follow the choice.
/// </summary>
public class CamEffect : Component
{
    public const string RainPlacement = "rain_mode", SmokePlacement = "smoke_mode", SnowPlacement = "snow_mode";

    public bool isRain, isSmoke, isSnow;
    public RainFilter? rain;
    public FogSmokeFilter? smoke;
    public SnowFilter? snow;
    public Image? imgRain, imgSmoke, imgSnow;
    public Sprite? spriteRainNormal, spriteRainSelect;
    public Sprite? spriteSmokeNormal, spriteSmokeSelect;
    public Sprite? spriteSnowNormal, spriteSnowSelect;

    Action? toggleRain, toggleSmoke, toggleSnow;

    public void OnBtnRainClick() => AdGates.Interstitial(RainPlacement, toggleRain ??= () => Toggle(ref isRain));

    public void OnBtnSmokeClick() => AdGates.Interstitial(SmokePlacement, toggleSmoke ??= () => Toggle(ref isSmoke));

    public void OnBtnSnownClick() => AdGates.Interstitial(SnowPlacement, toggleSnow ??= () => Toggle(ref isSnow));

    /// <summary>Flips one effect's flag after clearing the other two, then shows the choice.</summary>
    void Toggle(ref bool flag)
    {
        if (!IsAlive) return;
        bool on = !flag;
        isRain = isSmoke = isSnow = false;
        flag = on;
        ShowEffect();
    }

    /// <summary>The chosen filter on, the others off, and each button's picture for its state.</summary>
    public void ShowEffect()
    {
        rain?.Show(isRain);
        smoke?.Show(isSmoke);
        snow?.Show(isSnow);
        Paint(imgRain, isRain, spriteRainSelect, spriteRainNormal);
        Paint(imgSmoke, isSmoke, spriteSmokeSelect, spriteSmokeNormal);
        Paint(imgSnow, isSnow, spriteSnowSelect, spriteSnowNormal);
    }

    /// <summary>Every filter off; the choice is kept for the next <see cref="ShowEffect"/>.</summary>
    public void HideEffect()
    {
        rain?.Show(false);
        smoke?.Show(false);
        snow?.Show(false);
    }

    static void Paint(Image? image, bool selected, Sprite? select, Sprite? normal)
    {
        if (image != null) image.sprite = selected ? select : normal;
    }
}
