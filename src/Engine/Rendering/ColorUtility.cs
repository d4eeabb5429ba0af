using System.Globalization;

namespace RunwayRush.Engine;

/// <summary>HTML colour texts: "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" and common colour names.</summary>
public static class ColorUtility
{
    private static readonly Dictionary<string, uint> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = 0xFF0000, ["cyan"] = 0x00FFFF, ["blue"] = 0x0000FF, ["darkblue"] = 0x0000A0,
        ["lightblue"] = 0xADD8E6, ["purple"] = 0x800080, ["yellow"] = 0xFFFF00, ["lime"] = 0x00FF00,
        ["fuchsia"] = 0xFF00FF, ["white"] = 0xFFFFFF, ["silver"] = 0xC0C0C0, ["grey"] = 0x808080,
        ["gray"] = 0x808080, ["black"] = 0x000000, ["orange"] = 0xFFA500, ["brown"] = 0xA52A2A,
        ["maroon"] = 0x800000, ["green"] = 0x008000, ["olive"] = 0x808000, ["navy"] = 0x000080,
        ["teal"] = 0x008080, ["aqua"] = 0x00FFFF, ["magenta"] = 0xFF00FF, ["pink"] = 0xFFC0CB,
        ["hotpink"] = 0xFF69B4, ["gold"] = 0xFFD700, ["violet"] = 0xEE82EE, ["lavender"] = 0xE6E6FA,
        ["coral"] = 0xFF7F50, ["salmon"] = 0xFA8072, ["beige"] = 0xF5F5DC, ["ivory"] = 0xFFFFF0,
        ["indigo"] = 0x4B0082, ["mint"] = 0x98FF98, ["turquoise"] = 0x40E0D0, ["crimson"] = 0xDC143C,
    };

    /// <summary>
    /// Parses an HTML colour: '#' with 3, 4, 6 or 8 hexadecimal digits (the short forms double each
    /// digit; alpha defaults to opaque), or a colour name (any case). Surrounding spaces are ignored.
    /// Anything else returns false with <paramref name="color"/> cleared; it never throws.
    /// </summary>
    public static bool TryParseHtmlString(string? text, out Color color)
    {
        color = Color.Clear;
        if (text is null) return false;
        var s = text.AsSpan().Trim();
        if (s.Length == 0) return false;
        if (s[0] != '#')
        {
            if (!Names.TryGetValue(s.ToString(), out uint rgb)) return false;
            color = FromRgba((rgb << 8) | 0xFF);
            return true;
        }
        var hex = s[1..];
        if (hex.Length is not (3 or 4 or 6 or 8)) return false;
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v)) return false;
        color = hex.Length switch
        {
            3 => FromRgba((Expand(v >> 8) << 24) | (Expand(v >> 4) << 16) | (Expand(v) << 8) | 0xFF),
            4 => FromRgba((Expand(v >> 12) << 24) | (Expand(v >> 8) << 16) | (Expand(v >> 4) << 8) | Expand(v)),
            6 => FromRgba((v << 8) | 0xFF),
            _ => FromRgba(v),
        };
        return true;
    }

    /// <summary>Six uppercase hexadecimal digits, without '#'.</summary>
    public static string ToHtmlStringRGB(Color color)
    {
        var (r, g, b, _) = color.ToBytes();
        return $"{r:X2}{g:X2}{b:X2}";
    }

    /// <summary>Eight uppercase hexadecimal digits (alpha last), without '#'.</summary>
    public static string ToHtmlStringRGBA(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return $"{r:X2}{g:X2}{b:X2}{a:X2}";
    }

    private static uint Expand(uint nibble) => (nibble & 0xF) * 0x11;

    private static Color FromRgba(uint v) => Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
}
