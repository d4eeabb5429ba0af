using System.Globalization;
using System.Text;
using System.Text.Json;
using RunwayRush.Engine;

namespace RunwayRush.Game.Services;

/// <summary>
/// The local stand-in for an event-collecting service: every record is one JSON object on its own
/// line, <c>{"t": ISO-8601 UTC time, "event": name, "params": {...}}</c>, appended to a file in the
/// state folder. Safe to call from any thread (advertisement callbacks arrive on the SDK's thread):
/// a lock orders the writers and every line is written and flushed before the call returns, so a
/// crash loses nothing already reported. A write that fails is logged once per file and dropped;
/// the callers are never told, as with a real SDK.
/// </summary>
public sealed class JsonLinesLog
{
    private static readonly RuntimeSetting<string?> stateFolder = new(null);

    public static readonly JsonLinesLog Analytics = new("analytics.jsonl");
    public static readonly JsonLinesLog Attribution = new("attribution.jsonl");

    private readonly object _gate = new();
    private bool _warned;

    public JsonLinesLog(string fileName) => FileName = fileName;

    /// <summary>
    /// The folder of logs and event logs. The App installs it on the run it plays (its state
    /// folder); until then it is $XDG_STATE_HOME/runway-rush, or ~/.local/state/runway-rush when
    /// that is unset or relative. Installing a folder gives it to the current run and also makes
    /// it the default of runs that have none of their own (a test can install its folder before
    /// it makes its host); a blank value goes back to the XDG folder.
    /// </summary>
    public static string StateFolder
    {
        get => stateFolder.Value ?? DefaultStateFolder();
        set
        {
            string? folder = string.IsNullOrWhiteSpace(value) ? null : Path.GetFullPath(value);
            stateFolder.Value = folder;
            stateFolder.Default = folder;
        }
    }

    public string FileName { get; }

    public string FilePath => Path.Combine(StateFolder, FileName);

    internal static string DefaultStateFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_STATE_HOME");
        if (string.IsNullOrEmpty(xdg) || !Path.IsPathRooted(xdg))
            xdg = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "state");
        return Path.Combine(xdg, "runway-rush");
    }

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
