/*
 * Wraps one configuration value of unknown type and converts it on demand. The constructor keeps
 * the raw object and where it came from; each Try reader then matches the raw type, sending text
 * through a culture-independent parser. LongValue, DoubleValue and BooleanValue build on those
 * readers and turn a failed conversion into 0 or false.
 */
using System.Globalization;
using System.Text.Json;

namespace RunwayRush.Engine.Platform;

/// <summary>
/// One configuration value: a published JSON value, a registered default, or nothing. The Try
/// readers say whether the value really is of the asked type (a whole number, a number, a
/// boolean); the As readers answer 0 or false when it is not, as the service's own readers do.
/// </summary>
public readonly struct ConfigValue
{
    private readonly object? _raw;

    public ConfigValue(object? raw, ValueSource source)
    {
        // A JsonElement reads from its JsonDocument and fails once that is disposed; the clone
        // lets this value outlive the document.
        _raw = raw is JsonElement e ? e.Clone() : raw;
        Source = source;
    }

    public ValueSource Source { get; }

    /// <summary>
    /// A JSON string gives its text, other JSON its raw source. Numbers are formatted with the
    /// invariant culture, so 1.5 keeps its point on every device.
    /// </summary>
    public string StringValue => _raw switch
    {
        null => "",
        JsonElement { ValueKind: JsonValueKind.String } e => Text(e) ?? e.GetRawText(),
        JsonElement e => e.GetRawText(),
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => _raw.ToString() ?? "",
    };

    public long LongValue => TryLong(out long v) ? v : 0;

    public double DoubleValue => TryDouble(out double v) ? v : 0;

    public bool BooleanValue => TryBool(out bool v) && v;

    /// <summary>
    /// Fractions are refused, not rounded: a JSON 2.5 fails, as does a number beyond the range of
    /// long. A float or double default fails even when it is whole.
    /// </summary>
    public bool TryLong(out long value)
    {
        value = 0;
        switch (_raw)
        {
            case int i: value = i; return true;
            case long l: value = l; return true;
            case JsonElement { ValueKind: JsonValueKind.Number } e: return e.TryGetInt64(out value);
            case JsonElement { ValueKind: JsonValueKind.String } e: return ParseLong(Text(e), out value);
            case string s: return ParseLong(s, out value);
            default: return false;
        }
    }

    public bool TryDouble(out double value)
    {
        value = 0;
        switch (_raw)
        {
            case int i: value = i; return true;
            case long l: value = l; return true;
            case float f: value = f; return float.IsFinite(f);
            case double d: value = d; return double.IsFinite(d);
            // A JSON number too large for a double can parse as infinity, so finiteness is checked
            // as well.
            case JsonElement { ValueKind: JsonValueKind.Number } e: return e.TryGetDouble(out value) && double.IsFinite(value);
            case JsonElement { ValueKind: JsonValueKind.String } e: return ParseDouble(Text(e), out value);
            case string s: return ParseDouble(s, out value);
            default: return false;
        }
    }

    /// <summary>
    /// Numbers are not booleans here: a JSON 1 fails, while the text "1" reads as true.
    /// </summary>
    public bool TryBool(out bool value)
    {
        value = false;
        switch (_raw)
        {
            case bool b: value = b; return true;
            case JsonElement { ValueKind: JsonValueKind.True }: value = true; return true;
            // The value is already false; returning true says that a boolean was found.
            case JsonElement { ValueKind: JsonValueKind.False }: return true;
            case JsonElement { ValueKind: JsonValueKind.String } e: return ParseBool(Text(e), out value);
            case string s: return ParseBool(s, out value);
            default: return false;
        }
    }

    // A published text that is not valid UTF-16 (a lone surrogate escape) reads as no text.
    private static string? Text(JsonElement e)
    {
        try
        {
            return e.GetString();
        }
        catch (InvalidOperationException)
        {
            // Null makes StringValue fall back to the raw JSON and makes the parsers fail.
            return null;
        }
    }

    /// <summary>
    /// Accepts " -12 " but not "1,000" or "1.5"; null fails without throwing.
    /// </summary>
    private static bool ParseLong(string? s, out long v) =>
        long.TryParse(s?.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out v);

    /// <summary>
    /// Exponents are allowed, so "1e3" is 1000; a decimal comma is refused.
    /// </summary>
    private static bool ParseDouble(string? s, out double v) =>
        double.TryParse(s?.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out v) && double.IsFinite(v);

    private static bool ParseBool(string? s, out bool v)
    {
        switch (s?.Trim().ToLowerInvariant())
        {
            case "true" or "1" or "yes" or "on": v = true; return true;
            case "false" or "0" or "no" or "off": v = false; return true;
            default: v = false; return false;
        }
    }

    public override string ToString() => StringValue;
}
