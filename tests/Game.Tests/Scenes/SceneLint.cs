using System.Collections;
using System.Reflection;
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Scenes;

/// <summary>
/// Finds the unwired references of a built layout. Every field of every component under the given
/// roots (public and private, declared on the component's type or any of its base types, an
/// auto-property's backing field included) whose declared type is a non-nullable reference must
/// hold a value, and an engine object must be alive; a list or array whose element type is
/// non-nullable must hold no missing or destroyed element. Nullability is read from the compiled
/// annotations (<see cref="NullabilityInfoContext"/>): a field declared <c>T?</c> is optional by
/// its declaration and is not checked.
/// </summary>
internal static class SceneLint
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>One unwired reference: the scene, the object's path, the component's type, the field and what is wrong.</summary>
    public sealed record Finding(string Scene, string Path, string Component, string Field, string Problem)
    {
        public override string ToString() => $"{Scene}: {Path} [{Component}] {Field} {Problem}";
    }

    /// <summary>The findings under <paramref name="roots"/>, and how many required references were looked at.</summary>
    public static (List<Finding> findings, int required) Check(string scene, IEnumerable<GameObject> roots)
    {
        var context = new NullabilityInfoContext();
        var findings = new List<Finding>();
        int required = 0;
        foreach (var root in roots)
            foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
                required += CheckComponent(scene, component, context, findings);
        return (findings, required);
    }

    /// <summary>The object's path from its root, names joined by '/'; a name shared with a sibling carries its sibling index.</summary>
    public static string PathOf(GameObject go)
    {
        var names = new List<string>();
        for (var t = go.Transform; t is not null; t = t.Parent) names.Add(Step(t));
        names.Reverse();
        return string.Join('/', names);
    }

    private static string Step(Transform t)
    {
        var siblings = t.Parent is { } p ? p.Children.Select(c => c.GameObject) : Runtime.Current.Roots;
        return siblings.Count(s => s.Name == t.GameObject.Name) > 1 ? $"{t.GameObject.Name}#{t.GetSiblingIndex()}" : t.GameObject.Name;
    }

    private static int CheckComponent(string scene, Component component, NullabilityInfoContext context, List<Finding> findings)
    {
        int required = 0;
        var actual = component.GetType();
        for (var type = actual; type is not null && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(Declared))
            {
                if (field.FieldType.IsValueType) continue;
                var info = context.Create(field);
                if (info.ReadState != NullabilityState.NotNull) continue;
                required++;
                if (Problem(field.GetValue(component), info) is not { } problem) continue;
                var name = FieldName(field);
                if (type != actual) name += $" (declared on {type.Name})";
                findings.Add(new Finding(scene, PathOf(component.GameObject), actual.Name, name, problem));
            }
        }
        return required;
    }

    private static string? Problem(object? value, NullabilityInfo info)
    {
        if (value is null) return "is not set";
        if (Destroyed(value)) return "holds a destroyed object";
        if (ElementInfo(info) is not { ReadState: NullabilityState.NotNull } || value is not IEnumerable items) return null;
        int i = 0;
        foreach (var item in items)
        {
            if (item is null) return $"element {i} is not set";
            if (Destroyed(item)) return $"element {i} is a destroyed object";
            i++;
        }
        return null;
    }

    private static bool Destroyed(object value) => value is EngineObject { IsAlive: false };

    // The element's nullability for an array or a one-argument collection (List<T>, IReadOnlyList<T>, ...).
    private static NullabilityInfo? ElementInfo(NullabilityInfo info)
    {
        if (info.ElementType is not null) return info.ElementType;
        if (info.GenericTypeArguments.Length == 1 && typeof(IEnumerable).IsAssignableFrom(info.Type)) return info.GenericTypeArguments[0];
        return null;
    }

    // An auto-property's backing field ("<Name>k__BackingField") is reported by its property's name.
    private static string FieldName(FieldInfo field) =>
        field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;
}
