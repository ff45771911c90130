using Zidir.Foundation;
using Zidir.Foundation.Stats;

namespace Zidir.Enemies.Bosses;

/// <summary>The six bosses by id; each equals its boss template's id, which is passed to <c>Active</c>.</summary>
public enum BossType
{
    None = 0,
    Megatron = StaticValue.ID_BOSS_MEGATRON,
    Megatank = StaticValue.ID_BOSS_MEGATANK,
    Venom = StaticValue.ID_BOSS_VENOM,
    Submarine = StaticValue.ID_BOSS_SUBMARINE,
    Professor = StaticValue.ID_BOSS_PROFESSOR,
    Monkey = StaticValue.ID_BOSS_MONKEY,
}

/// <summary>Where each boss's object template is registered.</summary>
public static class BossTypes
{
    /// <summary>The folder of the boss templates.</summary>
    public const string TemplateFolder = "Boss/";

    /// <summary>The six bosses in id order.</summary>
    public static IReadOnlyList<BossType> All { get; } =
        [BossType.Megatron, BossType.Megatank, BossType.Venom, BossType.Submarine, BossType.Professor, BossType.Monkey];

    /// <summary>"Boss/boss_megatron" and so on; empty for <see cref="BossType.None"/>.</summary>
    public static string TemplatePath(BossType type) => type switch
    {
        BossType.Megatron => TemplateFolder + "boss_megatron",
        BossType.Megatank => TemplateFolder + "boss_megatank",
        BossType.Venom => TemplateFolder + "boss_venom",
        BossType.Submarine => TemplateFolder + "boss_submarine",
        BossType.Professor => TemplateFolder + "boss_professor",
        BossType.Monkey => TemplateFolder + "boss_monkey",
        _ => "",
    };

    /// <summary>The path format (level in {0}) and record type of the boss's stat assets; none for <see cref="BossType.None"/>.</summary>
    public static (string format, Type record)? Stats(BossType type) => type switch
    {
        BossType.Megatron => (StaticValue.FORMAT_PATH_BASE_STATS_BOSS_MEGATRON, typeof(SO_BossMegatronStats)),
        BossType.Megatank => (StaticValue.FORMAT_PATH_BASE_STATS_BOSS_MEGATANK, typeof(SO_BossMegatankStats)),
        BossType.Venom => (StaticValue.FORMAT_PATH_BASE_STATS_BOSS_VENOM, typeof(SO_BossVenomStats)),
        BossType.Submarine => (StaticValue.FORMAT_PATH_BASE_STATS_BOSS_SUBMARINE, typeof(SO_BossSubmarineStats)),
        BossType.Professor => (StaticValue.FORMAT_PATH_BASE_STATS_BOSS_PROFESSOR, typeof(SO_BossProfessorStats)),
        BossType.Monkey => (StaticValue.FORMAT_PATH_BASE_STATS_BOSS_MONKEY, typeof(SO_BossMonkeyStats)),
        _ => null,
    };

    /// <summary>Whether the boss's stat assets load at every level a boss can have (each fault logged once by the store).</summary>
    public static bool IsLoaded(BossType type) =>
        Stats(type) is var (format, record) && StatAssets.LoadAtEveryLevel(format, record, StaticValue.MAX_LEVEL_ENEMY);
}
