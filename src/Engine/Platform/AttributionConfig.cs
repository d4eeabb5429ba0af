namespace RunwayRush.Engine.Platform;

/// <summary>
/// How the attribution SDK starts: the app token, the environment's name, whether it writes
/// informational lines, and the app secret (an identifier and four parts) with which it signs
/// its traffic. The secret's parts are never part of any text: this class has no printed form.
/// </summary>
public sealed class AttributionConfig
{
    public string AppToken { get; init; } = "";

    /// <summary>"Sandbox" or "Production".</summary>
    public string Environment { get; init; } = "Sandbox";

    public bool LogsInfo { get; init; } = true;

    public long SecretId { get; init; }

    public long SecretInfo1 { get; init; }

    public long SecretInfo2 { get; init; }

    public long SecretInfo3 { get; init; }

    public long SecretInfo4 { get; init; }

    public bool HasAppSecret => SecretId != 0 && (SecretInfo1 | SecretInfo2 | SecretInfo3 | SecretInfo4) != 0;
}
