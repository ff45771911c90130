using Zidir.Foundation.Profile;

namespace Zidir.Stages.Modes;

/// <summary>
/// The moments the rate-us panel is asked for: the first win of the last stage of each map's first
/// part ("1.8", "2.4", "3.4"), once per profile each, and never once the player has rated.
/// </summary>
public static class RateUsMoments
{
    /// <summary>
    /// True when a win of <paramref name="stageId"/> is a rate-us moment not yet taken; the moment is
    /// then marked taken in <paramref name="profile"/>.
    /// </summary>
    public static bool Take(string stageId, UserProfile profile)
    {
        if (profile.isNoLongerRate.data) return false;
        BoolProfileData? shown = stageId switch
        {
            "1.8" => profile.isShowRateMap1,
            "2.4" => profile.isShowRateMap2,
            "3.4" => profile.isShowRateMap3,
            _ => null,
        };
        if (shown == null || shown.data) return false;
        shown.Set(true);
        return true;
    }
}
