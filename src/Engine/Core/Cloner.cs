using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace RunwayRush.Engine;

/// <summary>Marks a component field that Instantiate must not copy (engine bookkeeping).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NonClonedAttribute : Attribute;

/// <summary>
/// Deep copy of an object tree. The copy is built inactive, so no hook runs half-way; component
/// fields are copied by reflection with every reference into the copied tree (objects, components,
/// lists, arrays, dictionaries, sets and delegates bound to them) remapped to its copy; other
/// references (meshes, materials, data records) stay shared, as assets are. References held inside
/// structs or plain data objects are not followed. Then the copy is placed and activated.
/// </summary>
internal static class Cloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Clone(GameObject template, Transform? parent, Vector3? position, Quaternion? rotation) =>
        Clone(template, parent, position, rotation, null, out _);

    /// <summary>
    /// Copies the tree; with <paramref name="wanted"/> also reports the copy of that component. The
    /// counterpart is found before the copy wakes, so hooks that copy other objects cannot confuse it.
    /// </summary>
    public static GameObject Clone(GameObject template, Transform? parent, Vector3? position, Quaternion? rotation,
        Component? wanted, out Component? counterpart)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!template.IsAlive) throw new InvalidOperationException("cannot copy a destroyed object");
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component src, Component dst)>();
        var root = CopyNode(template, null, map, pairs);
        foreach (var (src, dst) in pairs) CopyFields(src, dst, map);
        foreach (var (src, dst) in pairs) dst.OnCloned(src);
        if (parent is not null) root.Transform.SetParent(parent, false);
        if (position.HasValue) root.Transform.Position = position.Value;
        if (rotation.HasValue) root.Transform.Rotation = rotation.Value;
        counterpart = wanted is not null && map.TryGetValue(wanted, out var c) ? (Component)c : null;
        if (template.ActiveSelf) root.SetActive(true);
        return root;
    }

    private static GameObject CopyNode(GameObject src, GameObject? parent, Dictionary<EngineObject, EngineObject> map,
        List<(Component, Component)> pairs)
    {
        var go = new GameObject(src.Name);
        go.SetActive(false);
        if (parent is not null) go.Transform.SetParent(parent.Transform, false);
        go.Tag = src.Tag;
        go.Layer = src.Layer;
        go.Transform.CopyLocalFrom(src.Transform);
        map[src] = go;
        map[src.Transform] = go.Transform;
        foreach (var c in src.Components)
        {
            if (c is Transform || !c.IsAlive) continue;
            var copy = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            go.AddComponentRaw(copy);
            map[c] = copy;
            pairs.Add((c, copy));
        }
        foreach (var child in src.Transform.Children.ToArray())
        {
            var cc = CopyNode(child.GameObject, go, map, pairs);
            if (child.GameObject.ActiveSelf) cc.SetActive(true);
        }
        return go;
    }

    private static void CopyFields(Component src, Component dst, Dictionary<EngineObject, EngineObject> map)
    {
        if (src is Behaviour sb && dst is Behaviour db) db.CopyEnabledRaw(sb.Enabled);
        foreach (var f in Fields(src.GetType()))
            f.SetValue(dst, Remap(f.GetValue(src), map));
    }

    private static FieldInfo[] Fields(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        for (var cur = t; cur is not null && cur != typeof(Behaviour) && cur != typeof(Component) && cur != typeof(EngineObject); cur = cur.BaseType)
        {
            foreach (var f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsDefined(typeof(NonClonedAttribute))) continue;
                list.Add(f);
            }
        }
        return list.ToArray();
    });

    private static object? Remap(object? value, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject eo:
                return map.TryGetValue(eo, out var m) ? m : eo;
            case string:
                return value;
            case Delegate d:
                return RemapDelegate(d, map);
            case Array arr:
            {
                var copy = Array.CreateInstance(arr.GetType().GetElementType()!, arr.Length);
                for (int i = 0; i < arr.Length; i++) copy.SetValue(Remap(arr.GetValue(i), map), i);
                return copy;
            }
            case IList list when IsGeneric(value, typeof(List<>)):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) copy.Add(Remap(item, map));
                return copy;
            }
            case IDictionary dict when IsGeneric(value, typeof(Dictionary<,>)):
            {
                // Same comparer, entries remapped: the copy never shares a live table with its template.
                var comparer = value.GetType().GetProperty("Comparer")!.GetValue(value);
                var copy = (IDictionary)Activator.CreateInstance(value.GetType(), comparer)!;
                foreach (DictionaryEntry e in dict) copy[Remap(e.Key, map)!] = Remap(e.Value, map);
                return copy;
            }
            case IEnumerable set when IsGeneric(value, typeof(HashSet<>)):
            {
                var type = value.GetType();
                var copy = Activator.CreateInstance(type, type.GetProperty("Comparer")!.GetValue(value))!;
                var add = type.GetMethod("Add")!;
                foreach (var item in set) add.Invoke(copy, [Remap(item, map)]);
                return copy;
            }
            default:
                return value;
        }
    }

    private static bool IsGeneric(object value, Type definition)
    {
        var t = value.GetType();
        return t.IsGenericType && t.GetGenericTypeDefinition() == definition;
    }

    private static Delegate? RemapDelegate(Delegate d, Dictionary<EngineObject, EngineObject> map)
    {
        Delegate? result = null;
        foreach (var part in d.GetInvocationList())
        {
            Delegate next = part;
            if (part.Target is EngineObject eo && map.TryGetValue(eo, out var mapped))
                next = Delegate.CreateDelegate(part.GetType(), mapped, part.Method);
            result = Delegate.Combine(result, next);
        }
        return result;
    }
}
