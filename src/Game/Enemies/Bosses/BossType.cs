using Zidir.Foundation;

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
}
