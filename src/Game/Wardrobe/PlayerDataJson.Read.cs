/*
 * Turns stored profile text back into a PlayerData. Read parses the text, refuses it before
 * touching the target unless the root is an object with a known key, then hands each field to a
 * helper for its kind. The number, text, list and style helpers go through Present, which tells a
 * usable value from an absent, null or wrong-kind one; Bool makes that test itself. Helpers write
 * through a ref only on success, so whatever the target held before the call serves as the
 * default. LooksLikeProfile applies the same acceptance test without decoding any field.
 */
using System.Text.Json;
using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

public static partial class PlayerDataJson
{
    /// <summary>The profile's keys, in the stored order.</summary>
    public static readonly IReadOnlyList<string> FieldNames =
    [
        "coin", "listItemOwned", "listStyleOwned", "listRemindNoti", "listDailyReceived", "isFirstPlay", "playTime",
        "dailyRwCount", "onlineRwCount", "firstTimeLogin", "onlineRwTrack", "onlineQuitTrack", "starEarn", "playerTitle",
        "isDoneWearTuto", "isDoneStyleTuto", "curOutfit", "curEffect",
    ];

    /// <summary>
    /// Decodes a stored text over <paramref name="into"/> (a new profile with its defaults). A
    /// leading byte-order mark is skipped. Throws <see cref="JsonException"/> when the text is not
    /// one JSON object or holds none of the profile's keys.
    /// </summary>
    public static PlayerData Read(string text, PlayerData into)
    {
        // The document is disposed on return, so the helpers must copy values out as numbers,
        // strings and lists and never keep a JsonElement.
        using var doc = JsonDocument.Parse(WithoutMark(text));
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException("the profile is not a JSON object");
        // Both refusals come before the first assignment, so a refused text leaves the caller's
        // object unchanged.
        if (!HasProfileKey(root)) throw new JsonException("the text holds none of the profile's fields");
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
        // An absent, null or non-object style yields null and keeps the current slot. An empty
        // slot stored by Write is an object, so it comes back as a StyleData rather than null.
        d.curOutfit = Style(root, "curOutfit") ?? d.curOutfit;
        d.curEffect = Style(root, "curEffect") ?? d.curEffect;
        return d;
    }

    /// <summary>True when the text is a JSON object with at least one of the profile's keys.</summary>
    public static bool LooksLikeProfile(string text)
    {
        // Malformed or empty text makes the parser throw JsonException, which becomes false here.
        try
        {
            using var doc = JsonDocument.Parse(WithoutMark(text));
            return doc.RootElement.ValueKind == JsonValueKind.Object && HasProfileKey(doc.RootElement);
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// The JSON parser rejects a leading byte-order mark. The length test comes first so that empty
    /// text is not indexed.
    /// </summary>
    private static string WithoutMark(string text) => text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;

    /// <summary>
    /// Needs an object root, since TryGetProperty throws on other kinds; callers test the kind
    /// first. Only presence counts: {"coin":null} is accepted and coin keeps its default.
    /// </summary>
    private static bool HasProfileKey(JsonElement root)
    {
        foreach (var name in FieldNames)
            if (root.TryGetProperty(name, out _)) return true;
        return false;
    }

    /// <summary>
    /// The icon and effectPrefab keys are not read back, because their numbers are handles that
    /// hold only within one run.
    /// </summary>
    private static StyleData? Style(JsonElement root, string name)
    {
        if (!Present(root, name, JsonValueKind.Object, out var e)) return null;
        var s = new StyleData();
        // Scratch for the enum fields, which cannot be passed as ref int. It may hold an earlier
        // field's number, so it is used only when Int returns true.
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
        // The cast does not check that the number is defined, and it goes by value, not name: a
        // stored 22 becomes HairType.Hair24.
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
        // A fraction such as 2.5, or 3000000000, passes as a Number here but fails TryGetInt32
        // below.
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
        // JSON has separate kinds for true and false, so Present, which takes one kind, does not
        // fit. The "or" joins the two kinds inside the single "is" pattern.
        if (obj.TryGetProperty(name, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False) field = v.GetBoolean();
        else if (obj.TryGetProperty(name, out v) && v.ValueKind != JsonValueKind.Null)
            Log.Warning($"profile field {name} has a {v.ValueKind} value; the default is kept");
    }

    // A text with a lone surrogate escape cannot become a string: the default is kept.
    private static void Str(JsonElement obj, string name, ref string field)
    {
        if (!Present(obj, name, JsonValueKind.String, out var v)) return;
        try
        {
            // GetString is what decodes the escapes, so a lone surrogate surfaces here as
            // InvalidOperationException.
            field = v.GetString() ?? "";
        }
        catch (InvalidOperationException)
        {
            Log.Warning($"profile field {name} is not valid text (a lone surrogate); the default is kept");
        }
    }

    /// <summary>
    /// Replaces the whole list rather than adding to it: [3,"x",7] gives 3 and 7, and an empty
    /// array gives an empty list. Order and duplicates are kept.
    /// </summary>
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
