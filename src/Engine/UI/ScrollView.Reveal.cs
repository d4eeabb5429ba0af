using System.Numerics;

namespace RunwayRush.Engine;

public sealed partial class ScrollView
{
    /// <summary>
    /// Moves the content the least that shows <paramref name="element"/> (a part of the content)
    /// whole in the viewport along the scrolling axes, kept within the content's bounds unless
    /// the movement is unrestricted; any glide stops. The controller's focus calls it when it
    /// moves onto an element of the list.
    /// </summary>
    public void Reveal(RectTransform element)
    {
        if (Content is null || element is null || !element || !Measure(out var view, out var content, out var scale)) return;
        var r = element.CanvasRect;
        var move = Vector2.Zero;
        if (Vertical)
        {
            if (r.YMax > view.YMax) move.Y = view.YMax - r.YMax;
            else if (r.YMin < view.YMin) move.Y = view.YMin - r.YMin;
        }
        if (Horizontal)
        {
            if (r.XMin < view.XMin) move.X = view.XMin - r.XMin;
            else if (r.XMax > view.XMax) move.X = view.XMax - r.XMax;
        }
        Velocity = Vector2.Zero;
        if (move == Vector2.Zero) return;
        var pos = Content.AnchoredPosition + move / scale;
        if (MovementType != ScrollMovement.Unrestricted)
            pos += CalculateOffset(view, content, (pos - Content.AnchoredPosition) * scale) / scale;
        SetContentPosition(pos);
    }
}
