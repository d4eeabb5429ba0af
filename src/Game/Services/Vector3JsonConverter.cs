using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace RunwayRush.Game.Services;

/// <summary>
/// Writes a 3D vector as the text "x=y=z" (invariant culture, shortest form that reads back to the
/// same floats) and reads it by splitting at '='. A text without three numbers is a JsonException.
/// </summary>
public sealed class Vector3JsonConverter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String) throw new JsonException("a vector is written as the text x=y=z");
        var text = reader.GetString()!;
        var parts = text.Split('=');
        if (parts.Length < 3 || !TryParse(parts[0], out float x) || !TryParse(parts[1], out float y) || !TryParse(parts[2], out float z))
            throw new JsonException($"not a vector: \"{text}\"");
        return new Vector3(x, y, z);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        var c = CultureInfo.InvariantCulture;
        writer.WriteStringValue(string.Format(c, "{0}={1}={2}", value.X.ToString("R", c), value.Y.ToString("R", c), value.Z.ToString("R", c)));
    }

    private static bool TryParse(string s, out float v) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v);
}
