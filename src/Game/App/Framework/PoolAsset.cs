using System.Text.Json.Serialization;
using Zidir.Engine.Core;

namespace Zidir.App.Framework;

/// <summary>The framework's spawn keys.</summary>
public enum PoolType
{
    Piece = 0,
    Block = 50,
    MoneyBlock = 51,
    GoldCollect = 100,
    SmokeFx = 101,
    Explosion_2 = 102,
    Explosion_6 = 103,
}

/// <summary>One row of the template table.</summary>
public sealed class PoolData
{
    public PoolType poolType;

    [JsonConverter(typeof(TemplateByPath))]
    public Template? prefab;
}

/// <summary>The template table of <see cref="PoolManager"/>: a template per spawn key.</summary>
public sealed class PoolAsset
{
    public List<PoolData> poolDataList = new();

    /// <summary>The template of the first row of <paramref name="type"/>, or none.</summary>
    public Template? GetPoolElement(PoolType type)
    {
        foreach (PoolData? row in poolDataList)
            if (row != null && row.poolType == type) return row.prefab;
        return null;
    }
}
