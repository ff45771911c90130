/*
 * Shows the remaining rounds in one of two forms, switching between objBulletList (the row) and
 * objBulletUi (the counter). OnInit dresses the icons for a gun and leaves them hidden;
 * UpdateBullet must follow with the current count to show anything. Between calls cachcheCout
 * remembers which icon goes next, so the row expects the count to fall by one per call.
 */
using System.Globalization;
using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;

namespace Zidir.GunSim;

/// <summary>
/// The ammunition display: a row of bullet icons while the count fits the row, else a counter
/// ("x" and the count) with one icon; hidden for an unlimited magazine. The row form hides one
/// icon per shot and redraws in full after a refill.
/// </summary>
public class BulletUi : Component
{
    public const float IconCap = 100f;

    public Text? tmpCout;
    public GameObject? objBulletList;
    public GameObject? objBulletUi;
    public List<Image> bulletList = new();
    public Image? imgBullet;
    /// <summary>
    /// Index of the icon the next shot hides, or -1 to redraw the whole row.
    /// </summary>
    public int cachcheCout = -1;

    public void OnInit(GunData data)
    {
        cachcheCout = -1;
        if (data.gunConfig.maxBullet < 0)
        {
            objBulletUi?.SetActive(false);
            objBulletList?.SetActive(false);
            return;
        }
        SpriteAtlas.TryGet(data.BulletSprite ?? "", out Sprite icon);
        int n = Math.Min(data.gunConfig.maxBullet, bulletList.Count);
        for (int i = 0; i < n; i++)
        {
            Image img = bulletList[i];
            img.sprite = icon;
            if (icon != null)
            {
                Vector2 size = new Vector2(icon.width, icon.height) / 3f;
                // Caps the height and keeps the proportions: 50 by 200 becomes 25 by 100.
                if (size.Y > IconCap) size = new Vector2(size.X * IconCap / size.Y, IconCap);
                img.rectTransform.sizeDelta = size;
            }
            img.gameObject.SetActive(false);
        }
        if (imgBullet != null)
        {
            imgBullet.sprite = icon;
            if (icon != null) imgBullet.rectTransform.sizeDelta = new Vector2(icon.width, icon.height) / 3f;
        }
    }

    public void UpdateBullet(int count)
    {
        if (count < 0)
        {
            objBulletUi?.SetActive(false);
            objBulletList?.SetActive(false);
            return;
        }
        if (count > bulletList.Count)
        {
            objBulletUi?.SetActive(true);
            objBulletList?.SetActive(false);
            UpdateBulletText(count);
            return;
        }
        objBulletUi?.SetActive(false);
        objBulletList?.SetActive(true);
        // With five icons, a first count of 5 shows all and stores 4; a count of 4 then hides icon
        // 4 and stores 3. A count of 0 stores -1, so the next call redraws.
        if (cachcheCout == -1)
            for (int i = 0; i < bulletList.Count; i++) bulletList[i].gameObject.SetActive(i < count);
        else if (cachcheCout < bulletList.Count) bulletList[cachcheCout].gameObject.SetActive(false);
        cachcheCout = count - 1;
    }

    public void SetBulletText()
    {
        objBulletUi?.SetActive(true);
        objBulletList?.SetActive(false);
    }

    public void UpdateBulletText(int count)
    {
        if (tmpCout != null) tmpCout.text = "x" + count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Needed when refilling before the row is empty; otherwise the next update would hide one icon
    /// instead of showing the new rounds.
    /// </summary>
    public void ResetBullet() => cachcheCout = -1;

    /// <summary>How many icons show now.</summary>
    public int VisibleIcons => objBulletList is { activeSelf: true } ? bulletList.Count(b => b.gameObject.activeSelf) : 0;
}
