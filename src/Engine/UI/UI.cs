using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Engine.UI;

/// <summary>The current host's UI, in the shape game code reads it.</summary>
public static class UI
{
    static UISystem S => UISystem.Current;

    /// <summary>Whether a raycast target of the UI lies under the pointer (or at <paramref name="screen"/>).</summary>
    public static bool IsPointerOverUI() => S.IsPointerOverUI(Input.InputSystem.Current.PointerPosition);

    public static bool IsPointerOverUI(Vector2 screen) => S.IsPointerOverUI(screen);

    /// <summary>The "Back" action (Escape, gamepad B) went down this frame.</summary>
    public static bool backPressed => S.backPressed;

    /// <summary>Plays the UI's click sound (see <see cref="UISystem.clickSound"/>).</summary>
    public static void PlayClick() => S.PlayClick();

    public static Selectable? selected => S.selected;

    public static void SetSelected(Selectable? selectable, bool visible = true) => S.SetSelected(selectable, visible);
}
