using RunwayRush.Engine.Platform;

namespace RunwayRush.Platform.Local;

/// <summary>One advertisement unit of the local network and the advertisement it holds.</summary>
internal sealed class LocalAdUnit(string id, AdFormat format)
{
    public enum UnitState { Idle, Loading, Ready, Showing }

    public string Id { get; } = id;
    public AdFormat Format { get; } = format;
    public UnitState State = UnitState.Idle;
    public AdNetworkInfo? Info;
    public AdCreative? Content;
}
