using System.Numerics;
using Zidir.App.Framework;
using Zidir.App.Services;
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.UI;
using Zidir.Foundation;
using Zidir.Foundation.Sound;
using Zidir.Stages.Progression;
using GameData = Zidir.Foundation.GameData;

namespace Zidir.Scenes;

/// <summary>
/// The shooter's main menu, until it is built: a titled screen back to the launcher (which shows the
/// banner the shooter hid), a PLAY button that starts the player's next campaign stage at Normal,
/// and the no-internet overlay over it.
/// </summary>
public sealed class MenuShooterScene : PlaceholderScene
{
    public const string Name = StaticValue.SCENE_MENU;

    public const string PlayLabel = "PLAY";

    /// <summary>The fade to the battle scene, through the loading screen.</summary>
    public const float FadingTime = 2f;

    /// <summary>Between the note and BACK, with a gap to each.</summary>
    static readonly Placement PlayAt = Placement.At(new Vector2(0.5f, 0.46f), new Vector2(300f, 70f));

    protected override string Title => "SHOOTER MENU";
    protected override ScreenOrientation Orientation => ScreenOrientation.Landscape;

    protected override void BuildExtras(Canvas canvas)
    {
        UiBuild.Button("BtnPlay", canvas.transform, PlayAt, Theme.LauncherButton(Theme.Yes), PlayLabel, Play);
        PopupInternetConnectionView.Create(canvas.transform);
    }

    /// <summary>
    /// The player's progress stage at Normal, computed now (after the shooter's start-up, so the
    /// records are read even when this screen was entered on its own), handed to the battle scene.
    /// </summary>
    static void Play()
    {
        ShooterStartUp.EnsureUp();
        SoundManager.Instance?.PlaySfxClick();
        GameData.mode = GameMode.Campaign;
        GameData.currentStage = new StageData(MapUtils.GetCurrentProgressStageId(), Difficulty.Normal);
        SceneFading.Instance.FadeOutAndLoadScene(StaticValue.SCENE_GAME_PLAY, true, FadingTime);
    }

    protected override void GoBack()
    {
        GameManager.Instance.SetMode(GamePlayMode.None);
        SceneManager.Load(SceneRegistry.Launcher);
        AdsManager.instance?.ShowBanner();
    }
}
