using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

// Reading the stored profile. A first run is a store with no profile and nothing wrong with it;
// everything else that yields no profile is a profile that could not be read: a text that does
// not decode (whatever the exception), an empty text, a value of another kind under the key, a
// profile found under another key, or a preferences file that was damaged.
public sealed partial class DataManager
{
    public void LoadData()
    {
        var store = Prefs.Store;
        if (store.HasKey(Key))
        {
            LoadStored(store);
            return;
        }
        if (StrayProfile(store) is { } stray)
            KeepUnreadable(store, store.GetString(stray), $"it was found under \"{Log.Clip(stray, 80)}\" instead of \"{Key}\"");
        else if (ProfileInLaterSection(store) is { } found)
            KeepUnreadable(store, found.Text, $"it was found in the section \"{Log.Clip(found.Section, 80)}\", which this version does not read");
        else if (store.LoadIssues.Count > 0)
            KeepUnreadable(store, null, "the preferences file was damaged: " + store.LoadIssues[0]);
        playerData = PlayerData.CreateNew(DefaultGold());
    }

    private void LoadStored(PreferenceStore store)
    {
        if (!store.HoldsString(Key))
        {
            KeepUnreadable(store, store.ValueAsText(Key), "it is stored as a number, not as a text");
            playerData = PlayerData.CreateNew(DefaultGold());
            return;
        }
        string text = store.GetString(Key);
        try
        {
            if (text.Length == 0) throw new FormatException("the text is empty");
            playerData = PlayerDataJson.Read(text, PlayerData.CreateNew(DefaultGold()));
        }
        catch (Exception e)
        {
            KeepUnreadable(store, text, Log.Clip(e.Message));
            playerData = PlayerData.CreateNew(DefaultGold());
            return;
        }
        Repair(playerData);
        RestoreStyleAssets(playerData.curOutfit);
        RestoreStyleAssets(playerData.curEffect);
    }

    private static void Repair(PlayerData p)
    {
        if (p.onlineRwCount == 0)
        {
            Log.Info("rwrwrwrwr");
            p.onlineRwCount = 2;
        }
        if (p.coin < 0)
        {
            Log.Warning($"DataManager - the stored gold was {p.coin}; it is set to 0");
            p.coin = 0;
        }
    }

    // The text is kept under the corrupt key and in a file of its own, the backup as it is now is
    // kept where no later save reaches it, and the start screen tells the player.
    private void KeepUnreadable(PreferenceStore store, string? text, string reason)
    {
        var kept = new List<string>();
        if (text is not null)
        {
            Prefs.SetString(CorruptKey, text);
            kept.Add("under " + CorruptKey);
            if (store.KeepAside(Key, text) is { } file) kept.Add("in " + file);
        }
        if (store.DamagedFileCopy is { } damaged) kept.Add("the preferences file as it was in " + damaged);
        if (store.KeepBackup() is { } backup) kept.Add("the backup as it was in " + backup);
        Prefs.Save();
        readFailNotice = true;
        string where = kept.Count > 0 ? "it is kept " + string.Join(", ", kept) : "no copy of it could be kept";
        Log.Warning($"DataManager - the stored profile could not be read ({reason}); {where}; a new profile starts");
    }

    // A text that reads as a profile in a section the store does not know (a damaged section name).
    private static (string Section, string Text)? ProfileInLaterSection(PreferenceStore store)
    {
        foreach (var (name, raw) in store.LaterSections.OrderBy(s => s.Key, StringComparer.Ordinal))
        {
            try
            {
                using var doc = System.Text.Json.JsonDocument.Parse(raw);
                if (doc.RootElement.ValueKind != System.Text.Json.JsonValueKind.Object) continue;
                foreach (var p in doc.RootElement.EnumerateObject())
                {
                    if (p.Value.ValueKind != System.Text.Json.JsonValueKind.String) continue;
                    string text = p.Value.GetString()!;
                    if (PlayerDataJson.LooksLikeProfile(text)) return (name, text);
                }
            }
            catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException)
            {
                // A section that is not readable text holds no profile the game could keep.
            }
        }
        return null;
    }

    // A text that reads as a profile under a key the game does not write (a damaged key name).
    private static string? StrayProfile(PreferenceStore store)
    {
        foreach (var key in store.Keys.Order(StringComparer.Ordinal))
        {
            if (key == CorruptKey || !store.HoldsString(key)) continue;
            if (PlayerDataJson.LooksLikeProfile(store.GetString(key))) return key;
        }
        return null;
    }
}
