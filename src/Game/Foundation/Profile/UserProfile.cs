/*
 * Holds the player's persisted state as typed value objects, each tied to one tag in a key-value
 * store and all sharing one cipher. ProfileManager.Load builds the profile once; the constructor
 * creates the values and gathers them in an array, which ProfileManager.DeleteAll walks to delete
 * their entries. ResetTo pushes a RawUserProfile into the values, and GetRawUserProfile takes
 * their cached data back out. Nothing here saves the store to disk, so a caller that needs its
 * changes on disk at once must follow with ProfileManager.SaveAll.
 */
using Zidir.Engine.Content;
using Zidir.Engine.Storage;

namespace Zidir.Foundation.Profile;

/// <summary>
/// The shooter's whole persisted state: 59 values (equipped items, the player records as JSON
/// text, daily and weekly counters, sound volumes, flags). Building it opens every value: present
/// entries are read, missing ones are written with their defaults (not flushed). The tags are
/// part of the stored format.
/// </summary>
public sealed class UserProfile
{
    /// <summary>
    /// The fields are readonly, so a value object lives as long as its profile: ResetTo and
    /// ProfileManager.DeleteAll change what it holds and do not replace it. A reference kept
    /// elsewhere therefore stays current until ProfileManager.Reset, after which Init builds a new
    /// profile with new objects.
    /// </summary>
    public readonly IntProfileData zidirId;
    public readonly IntProfileData gunNormalId;
    public readonly IntProfileData gunSpecialId;
    public readonly IntProfileData grenadeId;
    public readonly IntProfileData meleeWeaponId;
    public readonly StringProfileData playerProfile;
    /// <summary>
    /// _PlayerZidirData.Save picks this field with its selector and hands over the whole
    /// dictionary, so raising one hero's level saves the records of all heroes.
    /// </summary>
    public readonly StringProfileData playerZidirData;
    public readonly StringProfileData playerGunData;
    public readonly StringProfileData playerGrenadeData;
    public readonly StringProfileData playerMeleeWeaponData;
    public readonly StringProfileData playerCampaignProgessData;
    public readonly StringProfileData playerCampaignStageProgessData;
    public readonly StringProfileData playerCampaignRewardProgessData;
    public readonly StringProfileData playerResourcesData;
    public readonly StringProfileData playerBoosterData;
    public readonly StringProfileData playerSelectingBooster;
    public readonly StringProfileData playerDailyQuestData;
    public readonly StringProfileData playerAchievementData;
    /// <summary>
    /// _PlayerZidirSkillData.Save picks this field, apart from the hero levels in playerZidirData.
    /// A change that touches both belongs in ProfileManager.Change, so that the two reach the disk
    /// together.
    /// </summary>
    public readonly StringProfileData playerZidirSkillData;
    public readonly StringProfileData playerTutorialData;
    public readonly DateTimeProfileData dateLastLogin;
    public readonly DateTimeProfileData dateGetGift;
    public readonly IntProfileData getDailyGiftDay;
    public readonly BoolProfileData isReceivedDailyGiftToday;
    public readonly BoolProfileData isPassFirstWeek;
    public readonly IntProfileData countViewAdsFreeCoin;
    public readonly IntProfileData countShareFacebook;
    public readonly IntProfileData countRewardInterstitialAds;
    public readonly FloatProfileData soundVolume;
    public readonly FloatProfileData musicVolume;
    public readonly BoolProfileData isRemoveAds;
    /// <summary>
    /// Text, unlike dateLastLogin, so the form of the week is up to the code that sets it.
    /// </summary>
    public readonly StringProfileData weekLastLogin;
    public readonly IntProfileData countPlayTournament;
    /// <summary>
    /// These flags are numbered 1 to 6, while TournamentRank runs from 0 to 6, so no flag carries
    /// the number 0.
    /// </summary>
    public readonly BoolProfileData isClaimedRank1;
    public readonly BoolProfileData isClaimedRank2;
    public readonly BoolProfileData isClaimedRank3;
    public readonly BoolProfileData isClaimedRank4;
    public readonly BoolProfileData isClaimedRank5;
    public readonly BoolProfileData isClaimedRank6;
    public readonly BoolProfileData isShowUnlockTournament;
    public readonly StringProfileData tournamentGunProfile;
    public readonly BoolProfileData isNoLongerRate;
    public readonly BoolProfileData isShowRateMap1;
    public readonly BoolProfileData isShowRateMap2;
    public readonly BoolProfileData isShowRateMap3;
    public readonly BoolProfileData isFirstBuyGem100;
    public readonly BoolProfileData isFirstBuyGem300;
    public readonly BoolProfileData isFirstBuyGem500;
    public readonly BoolProfileData isFirstBuyGem1000;
    public readonly BoolProfileData isFirstBuyGem2500;
    public readonly BoolProfileData isFirstBuyGem5000;
    public readonly BoolProfileData isPurchasedStarterPack;
    public readonly BoolProfileData isPurchasedPackEverybodyFavorite;
    public readonly BoolProfileData isPurchasedPackDragonBreath;
    public readonly BoolProfileData isPurchasedPackLetThereBeFire;
    public readonly BoolProfileData isPurchasedPackSnippingForDummies;
    public readonly BoolProfileData isPurchasedPackTaserLaser;
    public readonly BoolProfileData isPurchasedPackShockingSale;
    public readonly BoolProfileData isPurchasedPackUpgradeEnthusiast;

