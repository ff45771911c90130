using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace Zidir.Engine.Content;

/// <summary>
/// Puts the members of every object contract in declaration order: base class members before
/// derived ones, and within a class fields and auto-properties as they appear in the source.
/// System.Text.Json on its own writes derived members first and properties before fields.
/// An explicit <c>[JsonPropertyOrder]</c> still comes first in the sort.
/// </summary>
static class DeclarationOrder
{
    public static void Apply(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || info.Properties.Count < 2) return;

        var sorted = info.Properties
            .Select((property, index) => (property, key: KeyOf(property, index)))
            .OrderBy(p => p.key.order)
            .ThenBy(p => p.key.depth)
            .ThenBy(p => p.key.group)
            .ThenBy(p => p.key.token)
            .ThenBy(p => p.key.index)
            .Select(p => p.property)
            .ToList();

        info.Properties.Clear();
        foreach (var property in sorted) info.Properties.Add(property);
    }

    // group 0: fields and auto-properties, ordered by their place in the field table (the order of
    // declaration); group 1: properties without a backing field, after them in their own order.
    static (int order, int depth, int group, int token, int index) KeyOf(JsonPropertyInfo property, int index)
    {
        if (property.AttributeProvider is not MemberInfo member || member.DeclaringType is not Type owner)
            return (property.Order, int.MaxValue, 2, 0, index);

        int depth = Depth(owner);
        switch (member)
        {
            case FieldInfo field:
                return (property.Order, depth, 0, field.MetadataToken, index);
            case PropertyInfo prop:
                var backing = owner.GetField($"<{prop.Name}>k__BackingField",
                    BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
                return backing != null
                    ? (property.Order, depth, 0, backing.MetadataToken, index)
                    : (property.Order, depth, 1, prop.MetadataToken, index);
            default:
                return (property.Order, depth, 2, 0, index);
        }
    }

    static int Depth(Type type)
    {
        int depth = 0;
        for (Type? t = type.BaseType; t != null; t = t.BaseType) depth++;
        return depth;
    }
}
