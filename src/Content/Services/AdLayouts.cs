using RunwayRush.Engine.Platform;

namespace RunwayRush.Content.Services;

/// <summary>
/// The look of the ad SDK's own surfaces, handed to the ad network when the platform is installed
/// (as a phone SDK ships its views): the sponsor card (<see cref="SponsorCardLayout"/>) and the
/// banner strip (<see cref="BannerLayout"/>). The network builds each template when it first needs it.
/// </summary>
public sealed class AdLayouts : IAdLayouts
{
    public AdCardParts BuildCard() => SponsorCardLayout.Build();

    public BannerParts BuildBanner() => BannerLayout.Build();
}
