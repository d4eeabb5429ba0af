namespace RunwayRush.Engine.Platform;

/// <summary>
/// The parts of a full-window advertisement card that the SDK fills and listens to: the texts of
/// the advertised item, the countdown, the close and call-to-action buttons, and optionally a
/// progress bar, the item's picture and a badge shown for rewarded advertisements.
/// </summary>
public sealed class AdCardParts
{
    /// <summary>The template's root; the SDK's behaviour goes on it.</summary>
    public required GameObject Root { get; init; }

    public required Text Headline { get; init; }

    public required Text Item { get; init; }

    public required Text Category { get; init; }

    public required Text Offer { get; init; }

    public required Text Countdown { get; init; }

    public required Button Close { get; init; }

    /// <summary>The label of <see cref="Close"/>.</summary>
    public required Text CloseLabel { get; init; }

    public required Button Cta { get; init; }

    public Image? Progress { get; init; }

    /// <summary>The advertised item's picture; a creative without one leaves the layout's painting.</summary>
    public Image? Picture { get; init; }

    public GameObject? RewardBadge { get; init; }
}
