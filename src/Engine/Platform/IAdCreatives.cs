namespace RunwayRush.Engine.Platform;

/// <summary>
/// The house advertisements an ad SDK serves, supplied by the app: each pick presents one of
/// the app's own items. The SDK passes its own random source, so the app's random numbers do not
/// depend on advertisements. Main thread only.
/// </summary>
public interface IAdCreatives
{
    /// <summary>One advertisement; <paramref name="nextInt"/> answers a number in [0, n).</summary>
    AdCreative Pick(Func<int, int> nextInt);

    /// <summary>
    /// What a rewarded advertisement presents when it is shown: the reward the app offers for
    /// watching it now, in words that fit a reward. <paramref name="loaded"/> is the advertisement
    /// picked when it loaded.
    /// </summary>
    AdCreative ForReward(AdCreative loaded) => loaded;
}
