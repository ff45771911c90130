using System.Reflection;
using Zidir.Art;
using Zidir.Enemies;
using Zidir.Engine.Animation;
using Zidir.Engine.Content;
using Zidir.Engine.Core;

namespace Zidir.Game.Tests.Data;

/// <summary>
/// Reads every enemy kind's template file with the game's loader and its kind's rig (the rig
/// <see cref="EnemyRigs"/> gives the kind) with the engine's reader, and lists each animation,
/// event, bone and skin the template names that the rig lacks, and each attack event that the
/// animation it belongs to never fires; each line names the file and the field. An empty name is
/// one the kind leaves unset on purpose and is not looked up. Points <see cref="Resources.Default"/>
/// at the template folder while it runs.
/// </summary>
sealed class EnemyTemplateRigCheck
{
    /// <summary>Each event field with the animation fields whose animation must fire it.</summary>
    static readonly (string eventField, string[] animationFields)[] Releases =
    [
        ("eventShoot", ["shoot"]),
        ("eventThrowGrenade", ["throwGrenade"]),
        ("eventMeleeAttack", ["meleeAttack", "kindData.meleeAttackShield"]),
        ("kindData.eventPunch", ["kindData.punch"]),
        ("kindData.eventSmash", ["kindData.smash"]),
    ];

    public enum Name { Animation, Event, Bone, Skin }

    /// <summary>
    /// The rig path of <paramref name="kind"/>: the soldier rig's for a row of <see cref="EnemyRigs.SoldierKinds"/>,
    /// else the one of its table in <see cref="EnemyRigs.Kinds"/> (by name: "cannon tank" is CannonTank).
    /// </summary>
    public static string RigPathOf(EnemyKind kind)
    {
        bool Named(string name) => string.Equals(name, kind.Name.Replace(" ", ""), StringComparison.OrdinalIgnoreCase);
        if (EnemyRigs.SoldierKinds.SingleOrDefault(k => Named(k.Name)) is { } row) return row.Path;
        Type table = EnemyRigs.Kinds.Single(t => Named(t.Name));
        return (string)table.GetField("Path")!.GetRawConstantValue()!;
    }

    /// <summary>Every fault of the template files under <paramref name="templateRoot"/> against the rigs under <paramref name="rigRoot"/>.</summary>
    public static List<string> Run(string templateRoot, string rigRoot)
    {
        var faults = new List<string>();
        var rigs = new ResourceStore(rigRoot);
        // The loader checks masks against the game's layer table, read once from the data folder in
        // use at first sight: read it from the shipped one before the swap.
        _ = Layers.Default;

        ResourceStore previous = Resources.Default;
        Resources.Default = new ResourceStore(templateRoot);
        try
        {
            foreach (EnemyKind kind in EnemyKinds.All)
            {
                EnemyTemplateData? data = EnemyTemplateFiles.Read(kind, faults);
                if (data is null) continue;
                string path = RigPathOf(kind);
                SkeletonData? rig = SkeletonData.Load(rigs, path);
                string file = kind.TemplateDataPath + ".json";
                if (rig is null || rig.IsPlaceholder) faults.Add($"{file}: its rig {path}.json did not load");
                else Check(file, path, data, rig, faults);
            }
        }
        finally
        {
            Resources.Default = previous;
        }
        return faults;
    }

    static void Check(string file, string path, EnemyTemplateData data, SkeletonData rig, List<string> faults) =>
        Check(file, path, rig, [.. NamesOf("", data), .. data.kindData is null ? [] : NamesOf("kindData.", data.kindData)], Releases, faults);

    /// <summary>
    /// Each of <paramref name="names"/> that <paramref name="rig"/> lacks, and each event of
    /// <paramref name="releases"/> that the animation it belongs to never fires.
    /// </summary>
    public static void Check(string file, string path, SkeletonData rig, List<(string field, Name kind, string value)> names,
        (string eventField, string[] animationFields)[] releases, List<string> faults)
    {
        foreach (var (field, kind, value) in names)
        {
            bool found = kind switch
            {
                Name.Event => rig.FindEvent(value) != null,
                Name.Bone => rig.FindBone(value) != null,
                Name.Skin => rig.FindSkin(value) != null,
                _ => rig.FindAnimation(value) is { IsStandIn: false, Duration: > 0f },
            };
            if (!found) faults.Add($"{file}: field '{field}' names the {kind.ToString().ToLowerInvariant()} \"{value}\", which {path}.json lacks");
        }
        foreach (var (eventField, animationFields) in releases)
        {
            string? eventName = names.FirstOrDefault(n => n.field == eventField).value;
            if (eventName is null || rig.FindEvent(eventName) is null) continue;
            foreach (string animationField in animationFields)
            {
                string? animation = names.FirstOrDefault(n => n.field == animationField).value;
                if (animation is not null && rig.FindAnimation(animation) is RigAnimation a && !a.Events.Any(e => e.Name == eventName))
                    faults.Add($"{file}: field '{eventField}' is \"{eventName}\", which '{animationField}' (\"{animation}\") never fires");
            }
        }
    }

    /// <summary>The rig names of a record by field: its string fields and lists of names, the empty ones, the file name (<paramref name="keyField"/>) and the layer masks left out.</summary>
    public static List<(string field, Name kind, string value)> NamesOf(string prefix, object record, string keyField = nameof(EnemyTemplateData.kind))
    {
        var names = new List<(string, Name, string)>();
        foreach (FieldInfo f in EnemyTemplateFiles.FieldsOf(record.GetType()))
        {
            if (f.Name == keyField || f.Name.Contains("Mask", StringComparison.Ordinal)) continue;
            Name kind = f.Name.StartsWith("event", StringComparison.Ordinal) ? Name.Event
                : f.Name.EndsWith("Bone", StringComparison.Ordinal) ? Name.Bone
                : f.Name.EndsWith("Skin", StringComparison.Ordinal) || f.Name.StartsWith("skin", StringComparison.Ordinal) ? Name.Skin
                : Name.Animation;
            IEnumerable<string> values = f.GetValue(record) switch
            {
                string s => [s],
                IEnumerable<string> list => list,
                _ => [],
            };
            foreach (string value in values)
                if (value.Length > 0) names.Add((prefix + f.Name, kind, value));
        }
        return names;
    }
}
