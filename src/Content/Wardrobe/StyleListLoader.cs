using System.Text.Json;
using RunwayRush.Engine;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Content.Wardrobe;

/// <summary>
/// Reads the authored style list (content/styles.json): enumerations by name, the icon and the
/// effect model by address. The pictures and models are asked of the asset store and set on the
/// records when they arrive, so the list can be handed to the CustomStyleManager at once.
/// </summary>
public static class StyleListLoader
{
    public static string ShippedPath => Path.Combine(ContentFolder.Root, "styles.json");

    /// <summary>
    /// Parses a style list; throws <see cref="JsonException"/> on malformed text, a list that is not
    /// an object with a "styleList" array, a field of the wrong kind or an unknown name.
    /// </summary>
    public static List<StyleSource> Read(string json)
    {
        try
        {
            return ReadList(json);
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException or FormatException)
        {
            throw new JsonException("styles: " + e.Message, e);
        }
    }

    private static List<StyleSource> ReadList(string json)
    {
        using var doc = JsonDocument.Parse(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("styleList", out var list) ||
            list.ValueKind != JsonValueKind.Array)
            throw new JsonException("styles: no \"styleList\" array");
        var result = new List<StyleSource>();
        foreach (var e in list.EnumerateArray())
        {
            var s = new StyleData
            {
                type = Name<StyleType>(e, "type"),
                styleId = e.GetProperty("styleId").GetInt32(),
                currency = Name<Currency>(e, "currency"),
                name = Text(e, "name"),
                starRequired = e.TryGetProperty("starRequired", out var star) ? star.GetInt32() : 0,
                titTxt = Text(e, "titTxt"),
                skinColorCode = Text(e, "skinColorCode"),
                emoType = Name<EmotionType>(e, "emoType"),
                shirtType = Name<ShirtType>(e, "shirtType"),
                skirtType = Name<SkirtType>(e, "skirtType"),
                hairType = Name<HairType>(e, "hairType"),
                shoeType = Name<ShoeType>(e, "shoeType"),
            };
            result.Add(new StyleSource(s, Text(e, "icon"), Text(e, "effectPrefab")));
        }
        return result;
    }

    /// <summary>
    /// The shipped style list. With a store, each icon and effect model is requested now and set on
    /// its record when it arrives (an address that does not resolve leaves the field empty).
    /// </summary>
    public static List<StyleData> LoadShipped(AssetStore? store) => Load(File.ReadAllText(ShippedPath), store);

    public static List<StyleData> Load(string json, AssetStore? store)
    {
        var sources = Read(json);
        if (store is not null)
        {
            foreach (var src in sources)
            {
                var style = src.Style;
                if (src.IconAddress.Length > 0)
                    store.LoadAsync<Sprite>(src.IconAddress, r => { if (r.Succeeded) style.icon = r.Asset; });
                if (src.EffectAddress.Length > 0)
                    store.LoadAsync<GameObject>(src.EffectAddress, r => { if (r.Succeeded) style.effectPrefab = r.Asset; });
            }
        }
        return sources.Select(s => s.Style).ToList();
    }

    private static string Text(JsonElement e, string key) =>
        e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";

    private static T Name<T>(JsonElement e, string key) where T : struct, Enum
    {
        string text = Text(e, key);
        if (text.Length == 0) return default;
        foreach (var name in Enum.GetNames<T>())
            if (name == text) return Enum.Parse<T>(name);
        throw new JsonException($"styles: \"{text}\" is not a {typeof(T).Name}");
    }
}
