using Zidir.Engine.Core;
using Zidir.Foundation.Profile;
using Zidir.Foundation.Sound;
using Zidir.Foundation.Utilities;

namespace Zidir.Foundation.Popups;

/// <summary>The rate-us panel. No code opens it: <see cref="Show"/> does nothing.</summary>
public sealed class Rate : Component
{
    /// <summary>Does nothing; the panel stays closed.</summary>
    public void Show() { }

    /// <summary>The close button: a click and the panel hides.</summary>
    public void Hide()
    {
        SoundManager.Instance?.PlaySfxClick();
        gameObject.SetActive(false);
    }

    /// <summary>The rate button: remembers not to ask again, hides the panel and opens the store page.</summary>
    public void GoToRate()
    {
        SoundManager.Instance?.PlaySfxClick();
        ProfileManager.UserProfile.isNoLongerRate.Set(true);
        gameObject.SetActive(false);
        Utility.OpenStore();
    }
}
