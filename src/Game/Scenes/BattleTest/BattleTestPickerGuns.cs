using Zidir.Engine.Core;
using System.Collections.Immutable;
using Zidir.Combat;
using Zidir.Foundation;
using Zidir.Foundation.Profile;
using Zidir.Foundation.Records;
using Zidir.Foundation.Tables;
using Zidir.Foundation.Utilities;

using ZidirUnit = Zidir.Combat.Hero.Zidir;

namespace Zidir.Scenes;

/// <summary>
/// The picker's gun sections (the gun table's normal guns, then its special guns, in list order,
/// by their names and pictures; a gun whose stat assets did not load greyed) and what a pick does: the records made as a player who owns the
/// gun and equipped it would have them, then the hero made again so that he takes it up.
/// </summary>
public static class BattleTestPickerGuns
{
    public const string NormalTitle = "NORMAL GUNS", SpecialTitle = "SPECIAL GUNS";

    /// <summary>The two gun sections; their picks re-make the hero through <paramref name="runner"/>'s routines.</summary>
    public static ImmutableArray<PickerSection> Sections(BattleTestPicker runner)
    {
        if (GameData.staticGunData is not { } table) return [];
        return [Section(NormalTitle, table, special: false, runner), Section(SpecialTitle, table, special: true, runner)];
    }

    static PickerSection Section(string title, _StaticGunData table, bool special, BattleTestPicker runner)
    {
        var entries = ImmutableArray.CreateBuilder<PickerEntry>();
        foreach (StaticGunData row in table.Values)
        {
            if (row.isSpecialGun != special) continue;
            int id = row.id;
            entries.Add(new PickerEntry(row.gunName, GameResourcesUtils.GetGunImage(id), () => IsEquipped(id), () => Pick(runner, id), available: table.StatsLoaded(id)));
        }
        return new PickerSection(title, entries.ToImmutable());
    }

    /// <summary>Whether the profile has <paramref name="id"/> in the hand it goes in.</summary>
    public static bool IsEquipped(int id)
    {
        UserProfile profile = ProfileManager.UserProfile;
        return id == profile.gunNormalId || id == profile.gunSpecialId;
    }

    /// <summary>
    /// Equips gun <paramref name="id"/>: the hero leaves (writing his special gun's rounds back
    /// under the gun they belong to, as when he leaves a battle), the records take the pick, and a new hero stands where he
    /// stood and takes up his guns from them (<see cref="BattleTestRearm"/>), a special gun picked in hand. A pick while one is under way is ignored.
    /// </summary>
    public static void Pick(BattleTestPicker runner, int id) =>
        BattleTestRearm.Remake(runner, () => Equip(id), IsSpecial(id) ? TakeSpecialGun : null);

    static bool IsSpecial(int id) => GameData.staticGunData?.GetData(id) is { isSpecialGun: true };

    /// <summary>A special gun picked is the one in hand.</summary>
    static void TakeSpecialGun(ZidirUnit hero)
    {
        if (hero.specialGun != null && hero.currentWeaponType != WeaponType.SpecialGun) hero.SwitchWeapon(WeaponType.SpecialGun);
    }

    /// <summary>
    /// Writes gun <paramref name="id"/> into the records: owned (a gun not yet owned is received as
    /// a player receives one), a special gun with at least its level's rounds, and equipped in the
    /// profile's normal or special hand, all saved together as one change. Ids not in the gun table,
    /// and guns whose stat assets did not load (logged), are ignored.
    /// </summary>
    public static void Equip(int id)
    {
        if (GameData.staticGunData?.GetData(id) is not StaticGunData row || GameData.playerGuns is not _PlayerGunData guns) return;
        if (!GameData.staticGunData.StatsLoaded(id))
        {
            Log.Warning($"Gun {id} is not equipped: its stat assets did not load (see the log).");
            return;
        }
        ProfileManager.Change(() =>
        {
            if (!guns.ContainsKey(id)) guns.ReceiveNewGun(id);
            UserProfile profile = ProfileManager.UserProfile;
            if (row.isSpecialGun)
            {
                int rounds = GameData.staticGunData.GetBaseStats(id, guns.GetGunLevel(id))?.Ammo ?? 0;
                if (guns.GetGunAmmo(id) < rounds) guns.SetGunAmmo(id, rounds);
                profile.gunSpecialId.Set(id);
            }
            else profile.gunNormalId.Set(id);
        });
    }
}
