using System.Text;
using System.Text.Json;

namespace RunwayRush.Game.Wardrobe;

/// <summary>
/// The stored form of the profile: compact JSON, keys in declaration order, enumerations as
/// numbers, absent texts as "", an empty style slot as a style object with every number 0 and every
/// text empty, and a style's icon and effect model as {"instanceID":n} run handles (0 for none).
///
/// Reading is tolerant of older texts: a missing key keeps the new-profile default and a value
/// of the wrong kind (or a text with a lone surrogate) is skipped with a warning. Only text that is
/// not a JSON object, or holds none of the profile's keys, is refused (<see cref="JsonException"/>),
/// so the caller can keep it aside.
/// </summary>
public static partial class PlayerDataJson
{
    public static string Write(PlayerData d)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            w.WriteNumber("coin", d.coin);
            WriteList(w, "listItemOwned", d.listItemOwned);
            WriteList(w, "listStyleOwned", d.listStyleOwned);
            WriteList(w, "listRemindNoti", d.listRemindNoti);
            WriteList(w, "listDailyReceived", d.listDailyReceived);
            w.WriteBoolean("isFirstPlay", d.isFirstPlay);
            w.WriteNumber("playTime", d.playTime);
            w.WriteNumber("dailyRwCount", d.dailyRwCount);
            w.WriteNumber("onlineRwCount", d.onlineRwCount);
            w.WriteNumber("firstTimeLogin", d.firstTimeLogin);
            w.WriteNumber("onlineRwTrack", d.onlineRwTrack);
            w.WriteNumber("onlineQuitTrack", d.onlineQuitTrack);
            w.WriteNumber("starEarn", d.starEarn);
            w.WriteString("playerTitle", d.playerTitle ?? "");
            w.WriteBoolean("isDoneWearTuto", d.isDoneWearTuto);
            w.WriteBoolean("isDoneStyleTuto", d.isDoneStyleTuto);
            w.WritePropertyName("curOutfit");
            WriteStyle(w, d.curOutfit ?? new StyleData());
            w.WritePropertyName("curEffect");
            WriteStyle(w, d.curEffect ?? new StyleData());
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(ms.ToArray());
    }

    private static void WriteList(Utf8JsonWriter w, string name, List<int>? list)
    {
        w.WriteStartArray(name);
        if (list is not null) foreach (int v in list) w.WriteNumberValue(v);
        w.WriteEndArray();
    }

    private static void WriteStyle(Utf8JsonWriter w, StyleData s)
    {
        w.WriteStartObject();
        w.WriteNumber("type", (int)s.type);
        w.WriteNumber("styleId", s.styleId);
        w.WriteNumber("currency", (int)s.currency);
        WriteHandle(w, "icon", s.icon);
        w.WriteString("name", s.name ?? "");
        w.WriteNumber("starRequired", s.starRequired);
        w.WriteString("titTxt", s.titTxt ?? "");
        WriteHandle(w, "effectPrefab", s.effectPrefab is { IsAlive: true } ? s.effectPrefab : null);
        w.WriteString("skinColorCode", s.skinColorCode ?? "");
        w.WriteNumber("emoType", (int)s.emoType);
        w.WriteNumber("shirtType", (int)s.shirtType);
        w.WriteNumber("skirtType", (int)s.skirtType);
        w.WriteNumber("hairType", (int)s.hairType);
        w.WriteNumber("shoeType", (int)s.shoeType);
        w.WriteEndObject();
    }

    private static void WriteHandle(Utf8JsonWriter w, string name, object? asset)
    {
        w.WriteStartObject(name);
        w.WriteNumber("instanceID", RunHandles.Of(asset));
        w.WriteEndObject();
    }
}
