using Zidir.Engine.Core;
using Zidir.Engine.Platform;
using Zidir.Engine.UI;

namespace Zidir.App.Services;

/// <summary>
/// Looks players up by name in the online account database. The desktop game has none, so a
/// search with a name only tells the player so (a toast); an empty name does nothing.
/// </summary>
public class DatabaseManager : Component
{
    public const string NoServiceToast = "Player search needs an online account service, which this game does not have.";

    /// <summary>Where the name to look for is typed.</summary>
    public Text? inputPlayerName;

    public void SearchPlayerByName()
    {
        if (string.IsNullOrWhiteSpace(inputPlayerName?.text)) return;
        Platform.Toast.Show(NoServiceToast);
    }
}