    /// <summary>
    /// The same objects as the fields above, not copies, seen through their common interface.
    /// ProfileManager.DeleteAll reaches the entries through this array alone, so a value missing
    /// from it would survive a wipe.
    /// </summary>
    readonly IProfileValue[] values;

    /// <summary>
    /// ProfileManager.Load stores the profile only after this constructor returns. If it throws
    /// part way, IsOpen stays false and a later Load starts again from the first value.
    /// </summary>
    public UserProfile(DataEncryption dataEncryption, KeyValueStore store)
    {
        // Both checks come before the first value is built, so a null argument fails with no entry
        // read or written.
        ArgumentNullException.ThrowIfNull(dataEncryption);
        ArgumentNullException.ThrowIfNull(store);
        // The 59 only sizes the list up front; one value more would make it grow, not fail.
        var made = new List<IProfileValue>(59);
        // Returns the value with its own type, so a single call both fills the typed field and
        // records the value for the array.
        T Add<T>(T value) where T : IProfileValue
        {
            // The order of the calls below becomes the order of Values, and so the order in which
            // DeleteAll removes entries.
            made.Add(value);
            return value;
        }
        // The five helpers capture the cipher and the store, so all entries use the same pair. The
        // second argument is the default, which counts only when the tag has no entry yet.
        IntProfileData Int(string tag, int value) => Add(new IntProfileData(tag, value, dataEncryption, store));
        StringProfileData Text(string tag, string value) => Add(new StringProfileData(tag, value, dataEncryption, store));
        DateTimeProfileData Date(string tag, DateTime value) => Add(new DateTimeProfileData(tag, value, dataEncryption, store));
        BoolProfileData Bool(string tag, bool value) => Add(new BoolProfileData(tag, value, dataEncryption, store));
        FloatProfileData Float(string tag, float value) => Add(new FloatProfileData(tag, value, dataEncryption, store));

        // The tag, not the field name, finds the stored entry. If a tag changes, the old entry is
        // no longer found: the value counts as missing and starts again at its default. Renaming
        // the field leaves the stored entry alone but changes the JSON of the raw copy.
        zidirId = Int("current_zidir_id", 0);
        gunNormalId = Int("gun_normal_id", 0);
        // The default is -1 where gunNormalId has 0. It applies only to a missing entry; a stored
        // 0 is read back as 0.
        gunSpecialId = Int("gun_special_id", -1);
        // The default ids are not all zero: 500 here and 600 for the melee weapon. Code that
        // treats 0 as the starting id would be wrong for both.
        grenadeId = Int("grenade_id", 500);
        meleeWeaponId = Int("melee_weapon_id", 600);
        playerProfile = Text("player_profile", "");
        playerZidirData = Text("player_zidir_data", "");
        playerGunData = Text("player_gun_data", "");
        // The tag has the plural "grenades" while the field has the singular, so a tag cannot be
        // worked out from its field name.
        playerGrenadeData = Text("player_grenades_data", "");
        playerMeleeWeaponData = Text("player_melee_weapon_data", "");
        // The three campaign tags spell "progress" in full, while the fields and the raw copy's
        // JSON have "Progess". Both spellings are in use as keys and must stay as they are.
        playerCampaignProgessData = Text("player_campaign_progress_data", "");
        playerCampaignStageProgessData = Text("player_campaign_stage_progress_data", "");
        playerCampaignRewardProgessData = Text("player_campaign_reward_progress_data", "");
        playerResourcesData = Text("player_resources_data", "");
        playerBoosterData = Text("player_booster_data", "");
        playerSelectingBooster = Text("player_selecting_booster", "");
        playerDailyQuestData = Text("player_daily_quest_data", "");
        playerAchievementData = Text("player_achievement_data", "");
        playerZidirSkillData = Text("player_zidir_skill_data", "");
        playerTutorialData = Text("player_tutorial_data", "");
        // The tag begins with "data", not "date" as the next one does. It is the stored key, so it
        // has to keep this spelling for existing entries to be found.
        dateLastLogin = Date("data_last_login", StaticValue.defaultDate);
        dateGetGift = Date("date_get_gift", StaticValue.defaultDate);
        // Starts at 1, whereas a new RawUserProfile holds 0, so restoring from an untouched copy
        // gives day 0 and not day 1.
        getDailyGiftDay = Int("get_daily_gift_day", 1);
        isReceivedDailyGiftToday = Bool("is_received_daily_gift_today", false);
        isPassFirstWeek = Bool("is_pass_first_week", false);
        countViewAdsFreeCoin = Int("count_view_ads_free_coin", 0);
        countShareFacebook = Int("count_share_facebook", 0);
        countRewardInterstitialAds = Int("count_reward_interstitial_ads", 0);
        // Both volumes default to 1 here and in RawUserProfile, so an untouched copy restores them
        // to their defaults.
        soundVolume = Float("sound_volume", 1f);
        musicVolume = Float("music_volume", 1f);
        // This entry belongs to the profile and goes with DeleteAll. The "Noads" key is a
        // different one, which no value here opens, so it stays.
        isRemoveAds = Bool("remove_ads", false);
        weekLastLogin = Text("week_last_login", "");
        countPlayTournament = Int("count_play_tournament", 0);
        // The numbered tags must stay distinct. Two values with the same tag would share one
        // entry, and the second would read what the first had just written as its default.
        isClaimedRank1 = Bool("is_claimed_rank_1", false);
        isClaimedRank2 = Bool("is_claimed_rank_2", false);
        isClaimedRank3 = Bool("is_claimed_rank_3", false);
        isClaimedRank4 = Bool("is_claimed_rank_4", false);
        isClaimedRank5 = Bool("is_claimed_rank_5", false);
        isClaimedRank6 = Bool("is_claimed_rank_6", false);
        isShowUnlockTournament = Bool("is_show_unlock_tournament", false);
        tournamentGunProfile = Text("tournament_gun_profile", "");
        isNoLongerRate = Bool("is_no_longer_rate", false);
        // These three tags are separate from the "show_rate" key that DeleteAll leaves in place.
        isShowRateMap1 = Bool("is_show_rate_map_1", false);
        isShowRateMap2 = Bool("is_show_rate_map_2", false);
        isShowRateMap3 = Bool("is_show_rate_map_3", false);
        isFirstBuyGem100 = Bool("is_first_buy_gem_100", false);
        isFirstBuyGem300 = Bool("is_first_buy_gem_300", false);
        isFirstBuyGem500 = Bool("is_first_buy_gem_500", false);
        isFirstBuyGem1000 = Bool("is_first_buy_gem_1000", false);
        isFirstBuyGem2500 = Bool("is_first_buy_gem_2500", false);
        isFirstBuyGem5000 = Bool("is_first_buy_gem_5000", false);
        isPurchasedStarterPack = Bool("is_purchased_starter_pack", false);
        isPurchasedPackEverybodyFavorite = Bool("is_purchased_pack_everybody_favorite", false);
        isPurchasedPackDragonBreath = Bool("is_purchased_pack_dragon_breath", false);
        isPurchasedPackLetThereBeFire = Bool("is_purchased_pack_let_there_be_fire", false);
        isPurchasedPackSnippingForDummies = Bool("is_purchased_pack_snipping_for_dummies", false);
        isPurchasedPackTaserLaser = Bool("is_purchased_pack_taser_laser", false);
        isPurchasedPackShockingSale = Bool("is_purchased_pack_shocking_sale", false);
        isPurchasedPackUpgradeEnthusiast = Bool("is_purchased_pack_upgrade_enthusiast", false);
        // Taken once all the values are made. A value built after this line would work through its
        // field but be absent from Values.
        values = [.. made];
    }

