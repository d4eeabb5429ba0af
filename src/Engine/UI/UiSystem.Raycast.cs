using System.Numerics;

namespace RunwayRush.Engine;

public sealed partial class UiSystem
{
    /// <summary>The top-most raycast target under a window point, as of the last layout pass.</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        int i = RaycastIndex(screen, out _);
        return i >= 0 ? _items[i].Graphic : null;
    }

    // Walks the draw list back to front. An element is hit when it is a raycast target, no group
    // above it turns raycasts off, it is still active and enabled, the point is inside every mask
    // above it and inside its own (possibly rotated or scaled) rectangle.
    private int RaycastIndex(Vector2 screen, out Vector2 canvasPoint)
    {
        Canvas? lastCanvas = null;
        var cp = Vector2.Zero;
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            if (!item.BlocksRaycasts || !item.Graphic.RaycastTarget) continue;
            if (!item.Graphic.IsActiveAndEnabled) continue;
            if (!ReferenceEquals(item.Canvas, lastCanvas))
            {
                lastCanvas = item.Canvas;
                cp = item.Canvas.ScreenToCanvas(screen);
            }
            if (item.IsClipped && !item.ClipRect.Contains(cp)) continue;
            if (!Matrix3x2.Invert(item.Matrix, out var inv)) continue;
            if (!item.Rect.Contains(Vector2.Transform(cp, inv))) continue;
            canvasPoint = cp;
            return i;
        }
        canvasPoint = Vector2.Zero;
        return -1;
    }
}
