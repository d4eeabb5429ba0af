namespace RunwayRush.Game.Services;

/// <summary>A failure of the local ad network: a code, a short message and the full text.</summary>
public sealed class LocalAdError(int code, string message, string detail)
{
    public const int NoFill = 204;
    public const int NoNetwork = -1009;
    public const int AdNotReady = -24;
    public const int NoLayout = -5601;

    public int Code { get; } = code;

    public string Message { get; } = message;

    /// <summary>Everything known about the failure, for the logs.</summary>
    public string Detail { get; } = detail;

    public override string ToString() => $"LocalAdNetwork error {Code}: {Message} ({Detail})";
}
