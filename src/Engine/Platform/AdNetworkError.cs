namespace RunwayRush.Engine.Platform;

/// <summary>A failure of an ad network: a code, a short message and the full text.</summary>
public sealed class AdNetworkError(string network, int code, string message, string detail)
{
    public const int NoFill = 204;
    public const int NoNetwork = -1009;
    public const int AdNotReady = -24;
    public const int NoLayout = -5601;

    /// <summary>The network that reports it, named in <see cref="ToString"/>.</summary>
    public string Network { get; } = network;

    public int Code { get; } = code;

    public string Message { get; } = message;

    /// <summary>Everything known about the failure, for the logs.</summary>
    public string Detail { get; } = detail;

    public override string ToString() => $"{Network} error {Code}: {Message} ({Detail})";
}
