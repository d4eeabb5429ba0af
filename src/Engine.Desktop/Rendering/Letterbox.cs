namespace RunwayRush.Engine.Desktop;

/// <summary>
/// The largest rectangle of the reference aspect that fits the window, centred; the bars around
/// it show the soft background. The 3D view and the root canvas both live inside it.
/// </summary>
public readonly record struct Letterbox(float X, float Y, float Width, float Height, float Scale)
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    public static Letterbox Fit(int windowWidth, int windowHeight, float refWidth = ReferenceWidth, float refHeight = ReferenceHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new Letterbox(0, 0, 0, 0, 0);
        float scale = MathF.Min(windowWidth / refWidth, windowHeight / refHeight);
        float w = MathF.Round(refWidth * scale), h = MathF.Round(refHeight * scale);
        return new Letterbox(MathF.Floor((windowWidth - w) / 2), MathF.Floor((windowHeight - h) / 2), w, h, scale);
    }

    public bool Contains(float x, float y) => x >= X && y >= Y && x < X + Width && y < Y + Height;
}
