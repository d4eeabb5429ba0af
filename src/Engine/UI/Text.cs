namespace RunwayRush.Engine;

/// <summary>
/// A string drawn in the UI font. Sizes are canvas units. Line breaking, best fit and line
/// positions are computed here (not in the renderer) so headless tests see the same layout; the
/// width of a run comes from <see cref="Measurer"/>, which the desktop sets from the real font.
/// </summary>
public sealed partial class Text : Graphic
{
    private static TextMeasurer _measurer = DefaultMeasure;

    private string _value = "";

    public Text() => RaycastTarget = false;

    /// <summary>Headless default: 0.55 x size per character.</summary>
    public static float DefaultMeasure(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * fontSize * 0.55f;

    public static TextMeasurer Measurer
    {
        get => _measurer;
        set
        {
            _measurer = value ?? DefaultMeasure;
            MeasurerVersion++;
        }
    }

    /// <summary>Changes whenever <see cref="Measurer"/> is replaced (layouts are re-made).</summary>
    public static int MeasurerVersion { get; private set; }

    /// <summary>Line height as a multiple of the font size (the font's own spacing).</summary>
    public static float LineHeightFactor { get; set; } = 1.2f;

    public string Value { get => _value; set => _value = value ?? ""; }

    public float FontSize { get; set; } = 48f;

    public Alignment Alignment { get; set; } = Alignment.MiddleCenter;

    public bool Bold { get; set; }

    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Outline thickness in canvas units; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    public bool WordWrap { get; set; } = true;

    /// <summary>Shrinks the size (down to <see cref="MinSize"/>) until the text fits the rect.</summary>
    public bool BestFit { get; set; }

    public float MinSize { get; set; } = 16f;

    /// <summary>Extra multiple on the line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    public bool HasOutline => OutlineWidth > 0f && OutlineColor.A > 0f;
}
