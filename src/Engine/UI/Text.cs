namespace RunwayRush.Engine;

/// <summary>
/// A string drawn in the UI font. Sizes are canvas units. Line breaking, best fit and line
/// positions are computed here (not in the renderer) so headless tests see the same layout; the
/// width of a run comes from <see cref="Measurer"/>, which the desktop sets from the real font.
/// </summary>
public sealed partial class Text : Graphic
{
    private static readonly RuntimeSetting<MeasurerChoice> Choice = new(new MeasurerChoice(DefaultMeasure, 0));
    private static readonly RuntimeSetting<float> LineHeightSetting = new(1.2f);
    private static int _measurerVersions;

    private string _value = "";

    public Text() => RaycastTarget = false;

    /// <summary>Headless default: 0.55 x size per character.</summary>
    public static float DefaultMeasure(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * fontSize * 0.55f;

    /// <summary>
    /// The current runtime's text measurer (the desktop host installs the real font's); with no
    /// runtime current, setting it replaces the process-wide default.
    /// </summary>
    public static TextMeasurer Measurer
    {
        get => Choice.Value.Measure;
        set => Choice.Value = new MeasurerChoice(value ?? DefaultMeasure, Interlocked.Increment(ref _measurerVersions));
    }

    /// <summary>Changes whenever <see cref="Measurer"/> is replaced (layouts are re-made); unique in the process.</summary>
    public static int MeasurerVersion => Choice.Value.Version;

    /// <summary>Line height as a multiple of the font size (the font's own spacing), per run like the measurer.</summary>
    public static float LineHeightFactor
    {
        get => LineHeightSetting.Value;
        set => LineHeightSetting.Value = value;
    }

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
