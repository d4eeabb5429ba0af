using RunwayRush.Engine;

namespace RunwayRush.Game.Support;

public static partial class GameHelper
{
    /// <summary>The float under key; a missing key first gets v stored under it.</summary>
    public static float PlayerPref_float(string key, float v = 0f)
    {
        if (!Prefs.HasKey(key)) Prefs.SetFloat(key, v);
        return Prefs.GetFloat(key, v);
    }

    /// <summary>The int under key; a missing key first gets v stored under it.</summary>
    public static int PlayerPref_int(string key, int v = 0)
    {
        if (!Prefs.HasKey(key)) Prefs.SetInt(key, v);
        return Prefs.GetInt(key, v);
    }

    /// <summary>The text under key; a missing key first gets the empty text stored under it.</summary>
    public static string PlayerPref_string(string key)
    {
        if (!Prefs.HasKey(key)) Prefs.SetString(key, "");
        return Prefs.GetString(key, "");
    }
}
