namespace RunwayRush.Engine;

/// <summary>
/// Lets the game ask for a screenshot when a screen opens. The desktop host installs the
/// handler (it saves one when --screenshots is given); headless, nothing is installed and the
/// request does nothing.
/// </summary>
public static class Screenshots
{
    public static Action<string>? Handler { get; set; }

    public static void RequestCapture(string what) => Handler?.Invoke(what);
}
