/*
 * Carries profile values out of and into a UserProfile without its cipher or store:
 * UserProfile.GetRawUserProfile fills a copy from the cached values, and ResetTo sets the profile
 * from one, field by field. Both directions pair the values by field name, so a value added here
 * also needs a line in each of them. A rename changes the JSON text that
 * GetRawUserProfileJsonString returns.
 */
namespace Zidir.Foundation.Profile;

/// <summary>
/// A plain copy of the profile's 59 values, same names and order, used to restore a profile.
/// Its JSON form is its fields in declaration order. Volumes start at 1, everything else at zero,
/// false, null or the minimum date.
/// </summary>
public sealed class RawUserProfile
{
    public int zidirId;
    public int gunNormalId;
    /// <summary>
    /// A new copy holds 0 here, while a new profile starts at -1; grenadeId and meleeWeaponId
    /// likewise hold 0 against 500 and 600, so an untouched copy does not equal a default profile.
    /// </summary>
    public int gunSpecialId;
    public int grenadeId;
    public int meleeWeaponId;
    /// <summary>
    /// Null until filled, and ResetTo passes a null on to Set as it is.
    /// </summary>
    public string? playerProfile;
    public string? playerZidirData;
    public string? playerGunData;
    public string? playerGrenadeData;
    public string? playerMeleeWeaponData;
    public string? playerCampaignProgessData;
    public string? playerCampaignStageProgessData;
    public string? playerCampaignRewardProgessData;
    public string? playerResourcesData;
    public string? playerBoosterData;
    public string? playerSelectingBooster;
    public string? playerDailyQuestData;
    public string? playerAchievementData;
    public string? playerZidirSkillData;
    public string? playerTutorialData;
    public DateTime dateLastLogin;
    public DateTime dateGetGift;
    public int getDailyGiftDay;
    public bool isReceivedDailyGiftToday;
    public bool isPassFirstWeek;
    public int countViewAdsFreeCoin;
    public int countShareFacebook;
    public int countRewardInterstitialAds;
    /// <summary>
    /// Without the initializers, a copy whose volumes nobody set would bring both volumes to 0 in
    /// ResetTo.
    /// </summary>
    public float soundVolume = 1f;
    public float musicVolume = 1f;
    public bool isRemoveAds;
    public string? weekLastLogin;
    public int countPlayTournament;
    public bool isClaimedRank1;
    public bool isClaimedRank2;
    public bool isClaimedRank3;
    public bool isClaimedRank4;
    public bool isClaimedRank5;
    public bool isClaimedRank6;
    public bool isShowUnlockTournament;
    public string? tournamentGunProfile;
    public bool isNoLongerRate;
    public bool isShowRateMap1;
    public bool isShowRateMap2;
    public bool isShowRateMap3;
    public bool isFirstBuyGem100;
    public bool isFirstBuyGem300;
    public bool isFirstBuyGem500;
    public bool isFirstBuyGem1000;
    public bool isFirstBuyGem2500;
    public bool isFirstBuyGem5000;
    public bool isPurchasedStarterPack;
    public bool isPurchasedPackEverybodyFavorite;
    public bool isPurchasedPackDragonBreath;
    public bool isPurchasedPackLetThereBeFire;
    public bool isPurchasedPackSnippingForDummies;
    public bool isPurchasedPackTaserLaser;
    public bool isPurchasedPackShockingSale;
    public bool isPurchasedPackUpgradeEnthusiast;
}
