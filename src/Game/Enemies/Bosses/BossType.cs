using System.Collections.Frozen;
using System.Collections.Immutable;
using Zidir.Art;
using Zidir.Art.Bosses;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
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

/// <summary>
/// One boss: its type, its name, its file name (<see cref="Key"/>: the template's and the template
/// file's), the path format of its stat assets (level in {0}) with their record type, the registration
/// of its templates, its rig, the type of its template file's own part, and its clips.
/// </summary>
public sealed record BossKind(BossType Type, string Name, string Key, string StatPathFormat, Type StatRecord,
    Action Register, string RigPath, RigLook Look, Type PartType, Func<string, AudioClip?> Sound, IReadOnlyList<string> SoundNames,
    Func<int, SO_BaseUnitStats?> LoadStats)
{
    public int Id => (int)Type;

    /// <summary>The path its object template is registered under ("Boss/boss_megatron").</summary>
    public string TemplatePath => BossTypes.TemplateFolder + Key;

    /// <summary>The resource path of its template file ("Boss Template/boss_megatron").</summary>
    public string TemplateDataPath => BossTemplateFiles.PathOf(Key);

    /// <summary>Its object template, registered on first use.</summary>
    public Template? Template
    {
        get
        {
            Register();
            return Templates.Get(TemplatePath);
        }
    }
}

/// <summary>The boss table: every boss's row, and the one registration of all their templates.</summary>
public static class BossTypes
{
    /// <summary>The folder of the boss templates.</summary>
    public const string TemplateFolder = "Boss/";

    /// <summary>The six bosses in id order.</summary>
    public static ImmutableArray<BossKind> Kinds { get; } =
    [
        Row<SO_BossMegatronStats>(BossType.Megatron, "walking robot", "boss_megatron", StaticValue.FORMAT_PATH_BASE_STATS_BOSS_MEGATRON,
            MegatronTemplates.EnsureRegistered, MegatronRig.Path, MegatronRig.Look, typeof(BossMegatronTemplateData), BossMegatronSounds.Get, BossMegatronSounds.Names),
        Row<SO_BossMegatankStats>(BossType.Megatank, "megatank", "boss_megatank", StaticValue.FORMAT_PATH_BASE_STATS_BOSS_MEGATANK,
            MegatankTemplates.EnsureRegistered, MegatankRig.Path, MegatankRig.Look, typeof(BossMegatankTemplateData), BossMegatankSounds.Get, BossMegatankSounds.Names),
        Row<SO_BossVenomStats>(BossType.Venom, "venom spider", "boss_venom", StaticValue.FORMAT_PATH_BASE_STATS_BOSS_VENOM,
            VenomTemplates.EnsureRegistered, VenomRig.Path, VenomRig.Look, typeof(BossVenomTemplateData), BossVenomSounds.Get, BossVenomSounds.Names),
        Row<SO_BossSubmarineStats>(BossType.Submarine, "submarine", "boss_submarine", StaticValue.FORMAT_PATH_BASE_STATS_BOSS_SUBMARINE,
            SubmarineTemplates.EnsureRegistered, SubmarineRig.Path, SubmarineRig.Look, typeof(BossSubmarineTemplateData), BossSubmarineSounds.Get, BossSubmarineSounds.Names),
        Row<SO_BossProfessorStats>(BossType.Professor, "professor", "boss_professor", StaticValue.FORMAT_PATH_BASE_STATS_BOSS_PROFESSOR,
            ProfessorTemplates.EnsureRegistered, ProfessorRig.Path, ProfessorRig.Look, typeof(BossProfessorTemplateData), BossProfessorSounds.Get, BossProfessorSounds.Names),
        Row<SO_BossMonkeyStats>(BossType.Monkey, "ape", "boss_monkey", StaticValue.FORMAT_PATH_BASE_STATS_BOSS_MONKEY,
            MonkeyTemplates.EnsureRegistered, MonkeyRig.Path, MonkeyRig.Look, typeof(BossMonkeyTemplateData), BossMonkeySounds.Get, BossMonkeySounds.Names),
    ];

    static BossKind Row<TStats>(BossType type, string name, string key, string statFormat, Action register, string rigPath, RigLook look,
        Type partType, Func<string, AudioClip?> sound, IReadOnlyList<string> soundNames) where TStats : SO_BaseUnitStats =>
        new(type, name, key, statFormat, typeof(TStats), register, rigPath, look, partType, sound, soundNames,
            level => StatAssets.Load<TStats>(statFormat, level));

    /// <summary>The six bosses' types in id order.</summary>
    public static IReadOnlyList<BossType> All { get; } = [.. Kinds.Select(k => k.Type)];

    static readonly FrozenDictionary<BossType, BossKind> ByType = Kinds.ToFrozenDictionary(k => k.Type);

    /// <summary>The row of <paramref name="type"/>, or null for <see cref="BossType.None"/> and any other id.</summary>
    public static BossKind? Find(BossType type) => ByType.GetValueOrDefault(type);

    /// <summary>The row of <paramref name="type"/>; throws, naming the bosses, when there is none.</summary>
    public static BossKind Get(BossType type) => Find(type)
        ?? throw new ArgumentOutOfRangeException(nameof(type), type, $"Not a boss; the bosses are {string.Join(", ", All)}.");

    /// <summary>"Boss/boss_megatron" and so on; empty for <see cref="BossType.None"/>.</summary>
    public static string TemplatePath(BossType type) => Find(type)?.TemplatePath ?? "";

    /// <summary>
    /// Registers every boss's templates (the frame's shots first, then each boss's in id order);
    /// the stages and the test battle call this once, after the regular kinds' registration.
    /// </summary>
    public static void RegisterAll()
    {
        BossFrameTemplates.EnsureRegistered();
        foreach (BossKind kind in Kinds) kind.Register();
    }

    /// <summary>
    /// Whether the boss's data loaded: its template file and its stat assets at every level a boss
    /// can have (each fault logged once by the loaders). A boss whose data did not is not fought.
    /// </summary>
    public static bool IsLoaded(BossType type) =>
        Find(type) is { } kind
        && BossTemplateFiles.Load(kind) is not null & StatAssets.LoadAtEveryLevel(kind.StatPathFormat, kind.StatRecord, StaticValue.MAX_LEVEL_ENEMY);
}
