/*
 * Turns numeric ids and reward types into resource paths and loads what lies there. The template
 * getters build a path and ask Templates on each call, keeping nothing here. The image getters
 * numbered by a single integer go through Find, which looks in the cache it is handed before it
 * loads. Enemy icons and reward pictures have lookups of their own, since the first falls back to
 * a second name and the second goes through a name table. ClearCaches empties the static caches
 * together, after which sprites are loaded afresh on demand.
 */
using System.Collections.Frozen;
using System.Globalization;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Foundation.Rewards;

namespace Zidir.Foundation.Utilities;

/// <summary>
/// Object templates and sprites of the shooter by id. Sprites are cached once found; a missing
/// sprite is not cached, so a later call tries again. Reward pictures are cached per type also
/// when the type has none. The caches are shared by every host.
/// </summary>
public static class GameResourcesUtils
{
    /// <summary>
    /// The trailing slash matters, because the picture's name is appended directly.
    /// </summary>
    const string RewardIconFolder = "Sprites/Reward Icon/";

    // Reward types without an entry (Stamina) have no picture.
    static readonly FrozenDictionary<RewardType, string> RewardIcons = new Dictionary<RewardType, string>
    {
        [RewardType.Coin] = "reward_coin",
        [RewardType.Gem] = "reward_gem",
        [RewardType.Exp] = "reward_exp",
        [RewardType.Medal] = "reward_medal",
        [RewardType.TournamentTicket] = "reward_tournament_ticket",
        [RewardType.BoosterHp] = "reward_booster_hp",
        [RewardType.BoosterDamage] = "reward_booster_damage",
        [RewardType.BoosterCoinMagnet] = "reward_booster_coin_magnet",
        [RewardType.BoosterSpeed] = "reward_booster_speed",
        [RewardType.BoosterCritical] = "reward_booster_critical",
        [RewardType.GunM4] = "reward_gun_m4",
        [RewardType.GunSpread] = "reward_gun_spread",
        [RewardType.GunScarH] = "reward_gun_scar_H",
        [RewardType.GunBullpup] = "reward_gun_bullpup",
        [RewardType.GunKamePower] = "reward_gun_kame_power",
        [RewardType.GunSniperRifle] = "reward_gun_sniper_rifle",
        [RewardType.GunTeslaMini] = "reward_gun_tesla_mini",
        [RewardType.GunLaser] = "reward_gun_laser",
        [RewardType.GunFlame] = "reward_gun_flame",
        [RewardType.GrenadeF1] = "reward_grenade_f1",
        [RewardType.GrenadeTet] = "reward_grenade_tet",
        [RewardType.MeleeWeaponPan] = "reward_melee_weapon_pan",
        [RewardType.MeleeWeaponGuitar] = "reward_melee_weapon_guitar",
    }.ToFrozenDictionary();

    /// <summary>
    /// One cache per kind of picture, because the keys are bare numbers: gun 3 and grenade 3 would
    /// collide in a shared one.
    /// </summary>
    static readonly ValueCache<int, Sprite> GunImages = new();
    static readonly ValueCache<int, Sprite> GrenadeImages = new();
    static readonly ValueCache<int, Sprite> MeleeWeaponImages = new();
    static readonly ValueCache<int, Sprite> RankImages = new();
    static readonly ValueCache<int, Sprite> TournamentRankImages = new();
    static readonly ValueCache<int, Sprite> SkillLockImages = new();
    static readonly ValueCache<int, Sprite> SkillUnlockImages = new();
    /// <summary>
    /// Keyed by enemy and map together, so a general icon used on two maps is held once under each
    /// pair.
    /// </summary>
    static readonly ValueCache<(int id, MapType map), Sprite> EnemyImages = new();
    /// <summary>
    /// The value type is nullable here, unlike the other caches, so that "no picture" can itself be
    /// a stored answer.
    /// </summary>
    static readonly ValueCache<RewardType, Sprite?> RewardImages = new();

