using System.Globalization;
using System.Numerics;
using Zidir.Art;
using Zidir.Combat;
using Zidir.Engine.Core;
using Zidir.Engine.UI;
using Zidir.Foundation;
using Zidir.Foundation.Seams;
using Zidir.Foundation.Utilities;

namespace Zidir.Menus.Hud;

/// <summary>
/// A gun announcement: the gun's picture and name over the halted battle, until it is closed.
/// Nothing in the game opens it yet.
/// </summary>
public sealed class HudGunDrop : Component
{
    /// <summary>Where everything sits, in reference pixels, from the panel's middle.</summary>
    static class Layout
    {
        public static readonly Vector2 Panel = new(640f, 440f);
        public static readonly Placement Gun = Placement.Centered(Placement.Middle, new Vector2(380f, 170f), new Vector2(0f, 50f));
        public static readonly Placement Name = Placement.Band(-70f, 56f, 40f);
        public static readonly Placement Ok = Placement.Centered(Placement.Middle, new Vector2(220f, 68f), new Vector2(0f, -156f));
    }

    /// <summary>The popup itself; the component's object stays active.</summary>
    public GameObject? popup;
    public Text? gunName;
    public Image? gunImage;
    public Button? btnClose;

    /// <summary>Builds the popup (hidden) under <paramref name="parent"/>, the HUD's canvas.</summary>
    public static HudGunDrop Create(Transform parent)
    {
        HudGunDrop hud = ResultScreenKit.Popup<HudGunDrop>(parent, Layout.Panel, Theme.Gold, "NEW GUN!", out GameObject popup, out Transform panel);
        hud.popup = popup;
        hud.gunImage = ResultScreenKit.Picture("Gun", panel, Layout.Gun, null);
        hud.gunName = UiBuild.Label("Name", panel, Layout.Name, Theme.Highlight.Sized(Theme.LargeSize));
        hud.btnClose = ResultScreenKit.Action("BtnClose", panel, Layout.Ok, Theme.Green, "OK", hud.Close);
        return hud;
    }

    /// <summary>Called by the HUD's start; there is nothing to prepare.</summary>
    public void Init() { }

    /// <summary>Shows gun <paramref name="gunId"/> (its name empty when the table lacks it) and halts the hero and every unit.</summary>
    public void Open(int gunId)
    {
        if (gunImage != null)
        {
            gunImage.sprite = GameResourcesUtils.GetGunImage(gunId);
            gunImage.enabled = gunImage.sprite != null;
        }
        if (gunName != null)
            gunName.text = GameData.staticGunData?.TryGetValue(gunId, out var row) == true ? row.gunName.ToUpper(CultureInfo.InvariantCulture) : "";
        Halt(true);
        popup?.SetActive(true);
        SoundSeam.Current.PlaySfx(StaticValue.SOUND_SFX_SHOW_DIALOG, 0f);
    }

    /// <summary>Hides the popup; the hero and every unit go on.</summary>
    public void Close()
    {
        popup?.SetActive(false);
        Halt(false);
    }

    static void Halt(bool halted)
    {
        if (!GameController.Exists) return;
        GameController battle = GameController.Instance;
        if (battle.Player is { IsAlive: true } hero) hero.enabled = !halted;
        battle.SetActiveAllUnits(!halted);
    }
}
