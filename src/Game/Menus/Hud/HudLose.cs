using System.Numerics;
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Utilities;
using Zidir.Stages.Progression;

namespace Zidir.Menus.Hud;

/// <summary>
/// The campaign lose screen: a retry, the stage selection or the main menu (each behind its
/// interstitial), shortcuts to the menu's weapon, soldier and skill screens, and the start of the
/// upgrade recommendations of the tutorial.
/// </summary>
public sealed class HudLose : Component
{
    public const string PlacementRetry = "retry_level", PlacementSelectStage = "select_stage", PlacementHome = "level_back_to_home";

    /// <summary>Where everything sits, in reference pixels, from the panel's middle.</summary>
    static class Layout
    {
        public static readonly Vector2 Panel = new(820f, 520f);
        public static readonly Placement Message = Placement.Band(140f, 48f, 40f);
        public static readonly Placement Hint = Placement.Band(98f, 36f, 40f);

        public static readonly Vector2 Shortcut = new(220f, 170f);
        public const float ShortcutY = -36f;
        public static readonly Placement ShortcutIcon = Placement.Centered(new Vector2(0.5f, 1f), new Vector2(150f, 92f), new Vector2(0f, -62f));
        public static readonly Placement ShortcutLabel = Placement.Centered(new Vector2(0.5f, 0f), new Vector2(200f, 40f), new Vector2(0f, 30f));

        public const float ButtonsY = -208f;
        public static readonly Vector2 Button = new(210f, 64f);
    }

    /// <summary>The shortcut tiles' plate.</summary>
    static readonly Color ShortcutTint = new(0.24f, 0.3f, 0.42f);

    /// <summary>The pictures on the shortcuts: the first gun, the first rank and the first skill.</summary>
    const int ShortcutGun = StaticValue.GUN_ID_M4, ShortcutRank = 1, ShortcutSkill = 0;

    public Text? textNotiButtonHome;
    public Button? btnSelectStage, btnHome, btnRetry;

    /// <summary>The shortcuts to the menu's upgrade screens.</summary>
    public Button? btnUpgradeWeapon, btnUpgradeSoldier, btnUpgradeSkill;

    /// <summary>Builds the screen (hidden) under <paramref name="parent"/>, the HUD's canvas.</summary>
    public static HudLose Create(Transform parent) => ResultScreenKit.Create<HudLose>(parent, static (hud, root) => hud.Build(root));

    void Build(RectTransform root)
    {
        Transform panel = ResultScreenKit.Frame(root, Layout.Panel, Theme.Red, "MISSION FAILED").transform;
        UiBuild.Label("Message", panel, Layout.Message, Theme.Strong.Sized(Theme.EmphasisSize), "The enemy was too strong this time.");
        UiBuild.Label("Hint", panel, Layout.Hint, Theme.Caption.Coloured(Theme.Gold), "Upgrade your gear and try again!");

        Placement[] tiles = ResultScreenKit.Row(3, Layout.ShortcutY, Layout.Shortcut);
        btnUpgradeWeapon = Shortcut("BtnUpgradeWeapon", panel, tiles[0], "WEAPONS", GameResourcesUtils.GetGunImage(ShortcutGun), GoUpgradeWeapon);
        btnUpgradeSoldier = Shortcut("BtnUpgradeSoldier", panel, tiles[1], "SOLDIER", GameResourcesUtils.GetRankImage(ShortcutRank), GoUpgradeSoldier);
        btnUpgradeSkill = Shortcut("BtnUpgradeSkill", panel, tiles[2], "SKILLS", GameResourcesUtils.GetSkillUnlockImage(ShortcutSkill), GoUpgradeSkill);

        Placement[] row = ResultScreenKit.Row(3, Layout.ButtonsY, Layout.Button);
        btnHome = ResultScreenKit.Action("BtnHome", panel, row[0], Theme.Slate, "HOME", BackToMainMenu);
        textNotiButtonHome = ResultScreenKit.RedDot(btnHome);
        btnSelectStage = ResultScreenKit.Action("BtnSelectStage", panel, row[1], Theme.Blue, "STAGES", SelectStage);
        btnRetry = ResultScreenKit.Action("BtnRetry", panel, row[2], Theme.Green, "RETRY", Retry);
    }

