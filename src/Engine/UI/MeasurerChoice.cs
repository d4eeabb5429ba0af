namespace RunwayRush.Engine;

/// <summary>A text measurer together with the version number it was installed under.</summary>
internal sealed record MeasurerChoice(TextMeasurer Measure, int Version);
