/*
 * Finds which object should receive a pointer event and delivers it. FindHandler climbs from the
 * object hit to the nearest one with a live handler, and Execute then calls the matching
 * components on that one object, without climbing itself. The static delegates at the end tell
 * Execute which interface to look for and which method to call.
 */
namespace RunwayRush.Engine;

public sealed partial class UiSystem
{
    /// <summary>The nearest object, from <paramref name="go"/> up, with an enabled handler of that kind.</summary>
    public static GameObject? FindHandler<T>(GameObject? go) where T : class
    {
        // Starts at the object itself: a hit on a button's label climbs to the button when the
        // label has no such handler.
        for (var t = go?.Transform; t is not null; t = t.Parent)
            if (HasHandler<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    private static bool HasHandler<T>(GameObject go) where T : class
    {
        if (!go.IsAlive || !go.ActiveInHierarchy) return false;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T && IsLive(comps[i])) return true;
        return false;
    }

    /// <summary>
    /// A Behaviour must be enabled and active; a component of another kind only has to be alive.
    /// </summary>
    private static bool IsLive(Component c) => c is Behaviour b ? b.IsActiveAndEnabled : c.IsAlive;

    /// <summary>Calls the handler on every enabled component of that kind on the object.</summary>
    private static bool Execute<T>(GameObject? go, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (go is null || !go.IsAlive || !go.ActiveInHierarchy) return false;
        bool any = false;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not T handler || !IsLive(comps[i])) continue;
            // Set before the call, so a handler that throws still counts as having been found, and
            // the components after it still get the event.
            any = true;
            try { call(handler, data); }
            catch (Exception e) { Log.Exception(e, $"{comps[i].GetType().Name} {typeof(T).Name}"); }
        }
        return any;
    }

    /// <summary>
    /// Kept in static fields so that sending an event allocates no delegate; the first type
    /// argument selects T in Execute.
    /// </summary>
    private static readonly Action<IPointerDownHandler, PointerEventData> DownCall = static (h, d) => h.OnPointerDown(d);
    private static readonly Action<IPointerUpHandler, PointerEventData> UpCall = static (h, d) => h.OnPointerUp(d);
    private static readonly Action<IPointerClickHandler, PointerEventData> ClickCall = static (h, d) => h.OnPointerClick(d);
    private static readonly Action<IInitializePotentialDragHandler, PointerEventData> PotentialDragCall = static (h, d) => h.OnInitializePotentialDrag(d);
    private static readonly Action<IBeginDragHandler, PointerEventData> BeginDragCall = static (h, d) => h.OnBeginDrag(d);
    private static readonly Action<IDragHandler, PointerEventData> DragCall = static (h, d) => h.OnDrag(d);
    private static readonly Action<IEndDragHandler, PointerEventData> EndDragCall = static (h, d) => h.OnEndDrag(d);
    private static readonly Action<IScrollHandler, PointerEventData> ScrollCall = static (h, d) => h.OnScroll(d);
}
