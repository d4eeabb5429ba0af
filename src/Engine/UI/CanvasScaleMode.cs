namespace RunwayRush.Engine;

public enum CanvasScaleMode
{
    /// <summary>The whole reference resolution is shown, as large as fits, centred; bars fill the rest.</summary>
    Letterbox,
    /// <summary>The canvas grows or shrinks to the window's shape; the scale follows width, height or between.</summary>
    MatchWidthOrHeight,
}
