namespace RunwayRush.Engine.Platform;

/// <summary>The parts of a banner strip: the strip the SDK anchors to an edge, its background and its two lines.</summary>
public sealed class BannerParts
{
    /// <summary>The template's root; the SDK's behaviour goes on it.</summary>
    public required GameObject Root { get; init; }

    public required RectTransform Strip { get; init; }

    public required Image Background { get; init; }

    public required Text Headline { get; init; }

    public required Text Item { get; init; }
}
