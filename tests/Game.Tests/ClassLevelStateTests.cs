/*
 * Walks the static fields of the game assembly by reflection and gathers a fault for each one that
 * could carry state from one host to another. A field passes if it is a constant, a per-host slot
 * or on the allow-list; otherwise its type, its read-only flag and then its present value are
 * judged. The helpers answer one question each, and the faults are reported together at the end.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Zidir.Engine.Core;
using Zidir.Foundation;

namespace Zidir.Game.Tests;

/// <summary>
/// The game keeps no class-level state outside its per-host slots: every static field of the game
/// assembly is a constant, a slot, or read-only data that cannot change.
/// </summary>
public class ClassLevelStateTests
{
    // Caches of immutable data, the same on every host: pictures painted or sprites found once.
    static readonly HashSet<string> AllowList =
    [
        "Zidir.Foundation.Utilities.GameResourcesUtils.GunImages",
        "Zidir.Foundation.Utilities.GameResourcesUtils.GrenadeImages",
        "Zidir.Foundation.Utilities.GameResourcesUtils.MeleeWeaponImages",
        "Zidir.Foundation.Utilities.GameResourcesUtils.RankImages",
        "Zidir.Foundation.Utilities.GameResourcesUtils.TournamentRankImages",
        "Zidir.Foundation.Utilities.GameResourcesUtils.SkillLockImages",
        "Zidir.Foundation.Utilities.GameResourcesUtils.SkillUnlockImages",
        "Zidir.Foundation.Utilities.GameResourcesUtils.EnemyImages",
        "Zidir.Foundation.Utilities.GameResourcesUtils.RewardImages",
        "Zidir.GunSim.GunSimIcons.painted",
        "Zidir.GunSim.GunSimPopupArt.switches",
        "Zidir.GunSim.GunSimPopupArt.weather",
    ];

    [Fact]
    public void No_static_field_of_the_game_holds_mutable_state()
    {
        var faults = new List<string>();
        foreach (Type type in typeof(Zidir.Foundation.GameData).Assembly.GetTypes())
        {
            // The && binds tighter than the ||: a compiler-made type is skipped outright, an open
            // generic type only when it declares nothing static but constants.
            if (IsCompilerMade(type) || type.ContainsGenericParameters && type.IsGenericTypeDefinition && !HasOwnStatics(type)) continue;
            foreach (FieldInfo field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral || IsSlot(field.FieldType)) continue;
                string name = $"{Describe(type)}.{field.Name}";
                if (AllowList.Contains(name)) continue;
                // Caches are tested first, since a static readonly cache would get past the next
                // check although its contents change.
                if (IsCache(field.FieldType)) faults.Add($"{name} is a cache: only caches of immutable data, named on the allow-list, may be class-level");
                else if (!field.IsInitOnly) faults.Add($"{name} is a static field that can be set");
                else if (HoldsMutableCollection(type, field)) faults.Add($"{name} is a static read-only field holding a collection that can change ({field.FieldType.Name})");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    static bool HasOwnStatics(Type type) =>
        type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly).Any(f => !f.IsLiteral);

    /// <summary>
    /// Climbs through the declaring types, so a type nested inside a compiler-made one counts as
    /// well. No name written in C# can start with '&lt;'.
    /// </summary>
    static bool IsCompilerMade(Type type)
    {
        for (Type? t = type; t != null; t = t.DeclaringType)
            if (t.IsDefined(typeof(CompilerGeneratedAttribute), false) || t.Name.StartsWith('<')) return true;
        return false;
    }

    static bool IsSlot(Type type) =>
        type.IsGenericType && (type.GetGenericTypeDefinition() == typeof(HostSlot<>) || type.GetGenericTypeDefinition() == typeof(ComponentSlot<>));

    static bool IsCache(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ValueCache<,>);

    /// <summary>
    /// Judges the collection the field holds now rather than its declared type, so a frozen set
    /// behind an interface passes and a List behind a read-only interface does not.
    /// </summary>
    static bool HoldsMutableCollection(Type owner, FieldInfo field)
    {
        // A static field of an open generic type has no value to read, so its declared type must
        // decide.
        if (owner.ContainsGenericParameters) return IsMutableCollectionType(field.FieldType);
        // Reading the value runs the type's static initialiser if it has not run yet.
        object? value = field.GetValue(null);
        // The order of the arms matters: an array is also an IList that reports itself as not
        // read-only, so the array arm has to come first for an empty one to pass. The last arm
        // catches collections with only the generic interface, such as HashSet, by asking
        // ICollection<T>.IsReadOnly.
        return value switch
        {
            null => IsMutableCollectionType(field.FieldType),
            // An empty array has nothing to change.
            Array a => a.Length > 0,
            IDictionary d => !d.IsReadOnly,
            IList l => !l.IsReadOnly,
            _ => value.GetType().GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>)
                                                        && !(bool)i.GetProperty(nameof(ICollection<int>.IsReadOnly))!.GetValue(value)!),
        };
    }

    /// <summary>
    /// An array is mutable whatever its name; the name exceptions apply only to the
    /// ICollection&lt;T&gt; half. The type itself is appended because GetInterfaces leaves it out,
    /// which matters for a field declared as ICollection&lt;T&gt;.
    /// </summary>
    static bool IsMutableCollectionType(Type type) =>
        type.IsArray || type.GetInterfaces().Append(type).Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>))
                     && !type.Name.StartsWith("Frozen") && !type.Name.StartsWith("Immutable") && !type.Name.StartsWith("ReadOnly");

    /// <summary>
    /// Joins nested types with a dot where reflection's FullName puts a '+', so the result has the
    /// form used on the allow-list.
    /// </summary>
    static string Describe(Type type) => type.DeclaringType is { } outer ? $"{Describe(outer)}.{type.Name}" : type.FullName ?? type.Name;
}
