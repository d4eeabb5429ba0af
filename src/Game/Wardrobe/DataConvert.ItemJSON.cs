using System.Text.Json;
using System.Text.Json.Serialization;

namespace RunwayRush.Game.Wardrobe;

public sealed partial class DataConvert
{
    /// <summary>
    /// One authoring row. Keys keep their mixed letter case in the files and are matched without
    /// regard to case; a missing key leaves its field at zero (or no text).
    /// </summary>
    public sealed class ItemJSON
    {
        public string? name;
        [JsonConverter(typeof(TextOrNumber))]
        public string? currency;
        public int cost;
        public int Modern;
        public int school;
        public int universe;
        public int Ancient;
        public int summer;
        public int Sport;
        public int Holiday;
        public int Beach;
    }

    /// <summary>Reads a JSON string as is and a JSON number as its decimal text.</summary>
    private sealed class TextOrNumber : JsonConverter<string?>
    {
        public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType switch
            {
                JsonTokenType.String => reader.GetString(),
                JsonTokenType.Number => System.Text.Encoding.UTF8.GetString(reader.ValueSpan),
                JsonTokenType.Null => null,
                _ => throw new JsonException("currency must be a text or a number"),
            };

        public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value);
    }
}
