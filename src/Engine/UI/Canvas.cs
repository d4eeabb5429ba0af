using System.Numerics;

namespace RunwayRush.Engine;

/// <summary>
/// A screen-space root of UI. Canvas space is in canvas units with the origin at the canvas's
/// bottom-left corner and Y up; the window is in pixels with Y down. <see cref="ScaleFactor"/> is
/// window pixels per canvas unit and <see cref="Offset"/> the window position of the canvas's
/// top-left corner (the letterbox bar). A 540 x 960 window maps the 1080 x 1920 reference exactly
/// at 0.5. Several canvases draw in <see cref="SortOrder"/> (then in the order they were enabled);
/// a canvas inside another canvas is an ordinary element of the outer one.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(1080, 1920);

    [NonCloned] private RectTransform? _rect;

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.Letterbox;

    /// <summary>For <see cref="CanvasScaleMode.MatchWidthOrHeight"/>: 0 follows the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    public int SortOrder { get; set; }

    /// <summary>The colour of the bars beside a letterboxed canvas (the renderer paints them).</summary>
    public Color LetterboxColor { get; set; } = new(0.97f, 0.92f, 0.90f);

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 0.5f;

    /// <summary>Window pixel position of the canvas's top-left corner.</summary>
    public Vector2 Offset { get; private set; }

    /// <summary>The canvas's size in canvas units.</summary>
    public Vector2 Size { get; private set; } = DefaultReferenceResolution;

    public RectTransform RectTransform =>
        _rect is not null && _rect.IsAlive ? _rect : _rect = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>True unless a parent carries a canvas too.</summary>
    public bool IsRoot => Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null;

    protected internal override void Awake() => Refresh();

    protected internal override void OnEnable() => UiSystem.Instance.Register(this);

    protected internal override void OnDisable()
    {
        if (Runtime.HasCurrent) Runtime.Current.FindSystem<UiSystem>()?.Unregister(this);
    }

    /// <summary>Recomputes scale, offset and size from the window size and pins the root rectangle.</summary>
    public void Refresh()
    {
        float w = Math.Max(1, Screen.Width), h = Math.Max(1, Screen.Height);
        var reference = new Vector2(MathF.Max(1, ReferenceResolution.X), MathF.Max(1, ReferenceResolution.Y));
        float s;
        Vector2 size;
        if (ScaleMode == CanvasScaleMode.Letterbox)
        {
            s = MathF.Min(w / reference.X, h / reference.Y);
            size = reference;
        }
        else
        {
            float m = MathUtil.Clamp01(MatchWidthOrHeight);
            float logW = MathF.Log2(w / reference.X), logH = MathF.Log2(h / reference.Y);
            s = MathF.Pow(2, logW + (logH - logW) * m);
            size = new Vector2(w / s, h / s);
        }
        ScaleFactor = s;
        Size = size;
        Offset = new Vector2((w - size.X * s) * 0.5f, (h - size.Y * s) * 0.5f);

        var rt = RectTransform;
        if (rt.AnchorMin != Vector2.Zero) rt.AnchorMin = Vector2.Zero;
        if (rt.AnchorMax != Vector2.Zero) rt.AnchorMax = Vector2.Zero;
        if (rt.Pivot != Vector2.Zero) rt.Pivot = Vector2.Zero;
        if (rt.AnchoredPosition != Vector2.Zero) rt.AnchoredPosition = Vector2.Zero;
        if (rt.SizeDelta != size) rt.SizeDelta = size;
    }

    /// <summary>Window pixels (Y down) to canvas units (Y up).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) =>
        new((screen.X - Offset.X) / ScaleFactor, Size.Y - (screen.Y - Offset.Y) / ScaleFactor);

    /// <summary>Canvas units (Y up) to window pixels (Y down).</summary>
    public Vector2 CanvasToScreen(Vector2 canvas) =>
        new(Offset.X + canvas.X * ScaleFactor, Offset.Y + (Size.Y - canvas.Y) * ScaleFactor);

    /// <summary>A canvas rectangle as a window rectangle (X, Y its top-left corner in pixels).</summary>
    public Rect CanvasToScreen(Rect canvas)
    {
        var topLeft = CanvasToScreen(new Vector2(canvas.XMin, canvas.YMax));
        return new Rect(topLeft.X, topLeft.Y, canvas.Width * ScaleFactor, canvas.Height * ScaleFactor);
    }

    /// <summary>Lays out every canvas now, so rectangles and layout groups are current.</summary>
    public static void ForceUpdateCanvases() => UiSystem.Instance.Rebuild();
}
