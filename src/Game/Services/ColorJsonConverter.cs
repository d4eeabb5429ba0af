/*
 * Converts colours to and from JSON text. Write emits one fixed form, while Read accepts several
 * through TryParseHtml, which can also be called directly and reports failure by its return value.
 * Read drops that result and substitutes a clear colour, so a bad colour in the data does not stop
 * the rest from loading, but it can't be told apart from a colour stored as clear.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using RunwayRush.Engine;

namespace RunwayRush.Game.Services;

/// <summary>
/// Writes a colour as "#RRGGBBAA" and reads any HTML colour text: '#' with 8, 6 or 3 hex digits,
/// or a colour name. Text that does not parse (or a value that is not text) reads as (0, 0, 0, 0).
/// </summary>
public sealed class ColorJsonConverter : JsonConverter<Color>
{
    /// <summary>
    /// Keys ignore case, so "Red" and "RED" both match. As in HTML, "lime" is the full 0, 255, 0
    /// and "green" the darker 0, 128, 0.
    /// </summary>
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = Color.FromBytes(255, 0, 0), ["cyan"] = Color.FromBytes(0, 255, 255),
        ["blue"] = Color.FromBytes(0, 0, 255), ["darkblue"] = Color.FromBytes(0, 0, 160),
        ["lightblue"] = Color.FromBytes(173, 216, 230), ["purple"] = Color.FromBytes(128, 0, 128),
        ["yellow"] = Color.FromBytes(255, 255, 0), ["lime"] = Color.FromBytes(0, 255, 0),
        ["fuchsia"] = Color.FromBytes(255, 0, 255), ["white"] = Color.FromBytes(255, 255, 255),
        ["silver"] = Color.FromBytes(192, 192, 192), ["grey"] = Color.FromBytes(128, 128, 128),
        ["gray"] = Color.FromBytes(128, 128, 128), ["black"] = Color.FromBytes(0, 0, 0),
        ["orange"] = Color.FromBytes(255, 165, 0), ["brown"] = Color.FromBytes(165, 42, 42),
        ["maroon"] = Color.FromBytes(128, 0, 0), ["green"] = Color.FromBytes(0, 128, 0),
        ["olive"] = Color.FromBytes(128, 128, 0), ["navy"] = Color.FromBytes(0, 0, 128),
        ["teal"] = Color.FromBytes(0, 128, 128), ["aqua"] = Color.FromBytes(0, 255, 255),
        ["magenta"] = Color.FromBytes(255, 0, 255),
    };

    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String)
        {
            // A converter must finish on the last token of its value. Skip moves from the opening
            // of an object or array to its end, and stays put on a number, boolean or null.
            reader.Skip();
            return Color.Clear;
        }
        return TryParseHtml(reader.GetString(), out var c) ? c : Color.Clear;
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options)
    {
        var (r, g, b, a) = value.ToBytes();
        // X2 keeps leading zeros, so 10 is written "0A" and the text has the eight digits that the
        // RGBA case of TryParseHtml needs.
        writer.WriteStringValue($"#{r:X2}{g:X2}{b:X2}{a:X2}");
    }

    /// <summary>Parses '#' with 8 (RGBA), 6 (RGB) or 3 (short RGB) hex digits, or a colour name.</summary>
    public static bool TryParseHtml(string? text, out Color color)
    {
        color = Color.Clear;
        if (string.IsNullOrWhiteSpace(text)) return false;
        text = text.Trim();
        // An unknown name returns false, and TryGetValue then overwrites color with the type's
        // default.
        if (text[0] != '#') return Named.TryGetValue(text, out color);
        var hex = text.AsSpan(1);
        // AllowHexSpecifier admits no sign, inner space or "0x" prefix, so "# FF0000" fails, as
        // does a lone "#" or a value beyond 32 bits.
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v)) return false;
        // The digit count chooses the layout because the number alone loses leading zeros: "#00F"
        // parses to 0xF and "#0000FF" to 0xFF, yet both are blue. Other lengths, such as the four
        // digits of "#F00F", are refused.
        switch (hex.Length)
        {
            case 8:
                color = Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
                return true;
            case 6:
                color = Color.FromBytes((byte)(v >> 16), (byte)(v >> 8), (byte)v);
                return true;
            case 3:
                // Multiplying a digit by 17 repeats it, as 0x8 * 17 = 136 = 0x88; "#F80" gives
                // 255, 136, 0, the same as "#FF8800".
                color = Color.FromBytes((byte)(((v >> 8) & 0xF) * 17), (byte)(((v >> 4) & 0xF) * 17), (byte)((v & 0xF) * 17));
                return true;
            default:
                return false;
        }
    }
}
