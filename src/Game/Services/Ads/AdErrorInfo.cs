namespace RunwayRush.Game.Services;

/// <summary>A load or display failure as the adapter reports it.</summary>
public sealed class AdErrorInfo
{
    public int Code;
    public string Message = "";

    /// <summary>The SDK's full failure text.</summary>
    public string AdLoadFailureInfo = "";

    public override string ToString() => $"{Code}: {Message}";
}
