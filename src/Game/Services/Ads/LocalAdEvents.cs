/*
 * Holds the handlers of one advertisement format and pairs each public event with an internal
 * method that raises it. A C# event can be raised only inside its declaring type, so the network
 * has to go through these methods. They run the handlers on the calling thread, so the caller
 * keeps the thread rule, as LocalAdNetwork.FinishLoad does by raising inside Deliver.
 */
namespace RunwayRush.Game.Services;

/// <summary>
/// The callbacks of one advertisement format. The network raises them on its callback thread,
/// never on the game's main thread, as a phone SDK does.
/// </summary>
public sealed class LocalAdEvents
{
    public event Action<string, LocalAdInfo>? OnAdLoadedEvent;
    public event Action<string, LocalAdError>? OnAdLoadFailedEvent;
    public event Action<string, LocalAdInfo>? OnAdDisplayedEvent;
    public event Action<string, LocalAdError, LocalAdInfo>? OnAdDisplayFailedEvent;
    public event Action<string, LocalAdInfo>? OnAdHiddenEvent;
    public event Action<string, LocalAdInfo>? OnAdClickedEvent;
    public event Action<string, LocalAdInfo>? OnAdRevenuePaidEvent;
    public event Action<string, LocalAdReward, LocalAdInfo>? OnAdReceivedRewardEvent;

    /// <summary>
    /// With no subscriber the event is null and the call does nothing; a handler that throws keeps
    /// those after it from running.
    /// </summary>
    internal void Loaded(string unit, LocalAdInfo info) => OnAdLoadedEvent?.Invoke(unit, info);
    internal void LoadFailed(string unit, LocalAdError error) => OnAdLoadFailedEvent?.Invoke(unit, error);
    internal void Displayed(string unit, LocalAdInfo info) => OnAdDisplayedEvent?.Invoke(unit, info);
    internal void DisplayFailed(string unit, LocalAdError error, LocalAdInfo info) => OnAdDisplayFailedEvent?.Invoke(unit, error, info);
    internal void Hidden(string unit, LocalAdInfo info) => OnAdHiddenEvent?.Invoke(unit, info);
    internal void Clicked(string unit, LocalAdInfo info) => OnAdClickedEvent?.Invoke(unit, info);
    internal void RevenuePaid(string unit, LocalAdInfo info) => OnAdRevenuePaidEvent?.Invoke(unit, info);
    internal void ReceivedReward(string unit, LocalAdReward reward, LocalAdInfo info) => OnAdReceivedRewardEvent?.Invoke(unit, reward, info);
}
