namespace RunwayRush.App;

/// <summary>Either the parsed options or the one-line reason they were refused.</summary>
public sealed record OptionParseResult(AppOptions? Options, string? Error)
{
    public bool Ok => Error is null;
}
