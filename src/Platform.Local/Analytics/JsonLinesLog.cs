using System.Globalization;
using System.Text;
using System.Text.Json;
using RunwayRush.Engine;

namespace RunwayRush.Platform.Local;

/// <summary>
/// The local stand-in for an event-collecting service: every record is one JSON object on its own
/// line, <c>{"t": ISO-8601 UTC time, "event": name, "params": {...}}</c>, appended to a file in the
/// state folder. Safe to call from any thread: a lock orders the writers and every line is written
/// and flushed before the call returns, so a crash loses nothing already reported. The time is
/// the engine clock of the calling thread's run (the system clock on a thread with none). A
/// write that fails is logged once per file and dropped; the callers are never told, as with a
/// real SDK.
/// </summary>
public sealed class JsonLinesLog
{
    private readonly object _gate = new();
    private bool _warned;

    /// <summary>A log in <paramref name="folder"/> (made on the first write) named <paramref name="fileName"/>.</summary>
    public JsonLinesLog(string folder, string fileName)
    {
        Folder = folder ?? throw new ArgumentNullException(nameof(folder));
        FileName = fileName ?? throw new ArgumentNullException(nameof(fileName));
    }

    public string Folder { get; }

    public string FileName { get; }

    public string FilePath => Path.Combine(Folder, FileName);

    /// <summary>Appends one record; values may be text, whole numbers, doubles, floats or bools.</summary>
    public void Write(string eventName, IReadOnlyList<KeyValuePair<string, object?>>? parameters)
    {
        string line = Format(eventName, parameters, Clock.Current.UtcNow);
        lock (_gate)
        {
            string path = FilePath;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
                var bytes = Encoding.UTF8.GetBytes(line + "\n");
                stream.Write(bytes);
                stream.Flush(flushToDisk: false);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (_warned) return;
                _warned = true;
                Log.Warning($"{FileName} - cannot write to {path}: {e.Message}");
            }
        }
    }

    /// <summary>The record as one compact JSON line (no line break).</summary>
    public static string Format(string eventName, IReadOnlyList<KeyValuePair<string, object?>>? parameters, DateTime utc)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("t", DateTime.SpecifyKind(utc, DateTimeKind.Utc).ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            w.WriteString("event", eventName);
            w.WriteStartObject("params");
            if (parameters is not null)
            {
                foreach (var (name, value) in parameters) WriteValue(w, name, value);
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    private static void WriteValue(Utf8JsonWriter w, string name, object? value)
    {
        switch (value)
        {
            case null: w.WriteNull(name); break;
            case string s: w.WriteString(name, s); break;
            case bool b: w.WriteBoolean(name, b); break;
            case int i: w.WriteNumber(name, i); break;
            case long l: w.WriteNumber(name, l); break;
            case float f when float.IsFinite(f): w.WriteNumber(name, f); break;
            case double d when double.IsFinite(d): w.WriteNumber(name, d); break;
            default: w.WriteString(name, Convert.ToString(value, CultureInfo.InvariantCulture)); break;
        }
    }
}
