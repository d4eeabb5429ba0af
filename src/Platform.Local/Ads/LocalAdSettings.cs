using System.Globalization;
using System.Text.Json;
using RunwayRush.Engine;

namespace RunwayRush.Platform.Local;

/// <summary>
/// How the local ad network behaves: start-up delay, load latency, fill rate, a forced failure and
/// the card timings. Read from "ads_sim.json" in the data folder, then from environment variables
/// (which win); a value of the wrong type or out of range is logged and the default kept.
///
/// | json key | variable | default | meaning |
/// |---|---|---|---|
/// | init_delay | RUNWAY_ADS_INIT_DELAY | 0.5 | seconds before the SDK reports it is initialised |
/// | latency | RUNWAY_ADS_LATENCY | 1 | seconds a load takes |
/// | fill_rate | RUNWAY_ADS_FILL_RATE | 1 | share of loads that get an advertisement (0 to 1) |
/// | failure_code | RUNWAY_ADS_FAILURE_CODE | 0 | non-zero: every load fails with this code |
/// | failure_message | RUNWAY_ADS_FAILURE_MESSAGE | "Simulated failure" | the message of that failure |
/// | interstitial_seconds, rewarded_seconds, app_open_seconds | - | 5, 10, 5 | card countdowns |
/// | auto_close_seconds | RUNWAY_ADS_AUTO_CLOSE | 4 | a finished card closes itself after this (0: never) |
/// </summary>
public sealed class LocalAdSettings
{
    public const string FileName = "ads_sim.json";

    public float initDelay = 0.5f;
    public float latency = 1f;
    public float fillRate = 1f;
    public int failureCode;
    public string failureMessage = "Simulated failure";
    public float interstitialSeconds = 5f;
    public float rewardedSeconds = 10f;
    public float appOpenSeconds = 5f;
    public float autoCloseSeconds = 4f;

    /// <summary>Settings from the data folder's file and the process environment.</summary>
    public static LocalAdSettings Load(string? dataFolder, Func<string, string?>? env = null)
    {
        var s = new LocalAdSettings();
        if (dataFolder is not null) s.ReadFile(Path.Combine(dataFolder, FileName));
        s.ReadEnvironment(env ?? Environment.GetEnvironmentVariable);
        return s;
    }

    private void ReadFile(string path)
    {
        if (!File.Exists(path)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"LocalAdNetwork - {FileName} is not a JSON object; defaults kept");
                return;
            }
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                string raw = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : p.Value.GetRawText();
                Apply(p.Name, raw, FileName);
            }
            Log.Info($"LocalAdNetwork - settings read from {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"LocalAdNetwork - {FileName} could not be read ({e.Message}); defaults kept");
        }
    }

    private void ReadEnvironment(Func<string, string?> env)
    {
        (string Var, string Key)[] map =
        [
            ("RUNWAY_ADS_INIT_DELAY", "init_delay"), ("RUNWAY_ADS_LATENCY", "latency"),
            ("RUNWAY_ADS_FILL_RATE", "fill_rate"), ("RUNWAY_ADS_FAILURE_CODE", "failure_code"),
            ("RUNWAY_ADS_FAILURE_MESSAGE", "failure_message"), ("RUNWAY_ADS_AUTO_CLOSE", "auto_close_seconds"),
        ];
        foreach (var (variable, key) in map)
        {
            var value = env(variable);
            if (!string.IsNullOrEmpty(value)) Apply(key, value, variable);
        }
    }

    private void Apply(string key, string raw, string source)
    {
        bool ok = key switch
        {
            "init_delay" => Seconds(raw, 0, 60, ref initDelay),
            "latency" => Seconds(raw, 0, 60, ref latency),
            "fill_rate" => Seconds(raw, 0, 1, ref fillRate),
            "interstitial_seconds" => Seconds(raw, 0, 120, ref interstitialSeconds),
            "rewarded_seconds" => Seconds(raw, 0, 120, ref rewardedSeconds),
            "app_open_seconds" => Seconds(raw, 0, 120, ref appOpenSeconds),
            "auto_close_seconds" => Seconds(raw, 0, 600, ref autoCloseSeconds),
            "failure_code" => WholeNumber(raw, ref failureCode),
            "failure_message" => Text(raw, ref failureMessage),
            _ => Unknown(key, source),
        };
        if (!ok) Log.Warning($"LocalAdNetwork - {source}: '{Log.Clip(raw)}' is not a valid {key}; the default is kept");
    }

    private static bool Seconds(string raw, float min, float max, ref float field)
    {
        if (!float.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !float.IsFinite(v) || v < min || v > max) return false;
        field = v;
        return true;
    }

    private static bool WholeNumber(string raw, ref int field)
    {
        if (!int.TryParse(raw, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v)) return false;
        field = v;
        return true;
    }

    // A failure message longer than the log quotes is refused: every failure line would carry it.
    private static bool Text(string raw, ref string field)
    {
        if (raw.Length == 0 || raw.Length > Log.ClipLength) return false;
        field = raw;
        return true;
    }

    private static bool Unknown(string key, string source)
    {
        Log.Warning($"LocalAdNetwork - {source}: unknown setting '{key}' ignored");
        return true;
    }
}
