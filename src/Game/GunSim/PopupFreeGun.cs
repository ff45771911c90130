using Zidir.App.Framework;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;

namespace Zidir.GunSim;

/// <summary>
/// Offers a gun as a special deal: one rewarded video counts a hundred videos toward it, then the
/// gun list refreshes its cells. Present in the scene; nothing opens it yet.
/// </summary>
public class PopupFreeGun : PopupBase
{
    public const string Placement = "Unlock Gun";

    public Image? imgGun;
    public Text? tmpName;
    public GunData? data;

    static DataUser? User => DataManager.Registered?.GetData<DataUser>();

    /// <summary>Shows <paramref name="gun"/>'s name and its picture at native size.</summary>
    public void Setup(GunData gun)
    {
        data = gun;
        if (tmpName != null) tmpName.text = gun.gunName;
        if (imgGun == null) return;
        imgGun.sprite = gun.sprite != null && SpriteAtlas.TryGet(gun.sprite, out Sprite s) ? s : null;
        if (imgGun.sprite != null) imgGun.SetNativeSize();
    }

    public void OnBtnCloseClick() => OnHide();

    public void OnBtnFreeClick()
    {
        if (data is not { } gun) return;
        AdGates.Rewarded(Placement, () =>
        {
            if (!IsAlive) return;
            User?.UnlockSpecialDeal(gun.gunType);
            RefreshList();
            OnHide();
        });
    }

    // The gun list registers under the framework's home-screen key, so it is looked up by that type.
    static void RefreshList() =>
        (UIManager.Registered?.GetScreen<App.Framework.ScreenHome>() as ScreenHome)?.SpawnList();
}