    /// <summary>The values in the order they were built.</summary>
    internal IReadOnlyList<IProfileValue> Values => values;

    /// <summary>
    /// Sets every value to the same-named field of <paramref name="raw"/> (so only those that differ
    /// are written); nothing for null. Not flushed.
    /// </summary>
    public void ResetTo(RawUserProfile? raw)
    {
        // ProfileManager.Load with a null copy therefore leaves the profile as it is, though it
        // still throws when no profile is open, because it fetches UserProfile first.
        if (raw is null) return;
        // From here on the copy replaces the profile and is not merged with it. For example, new
        // RawUserProfile { soundVolume = 0.5f } sets the sound volume to 0.5 but also takes
        // grenadeId to 0, not to its default of 500. To change a few values, start from
        // GetRawUserProfile or call Set on those fields. There is no rollback: if one Set throws,
        // the values before it stay changed.
        zidirId.Set(raw.zidirId);
        gunSpecialId.Set(raw.gunSpecialId);
        gunNormalId.Set(raw.gunNormalId);
        grenadeId.Set(raw.grenadeId);
        meleeWeaponId.Set(raw.meleeWeaponId);
        // The record texts go in as they are, without being parsed or checked here, and may be
        // null.
        playerProfile.Set(raw.playerProfile);
        playerZidirData.Set(raw.playerZidirData);
        playerGunData.Set(raw.playerGunData);
        playerGrenadeData.Set(raw.playerGrenadeData);
        playerMeleeWeaponData.Set(raw.playerMeleeWeaponData);
        playerCampaignProgessData.Set(raw.playerCampaignProgessData);
        playerCampaignStageProgessData.Set(raw.playerCampaignStageProgessData);
        playerCampaignRewardProgessData.Set(raw.playerCampaignRewardProgessData);
        playerResourcesData.Set(raw.playerResourcesData);
        playerBoosterData.Set(raw.playerBoosterData);
        playerSelectingBooster.Set(raw.playerSelectingBooster);
        playerDailyQuestData.Set(raw.playerDailyQuestData);
        playerAchievementData.Set(raw.playerAchievementData);
        playerZidirSkillData.Set(raw.playerZidirSkillData);
        playerTutorialData.Set(raw.playerTutorialData);
        // A date nobody set in the copy is DateTime's minimum and is passed on as such;
        // StaticValue.defaultDate plays no part in a restore.
        dateLastLogin.Set(raw.dateLastLogin);
        dateGetGift.Set(raw.dateGetGift);
        getDailyGiftDay.Set(raw.getDailyGiftDay);
        isReceivedDailyGiftToday.Set(raw.isReceivedDailyGiftToday);
        isPassFirstWeek.Set(raw.isPassFirstWeek);
        countViewAdsFreeCoin.Set(raw.countViewAdsFreeCoin);
        countShareFacebook.Set(raw.countShareFacebook);
        countRewardInterstitialAds.Set(raw.countRewardInterstitialAds);
        soundVolume.Set(raw.soundVolume);
        musicVolume.Set(raw.musicVolume);
        // Flags follow the copy in both directions: one that is true in the profile goes back to
        // false when the copy holds false. This holds for the claimed ranks, first gem purchases
        // and purchased packs below as well.
        isRemoveAds.Set(raw.isRemoveAds);
        weekLastLogin.Set(raw.weekLastLogin);
        countPlayTournament.Set(raw.countPlayTournament);
        isClaimedRank1.Set(raw.isClaimedRank1);
        isClaimedRank2.Set(raw.isClaimedRank2);
        isClaimedRank3.Set(raw.isClaimedRank3);
        isClaimedRank4.Set(raw.isClaimedRank4);
        isClaimedRank5.Set(raw.isClaimedRank5);
        isClaimedRank6.Set(raw.isClaimedRank6);
        isShowUnlockTournament.Set(raw.isShowUnlockTournament);
        tournamentGunProfile.Set(raw.tournamentGunProfile);
        isNoLongerRate.Set(raw.isNoLongerRate);
        isShowRateMap1.Set(raw.isShowRateMap1);
        isShowRateMap2.Set(raw.isShowRateMap2);
        isShowRateMap3.Set(raw.isShowRateMap3);
        isFirstBuyGem100.Set(raw.isFirstBuyGem100);
        isFirstBuyGem300.Set(raw.isFirstBuyGem300);
        isFirstBuyGem500.Set(raw.isFirstBuyGem500);
        isFirstBuyGem1000.Set(raw.isFirstBuyGem1000);
        isFirstBuyGem2500.Set(raw.isFirstBuyGem2500);
        isFirstBuyGem5000.Set(raw.isFirstBuyGem5000);
        isPurchasedStarterPack.Set(raw.isPurchasedStarterPack);
        isPurchasedPackEverybodyFavorite.Set(raw.isPurchasedPackEverybodyFavorite);
        isPurchasedPackDragonBreath.Set(raw.isPurchasedPackDragonBreath);
        isPurchasedPackLetThereBeFire.Set(raw.isPurchasedPackLetThereBeFire);
        isPurchasedPackSnippingForDummies.Set(raw.isPurchasedPackSnippingForDummies);
        isPurchasedPackTaserLaser.Set(raw.isPurchasedPackTaserLaser);
        isPurchasedPackShockingSale.Set(raw.isPurchasedPackShockingSale);
        // A value left out of this list would keep its present data through a restore, and the
        // compiler would not notice. A new value needs a line here, in the constructor, in
        // GetRawUserProfile and in RawUserProfile.
        isPurchasedPackUpgradeEnthusiast.Set(raw.isPurchasedPackUpgradeEnthusiast);
    }

