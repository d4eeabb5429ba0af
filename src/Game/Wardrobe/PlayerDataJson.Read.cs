using System.Text.Json;
using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

public static partial class PlayerDataJson
{
    /// <summary>
    /// Decodes a stored text over <paramref name="into"/> (a new profile with its defaults).
    /// Throws <see cref="JsonException"/> when the text is not one JSON object.
    /// </summary>
    public static PlayerData Read(string text, PlayerData into)
    {
        using var doc = JsonDocument.Parse(text);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException("the profile is not a JSON object");
        var d = into;
        Int(root, "coin", ref d.coin);
        List(root, "listItemOwned", ref d.listItemOwned);
        List(root, "listStyleOwned", ref d.listStyleOwned);
        List(root, "listRemindNoti", ref d.listRemindNoti);
        List(root, "listDailyReceived", ref d.listDailyReceived);
        Bool(root, "isFirstPlay", ref d.isFirstPlay);
        Int(root, "playTime", ref d.playTime);
        Int(root, "dailyRwCount", ref d.dailyRwCount);
        Int(root, "onlineRwCount", ref d.onlineRwCount);
        Int(root, "firstTimeLogin", ref d.firstTimeLogin);
        Int(root, "onlineRwTrack", ref d.onlineRwTrack);
        Int(root, "onlineQuitTrack", ref d.onlineQuitTrack);
        Int(root, "starEarn", ref d.starEarn);
        Str(root, "playerTitle", ref d.playerTitle);
        Bool(root, "isDoneWearTuto", ref d.isDoneWearTuto);
        Bool(root, "isDoneStyleTuto", ref d.isDoneStyleTuto);
        d.curOutfit = Style(root, "curOutfit") ?? d.curOutfit;
        d.curEffect = Style(root, "curEffect") ?? d.curEffect;
        return d;
    }

    private static StyleData? Style(JsonElement root, string name)
    {
        if (!Present(root, name, JsonValueKind.Object, out var e)) return null;
        var s = new StyleData();
        int v = 0;
        if (Int(e, "type", ref v)) s.type = (StyleType)v;
        Int(e, "styleId", ref s.styleId);
        if (Int(e, "currency", ref v)) s.currency = (Currency)v;
        Str(e, "name", ref s.name);
        Int(e, "starRequired", ref s.starRequired);
        Str(e, "titTxt", ref s.titTxt);
        Str(e, "skinColorCode", ref s.skinColorCode);
        if (Int(e, "emoType", ref v)) s.emoType = (EmotionType)v;
        if (Int(e, "shirtType", ref v)) s.shirtType = (ShirtType)v;
        if (Int(e, "skirtType", ref v)) s.skirtType = (SkirtType)v;
        if (Int(e, "hairType", ref v)) s.hairType = (HairType)v;
        if (Int(e, "shoeType", ref v)) s.shoeType = (ShoeType)v;
        return s;
    }

    // A key that is absent or null keeps the default; one of the wrong kind is skipped and logged.
    private static bool Present(JsonElement obj, string name, JsonValueKind kind, out JsonElement value)
    {
        if (!obj.TryGetProperty(name, out value) || value.ValueKind == JsonValueKind.Null) return false;
        if (value.ValueKind == kind) return true;
        Log.Warning($"profile field {name} has a {value.ValueKind} value; the default is kept");
        return false;
    }

    private static bool Int(JsonElement obj, string name, ref int field)
    {
        if (!Present(obj, name, JsonValueKind.Number, out var v)) return false;
        if (!v.TryGetInt32(out int n))
        {
            Log.Warning($"profile field {name} is not a 32-bit integer; the default is kept");
            return false;
        }
        field = n;
        return true;
    }

    private static void Bool(JsonElement obj, string name, ref bool field)
    {
        if (obj.TryGetProperty(name, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False) field = v.GetBoolean();
        else if (obj.TryGetProperty(name, out v) && v.ValueKind != JsonValueKind.Null)
            Log.Warning($"profile field {name} has a {v.ValueKind} value; the default is kept");
    }

    private static void Str(JsonElement obj, string name, ref string field)
    {
        if (Present(obj, name, JsonValueKind.String, out var v)) field = v.GetString() ?? "";
    }

    private static void List(JsonElement obj, string name, ref List<int> field)
    {
        if (!Present(obj, name, JsonValueKind.Array, out var v)) return;
        var list = new List<int>(v.GetArrayLength());
        foreach (var e in v.EnumerateArray())
        {
            if (e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out int n)) list.Add(n);
            else Log.Warning($"profile list {name} holds a value that is not a 32-bit integer; it is dropped");
        }
        field = list;
    }
}
