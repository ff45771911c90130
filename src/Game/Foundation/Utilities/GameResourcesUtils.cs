using System.Globalization;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Foundation.Rewards;

namespace Zidir.Foundation.Utilities;

/// <summary>
/// Object templates and sprites of the shooter by id. Sprites are cached once found; a missing
/// sprite is not cached, so a later call tries again. Reward pictures are cached per type also
/// when the type has none. Main thread only.
/// </summary>
public static class GameResourcesUtils
{
    const string RewardIconFolder = "Sprites/Reward Icon/";

    // Reward types without an entry (Stamina) have no picture.
    static readonly Dictionary<RewardType, string> RewardIcons = new()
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
    };

    static readonly SpriteCache GunImages = new(StaticValue.PATH_IMAGE_GUN);
    static readonly SpriteCache GrenadeImages = new(StaticValue.PATH_IMAGE_GRENADE);
    static readonly SpriteCache MeleeWeaponImages = new(StaticValue.PATH_IMAGE_MELEE_WEAPON);
    static readonly SpriteCache RankImages = new(StaticValue.PATH_IMAGE_RANK_ICON);
    static readonly SpriteCache TournamentRankImages = new(StaticValue.PATH_IMAGE_TOURNAMENT_RANK_ICON);
    static readonly SpriteCache SkillLockImages = new(StaticValue.PATH_IMAGE_SKILL_LOCK);
    static readonly SpriteCache SkillUnlockImages = new(StaticValue.PATH_IMAGE_SKILL_UNLOCK);
    static readonly Dictionary<(int id, MapType map), Sprite> EnemyImages = new();
    static readonly Dictionary<RewardType, Sprite?> RewardImages = new();

    public static Template? GetZidirPrefab(int id) => Templates.Get(StaticValue.PATH_ZIDIR_PREFAB + "zidir_" + Text(id));
    public static Template? GetGunPrefab(int id) => Templates.Get(StaticValue.PATH_GUN_PREFAB + "gun_" + Text(id));
    public static Template? GetGrenadePrefab(int id) => Templates.Get(StaticValue.PATH_GRENADE_PREFAB + "grenade_" + Text(id));
    public static Template? GetMeleeWeaponPrefab(int id) => Templates.Get(StaticValue.PATH_MELEE_WEAPON_PREFAB + "melee_weapon_" + Text(id));

    public static Sprite? GetGunImage(int id) => GunImages.Get(id);
    public static Sprite? GetGrenadeImage(int id) => GrenadeImages.Get(id);
    public static Sprite? GetMeleeWeaponImage(int id) => MeleeWeaponImages.Get(id);
    public static Sprite? GetRankImage(int level) => RankImages.Get(level);
    public static Sprite? GetTournamentRankImage(int index) => TournamentRankImages.Get(index);
    public static Sprite? GetSkillLockImage(int id) => SkillLockImages.Get(id);
    public static Sprite? GetSkillUnlockImage(int id) => SkillUnlockImages.Get(id);

    /// <summary>The enemy's icon for that map ("{id}-{map}"), else its general icon ("{id}").</summary>
    public static Sprite? GetEnemyImage(int id, MapType map)
    {
        if (EnemyImages.TryGetValue((id, map), out var cached)) return cached;
        string folder = StaticValue.PATH_IMAGE_ENEMY_ICON;
        Sprite? sprite = Resources.Load<Sprite>(folder + Text(id) + "-" + Text((int)map))
                         ?? Resources.Load<Sprite>(folder + Text(id));
        if (sprite != null) EnemyImages[(id, map)] = sprite;
        return sprite;
    }

    /// <summary>The picture of a reward type; null for a type without one (never looked for).</summary>
    public static Sprite? GetRewardImage(RewardType type)
    {
        if (RewardImages.TryGetValue(type, out var cached)) return cached;
        Sprite? sprite = RewardIcons.TryGetValue(type, out string? name) ? Resources.Load<Sprite>(RewardIconFolder + name) : null;
        RewardImages[type] = sprite;
        return sprite;
    }

    /// <summary>Forgets every cached sprite (tests, or after the sprites were made again).</summary>
    internal static void ClearCaches()
    {
        foreach (var cache in new[] { GunImages, GrenadeImages, MeleeWeaponImages, RankImages, TournamentRankImages, SkillLockImages, SkillUnlockImages })
            cache.Clear();
        EnemyImages.Clear();
        RewardImages.Clear();
    }

    static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    // Sprites of one folder by number.
    sealed class SpriteCache(string folder)
    {
        readonly Dictionary<int, Sprite> found = new();

        public Sprite? Get(int key)
        {
            if (found.TryGetValue(key, out var cached)) return cached;
            Sprite? sprite = Resources.Load<Sprite>(folder + Text(key));
            if (sprite != null) found[key] = sprite;
            return sprite;
        }

        public void Clear() => found.Clear();
    }
}
