using Zidir.App.Services;
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.UI;
using Zidir.Foundation.Popups;

namespace Zidir.App.Framework;

/// <summary>
/// The launcher's two buttons: "Play" opens the gun simulator, "Shooter" the shooter. When it starts
/// it destroys the shooter's popup service, which the shooter makes again when it is entered.
/// </summary>
public class Loader : Component
{
    public const int GunSimulatorScene = 2;
    public const int ShooterScene = 3;

    public Button? btnPlay;
    public Button? btnShooter;

    protected override void Awake() => Screen.orientation = ScreenOrientation.Portrait;

    protected override void Start()
    {
        btnPlay?.onClick.AddListener(OnBtnPlayClick);
        btnShooter?.onClick.AddListener(OnBtnShooterClick);
        // Instance makes one when there is none; either way the one found goes.
        Destroy(Popup.Instance.gameObject);
    }

    public void OnBtnPlayClick()
    {
        GameManager.Instance.SetMode(GamePlayMode.Gun);
        Theme.Click();
        SceneManager.Load(GunSimulatorScene);
    }

    public void OnBtnShooterClick()
    {
        GameManager.Instance.SetMode(GamePlayMode.Run);
        Theme.Click();
        SceneManager.Load(ShooterScene);
        AdsManager.instance?.HideBanner();
    }
}