    /// <summary>
    /// The id is written without padding, so id 3 ends the path in "zidir_3"; template names must
    /// match that form exactly.
    /// </summary>
    public static Template? GetZidirPrefab(int id) => Templates.Get(StaticValue.PATH_ZIDIR_PREFAB + "zidir_" + Text(id));
    public static Template? GetGunPrefab(int id) => Templates.Get(StaticValue.PATH_GUN_PREFAB + "gun_" + Text(id));
    public static Template? GetGrenadePrefab(int id) => Templates.Get(StaticValue.PATH_GRENADE_PREFAB + "grenade_" + Text(id));
    public static Template? GetMeleeWeaponPrefab(int id) => Templates.Get(StaticValue.PATH_MELEE_WEAPON_PREFAB + "melee_weapon_" + Text(id));

    /// <summary>
    /// Each getter must pair its folder with that folder's own cache; a mismatched pair would hand
    /// out another kind's sprite for the same number.
    /// </summary>
    public static Sprite? GetGunImage(int id) => Find(GunImages, StaticValue.PATH_IMAGE_GUN, id);
    public static Sprite? GetGrenadeImage(int id) => Find(GrenadeImages, StaticValue.PATH_IMAGE_GRENADE, id);
    public static Sprite? GetMeleeWeaponImage(int id) => Find(MeleeWeaponImages, StaticValue.PATH_IMAGE_MELEE_WEAPON, id);
    public static Sprite? GetRankImage(int level) => Find(RankImages, StaticValue.PATH_IMAGE_RANK_ICON, level);
    public static Sprite? GetTournamentRankImage(int index) => Find(TournamentRankImages, StaticValue.PATH_IMAGE_TOURNAMENT_RANK_ICON, index);
    public static Sprite? GetSkillLockImage(int id) => Find(SkillLockImages, StaticValue.PATH_IMAGE_SKILL_LOCK, id);
    public static Sprite? GetSkillUnlockImage(int id) => Find(SkillUnlockImages, StaticValue.PATH_IMAGE_SKILL_UNLOCK, id);

    /// <summary>The enemy's icon for that map ("{id}-{map}"), else its general icon ("{id}").</summary>
    public static Sprite? GetEnemyImage(int id, MapType map)
    {
        if (EnemyImages.TryGet((id, map), out var cached)) return cached;
        string folder = StaticValue.PATH_IMAGE_ENEMY_ICON;
        // The map goes into the name as its enum number: id 12 on a map numbered 2 tries "12-2",
        // then "12". Renumbering MapType therefore changes which files are found.
        Sprite? sprite = Resources.Load<Sprite>(folder + Text(id) + "-" + Text((int)map))
                         ?? Resources.Load<Sprite>(folder + Text(id));
        // The general icon is kept under the map's pair too, so a map icon added later is not
        // looked for until ClearCaches runs.
        return sprite != null ? EnemyImages.Keep((id, map), sprite) : null;
    }

    /// <summary>The picture of a reward type; null for a type without one (never looked for).</summary>
    public static Sprite? GetRewardImage(RewardType type)
    {
        // A null from a failed load is kept just like a null for an unlisted type, so neither is
        // tried again before ClearCaches. The lambda is static and takes the type as its argument,
        // so no closure is made per call.
        return RewardImages.GetOrMake(type, static t =>
            RewardIcons.TryGetValue(t, out string? name) ? Resources.Load<Sprite>(RewardIconFolder + name) : null);
    }

    /// <summary>Forgets every cached sprite (tests, or after the sprites were made again).</summary>
    internal static void ClearCaches()
    {
        // Only the caches keyed by int fit this array; the two with other key types are cleared
        // separately below. A new cache must be added here or there, or it would keep stale
        // sprites.
        foreach (var cache in new[] { GunImages, GrenadeImages, MeleeWeaponImages, RankImages, TournamentRankImages, SkillLockImages, SkillUnlockImages })
            cache.Clear();
        EnemyImages.Clear();
        RewardImages.Clear();
    }

    /// <summary>
    /// Invariant culture keeps resource names the same whatever the player's locale.
    /// </summary>
    static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    // The sprite numbered key in folder, cached once found.
    static Sprite? Find(ValueCache<int, Sprite> cache, string folder, int key)
    {
        if (cache.TryGet(key, out var cached)) return cached;
        Sprite? sprite = Resources.Load<Sprite>(folder + Text(key));
        // Null is returned without being stored, which is what lets a later call try the load
        // again.
        return sprite != null ? cache.Keep(key, sprite) : null;
    }
}
