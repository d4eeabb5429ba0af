namespace RunwayRush.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The engine's ordinary log. Thread-safe; keeps the last lines in memory for tests and tools, and
/// forwards every line to the registered sinks (the desktop writes them to game.log).
/// </summary>
public static class Log
{
    private const int Keep = 4000;
    private static readonly object Gate = new();
    private static readonly Queue<LogLine> Recent = new();
    private static readonly List<Action<LogLine>> Sinks = new();

    public static int ErrorCount { get; private set; }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception e, string context = "") =>
        Write(LogLevel.Error, (context.Length > 0 ? context + ": " : "") + e);

    public static void Write(LogLevel level, string message)
    {
        var line = new LogLine(level, message);
        Action<LogLine>[] sinks;
        lock (Gate)
        {
            if (level == LogLevel.Error) ErrorCount++;
            Recent.Enqueue(line);
            while (Recent.Count > Keep) Recent.Dequeue();
            sinks = Sinks.ToArray();
        }
        foreach (var s in sinks) s(line);
    }

    public static IDisposable AddSink(Action<LogLine> sink)
    {
        lock (Gate) Sinks.Add(sink);
        return new Unsubscribe(() => { lock (Gate) Sinks.Remove(sink); });
    }

    /// <summary>The most recent lines, oldest first.</summary>
    public static List<LogLine> Snapshot()
    {
        lock (Gate) return Recent.ToList();
    }

    public static bool Contains(string text)
    {
        lock (Gate) return Recent.Any(l => l.Message.Contains(text, StringComparison.Ordinal));
    }

    public static void Clear()
    {
        lock (Gate)
        {
            Recent.Clear();
            ErrorCount = 0;
        }
    }

    private sealed class Unsubscribe(Action action) : IDisposable
    {
        public void Dispose() => action();
    }
}

public readonly record struct LogLine(LogLevel Level, string Message)
{
    public override string ToString() => Level == LogLevel.Info ? Message : $"[{Level}] {Message}";
}
