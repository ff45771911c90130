using Zidir.App.Framework;
using Zidir.Art;

namespace Zidir.GunSim;

/// <summary>
/// The framework's win popup as the gun simulator dresses it: "next" goes back to the gun list.
/// The gun simulator has no levels, so nothing opens it.
/// </summary>
public class PopupWin : App.Framework.PopupWin
{
    public void OnBtnNextClick()
    {
        OnHide();
        UIManager ui = UIManager.Instance;
        ui.HideScreen<ScreenInGame>();
        ui.ShowScreen<App.Framework.ScreenHome>();
        GameManager.Registered?.LoadCurrentLevel();
    }
}

/// <summary>The framework's loss popup as the gun simulator dresses it: replay, or back to the gun list. Nothing opens it.</summary>
public class PopupLose : App.Framework.PopupLose
{
    public void OnBtnReplayClick()
    {
        OnHide();
        GameManager.Registered?.LoadCurrentLevel();
        GameManager.Registered?.StartLevel();
        Theme.Click();
    }

    public void OnBtnHomeClick()
    {
        OnHide();
        UIManager ui = UIManager.Instance;
        ui.HideScreen<ScreenInGame>();
        ui.ShowScreen<App.Framework.ScreenHome>();
        GameManager.Registered?.LoadCurrentLevel();
        Theme.Click();
    }
}
