using Zidir.App.Framework;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;

namespace Zidir.GunSim;

/// <summary>
/// Offers a locked cell's gun for one more rewarded video: shows the gun's name and picture and
/// pops in. The unlock counts the video; when that opens the gun the cell unlocks and opens it,
/// else the cell's counter refreshes. Present in the scene; nothing opens it yet.
/// </summary>
public class PopupUnlockWeapon : PopupBase
{
    public const string Placement = "Unlock Gun";

    public RectTransform? tfContent;
    public Image? imgGun;
    public Text? tmpName;
    public GunItem? item;

    public override bool CarriesMrec => true;

    PopupMotion? motion;
    Action? hide;

    PopupMotion? Motion => motion ??= tfContent != null ? new PopupMotion(tfContent) : null;

    static DataUser? User => DataManager.Registered?.GetData<DataUser>();

    public void SetItem(GunItem item)
    {
        this.item = item;
        GunData? gun = item.data;
        if (tmpName != null) tmpName.text = gun?.gunName ?? "";
        if (imgGun != null)
        {
            imgGun.sprite = gun?.sprite != null && SpriteAtlas.TryGet(gun.sprite, out Sprite s) ? s : null;
            imgGun.preserveAspect = true;
        }
    }

    public override void OnShow()
    {
        base.OnShow();
        Motion?.PopIn();
    }

    public void OnBtnCloseClick()
    {
        HideMrec();
        hide ??= OnHide;
        if (Motion is { } m) m.PopOut(hide);
        else hide();
    }

    public void OnBtnUnlockClick()
    {
        if (item is not { data: { } gun } cell) return;
        HideMrec();
        AdGates.Rewarded(Placement, () =>
        {
            if (!IsAlive) return;
            bool unlocked = User?.UnlockGun(gun.gunType) ?? false;
            OnHide();
            if (!cell.IsAlive || cell.data != gun) return;
            if (unlocked)
            {
                cell.Unlock();
                cell.OpenWeapon();
            }
            else cell.UpdateNumberAds();
        });
    }

    protected override void OnDestroy() => motion?.Stop();
}
