using System.Globalization;
using RunwayRush.Engine;

namespace RunwayRush.App;

/// <summary>Writes every log line to game.log (appending, flushed per line); warnings and errors also go to stderr.</summary>
public sealed class FileLogSink : IDisposable
{
    private readonly StreamWriter? _writer;
    private readonly IDisposable _subscription;
    private readonly object _gate = new();

    public FileLogSink(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"RunwayRush: cannot write the log {path}: {e.Message}");
        }
        _subscription = Log.AddSink(Write);
    }

    private void Write(LogLine line)
    {
        string stamp = Clock.Current.LocalNow.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        lock (_gate)
        {
            try { _writer?.WriteLine($"{stamp} {line}"); }
            catch (IOException) { }
        }
        if (line.Level != LogLevel.Info) Console.Error.WriteLine(line.ToString());
    }

    public void Dispose()
    {
        _subscription.Dispose();
        lock (_gate) _writer?.Dispose();
    }
}
