using System.Numerics;

namespace RunwayRush.Engine;

/// <summary>
/// One graphic to draw, in draw order, as the layout pass left it: <see cref="Matrix"/> maps the
/// element's pivot space (where <see cref="Rect"/> lives) to canvas space, <see cref="Color"/> is
/// the final colour (tint and inherited group alpha applied) and <see cref="ClipRect"/> the
/// canvas-space scissor of the masks above it. The renderer turns canvas space into window pixels
/// with <see cref="Canvas.CanvasToScreen(Vector2)"/>.
/// </summary>
public readonly struct UiDrawItem
{
    public Graphic Graphic { get; init; }
    public RectTransform RectTransform { get; init; }
    public Canvas Canvas { get; init; }
    public Matrix3x2 Matrix { get; init; }
    public Rect Rect { get; init; }
    public Color Color { get; init; }

    /// <summary>Product of the alphas of the groups above (outline and shadow colours take it too).</summary>
    public float Alpha { get; init; }

    public Rect ClipRect { get; init; }
    public bool IsClipped { get; init; }
    public bool BlocksRaycasts { get; init; }
    public bool Interactable { get; init; }

    /// <summary>False for a mask's hidden graphic: not drawn, but still hit by the pointer.</summary>
    public bool IsVisible { get; init; }

    public Vector2 ToCanvas(Vector2 local) => Vector2.Transform(local, Matrix);

    public Vector2 ToScreen(Vector2 local) => Canvas.CanvasToScreen(Vector2.Transform(local, Matrix));

    /// <summary>Axis-aligned canvas bounds of the element.</summary>
    public Rect CanvasBounds => RectTransform.Bounds(Rect, Matrix);

    /// <summary>The scale from pivot space to window pixels along X and Y (for sizes: radii, fonts).</summary>
    public Vector2 PixelScale => new(
        new Vector2(Matrix.M11, Matrix.M12).Length() * Canvas.ScaleFactor,
        new Vector2(Matrix.M21, Matrix.M22).Length() * Canvas.ScaleFactor);
}
