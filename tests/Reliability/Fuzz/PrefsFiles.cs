using System.Text.Json;
using System.Text.Json.Nodes;

namespace RunwayRush.Reliability;

/// <summary>Preferences files as the game writes them: ints, floats and strings sections.</summary>
public static class PrefsFiles
{
    /// <summary>A store as a played game leaves it: the profile and the other keys the game writes.</summary>
    public static JsonObject Typical(string profileText) => new()
    {
        ["ints"] = new JsonObject { ["Permission_android.permission.POST_NOTIFICATIONS"] = 1, ["ConsentFlow_ConsentAgree"] = 1 },
        ["floats"] = new JsonObject(),
        ["strings"] = new JsonObject { ["FIRST_SESSION"] = "05/04/2026 10:00:00", ["PLAYER_DATA"] = profileText },
    };

    public static string Text(JsonObject prefs) => prefs.ToJsonString(new JsonSerializerOptions { WriteIndented = true });

    public static void Write(string path, JsonObject prefs) => File.WriteAllText(path, Text(prefs));
}
