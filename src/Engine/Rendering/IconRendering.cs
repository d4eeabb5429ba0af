namespace RunwayRush.Engine;

/// <summary>
/// Renders a model template into a square icon texture (inventory icons). The desktop host
/// installs the renderer; headless nothing is installed and <see cref="Render"/> returns null.
/// </summary>
public static class IconRendering
{
    public static Func<GameObject, int, Texture?>? Renderer { get; set; }

    public static Texture? Render(GameObject template, int size) => Renderer?.Invoke(template, size);
}
