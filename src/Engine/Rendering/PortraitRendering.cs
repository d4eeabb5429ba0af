namespace RunwayRush.Engine;

/// <summary>
/// Renders a figure as it stands now into a portrait texture: seen from its front (its local +Z)
/// and a little above, framed to the bounds of its active meshes, on a clear background. The
/// desktop host installs the renderer on its runtime; headless (or on a thread that runs no
/// runtime) nothing is installed and <see cref="Render"/> returns null.
/// </summary>
public static class PortraitRendering
{
    private static readonly RuntimeSlot<Func<GameObject, int, int, Texture?>> Slot = new();

    /// <summary>The current runtime's renderer: figure, width, height.</summary>
    public static Func<GameObject, int, int, Texture?>? Renderer
    {
        get => Slot.ValueOrNull;
        set => Slot.Value = value;
    }

    public static Texture? Render(GameObject figure, int width, int height) => Renderer?.Invoke(figure, width, height);
}
