/*
 * Duplicates a GameObject with its children and components in two passes. CopyTree first builds
 * the new tree and records each original and its copy in a map; Remap then rewrites the reference
 * fields of the copied components through that map. The second pass must wait until the whole tree
 * exists, because a field may point to an object that is copied later. The field lists found by
 * reflection are cached per component type and shared between calls.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Zidir.Engine.Core;

/// <summary>
/// Copies an object tree for Instantiate: each component is copied field by field, then every
/// field that pointed into the original tree (objects, transforms, components, and lists, arrays,
/// dictionaries and sets of them) is pointed at the copy's counterpart. Lists, arrays, dictionaries
/// and sets are always copied so two objects never share a buffer; other references are shared.
/// </summary>
internal static class ObjectCloner
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Clone(GameObject original)
    {
        // Keys compare by reference, so an Equals override on a component cannot merge two
        // originals.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copies = new List<Component>();
        GameObject root = CopyTree(original, null, map, copies);
        root.name = original.name + "(Clone)";
        foreach (var c in copies) Remap(c, map);
        return root;
    }

    static GameObject CopyTree(GameObject src, Transform? parent, Dictionary<object, object> map, List<Component> copies)
    {
        var go = new GameObject(src.name, src.host, building: true)
        {
            tag = src.tag,
            layer = src.layer,
        };
        if (!src.activeSelf) go.SetActive(false);
        map[src] = go;
        map[src.transform] = go.transform;
        // The parent is set before the local values, which are then written relative to it.
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.localPosition = src.transform.localPosition;
        go.transform.localRotation = src.transform.localRotation;
        go.transform.localScale = src.transform.localScale;

        foreach (var c in src.ComponentList)
        {
            // Dead components get no map entry, so a field pointing to one keeps that reference.
            if (!c.IsAlive) continue;
            Component copy = c.ShallowCopy();
            copy.ResetForCopy(go);
            go.ComponentList.Add(copy);
            map[c] = copy;
            copies.Add(copy);
        }
        foreach (var child in src.transform.ChildList)
            CopyTree(child.gameObject, go.transform, map, copies);
        return go;
    }

    /// <summary>
    /// Until this runs, a copy's fields may still hold the original's lists and objects.
    /// </summary>
    static void Remap(Component c, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(c.GetType()))
        {
            object? v = f.GetValue(c);
            if (v == null) continue;
            object? mapped = MapValue(v, map);
            if (!ReferenceEquals(mapped, v)) f.SetValue(c, mapped);
        }
    }

    static object? MapValue(object v, Dictionary<object, object> map)
    {
        // A reference to something outside the cloned tree is not in the map and stays as it is.
        if (v is GameObject or Transform or Component) return map.TryGetValue(v, out var m) ? m : v;
        Type t = v.GetType();
        // Elements go through MapValue again, so a list inside an array is copied and remapped
        // too.
        if (v is Array arr && t.GetElementType() is { IsValueType: false })
        {
            var copy = (Array)arr.Clone();
            for (int i = 0; i < copy.Length; i++)
                if (copy.GetValue(i) is { } e) copy.SetValue(MapValue(e, map), i);
            return copy;
        }
        if (v is Array valueArr) return valueArr.Clone();
        if (!t.IsGenericType) return v;
        Type def = t.GetGenericTypeDefinition();
        // Only these exact generic types are rebuilt; a class derived from them falls through and
        // is shared.
        if (def == typeof(List<>) || def == typeof(HashSet<>))
        {
            var copy = (IEnumerable)Activator.CreateInstance(t)!;
            var add = t.GetMethod("Add")!;
            foreach (var e in (IEnumerable)v) add.Invoke(copy, new[] { e == null ? null : MapValue(e, map) });
            return copy;
        }
        if (def == typeof(Dictionary<,>))
        {
            var copy = (IDictionary)Activator.CreateInstance(t)!;
            // Keys are mapped as well, so a dictionary keyed by the original's components ends up
            // keyed by their copies.
            foreach (DictionaryEntry e in (IDictionary)v) copy[MapValue(e.Key, map)!] = e.Value == null ? null : MapValue(e.Value, map);
            return copy;
        }
        return v;
    }

    /// <summary>
    /// Walks up the base classes because GetFields does not return a base class's private fields.
    /// It stops before Component, whose own fields Remap must not touch. Value types, strings and
    /// delegates are left out and are never remapped.
    /// </summary>
    static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        for (Type? k = t; k != null && k != typeof(Component); k = k.BaseType)
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.FieldType.IsValueType && f.FieldType != typeof(string) && !typeof(Delegate).IsAssignableFrom(f.FieldType))
                    list.Add(f);
        return list.ToArray();
    });
}
