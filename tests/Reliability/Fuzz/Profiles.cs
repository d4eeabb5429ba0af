using System.Text.Json;
using System.Text.Json.Nodes;
using CsCheck;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Reliability;

/// <summary>Valid profiles of a player who has played (a level at least), and what a stored one holds.</summary>
public static class Profiles
{
    private static readonly string[] Titles = ["BEGINNER", "RISING STAR", "TREND SETTER", "ICON ★", "Étoile", ""];

    public static readonly Gen<PlayerData> Played =
        Gen.Select(
            Gen.Select(Gen.Int[0, 100_000], Gen.Int[101, 1199].Array[0, 12], Gen.Int[1, 60].Array[0, 6], Gen.Int[0, 6].Array[0, 7]),
            Gen.Select(Gen.Int[1, 500], Gen.Int[0, 7], Gen.Int[1, 15], Gen.Int[0, 3000]),
            Gen.Select(Gen.Int[1_600_000_000, 1_790_000_000], Gen.Int[0, Titles.Length - 1], Gen.Bool, Gen.Bool),
            (a, b, c) => new PlayerData
            {
                coin = a.Item1,
                listItemOwned = a.Item2.Distinct().ToList(),
                listStyleOwned = a.Item3.Distinct().ToList(),
                listDailyReceived = a.Item4.Distinct().ToList(),
                isFirstPlay = false,
                playTime = b.Item1,
                dailyRwCount = b.Item2,
                onlineRwCount = b.Item3 * 2,
                starEarn = b.Item4,
                firstTimeLogin = c.Item1,
                onlineRwTrack = c.Item1,
                onlineQuitTrack = c.Item1,
                playerTitle = Titles[c.Item2],
                isDoneWearTuto = c.Item3,
                isDoneStyleTuto = c.Item4,
            });

    /// <summary>The fields a start keeps as they were stored (the tutorial and the reminders rewrite others).</summary>
    public static readonly string[] Kept =
        ["coin", "listItemOwned", "listStyleOwned", "listDailyReceived", "playTime", "dailyRwCount", "onlineRwCount", "starEarn", "playerTitle", "isDoneWearTuto", "isDoneStyleTuto"];

    /// <summary>
    /// What the game must make of a stored text, judged here on its own: null when it is not a
    /// profile at all (not a JSON object of at most 64 levels, or none of the profile's keys), else
    /// the value each kept field must have (a value of the wrong kind gives the new profile's
    /// default; negative gold becomes 0; an online wait of 0 becomes 2).
    /// </summary>
    public static Dictionary<string, string>? Expected(string text)
    {
        if (text.StartsWith('\uFEFF')) text = text[1..];
        JsonDocument doc;
        try { doc = JsonDocument.Parse(text); }
        catch (JsonException) { return null; }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !PlayerDataJson.FieldNames.Any(f => root.TryGetProperty(f, out _))) return null;
            var expected = new Dictionary<string, string>();
            foreach (var f in Kept) expected[f] = Field(root, f);
            if (int.Parse(expected["coin"]) < 0) expected["coin"] = "0";
            if (expected["onlineRwCount"] == "0") expected["onlineRwCount"] = "2";
            return expected;
        }
    }

    private static string Field(JsonElement root, string name)
    {
        bool has = root.TryGetProperty(name, out var v);
        switch (name)
        {
            case "playerTitle":
                if (has && v.ValueKind == JsonValueKind.String)
                {
                    try { return JsonSerializer.Serialize(v.GetString()); }
                    catch (InvalidOperationException) { }
                }
                return "\"BEGINNER\"";
            case "isDoneWearTuto" or "isDoneStyleTuto":
                return has && v.ValueKind == JsonValueKind.True ? "true" : "false";
            case "listItemOwned" or "listStyleOwned" or "listDailyReceived":
                if (!has || v.ValueKind != JsonValueKind.Array) return "[]";
                var kept = v.EnumerateArray().Where(e => e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out _)).Select(e => e.GetInt32());
                return "[" + string.Join(",", kept) + "]";
            default:
                if (has && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n)) return n.ToString(System.Globalization.CultureInfo.InvariantCulture);
                return name switch { "coin" => "100", "onlineRwCount" => "2", _ => "0" };
        }
    }

    /// <summary>True when the stored value of <paramref name="name"/> is present, not null, and not of its field's kind.</summary>
    public static bool HasBadValue(string text, string name)
    {
        if (text.StartsWith('\uFEFF')) text = text[1..];
        using var doc = JsonDocument.Parse(text);
        if (!doc.RootElement.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null) return false;
        switch (name)
        {
            case "playerTitle":
                if (v.ValueKind != JsonValueKind.String) return true;
                try { _ = v.GetString(); return false; }
                catch (InvalidOperationException) { return true; }
            case "isFirstPlay" or "isDoneWearTuto" or "isDoneStyleTuto":
                return v.ValueKind is not (JsonValueKind.True or JsonValueKind.False);
            case "listItemOwned" or "listStyleOwned" or "listRemindNoti" or "listDailyReceived":
                return v.ValueKind != JsonValueKind.Array || v.EnumerateArray().Any(e => e.ValueKind != JsonValueKind.Number || !e.TryGetInt32(out _));
            case "curOutfit" or "curEffect":
                return v.ValueKind != JsonValueKind.Object;
            default:
                return v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out _);
        }
    }

    /// <summary>The kept fields of a reported profile, as JSON texts.</summary>
    public static Dictionary<string, string> Reported(JsonObject profile) =>
        Kept.ToDictionary(f => f, f => profile[f]?.ToJsonString() ?? "null");

    /// <summary>The differences between what was expected and what the game holds, or null.</summary>
    public static string? Differences(Dictionary<string, string> expected, Dictionary<string, string> got)
    {
        var diffs = expected.Where(e => got[e.Key] != e.Value).Select(e => $"{e.Key} {Run.Clip(got[e.Key], 60)} instead of {Run.Clip(e.Value, 60)}").ToList();
        return diffs.Count == 0 ? null : string.Join("; ", diffs);
    }
}
