using Zidir.App.Framework;
using Zidir.Engine.Content;
using Zidir.Engine.Core;

namespace Zidir.GunSim;

/// <summary>How rare a gun is: decides the board behind its cell in the list.</summary>
public enum GunRarity
{
    Normal = 0,
    Epic = 1,
    Legend = 2,
}

/// <summary>Magazine, burst and pace of one gun.</summary>
public sealed class GunConfig
{
    /// <summary>Bullets in a full magazine; -1 is unlimited.</summary>
    public int maxBullet = 30;

    /// <summary>Shots of one burst.</summary>
    public int burstBullet = 5;

    /// <summary>Seconds between burst shots, and the least spacing of automatic and shake shots.</summary>
    public float fireRate = 0.2f;
}

/// <summary>The names of a gun's clips in the clip registry (<see cref="GunSounds"/> makes them).</summary>
public sealed class GunSound
{
    public string? shootClip;
    public string? reloadClip;
    public string? bulletClip;
}

/// <summary>One gun of the catalogue.</summary>
public sealed class GunData
{
    /// <summary>The gun's id, the key of the user record.</summary>
    public int gunType;
    public GunRarity rarity;
    public string gunName = "";

    /// <summary>Rewarded videos needed to unlock it; 0 or less is free.</summary>
    public int numberAds;

    /// <summary>The weapon template's path (<see cref="WeaponTemplates"/>).</summary>
    public string? gunPf;

    /// <summary>The picture in the list and on the firing screen (a sprite name).</summary>
    public string? sprite;

    /// <summary>The bullet icon of the ammunition display (a sprite name).</summary>
    public string? BulletSprite;

    public GunConfig gunConfig = new();
    public GunSound gunSound = new();

    public override string ToString() => $"gun {gunType} '{gunName}'";
}

/// <summary>The gun catalogue: the list shows <see cref="dataList"/> in order.</summary>
public sealed class GunAsset : GameAsset
{
    /// <summary>Where the shipped catalogue lives under data/.</summary>
    public const string DefaultPath = "GunSim/GunAsset";

    public List<GunData> dataList = new();
    public string? normalRarity;
    public string? epicRarity;
    public string? legendRarity;

    /// <summary>The first gun with that id, or none.</summary>
    public GunData? GetData(int gunType)
    {
        foreach (GunData gun in dataList)
            if (gun.gunType == gunType) return gun;
        return null;
    }

    /// <summary>The board sprite name of <paramref name="rarity"/>, or none for a value outside the three.</summary>
    public string? GetBoard(GunRarity rarity) => rarity switch
    {
        GunRarity.Legend => legendRarity,
        GunRarity.Epic => epicRarity,
        GunRarity.Normal => normalRarity,
        _ => null,
    };

    /// <summary>
    /// The catalogue at <paramref name="path"/>, checked: none (logged, naming the file and the row)
    /// when it is missing, empty, or has a row without a name, a repeated id or a magazine below -1.
    /// </summary>
    public static GunAsset? Load(string path = DefaultPath)
    {
        GunAsset? asset = Resources.Load<GunAsset>(path);
        if (asset == null) return null;
        string? fault = asset.Validate();
        if (fault == null) return asset;
        Log.Error($"Gun catalogue '{path}': {fault}");
        return null;
    }

    /// <summary>The first fault of the table, or null when it is sound.</summary>
    public string? Validate()
    {
        if (dataList == null || dataList.Count == 0) return "it lists no guns.";
        var ids = new HashSet<int>();
        for (int i = 0; i < dataList.Count; i++)
        {
            GunData? gun = dataList[i];
            if (gun == null) return $"row {i} is empty.";
            if (string.IsNullOrWhiteSpace(gun.gunName)) return $"row {i} (id {gun.gunType}) has no name.";
            if (!ids.Add(gun.gunType)) return $"row {i} repeats the id {gun.gunType}.";
            if (gun.gunConfig == null) return $"row {i} ({gun.gunName}) has no gunConfig.";
            if (gun.gunConfig.maxBullet < -1) return $"row {i} ({gun.gunName}) has maxBullet {gun.gunConfig.maxBullet}.";
            if (gun.gunConfig.burstBullet < 0) return $"row {i} ({gun.gunName}) has burstBullet {gun.gunConfig.burstBullet}.";
            if (!(gun.gunConfig.fireRate > 0f)) return $"row {i} ({gun.gunName}) has fireRate {gun.gunConfig.fireRate}.";
            gun.gunSound ??= new GunSound();
        }
        return null;
    }
}
