using Zidir.Engine.Core;
using Zidir.Engine.Input;

namespace Zidir.App.Framework;

/// <summary>
/// The scene's registry of screens and popups, keyed by the full name of their type. At start it
/// registers and hides every view and shows <see cref="ScreenHome"/>; each frame the back key is
/// offered to the popups (last to first), then, when none used it, to the screens (last to first).
/// Showing or hiding acts on the named view only.
/// </summary>
public class UIManager : MonoSingleton<UIManager>
{
    /// <summary>The input action of the device's back key.</summary>
    public const string BackAction = "Back";

    public ScreenBase?[] arrScreens = [];
    public Dictionary<string, ScreenBase> dicScreens = new(StringComparer.Ordinal);
    public PopupBase?[] arrPopups = [];
    public Dictionary<string, PopupBase> dicPopups = new(StringComparer.Ordinal);

    protected override void Start()
    {
        OnInit();
        ShowScreen<ScreenHome>();
    }

    protected override void Update()
    {
        if (Input.GetButtonDown(BackAction)) OnBackKey();
    }

    /// <summary>Registers every view (the first of a name keeps it) and initialises them all, hidden.</summary>
    public virtual void OnInit()
    {
        for (int i = 0; i < arrScreens.Length; i++)
        {
            ScreenBase? screen = arrScreens[i];
            if (!Present(screen, "screen", i)) continue;
            string key = screen!.GetName();
            if (!dicScreens.TryAdd(key, screen)) Log.Error($"Invalid screen name {key} {screen.gameObject.name}");
        }
        foreach (ScreenBase? screen in arrScreens)
            if (screen != null && screen.IsAlive) screen.OnInit();

        for (int i = 0; i < arrPopups.Length; i++)
        {
            PopupBase? popup = arrPopups[i];
            if (Present(popup, "popup", i)) dicPopups.TryAdd(popup!.GetName(), popup);
        }
        foreach (PopupBase? popup in arrPopups)
            if (popup != null && popup.IsAlive) popup.OnInit();
    }

    bool Present(Component? view, string kind, int index)
    {
        if (view != null && view.IsAlive) return true;
        Log.Error($"UIManager '{name}': {kind} {index} of the list is missing.");
        return false;
    }

    public virtual void OnRelease()
    {
        foreach (ScreenBase? screen in arrScreens)
            if (screen != null && screen.IsAlive) screen.OnRelease();
    }

    /// <summary>Offers the back key to the popups, then to the screens, last first; stops at the first that uses it.</summary>
    public void OnBackKey()
    {
        for (int i = arrPopups.Length - 1; i >= 0; i--)
            if (arrPopups[i] is { IsAlive: true } p && p.OnBack()) return;
        for (int i = arrScreens.Length - 1; i >= 0; i--)
            if (arrScreens[i] is { IsAlive: true } s && s.OnBack()) return;
    }

    public T? ShowScreen<T>() where T : ScreenBase
    {
        string key = typeof(T).FullName!;
        if (!dicScreens.TryGetValue(key, out ScreenBase? screen) || !screen.IsAlive)
        {
            Log.Error("Invalid screen " + key);
            return null;
        }
        screen.OnShow();
        return screen as T;
    }

    public T? HideScreen<T>() where T : ScreenBase
    {
        T? screen = GetScreen<T>();
        screen?.OnHide();
        return screen;
    }

    public T? GetScreen<T>() where T : ScreenBase =>
        dicScreens.TryGetValue(typeof(T).FullName!, out ScreenBase? s) && s.IsAlive ? s as T : null;

    public T? ShowPopup<T>() where T : PopupBase
    {
        T? popup = GetPopup<T>();
        popup?.OnShow();
        return popup;
    }

    public T? HidePopup<T>() where T : PopupBase
    {
        T? popup = GetPopup<T>();
        popup?.OnHide();
        return popup;
    }

    public T? GetPopup<T>() where T : PopupBase =>
        dicPopups.TryGetValue(typeof(T).FullName!, out PopupBase? p) && p.IsAlive ? p as T : null;

    /// <summary>Hook for the gun simulator leaving its firing screen; nothing to do here.</summary>
    public virtual void SetPortraitOrientation() { }

    /// <summary>Hook for the gun simulator entering its firing screen; nothing to do here.</summary>
    public virtual void SetLandscapeLeftOrientation() { }
}
