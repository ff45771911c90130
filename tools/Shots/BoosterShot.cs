using Zidir.Engine.Core;
using Zidir.Engine.Platform;
using Zidir.Engine.UI;
using Zidir.Foundation;
using Zidir.Foundation.Profile;
using Zidir.Foundation.Tables;
using Zidir.Menus.Hud;
using Zidir.Menus.Widgets;
using Zidir.Scenes;

namespace Zidir.Shots;

/// <summary>
/// The booster popup before a stage over the test battle, with the header across the top: two
/// boosters chosen, a special gun short of ammunition, and a booster just bought (its "-N" rising
/// from the popup's coins and the header's). Records are changed in memory only, and the special gun slot is put back.
/// </summary>
sealed partial class Shooter
{
    const int BoosterSettleFrames = 60, BoosterRiseFrames = 12;

    void BoosterPopup()
    {
        host.Scenes.Load(BattleTestScene.Name);
        Frames(BoosterSettleFrames);
        if (GameData.playerResources is not { } resources || GameData.playerBoosters is not { } stock || GameData.selectingBoosters is not { } chosen)
        {
            faults.Add("booster_popup: the player records are not loaded");
            return;
        }
        UserProfile profile = ProfileManager.UserProfile;
        (int coin, int gem, int gun) before = (resources.coin, resources.gem, profile.gunSpecialId.data);
        resources.coin = 12_850;
        resources.gem = 145;
        stock[BoosterType.Hp] = 2;
        stock[BoosterType.Speed] = 1;
        stock[BoosterType.Damage] = 0;
        chosen.Clear();
        chosen.AddRange([BoosterType.Hp, BoosterType.Speed]);
        GameData.mode = GameMode.Campaign;
        GameData.currentStage = new StageData("1.3", Difficulty.Hard);
        int gunId = StaticValue.GUN_ID_LASER;
        bool gunOwned = GameData.playerGuns?.ContainsKey(gunId) == true;
        if (!gunOwned) GameData.playerGuns?.Add(gunId, new Foundation.Records.PlayerGunData(gunId, 3, 40, false));
        Foundation.Records.PlayerGunData? gun = GameData.playerGuns?.GetValueOrDefault(gunId);
        int gunAmmo = gun?.ammo ?? 0;
        if (gun != null) gun.ammo = 40;
        profile.gunSpecialId.Set(gunId);
        (int level, int exp) rank = (GameData.playerProfile?.level ?? 1, GameData.playerProfile?.exp ?? 0);
        if (GameData.playerProfile is { } rankRecord) (rankRecord.level, rankRecord.exp) = (7, 3100);

        Canvas canvas = UiBuild.Canvas("BoosterShot", order: 100);
        Header header = Header.Create(canvas.transform);
        HudSelectBooster hud = HudSelectBooster.Create(canvas.transform);
        Frames(2);
        hud.Open();
        // The critical booster tapped with none held: its name and description show, the choice stays.
        hud.boosterButtons[2].Select();
        // A booster bought a moment ago: the coins already show the new amount, the change rises.
        resources.coin -= 400;
        header.ChangeValueCoin(false, 400);
        hud.OnConsumeCoin(400);
        Shot("booster_popup", BoosterRiseFrames, () =>
        {
            Check(hud.popup is { activeInHierarchy: true }, "booster_popup: the popup is not showing");
            Check(header.rankIcon?.sprite != null, "booster_popup: the header has no rank icon");
            Check(hud.selectedBoosters.Count(i => i.activeSelf) == 2, "booster_popup: the two chosen boosters are not both shown");
            Check(hud.imgGun?.sprite != null && hud.imgGun.gameObject.activeInHierarchy, "booster_popup: the special gun is not shown");
            Check(GameObject.FindAllActive<ResourcesChangeText>().Count >= 2, "booster_popup: no change text rises");
            Check(ClearOfBanner(hud.textBoosterDescription!) && ClearOfBanner(hud.selectedBoosters[0].GetComponent<RectTransform>()!), "booster_popup: the booster's description or the chosen boosters are under the banner");
            Check(ClearOfSides(hud.popup!.transform.GetChild(0).gameObject.GetComponent<RectTransform>()!), "booster_popup: the panel touches the window's side");
        });

        GameObject.Destroy(canvas.gameObject);
        if (gun != null) gun.ammo = gunAmmo;
        if (!gunOwned) GameData.playerGuns?.Remove(gunId);
        if (GameData.playerProfile is { } back) (back.level, back.exp) = rank;
        profile.gunSpecialId.Set(before.gun);
        (resources.coin, resources.gem) = (before.coin, before.gem);
        Frames(2);
    }

    bool ClearOfBanner(Component c) => !Overlaps(RectOf(c), HouseAdNetwork.BannerRect(host.Screen.ReferenceSize));
}
