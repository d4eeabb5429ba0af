namespace RunwayRush.Engine;

/// <summary>
/// A picture or a plain panel. Without a sprite it is a flat rectangle of its colour, with
/// rounded corners (<see cref="CornerRadius"/>), an optional outline and an optional soft shadow,
/// so panels and chunky buttons need no textures. Filled images draw only the
/// <see cref="FillAmount"/> part (bars, radial timers).
/// </summary>
public sealed partial class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>The picture; none draws a plain panel of <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Canvas units per sprite border pixel for sliced images (corners drawn at this scale).</summary>
    public float BorderScale { get; set; } = 1f;

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where the fill starts; see <see cref="Engine.FillMethod"/> for the numbering.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Radial fills sweep clockwise from the origin when true.</summary>
    public bool FillClockwise { get; set; } = true;

    public float FillAmount { get => _fillAmount; set => _fillAmount = MathUtil.Clamp01(value); }

    /// <summary>Keeps the sprite's proportions inside the rect (centred).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Corner radius in canvas units (clamped by the renderer to half the shorter side).</summary>
    public float CornerRadius { get; set; }

    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Outline thickness in canvas units, drawn inside the rect; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    public UiShadow Shadow { get; set; } = UiShadow.None;
}
