using System.Globalization;
using System.Numerics;
using Zidir.Enemies;
using Zidir.Enemies.Bosses;
using Zidir.Engine.Animation;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Game.Tests.Foundation;
using Name = Zidir.Game.Tests.Data.EnemyTemplateRigCheck.Name;

namespace Zidir.Game.Tests.Data;

/// <summary>
/// Reads every boss's template file from one data folder with the game's loader and its row's rig
/// with the engine's reader, and lists what is missing or malformed (the loader's own lines), what
/// is out of the ranges play relies on (a positive mass, boxes of positive size, an idle and a
/// death to play), each animation, event, bone and skin the file names that the rig lacks, each
/// event the boss waits for that its animation never fires, and each file of no boss; each line
/// names the file and the field. Points <see cref="Resources.Default"/> at the folder while it runs.
/// </summary>
sealed class BossTemplateCheck
{
    /// <summary>Each event the bosses wait for with the animation that must fire it.</summary>
    static readonly (string eventField, string[] animationFields)[] Releases =
    [
        ("bossData.eventShoot", ["bossData.shoot"]),
        ("bossData.eventMeleeAttack", ["bossData.meleeAttack"]),
        ("bossData.eventFootStep", ["bossData.move"]),
        ("bossData.eventActiveTrail", ["bossData.jumpAttack"]),
        ("bossData.eventFly", ["bossData.jumpAttack"]),
        ("bossData.eventShootLaser", ["bossData.shootLaser"]),
        ("bossData.eventShootPoison1", ["bossData.shootPoison"]),
        ("bossData.eventShootPoison2", ["bossData.shootPoison"]),
        ("bossData.eventShootPoison3", ["bossData.shootPoison"]),
        ("bossData.eventShootRocket", ["bossData.shootRocket"]),
        ("bossData.eventShootTorpedo", ["bossData.shootTorpedo"]),
        ("bossData.eventThrowStone", ["bossData.throwStone"]),
        ("bossData.eventSlam", ["bossData.groundSlam"]),
    ];

    /// <summary>Every fault of the boss template files under <paramref name="templateRoot"/> against the rigs under <paramref name="rigRoot"/>.</summary>
    public static List<string> Run(string templateRoot, string rigRoot)
    {
        var faults = new List<string>();
        using var invariant = new CultureScope(CultureInfo.InvariantCulture);
        var rigs = new ResourceStore(rigRoot);
        _ = Layers.Default;

        ResourceStore previous = Resources.Default;
        Resources.Default = new ResourceStore(templateRoot);
        try
        {
            foreach (BossKind kind in BossTypes.Kinds)
            {
                BossTemplateData? data = BossTemplateFiles.Read(kind, faults);
                if (data is null) continue;
                string file = kind.TemplateDataPath + ".json";
                Rules(file, data, faults);
                SkeletonData? rig = SkeletonData.Load(rigs, kind.RigPath);
                if (rig is null || rig.IsPlaceholder) faults.Add($"{file}: its rig {kind.RigPath}.json did not load");
                else
                {
                    const string key = nameof(BossTemplateData.boss);
                    List<(string, Name, string)> names = [.. EnemyTemplateRigCheck.NamesOf("", data, key), .. EnemyTemplateRigCheck.NamesOf("bossData.", data.bossData!, key)];
                    EnemyTemplateRigCheck.Check(file, kind.RigPath, rig, names, Releases, faults);
                }
            }
            string folder = Path.Combine(templateRoot, BossTemplateFiles.Folder);
            var known = BossTypes.Kinds.Select(k => k.Key + ".json").ToHashSet(StringComparer.Ordinal);
            if (Directory.Exists(folder))
                foreach (string extra in Directory.EnumerateFiles(folder).Select(f => Path.GetFileName(f)).Where(f => !known.Contains(f)).Order(StringComparer.Ordinal))
                    faults.Add($"{BossTemplateFiles.Folder}/{extra}: the file of no boss");
        }
        finally
        {
            Resources.Default = previous;
        }
        return faults;
    }

    static void Rules(string file, BossTemplateData d, List<string> faults)
    {
        void Fault(string field, string problem) => faults.Add($"{file}: field '{field}' {problem}");
        if (d.mass is <= 0 or > 50) Fault("mass", $"is {d.mass}; 0 to 50 kg");
        if (d.idle.Length == 0) Fault("idle", "is empty: the boss rests in it");
        if (d.dieAnimationNames.Count == 0) Fault("dieAnimationNames", "is empty: the boss would never leave the field");
        foreach (var (field, size) in Sizes("", d).Concat(Sizes("bossData.", d.bossData!)))
            if (size.X <= 0 || size.Y <= 0) Fault(field, $"is {size}; a box needs both sides above 0");
    }

    // The boxes' sizes of a record: its points whose names end in "Size".
    static IEnumerable<(string field, Vector2 size)> Sizes(string prefix, object record) =>
        EnemyTemplateFiles.FieldsOf(record.GetType())
            .Where(f => f.FieldType == typeof(Vector2) && f.Name.EndsWith("Size", StringComparison.Ordinal))
            .Select(f => (prefix + f.Name, (Vector2)f.GetValue(record)!));
}
