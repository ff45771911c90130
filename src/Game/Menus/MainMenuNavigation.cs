using Zidir.Engine.Core;

namespace Zidir.Menus;

/// <summary>The panel the shooter's menu opens on its next load.</summary>
public enum MainMenuNavigation
{
    None = 0,
    OpenWorldMap = 1,
    ShowUpgradeWeapon = 2,
    ShowUpgradeSoldier = 3,
    ShowUpgradeSkill = 4,
}

/// <summary>
/// The shooter's main menu. For now only its class-level <see cref="navigation"/>, which the
/// battle's result screens write before they fade back to the menu; the menu itself reads and
/// resets it once when it starts.
/// </summary>
public class MainMenu : Component
{
    static readonly HostSlot<MainMenuNavigation> navigationSlot = new(static () => MainMenuNavigation.None);

    /// <summary>The panel to open when the menu next starts; <see cref="MainMenuNavigation.None"/> in a new process.</summary>
    public static MainMenuNavigation navigation { get => navigationSlot.Value; set => navigationSlot.Value = value; }
}
