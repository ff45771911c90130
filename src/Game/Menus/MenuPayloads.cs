using Zidir.Foundation.Events;

namespace Zidir.Menus;

/// <summary>
/// The bus rows whose payload types Menus owns, which Foundation's table knows by name only. The
/// scenes' start-up and the test rigs call <see cref="Register"/> on each host, after the lower layers'.
/// </summary>
public static class MenuPayloads
{
    public static void Register()
    {
    }
}
