/*
 * Uses reflection to find out whether a behaviour type overrides each per-frame hook, and caches
 * the answers per type. Get builds a table on the first request for a type and returns the cached
 * one afterwards.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace RunwayRush.Engine;

/// <summary>Records, per behaviour type, which per-frame hooks are overridden, so idle ones cost nothing.</summary>
internal sealed class HookTable
{
    private static readonly ConcurrentDictionary<Type, HookTable> Cache = new();

    public bool Update { get; private init; }
    public bool FixedUpdate { get; private init; }
    public bool LateUpdate { get; private init; }

    public static HookTable Get(Type t) => Cache.GetOrAdd(t, static type => new HookTable
    {
        Update = Overrides(type, "Update"),
        FixedUpdate = Overrides(type, "FixedUpdate"),
        LateUpdate = Overrides(type, "LateUpdate"),
    });

    /// <summary>
    /// GetMethod returns the most derived match, so an override inherited from an intermediate
    /// class counts too. Empty parameter types leave out overloads such as Update(float), and a
    /// missing method reads as false.
    /// </summary>
    private static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Behaviour);
    }
}
