namespace RunwayRush.Engine.Desktop;

/// <summary>What <see cref="PictureCheck.Read"/> found in an image file.</summary>
public readonly record struct PictureVerdict(int Width, int Height, int DistinctColours)
{
    /// <summary>Enough colours for a drawn scene rather than a blank or flat window.</summary>
    public bool IsRealPicture => DistinctColours >= PictureCheck.MinDistinctColours;
}
