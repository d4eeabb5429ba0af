using System.Text;
using System.Text.Json;

namespace RunwayRush.Game.Wardrobe;

/// <summary>
/// The stored form of a catalogue table: one object holding the record list under the list's
/// name, one record per line with its fields in declaration order (enumerations as numbers,
/// model references as their addresses). Writing is deterministic, so the import tool's output
/// can be compared byte for byte with the shipped files.
/// </summary>
public static class CatalogueJson
{
    public static string Write(CatalogueTable table)
    {
        var info = Catalogue.Of(table.Category);
        var sb = new StringBuilder();
        sb.Append("{\n  \"").Append(info.ListName).Append("\": [");
        for (int i = 0; i < table.Records.Count; i++)
        {
            sb.Append(i == 0 ? "\n    " : ",\n    ");
            sb.Append(WriteRecord(table.Records[i]));
        }
        sb.Append(table.Records.Count == 0 ? "]\n}\n" : "\n  ]\n}\n");
        return sb.ToString();
    }

    private static string WriteRecord(CatalogueRecord r)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            w.WriteNumber("type", r.TypeValue);
            w.WriteNumber("itemId", r.itemId);
            w.WriteNumber("currency", (int)r.currency);
            w.WriteNumber("price", r.price);
            if (r.HasTypeGroup) w.WriteNumber("typeGroup", r.TypeGroup);
            w.WriteStartArray("mappingList");
            foreach (var m in r.mappingList)
            {
                w.WriteStartObject();
                w.WriteNumber("theme", (int)m.theme);
                w.WriteNumber("score", m.score);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteString("afDeco", r.afDeco.Address);
            w.WriteString("afItem", r.afItem.Address);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(ms.ToArray());
    }

    /// <summary>Reads a table of the given category; throws <see cref="JsonException"/> on malformed text.</summary>
    public static CatalogueTable Read(ItemType category, string text)
    {
        var info = Catalogue.Of(category);
        var table = info.CreateTable();
        using var doc = JsonDocument.Parse(text);
        if (doc.RootElement.ValueKind != JsonValueKind.Object ||
            !doc.RootElement.TryGetProperty(info.ListName, out var list) || list.ValueKind != JsonValueKind.Array)
            throw new JsonException($"{info.TableName}: no \"{info.ListName}\" list");
        foreach (var e in list.EnumerateArray())
        {
            if (e.ValueKind != JsonValueKind.Object) throw new JsonException($"{info.TableName}: a record is not an object");
            var r = table.Add();
            r.TypeValue = Int(e, "type");
            r.itemId = Int(e, "itemId");
            r.currency = (Currency)Int(e, "currency");
            r.price = Int(e, "price");
            if (r.HasTypeGroup) r.TypeGroup = Int(e, "typeGroup");
            if (e.TryGetProperty("mappingList", out var ml) && ml.ValueKind == JsonValueKind.Array)
                foreach (var m in ml.EnumerateArray())
                    r.mappingList.Add(new ThemeScoreMapping((ThemePool)Int(m, "theme"), Int(m, "score")));
            r.afDeco = new Engine.AssetReference(Address(info, e, "afDeco", r.itemId, Catalogue.DecoAddressPrefix));
            r.afItem = new Engine.AssetReference(Address(info, e, "afItem", r.itemId, Catalogue.ItemAddressPrefix));
        }
        return table;
    }

    private static int Int(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n) ? n : 0;

    private static string Str(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";

    // A model reference is a model address of its kind (the prefix and a number); one that is
    // missing, empty, not a text or not such an address takes the record's own address, with a
    // warning, so a damaged record never asks the asset store for something no loader knows.
    private static string Address(CatalogueInfo info, JsonElement e, string name, int itemId, string prefix)
    {
        string address = Str(e, name);
        if (IsModelAddress(address, prefix)) return address;
        string own = prefix + itemId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        string what = address.Length == 0 ? $"no {name} text" : $"{name} '{Engine.Log.Clip(address)}', not a model address";
        Engine.Log.Warning($"{info.TableName}: item {itemId} has {what}; {own} is used");
        return own;
    }

    private static bool IsModelAddress(string address, string prefix)
    {
        if (!address.StartsWith(prefix, StringComparison.Ordinal) || address.Length == prefix.Length) return false;
        foreach (char c in address.AsSpan(prefix.Length))
            if (c is < '0' or > '9') return false;
        return true;
    }
}
