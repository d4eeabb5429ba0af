namespace RunwayRush.Engine;

/// <summary>What draws a model template into a square picture (see <see cref="IconRendering"/>).</summary>
public interface IIconRenderer
{
    /// <summary>
    /// Names how this renderer draws (view, framing, light, resolution), so that pictures kept from
    /// a renderer that drew differently are known to be stale.
    /// </summary>
    string Revision { get; }

    /// <summary>
    /// The picture of every mesh renderer under the template (active or not), <paramref name="size"/>
    /// pixels square, drawn over <paramref name="backdrop"/> (stretched to the square) or over a
    /// clear background; null when the template has nothing to draw.
    /// </summary>
    Texture? Render(GameObject template, int size, Texture? backdrop);
}
