namespace RunwayRush.Engine;

/// <summary>
/// Lets the game ask for a screenshot when a screen opens. The desktop host installs the
/// handler on its runtime (it saves one when --screenshots is given); headless, nothing is
/// installed and the request does nothing, as it does on a thread that runs no runtime.
/// </summary>
public static class Screenshots
{
    private static readonly RuntimeSlot<Action<string>> Slot = new();

    /// <summary>The current runtime's handler.</summary>
    public static Action<string>? Handler
    {
        get => Slot.ValueOrNull;
        set => Slot.Value = value;
    }

    public static void RequestCapture(string what) => Handler?.Invoke(what);
}
