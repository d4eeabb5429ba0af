using System.Numerics;

namespace RunwayRush.Engine;

// Which elements the controller's focus may go to: interactable click targets within the
// pointer's reach, and the scrolled-away part of a list whose viewport is within reach.
public sealed partial class UiSystem
{
    private void CollectFocusables()
    {
        _focusables.Clear();
        _focusOrder.Clear();
        for (int i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (!item.BlocksRaycasts || !item.Interactable || !item.Graphic.RaycastTarget || !item.Graphic.IsActiveAndEnabled) continue;
            var target = FindHandler<IPointerClickHandler>(item.Graphic.GameObject);
            if (target is null || IndexOfTarget(target) >= 0 || !IsInteractable(target)) continue;
            if (!TryReach(target, out var canvas, out var screen)) continue;
            _focusables.Add(new FocusTarget(target, canvas, screen));
        }
        SortReadingOrder();
        for (int i = 0; i < _focusables.Count; i++) _focusOrder.Add(_focusables[i].Target);
    }

    private static bool IsInteractable(GameObject target)
    {
        if (target.GetComponent<Button>() is { } b) return b.IsInteractable();
        if (target.GetComponent<Toggle>() is { } t) return t.IsInteractable();
        return CanvasGroup.AllowsInteraction(target);
    }

    private bool IsReachable(GameObject? target) =>
        target is not null && target && target.ActiveInHierarchy && IsInteractable(target) && TryReach(target, out _, out _);

    // A point of the element's rectangle at which the raycast finds the element (or a child that passes its clicks to it).
    private bool TryReach(GameObject target, out Canvas canvas, out Rect screen)
    {
        screen = default;
        canvas = null!;
        var rt = target.GetComponent<RectTransform>();
        if (rt?.Canvas is not { } c) return false;
        canvas = c;
        var r = rt.CanvasRect;
        if (r.Width <= 0f || r.Height <= 0f) return false;
        screen = c.CanvasToScreen(r);
        foreach (var p in FocusProbes)
        {
            var s = c.CanvasToScreen(new Vector2(r.XMin + r.Width * p.X, r.YMin + r.Height * p.Y));
            int idx = RaycastIndex(s, out _);
            if (idx >= 0 && FindHandler<IPointerClickHandler>(_items[idx].Graphic.GameObject) == target) return true;
        }
        return InHiddenPartOfList(target, c, r);
    }

    // Scrolled out of its list's viewport, with the viewport itself reachable (nothing covers the list).
    private bool InHiddenPartOfList(GameObject target, Canvas canvas, Rect rect)
    {
        if (target.GetComponentInParent<ScrollView>() is not { IsActiveAndEnabled: true } list) return false;
        var viewport = list.Viewport is { } v && v ? v : list.GetComponent<RectTransform>();
        if (viewport is null) return false;
        var view = viewport.CanvasRect;
        if (view.Overlaps(rect) && Rect.Intersect(view, rect) is { Width: > 1f, Height: > 1f } shown &&
            shown.Width * shown.Height >= rect.Width * rect.Height * 0.99f) return false; // in sight, so it was covered
        int idx = RaycastIndex(canvas.CanvasToScreen(view.Center), out _);
        return idx >= 0 && _items[idx].Graphic.Transform.IsChildOf(list.Transform);
    }
}
