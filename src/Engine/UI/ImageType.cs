namespace RunwayRush.Engine;

public enum ImageType
{
    /// <summary>The sprite (or a plain rounded rectangle) stretched over the rect.</summary>
    Simple,
    /// <summary>Nine-slice: the sprite's border corners keep their size.</summary>
    Sliced,
    /// <summary>Only a part is drawn, by <see cref="Image.FillAmount"/> and the fill method.</summary>
    Filled,
}