    static Button Shortcut(string name, Transform parent, in Placement at, string label, Sprite? picture, Action onClick)
    {
        Button tile = UiBuild.Button(name, parent, at, new ButtonStyle(new PlateStyle(ThemeArt.Cell, ShortcutTint), Theme.Strong.Sized(Theme.LabelSize)), "", onClick);
        ResultScreenKit.Picture("Icon", tile.transform, Layout.ShortcutIcon, picture);
        UiBuild.Label("Name", tile.transform, Layout.ShortcutLabel, Theme.Strong.Sized(Theme.LabelSize), label);
        return tile;
    }

    /// <summary>Shows the screen: the red dot, the buttons, the HUD's controls hidden, then the tutorial's recommendation.</summary>
    public void Open()
    {
        gameObject.SetActive(true);
        ResultScreenKit.SetNotification(textNotiButtonHome);
        ShowButtons(true);
        UIController.Instance.ActiveIngameUI(false);
        CheckTutorial();
    }

    /// <summary>Shows or hides the stage selection, home and retry buttons.</summary>
    public void ShowButtons(bool isShow)
    {
        btnSelectStage?.gameObject.SetActive(isShow);
        btnHome?.gameObject.SetActive(isShow);
        btnRetry?.gameObject.SetActive(isShow);
    }

    /// <summary>
    /// The upgrade recommendations, one per loss: the weapon's first (marked done without showing
    /// when the weapon step was passed), then the soldier's (likewise after the character step).
    /// </summary>
    public void CheckTutorial()
    {
        if (GameData.playerTutorials is not { } tutorials) return;
        TutorialGamePlayController holder = UIController.Instance.tutorialGamePlay;
        if (!tutorials.IsCompletedStep(TutorialType.RecommendUpgradeWeapon))
        {
            if (tutorials.IsCompletedStep(TutorialType.Weapon)) tutorials.SetComplete(TutorialType.RecommendUpgradeWeapon);
            else holder.ShowTutorialRecommendUpgradeWeapon();
        }
        else if (!tutorials.IsCompletedStep(TutorialType.RecommendUpgradeCharacter))
        {
            if (tutorials.IsCompletedStep(TutorialType.Character)) tutorials.SetComplete(TutorialType.RecommendUpgradeCharacter);
            else holder.ShowTutorialRecommendUpgradeCharacter();
        }
    }

    // ---- the buttons ----

    /// <summary>The same stage again (behind "retry_level").</summary>
    public void Retry() => ResultScreenKit.Gate(PlacementRetry, static () => UIController.Instance.Retry());

    /// <summary>To the world map on the player's progress (behind "select_stage").</summary>
    public void SelectStage() => ResultScreenKit.Gate(PlacementSelectStage, static () =>
    {
        ResultScreenKit.Click();
        ResultScreenKit.ToMenu(MainMenuNavigation.OpenWorldMap, WorldMapNavigation.None);
    });

    /// <summary>To the main menu (behind "level_back_to_home").</summary>
    public void BackToMainMenu() => ResultScreenKit.Gate(PlacementHome, static () =>
    {
        ResultScreenKit.Click();
        UIController.Instance.BackToMainMenu();
    });

    /// <summary>To the menu's weapon screen; in a tutorial step, its sub-step follows once the fade has begun.</summary>
    public void GoUpgradeWeapon() => GoUpgrade(MainMenuNavigation.ShowUpgradeWeapon, EventID.SubStepGoUpgradeWeaponFromLose);

    /// <summary>To the menu's soldier screen; in a tutorial step, its sub-step follows once the fade has begun.</summary>
    public void GoUpgradeSoldier() => GoUpgrade(MainMenuNavigation.ShowUpgradeSoldier, EventID.SubStepGoUpgradeCharacterFromLose);

    /// <summary>To the menu's skill tree once the character step is done; before that, to the soldier screen.</summary>
    public void GoUpgradeSkill()
    {
        if (GameData.playerTutorials?.IsCompletedStep(TutorialType.Character) == true) ResultScreenKit.ToMenu(MainMenuNavigation.ShowUpgradeSkill);
        else GoUpgradeSoldier();
    }

    void GoUpgrade(MainMenuNavigation screen, EventID subStep)
    {
        ResultScreenKit.ToMenu(screen);
        if (GameData.isShowingTutorial) this.Post(subStep);
    }
}
