using System.Collections.Concurrent;
using System.Reflection;
using RunwayRush.Engine;

namespace RunwayRush.Game.Services;

/// <summary>
/// The named-event bus. Observers register for an event name and receive each post through a
/// method of their own named after the event (the part after the last '.'), taking the
/// <see cref="Notification"/> as its one argument; an observer without such a method is skipped.
/// The poster needs no knowledge of the observer's type. Handlers are found by reflection once
/// per (type, name) and cached. Delivery walks a copy of the list, so observers added or removed
/// by a handler count from the next post; destroyed observers are dropped after the walk.
/// Main thread only. The default bus belongs to the running engine; the handler cache is shared
/// by every engine run (a concurrent map), since a type's methods do not change.
/// </summary>
public sealed class NotificationCenter : Behaviour
{
    private static readonly RuntimeSlot<NotificationCenter> defaultCenter = new();
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Handlers = new();

    private readonly Dictionary<string, List<Component>> notifications = new();
    private readonly List<Component> _deliveryBuffer = new();

    /// <summary>The running engine's bus, created (and kept across scene loads) on first use.</summary>
    public static NotificationCenter DefaultCenter => defaultCenter.GetOrCreate(static () =>
    {
        var go = new GameObject("Default Notification Center");
        var center = go.AddComponent<NotificationCenter>();
        DontDestroyOnLoad(go);
        return center;
    });

    public void AddObserver(Component observer, string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Info("Null name specified for notification in AddObserver.");
            return;
        }
        if (observer is null) return;
        if (!notifications.TryGetValue(name, out var list))
        {
            list = new List<Component>();
            notifications[name] = list;
        }
        if (!list.Contains(observer)) list.Add(observer);
    }

    public void RemoveObserver(Component observer, string? name)
    {
        if (string.IsNullOrEmpty(name) || !notifications.TryGetValue(name, out var list)) return;
        list.Remove(observer);
        if (list.Count == 0) notifications.Remove(name);
    }

    public void PostNotification(Component? sender, string? name) => PostNotification(new Notification(sender, name));

    public void PostNotification(Component? sender, string? name, object? data) =>
        PostNotification(new Notification(sender, name, data));

    public void PostNotification(Notification n)
    {
        Log.Info("PostNotification: " + n.name);
        if (string.IsNullOrEmpty(n.name))
        {
            Log.Info("Null name sent to PostNotification.");
            return;
        }
        if (!notifications.TryGetValue(n.name, out var list))
        {
            Log.Info("Notify list not found in PostNotification.");
            return;
        }
        // A handler may post again: nested posts take their own copy.
        var copy = _deliveryBuffer.Count == 0 ? _deliveryBuffer : new List<Component>();
        copy.AddRange(list);
        string handler = HandlerName(n.name);
        List<Component>? dead = null;
        try
        {
            foreach (var observer in copy)
            {
                if (observer == null)
                {
                    (dead ??= new List<Component>()).Add(observer!);
                    continue;
                }
                Deliver(observer, handler, n);
            }
        }
        finally
        {
            copy.Clear();
        }
        if (dead is null) return;
        foreach (var d in dead) list.Remove(d);
    }

    /// <summary>Observers listed for a name (destroyed ones until the next post drops them).</summary>
    public int ObserverCount(string name) => notifications.TryGetValue(name, out var list) ? list.Count : 0;

    internal static string HandlerName(string eventName)
    {
        int dot = eventName.LastIndexOf('.');
        return dot < 0 ? eventName : eventName[(dot + 1)..];
    }

    private static void Deliver(Component observer, string handler, Notification n)
    {
        var method = FindHandler(observer.GetType(), handler);
        if (method is null) return;
        try
        {
            method.Invoke(observer, [n]);
        }
        catch (TargetInvocationException e)
        {
            Log.Exception(e.InnerException ?? e, $"NotificationCenter - {observer.GetType().Name}.{handler} failed");
        }
    }

    private static MethodInfo? FindHandler(Type type, string name) => Handlers.GetOrAdd((type, name), static key =>
    {
        MethodInfo? found = null;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = key.Item1; t is not null && found is null; t = t.BaseType)
            found = t.GetMethod(key.Item2, flags, binder: null, [typeof(Notification)], modifiers: null);
        return found;
    });
}
