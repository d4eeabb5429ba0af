/*
 * Keeps a bounded queue of log lines with a running error count, both guarded by one lock so that
 * threads can write and read together. Add drops the oldest lines beyond the limit.
 */
namespace RunwayRush.Engine;

/// <summary>The recent lines and the error count of one runtime (or of the process, for threads that run none).</summary>
internal sealed class LogBook
{
    public const int Keep = 4000;

    private readonly object _gate = new();
    private readonly Queue<LogLine> _recent = new();
    private int _errorCount;

    public int ErrorCount
    {
        get { lock (_gate) return _errorCount; }
    }

    public void Add(LogLine line)
    {
        lock (_gate)
        {
            // Dropping a line does not lower the count, so ErrorCount can exceed the errors still
            // in the queue.
            if (line.Level == LogLevel.Error) _errorCount++;
            _recent.Enqueue(line);
            while (_recent.Count > Keep) _recent.Dequeue();
        }
    }

    public List<LogLine> Snapshot()
    {
        // Copied under the lock, so the caller can walk the list while other threads add lines.
        lock (_gate) return _recent.ToList();
    }

    public bool Contains(string text)
    {
        lock (_gate)
        {
            foreach (var l in _recent)
                if (l.Message.Contains(text, StringComparison.Ordinal)) return true;
            return false;
        }
    }

    public void Clear()
    {
        lock (_gate)
        {
            _recent.Clear();
            _errorCount = 0;
        }
    }
}
