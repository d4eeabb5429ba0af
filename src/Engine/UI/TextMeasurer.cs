namespace RunwayRush.Engine;

/// <summary>Width in canvas units of a run of text at a font size (canvas units).</summary>
public delegate float TextMeasurer(ReadOnlySpan<char> text, float fontSize, bool bold);
