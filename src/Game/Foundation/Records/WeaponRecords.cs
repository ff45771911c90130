using Zidir.Engine.Core;
using Zidir.Foundation.Seams;
using Zidir.Foundation.Tables;

namespace Zidir.Foundation.Records;

/// <summary>The player's guns: gun id to its record.</summary>
public sealed class _PlayerGunData : Dictionary<int, PlayerGunData>
{
    /// <summary>
    /// A gun for the player. Unknown ids are ignored (nothing saved). A gun already owned pays its
    /// gem value instead, or, without one, rises two levels up to its top level. A new gun starts
    /// at level 1, marked new, a special gun with the ammunition of its level-1 record. Then saves.
    /// </summary>
    public void ReceiveNewGun(int id)
    {
        if (GameData.staticGunData?.GetData(id) is not StaticGunData row) return;
        if (TryGetValue(id, out var owned))
        {
            if (GameData.gunValueGem?.TryGetValue(id, out int gems) == true)
            {
                if (GameData.playerResources is { } resources) resources.ReceiveGem(gems);
                else Log.Error($"Gun {id} is owned and pays {gems} gems, but the resources record is not loaded.");
                SoundSeam.Current.PlaySfx(StaticValue.SOUND_SFX_PURCHASE_SUCCESS, 0f);
            }
            else
            {
                owned.level = Math.Clamp(owned.level + 2, 1, Math.Max(1, row.upgradeInfo.Length));
            }
        }
        else
        {
            int ammo = row.isSpecialGun ? GameData.staticGunData.GetBaseStats(id, 1)?.Ammo ?? 0 : 0;
            this[id] = new PlayerGunData(id, 1, RecordSaving.Floor(ammo), true);
        }
        Save();
    }

    /// <summary>The gun's level; 1 for a gun not owned.</summary>
    public int GetGunLevel(int id) => TryGetValue(id, out var gun) ? gun.level : 1;

    public void IncreaseGunLevel(int id)
    {
        if (!TryGetValue(id, out var gun)) return;
        gun.level++;
        Save();
    }

    /// <summary>Rounds left; 0 for a gun not owned.</summary>
    public int GetGunAmmo(int id) => TryGetValue(id, out var gun) ? gun.ammo : 0;

    /// <summary>Sets an owned gun's rounds (never below 0) and saves.</summary>
    public void SetGunAmmo(int id, int ammo)
    {
        if (!TryGetValue(id, out var gun)) return;
        gun.ammo = RecordSaving.Floor(ammo);
        Save();
    }

    public void SetNew(int id, bool isNew)
    {
        if (!TryGetValue(id, out var gun)) return;
        gun.isNew = isNew;
        Save();
    }

    /// <summary>Owned guns whose row is a normal gun (owned guns without a row count in neither group).</summary>
    public int GetNumberOfNormalGun() => CountOwned(special: false);

    public int GetNumberOfSpecialGun() => CountOwned(special: true);

    public void Save()
    {
        foreach (var gun in Values) gun.ammo = RecordSaving.Floor(gun.ammo);
        RecordSaving.Save(this, p => p.playerGunData);
    }

    int CountOwned(bool special) =>
        Keys.Count(id => GameData.staticGunData?.GetData(id) is { } row && row.isSpecialGun == special);
}

/// <summary>The player's grenades: grenade id to its record.</summary>
public sealed class _PlayerGrenadeData : Dictionary<int, PlayerGrenadeData>
{
    public int GetGrenadeLevel(int id) => TryGetValue(id, out var g) ? g.level : 1;

    public int GetQuantityHave(int id) => TryGetValue(id, out var g) ? g.quantity : 0;

    /// <summary>
    /// Adds <paramref name="quantity"/> grenades; a grenade not owned is added (level 1, marked new)
    /// when the grenade table has it. Saves in every case.
    /// </summary>
    public void Receive(int id, int quantity)
    {
        if (TryGetValue(id, out var owned))
            owned.quantity = RecordSaving.Add(owned.quantity, quantity);
        else if (GameData.staticGrenadeData?.GetData(id) is not null)
            this[id] = new PlayerGrenadeData(id, 1, quantity) { isNew = true };
        Save();
    }

    /// <summary>Takes up to <paramref name="quantity"/> grenades of an owned kind. Saves in every case.</summary>
    public void Consume(int id, int quantity)
    {
        if (TryGetValue(id, out var owned)) owned.quantity = Math.Max(0, owned.quantity - quantity);
        Save();
    }

    public void RemoveGrenade(int id)
    {
        if (Remove(id)) Save();
    }

    public void IncreaseGrenadeLevel(int id)
    {
        if (!TryGetValue(id, out var g)) return;
        g.level++;
        Save();
    }

    public void SetNew(int id, bool isNew)
    {
        if (!TryGetValue(id, out var g)) return;
        g.isNew = isNew;
        Save();
    }

    public void Save()
    {
        foreach (var g in Values) g.quantity = RecordSaving.Floor(g.quantity);
        RecordSaving.Save(this, p => p.playerGrenadeData);
    }
}

/// <summary>The player's melee weapons: weapon id to its record.</summary>
public sealed class _PlayerMeleeWeaponData : Dictionary<int, PlayerMeleeWeaponData>
{
    /// <summary>
    /// A melee weapon for the player: unknown ids are ignored (nothing saved); an owned one rises
    /// two levels up to its top level; a new one starts at level 1, marked new. Then saves.
    /// </summary>
    public void ReceiveNewMeleeWeapon(int id)
    {
        if (GameData.staticMeleeWeaponData?.GetData(id) is not StaticMeleeWeaponData row) return;
        if (TryGetValue(id, out var owned))
            owned.level = Math.Clamp(owned.level + 2, 1, Math.Max(1, row.upgradeInfo.Length));
        else
            this[id] = new PlayerMeleeWeaponData(id, 1, true);
        Save();
    }

    public int GetMeleeWeaponLevel(int id) => TryGetValue(id, out var w) ? w.level : 1;

    public void IncreaseMeleeWeaponLevel(int id)
    {
        if (!TryGetValue(id, out var w)) return;
        w.level++;
        Save();
    }

    public void SetNew(int id, bool isNew)
    {
        if (!TryGetValue(id, out var w)) return;
        w.isNew = isNew;
        Save();
    }

    public void Save() => RecordSaving.Save(this, p => p.playerMeleeWeaponData);
}
