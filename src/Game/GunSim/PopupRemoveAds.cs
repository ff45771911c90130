using Zidir.App.Framework;
using Zidir.Engine.UI;

namespace Zidir.GunSim;

/// <summary>The no-ads popup: pops in when shown and out when closed; its buy button does nothing yet.</summary>
public class PopupRemoveAds : PopupBase
{
    public RectTransform? tfContent;

    PopupMotion? motion;
    Action? hide;

    PopupMotion? Motion => motion ??= tfContent != null ? new PopupMotion(tfContent) : null;

    public override void OnShow()
    {
        base.OnShow();
        Motion?.PopIn();
    }

    public void OnBtnCloseClick()
    {
        hide ??= OnHide;
        if (Motion is { } m) m.PopOut(hide);
        else hide();
    }

    /// <summary>Buying the removal of ads is not offered yet.</summary>
    public void OnBtnRemoveAdsClick() { }

    protected override void OnDestroy() => motion?.Stop();
}
