namespace RunwayRush.Game.Services;

/// <summary>One advertisement unit of the local network and the advertisement it holds.</summary>
internal sealed class LocalAdUnit(string id, LocalAdFormat format)
{
    public enum UnitState { Idle, Loading, Ready, Showing }

    public string Id { get; } = id;
    public LocalAdFormat Format { get; } = format;
    public UnitState State = UnitState.Idle;
    public LocalAdInfo? Info;
    public SponsorContent? Content;
}
