namespace RunwayRush.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The engine's ordinary log. Thread-safe. Every line goes to the registered sinks, which are
/// process-wide (the desktop writes them to game.log), and into a book of recent lines: the book
/// of the runtime current on the writing thread, or the process book on a thread that runs none
/// (a worker). <see cref="Snapshot"/>, <see cref="Contains"/>, <see cref="Clear"/> and
/// <see cref="ErrorCount"/> read the current runtime's book, or the process book when none is
/// current, so two engines side by side each see their own lines.
/// </summary>
public static class Log
{
    private static readonly LogBook ProcessBook = new();
    private static readonly object SinkGate = new();
    private static Action<LogLine>[] _sinks = [];

    private static LogBook Book => Runtime.CurrentOrNull?.LogBook ?? ProcessBook;

    /// <summary>Error lines in the book since it was last cleared.</summary>
    public static int ErrorCount => Book.ErrorCount;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception e, string context = "") =>
        Write(LogLevel.Error, (context.Length > 0 ? context + ": " : "") + e);

    public static void Write(LogLevel level, string message)
    {
        var line = new LogLine(level, message) { Source = Runtime.CurrentOrNull };
        Book.Add(line);
        foreach (var s in Volatile.Read(ref _sinks)) s(line);
    }

    /// <summary>Adds a process-wide sink: it receives every line of every runtime and thread.</summary>
    public static IDisposable AddSink(Action<LogLine> sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        lock (SinkGate) _sinks = [.. _sinks, sink];
        return new Unsubscribe(() =>
        {
            lock (SinkGate)
            {
                var list = _sinks.ToList();
                list.Remove(sink);
                _sinks = [.. list];
            }
        });
    }

    /// <summary>The most recent lines of the book, oldest first.</summary>
    public static List<LogLine> Snapshot() => Book.Snapshot();

    public static bool Contains(string text) => Book.Contains(text);

    /// <summary>Empties the book and resets its error count.</summary>
    public static void Clear() => Book.Clear();

    /// <summary>The longest outside text (a value, a message from elsewhere) a line quotes whole.</summary>
    public const int ClipLength = 200;

    /// <summary>
    /// An outside text as a log line quotes it: whole up to <paramref name="max"/> characters, else
    /// its start followed by "… (N characters)", never cutting a surrogate pair.
    /// </summary>
    public static string Clip(string? text, int max = ClipLength)
    {
        if (text is null) return "";
        if (text.Length <= max) return text;
        int cut = Math.Max(0, max);
        if (cut > 0 && char.IsHighSurrogate(text[cut - 1])) cut--;
        return string.Concat(text.AsSpan(0, cut), $"… ({text.Length} characters)");
    }

    private sealed class Unsubscribe(Action action) : IDisposable
    {
        public void Dispose() => action();
    }
}

public readonly record struct LogLine(LogLevel Level, string Message)
{
    /// <summary>The engine run whose thread wrote the line; none for a thread that runs no engine.</summary>
    public Runtime? Source { get; init; }

    public override string ToString() => Level == LogLevel.Info ? Message : $"[{Level}] {Message}";
}
