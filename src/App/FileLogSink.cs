using System.Globalization;
using System.Text;
using RunwayRush.Engine;

namespace RunwayRush.App;

/// <summary>
/// Writes every log line to game.log (flushed per line); warnings and errors also go to stderr.
/// The log stays bounded: when game.log reaches <see cref="MaxBytes"/> it becomes game.log.1 (the
/// older ones move up to game.log.<see cref="KeepOld"/>, the oldest is dropped) and a new game.log
/// starts, at start-up as during the run, and a line is cut at <see cref="MaxLineLength"/>
/// characters. No failure to write (a full disk, a folder taken away) ever reaches the game or
/// the exit: the line is dropped, one note goes to stderr, and writing resumes when it can.
/// </summary>
public sealed class FileLogSink : IDisposable
{
    public const long DefaultMaxBytes = 8L * 1024 * 1024;
    public const int DefaultKeepOld = 3;
    public const int MaxLineLength = 4000;

    private readonly string _path;
    private readonly IDisposable _subscription;
    private readonly object _gate = new();
    private StreamWriter? _writer;
    private bool _failing;
    private bool _disposed;

    public FileLogSink(string path, long maxBytes = DefaultMaxBytes, int keepOld = DefaultKeepOld)
    {
        _path = Path.GetFullPath(path);
        MaxBytes = maxBytes;
        KeepOld = keepOld;
        lock (_gate)
        {
            if (Size(_path) >= MaxBytes) Rotate();
            Open();
        }
        _subscription = Log.AddSink(Write);
    }

    public long MaxBytes { get; }

    public int KeepOld { get; }

    private void Write(LogLine line)
    {
        string stamp = Clock.Current.LocalNow.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        string text = Log.Clip($"{stamp} {line}", MaxLineLength);
        lock (_gate)
        {
            if (_disposed) return;
            try
            {
                if (_writer is null && !Open()) return;
                _writer!.WriteLine(text);
                _failing = false;
                if (_writer.BaseStream.CanSeek && _writer.BaseStream.Length >= MaxBytes)
                {
                    Close();
                    Rotate();
                    Open();
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException)
            {
                Failed(e);
                Close();
            }
        }
        if (line.Level != LogLevel.Info) Stderr(Log.Clip(line.ToString(), MaxLineLength));
    }

    // Opens game.log for appending; false (noted once) when it cannot.
    private bool Open()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            _writer = new StreamWriter(new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false)) { AutoFlush = true };
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed(e);
            return false;
        }
    }

    // game.log.(n-1) -> game.log.n, ..., game.log -> game.log.1; only ordinary files are moved.
    private void Rotate()
    {
        try
        {
            if (!IsFile(_path)) return;
            File.Delete($"{_path}.{KeepOld}");
            for (int n = KeepOld - 1; n >= 1; n--)
                if (File.Exists($"{_path}.{n}")) File.Move($"{_path}.{n}", $"{_path}.{n + 1}");
            if (KeepOld >= 1) File.Move(_path, $"{_path}.1");
            else File.Delete(_path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed(e);
        }
    }

    private void Close()
    {
        var w = _writer;
        _writer = null;
        try { w?.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException) { }
    }

    private void Failed(Exception e)
    {
        if (_failing) return;
        _failing = true;
        Stderr($"RunwayRush: cannot write the log {_path}: {Log.Clip(e.Message)}; lines are dropped until it can");
    }

    private static void Stderr(string text)
    {
        try { Console.Error.WriteLine(text); }
        catch (IOException) { }
    }

    private static long Size(string path)
    {
        try
        {
            var info = new FileInfo(path);
            return info.Exists ? info.Length : 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

    // A device (/dev/null, /dev/full) reports no length, so it never reaches the size and is never moved.
    private static bool IsFile(string path) => File.Exists(path) && Size(path) > 0;

    public void Dispose()
    {
        _subscription.Dispose();
        lock (_gate)
        {
            _disposed = true;
            Close();
        }
    }
}
