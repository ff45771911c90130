using Zidir.App.Services;
using Zidir.Engine.Core;

namespace Zidir.App.Framework;

/// <summary>
/// A full screen of the interface. <see cref="UIManager"/> registers it under <see cref="GetName"/>,
/// initialises it hidden and shows or hides it on request. Subclasses override the virtual steps.
/// </summary>
public class ScreenBase : Component
{
    /// <summary>The screen's canvas group; optional (the screen's object is its visibility).</summary>
    public ICanvasGroup? cvGroup;

    /// <summary>The screen's animator; set by the scene, not used here.</summary>
    public object? uiAnimator;

    /// <summary>The screen was last shown, not hidden.</summary>
    public bool isShowing;

    public virtual void OnInit() => OnHide();

    public virtual void OnShow()
    {
        ViewVisibility.Show(this, cvGroup);
        isShowing = true;
    }

    public virtual void OnHide()
    {
        ViewVisibility.Hide(this, cvGroup);
        isShowing = false;
    }

    public virtual void OnRelease() { }

    /// <summary>True when the screen used the back key; the base does not.</summary>
    public virtual bool OnBack() => false;

    /// <summary>The registration key: the full name of the screen's own type.</summary>
    public virtual string GetName() => GetType().FullName!;
}

/// <summary>
/// A popup of the interface; as <see cref="ScreenBase"/>, without a showing flag. A popup that
/// carries the MREC ad (<see cref="CarriesMrec"/>) has it shown by its opener with
/// <see cref="ShowMrec"/> and hides it on its close with <see cref="HideMrec"/>.
/// </summary>
public class PopupBase : Component
{
    public ICanvasGroup? canvasGroup;

    /// <summary>The popup's animator; set by the scene, not used here.</summary>
    public object? uiAnimator;

    /// <summary>The popup is shown over the MREC ad; none does unless it says so.</summary>
    public virtual bool CarriesMrec => false;

    /// <summary>Shows the MREC ad (in place of the banner) when this popup carries it.</summary>
    public void ShowMrec()
    {
        if (CarriesMrec) AdsManager.instance?.ShowMRECs();
    }

    /// <summary>Hides the MREC ad (the banner comes back) when this popup carries it.</summary>
    public void HideMrec()
    {
        if (CarriesMrec) AdsManager.instance?.HideMRECs();
    }

    public virtual void OnInit() => OnHide();

    public virtual void OnShow() => ViewVisibility.Show(this, canvasGroup);

    public virtual void OnHide() => ViewVisibility.Hide(this, canvasGroup);

    public virtual void OnRelease() { }

    public virtual bool OnBack() => false;

    public virtual string GetName() => GetType().FullName!;
}

/// <summary>One tab of a tabbed panel, shown and hidden by its <see cref="TabToggle"/>.</summary>
public class TabBase : Component
{
    public ICanvasGroup? groupTab;

    public virtual void OnInit() { }

    public virtual void OnShowTab() => ViewVisibility.Show(this, groupTab);

    public virtual void OnHideTab() => ViewVisibility.Hide(this, groupTab);
}

/// <summary>
/// Binds a toggle to a tab: on shows the tab, off hides it. A scene that uses tabs calls
/// <see cref="OnInit"/> once.
/// </summary>
public class TabToggle : Component
{
    public IToggle? togTab;
    public TabBase? tab;
    Action<bool>? listener;

    public virtual void OnInit()
    {
        if (togTab == null)
        {
            Log.Error($"Tab toggle '{name}' has no toggle to listen to.");
            return;
        }
        if (listener != null) togTab.onValueChanged -= listener;
        listener = isOn =>
        {
            if (isOn) OnShowToggleTab();
            else OnHideToggleTab();
        };
        togTab.onValueChanged += listener;
    }

    public virtual void OnShowToggleTab() => tab?.OnShowTab();

    public virtual void OnHideToggleTab() => tab?.OnHideTab();

    public virtual void SetTab(TabBase tab) => this.tab = tab;

    /// <summary>Sets the toggle, which raises its value-changed event when the state changes.</summary>
    public virtual void SetToggle(bool isOn)
    {
        if (togTab != null) togTab.isOn = isOn;
    }
}
