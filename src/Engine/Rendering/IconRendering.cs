namespace RunwayRush.Engine;

/// <summary>
/// Renders a model template into a square picture (the inventory's item pictures, the gallery's
/// icons). The desktop host installs its renderer on its runtime; headless (or on a thread that
/// runs no runtime) nothing is installed and <see cref="Render"/> returns null.
/// </summary>
public static class IconRendering
{
    private static readonly RuntimeSlot<IIconRenderer> Slot = new();

    /// <summary>The current runtime's renderer.</summary>
    public static IIconRenderer? Renderer
    {
        get => Slot.ValueOrNull;
        set => Slot.Value = value;
    }

    public static Texture? Render(GameObject template, int size, Texture? backdrop = null) => Renderer?.Render(template, size, backdrop);
}
