namespace RunwayRush.Engine;

/// <summary>
/// Renders a model template into a square icon texture (inventory icons). The desktop host
/// installs the renderer on its runtime; headless (or on a thread that runs no runtime) nothing is
/// installed and <see cref="Render"/> returns null.
/// </summary>
public static class IconRendering
{
    private static readonly RuntimeSlot<Func<GameObject, int, Texture?>> Slot = new();

    /// <summary>The current runtime's renderer.</summary>
    public static Func<GameObject, int, Texture?>? Renderer
    {
        get => Slot.ValueOrNull;
        set => Slot.Value = value;
    }

    public static Texture? Render(GameObject template, int size) => Renderer?.Invoke(template, size);
}
