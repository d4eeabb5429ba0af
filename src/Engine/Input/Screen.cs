namespace RunwayRush.Engine;

/// <summary>The window's size in pixels, as the host last reported it (540 x 960 headless).</summary>
public static class Screen
{
    public static int Width => InputState.Current.ScreenWidth;

    public static int Height => InputState.Current.ScreenHeight;
}
