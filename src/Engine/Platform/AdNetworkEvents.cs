namespace RunwayRush.Engine.Platform;

/// <summary>
/// The callbacks of one advertisement format of an <see cref="IAdNetwork"/>. The network raises
/// them (the methods below) on its callback thread, never on the game's main thread, as a phone
/// SDK does; subscribers pass any work on the game through the main-thread queue.
/// </summary>
public sealed class AdNetworkEvents
{
    public event Action<string, AdNetworkInfo>? OnAdLoadedEvent;
    public event Action<string, AdNetworkError>? OnAdLoadFailedEvent;
    public event Action<string, AdNetworkInfo>? OnAdDisplayedEvent;
    public event Action<string, AdNetworkError, AdNetworkInfo>? OnAdDisplayFailedEvent;
    public event Action<string, AdNetworkInfo>? OnAdHiddenEvent;
    public event Action<string, AdNetworkInfo>? OnAdClickedEvent;
    public event Action<string, AdNetworkInfo>? OnAdRevenuePaidEvent;
    public event Action<string, AdNetworkReward, AdNetworkInfo>? OnAdReceivedRewardEvent;

    public void Loaded(string unit, AdNetworkInfo info) => OnAdLoadedEvent?.Invoke(unit, info);
    public void LoadFailed(string unit, AdNetworkError error) => OnAdLoadFailedEvent?.Invoke(unit, error);
    public void Displayed(string unit, AdNetworkInfo info) => OnAdDisplayedEvent?.Invoke(unit, info);
    public void DisplayFailed(string unit, AdNetworkError error, AdNetworkInfo info) => OnAdDisplayFailedEvent?.Invoke(unit, error, info);
    public void Hidden(string unit, AdNetworkInfo info) => OnAdHiddenEvent?.Invoke(unit, info);
    public void Clicked(string unit, AdNetworkInfo info) => OnAdClickedEvent?.Invoke(unit, info);
    public void RevenuePaid(string unit, AdNetworkInfo info) => OnAdRevenuePaidEvent?.Invoke(unit, info);
    public void ReceivedReward(string unit, AdNetworkReward reward, AdNetworkInfo info) => OnAdReceivedRewardEvent?.Invoke(unit, reward, info);
}
