using System.Collections.Frozen;
using Zidir.Engine.Core;
using Zidir.Foundation.Records;
using Zidir.Foundation.Tables;

namespace Zidir.Foundation.Rewards;

/// <summary>Grants prizes into the player records.</summary>
public static class RewardUtils
{
    // The item each item reward names.
    static readonly FrozenDictionary<RewardType, BoosterType> Boosters = new Dictionary<RewardType, BoosterType>
    {
        [RewardType.BoosterHp] = BoosterType.Hp,
        [RewardType.BoosterDamage] = BoosterType.Damage,
        [RewardType.BoosterCoinMagnet] = BoosterType.CoinMagnet,
        [RewardType.BoosterSpeed] = BoosterType.Speed,
        [RewardType.BoosterCritical] = BoosterType.Critical,
    }.ToFrozenDictionary();

    static readonly FrozenDictionary<RewardType, int> Guns = new Dictionary<RewardType, int>
    {
        [RewardType.GunM4] = StaticValue.GUN_ID_M4,
        [RewardType.GunSpread] = StaticValue.GUN_ID_SPREAD,
        [RewardType.GunScarH] = StaticValue.GUN_ID_SCAR_H,
        [RewardType.GunBullpup] = StaticValue.GUN_ID_BULLPUP,
        [RewardType.GunKamePower] = StaticValue.GUN_ID_KAME_POWER,
        [RewardType.GunSniperRifle] = StaticValue.GUN_ID_SNIPER_RIFLE,
        [RewardType.GunTeslaMini] = StaticValue.GUN_ID_TESLA_MINI,
        [RewardType.GunLaser] = StaticValue.GUN_ID_LASER,
        [RewardType.GunFlame] = StaticValue.GUN_ID_FLAME,
    }.ToFrozenDictionary();

    static readonly FrozenDictionary<RewardType, int> Grenades = new Dictionary<RewardType, int>
    {
        [RewardType.GrenadeF1] = StaticValue.GRENADE_ID_F1,
        [RewardType.GrenadeTet] = StaticValue.GRENADE_ID_TET_HOLIDAY,
    }.ToFrozenDictionary();

    static readonly FrozenDictionary<RewardType, int> MeleeWeapons = new Dictionary<RewardType, int>
    {
        [RewardType.MeleeWeaponPan] = StaticValue.MELEE_WEAPON_ID_PAN,
        [RewardType.MeleeWeaponGuitar] = StaticValue.MELEE_WEAPON_ID_GUITAR,
    }.ToFrozenDictionary();

    /// <summary>The gun a gun reward names, or null for a reward of another kind.</summary>
    internal static int? GunIdOf(RewardType type) => Guns.TryGetValue(type, out int id) ? id : null;

    /// <summary>
    /// Grants every reward of <paramref name="rewards"/> in order, each into its record (which
    /// saves and flushes), and returns what was granted: a copy of each reward, a gun the player
    /// already owns as the gems paid for it. The list given is never changed. Rewards of an unknown
    /// kind are skipped and logged.
    /// </summary>
    public static List<RewardData> Receive(IReadOnlyList<RewardData>? rewards)
    {
        var granted = new List<RewardData>(rewards?.Count ?? 0);
        if (rewards is null) return granted;
        foreach (RewardData reward in rewards)
        {
            if (reward is null) continue;
            if (Grant(reward.Copy()) is RewardData given) granted.Add(given);
        }
        return granted;
    }

    // Grants one reward; returns it as granted, or null when its kind is unknown or its record is
    // not loaded.
    static RewardData? Grant(RewardData reward)
    {
        switch (reward.type)
        {
            case RewardType.Coin: return With(GameData.playerResources, reward, r => r.ReceiveCoin(reward.value));
            case RewardType.Gem: return With(GameData.playerResources, reward, r => r.ReceiveGem(reward.value));
            case RewardType.Stamina: return With(GameData.playerResources, reward, r => r.ReceiveStamina(reward.value));
            case RewardType.Medal: return With(GameData.playerResources, reward, r => r.ReceiveMedal(reward.value));
            case RewardType.TournamentTicket: return With(GameData.playerResources, reward, r => r.ReceiveTournamentTicket(reward.value));
            case RewardType.Exp: return With(GameData.playerProfile, reward, p => p.ReceiveExp(reward.value));
        }
        if (Boosters.TryGetValue(reward.type, out BoosterType booster))
            return With(GameData.playerBoosters, reward, b => b.Receive(booster, reward.value));
        if (Grenades.TryGetValue(reward.type, out int grenade))
            return With(GameData.playerGrenades, reward, g => g.Receive(grenade, reward.value));
        if (MeleeWeapons.TryGetValue(reward.type, out int melee))
            return With(GameData.playerMeleeWeapons, reward, m => m.ReceiveNewMeleeWeapon(melee));
        if (Guns.TryGetValue(reward.type, out int gun))
            return With(GameData.playerGuns, reward, guns => GrantGun(guns, gun, reward));
        Log.Warning($"A reward of unknown kind {(int)reward.type} (value {reward.value}) is skipped.");
        return null;
    }

    // A gun not owned is added; an owned gun is paid as its gem value, and the reward becomes that
    // gem reward. An owned gun without a gem value rises as the gun record's own rule says.
    static void GrantGun(_PlayerGunData guns, int id, RewardData reward)
    {
        if (!guns.ContainsKey(id))
        {
            guns.ReceiveNewGun(id);
            return;
        }
        if (GameData.gunValueGem?.TryGetValue(id, out int gems) == true)
        {
            reward.type = RewardType.Gem;
            reward.value = gems;
            GameData.playerResources?.ReceiveGem(gems);
            return;
        }
        Log.Warning($"Gun {id} is owned and has no gem value in {StaticValue.PATH_JSON_EXCHANGE_WEAPON_TO_GEM}; it rises in level instead.");
        guns.ReceiveNewGun(id);
    }

    static RewardData? With<T>(T? record, RewardData reward, Action<T> grant) where T : class
    {
        if (record is null)
        {
            Log.Error($"The reward {reward} cannot be granted: its record is not loaded.");
            return null;
        }
        grant(record);
        return reward;
    }
}
