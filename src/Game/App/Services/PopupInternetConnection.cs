using Zidir.Engine.Core;
using Zidir.Engine.Input;
using Zidir.Engine.Platform;
using Zidir.Engine.UI;

namespace Zidir.App.Services;

/// <summary>
/// The "no internet" overlay: it shows its content on the first frame the network is unreachable
/// and hides it on the first frame it is back, with no call from outside. Its OK button sends the
/// user to the network settings where the platform has a way to; the overlay stays until the
/// network returns.
/// </summary>
public sealed class PopupInternetConnection : Component
{
    public const string SettingsHint = "Open your network settings to connect to the internet.";

    public Button? btnOk;
    public GameObject? contentGO;
    public bool isShow;

    protected override void Awake() => btnOk?.onClick.AddListener(OnOk);

    protected override void Update()
    {
        bool reachable = Input.internetReachability != NetworkReachability.NotReachable;
        if (isShow && reachable) OnHide();
        if (!reachable && !isShow) OnShow();
    }

    public void OnShow()
    {
        isShow = true;
        contentGO?.SetActive(true);
    }

    public void OnHide()
    {
        isShow = false;
        contentGO?.SetActive(false);
    }

    /// <summary>
    /// A desktop program cannot open the system's network settings for the user: the request is
    /// logged and a toast says where to go.
    /// </summary>
    public void OnOk()
    {
        Log.Info("Network settings asked for from the no-internet prompt; the desktop has no settings page to open.");
        Platform.Toast.Show(SettingsHint, longDuration: true);
    }
}
