namespace RunwayRush.Game.Services;

/// <summary>
/// The subscriber lists of one kind of advertisement, each called with the unit identifier first.
/// The adapter raises them from whatever thread its SDK calls back on; subscribers must pass any
/// work on the game through the main-thread queue. Delegates are immutable, so subscribing on the
/// main thread while a callback runs elsewhere is safe.
/// </summary>
public sealed class AdEventCallbacks
{
    public Action<string>? _onAdLoadedEvent;
    public Action<string, AdErrorInfo>? _onAdLoadFailedEvent;
    public Action<string>? _onAdDisplayedEvent;
    public Action<string, AdErrorInfo>? _onAdFailedToDisplayEvent;
    public Action<string>? _onAdClickedEvent;
    public Action<string, AdRevenueInfo>? _onAdRevenuePaidEvent;
    public Action<string>? _onAdHiddenEvent;
    public Action<string, AdReward>? _onAdReceivedRewardEvent;
}
