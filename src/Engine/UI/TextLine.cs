namespace RunwayRush.Engine;

/// <summary>
/// One laid-out line of a <see cref="Text"/>: the characters [Start, Start + Length) of the value,
/// its width, and its left edge and top edge in the element's pivot space (canvas units, Y up).
/// </summary>
public readonly record struct TextLine(int Start, int Length, float Width, float X, float Top);
