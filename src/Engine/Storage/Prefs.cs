namespace RunwayRush.Engine;

/// <summary>
/// The game's preference store as a static facade (the engine's player preferences). The store
/// belongs to the running engine: every new runtime starts with a fresh in-memory store, and the
/// host installs the file-backed one with <c>Prefs.Store = new PreferenceStore(path)</c>.
/// </summary>
public static class Prefs
{
    public static PreferenceStore Store
    {
        get => Runtime.Current.Preferences;
        set => Runtime.Current.Preferences = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes the store to its file; false (and an error logged) when that failed.</summary>
    public static bool Save() => Store.Save();
}