    /// <summary>A plain copy of every cached value.</summary>
    public RawUserProfile GetRawUserProfile() => new()
    {
        zidirId = zidirId.data,
        gunNormalId = gunNormalId.data,
        gunSpecialId = gunSpecialId.data,
        grenadeId = grenadeId.data,
        meleeWeaponId = meleeWeaponId.data,
        playerProfile = playerProfile.data,
        playerZidirData = playerZidirData.data,
        playerGunData = playerGunData.data,
        playerGrenadeData = playerGrenadeData.data,
        playerMeleeWeaponData = playerMeleeWeaponData.data,
        playerCampaignProgessData = playerCampaignProgessData.data,
        playerCampaignStageProgessData = playerCampaignStageProgessData.data,
        playerCampaignRewardProgessData = playerCampaignRewardProgessData.data,
        playerResourcesData = playerResourcesData.data,
        playerBoosterData = playerBoosterData.data,
        playerSelectingBooster = playerSelectingBooster.data,
        playerDailyQuestData = playerDailyQuestData.data,
        playerAchievementData = playerAchievementData.data,
        playerZidirSkillData = playerZidirSkillData.data,
        playerTutorialData = playerTutorialData.data,
        dateLastLogin = dateLastLogin.data,
        dateGetGift = dateGetGift.data,
        getDailyGiftDay = getDailyGiftDay.data,
        isReceivedDailyGiftToday = isReceivedDailyGiftToday.data,
        isPassFirstWeek = isPassFirstWeek.data,
        countViewAdsFreeCoin = countViewAdsFreeCoin.data,
        countShareFacebook = countShareFacebook.data,
        countRewardInterstitialAds = countRewardInterstitialAds.data,
        soundVolume = soundVolume.data,
        musicVolume = musicVolume.data,
        isRemoveAds = isRemoveAds.data,
        weekLastLogin = weekLastLogin.data,
        countPlayTournament = countPlayTournament.data,
        isClaimedRank1 = isClaimedRank1.data,
        isClaimedRank2 = isClaimedRank2.data,
        isClaimedRank3 = isClaimedRank3.data,
        isClaimedRank4 = isClaimedRank4.data,
        isClaimedRank5 = isClaimedRank5.data,
        isClaimedRank6 = isClaimedRank6.data,
        isShowUnlockTournament = isShowUnlockTournament.data,
        tournamentGunProfile = tournamentGunProfile.data,
        isNoLongerRate = isNoLongerRate.data,
        isShowRateMap1 = isShowRateMap1.data,
        isShowRateMap2 = isShowRateMap2.data,
        isShowRateMap3 = isShowRateMap3.data,
        isFirstBuyGem100 = isFirstBuyGem100.data,
        isFirstBuyGem300 = isFirstBuyGem300.data,
        isFirstBuyGem500 = isFirstBuyGem500.data,
        isFirstBuyGem1000 = isFirstBuyGem1000.data,
        isFirstBuyGem2500 = isFirstBuyGem2500.data,
        isFirstBuyGem5000 = isFirstBuyGem5000.data,
        isPurchasedStarterPack = isPurchasedStarterPack.data,
        isPurchasedPackEverybodyFavorite = isPurchasedPackEverybodyFavorite.data,
        isPurchasedPackDragonBreath = isPurchasedPackDragonBreath.data,
        isPurchasedPackLetThereBeFire = isPurchasedPackLetThereBeFire.data,
        isPurchasedPackSnippingForDummies = isPurchasedPackSnippingForDummies.data,
        isPurchasedPackTaserLaser = isPurchasedPackTaserLaser.data,
        isPurchasedPackShockingSale = isPurchasedPackShockingSale.data,
        isPurchasedPackUpgradeEnthusiast = isPurchasedPackUpgradeEnthusiast.data,
    };

    /// <summary>The JSON text of <see cref="GetRawUserProfile"/>.</summary>
    public string GetRawUserProfileJsonString() => Json.Serialize(GetRawUserProfile());
}
