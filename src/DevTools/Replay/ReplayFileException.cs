namespace RunwayRush.DevTools;

/// <summary>A recording that cannot be played: the first line it could not use, and why.</summary>
public sealed class ReplayFileException(int line, string reason) : Exception($"line {line}: {reason}")
{
    /// <summary>The line's number, 1 for the first.</summary>
    public int Line { get; } = line;

    public string Reason { get; } = reason;
}
