namespace RunwayRush.Engine.Platform;

/// <summary>Why a native advertisement request failed.</summary>
public sealed class LoadAdError(int code, string message)
{
    public int GetCode() => code;

    public string GetMessage() => message;

    public override string ToString() => $"{code}: {message}";
}
