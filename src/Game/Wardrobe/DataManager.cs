using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>
/// Owns the profile: reads it once in the boot, writes it whole under "PLAYER_DATA" whenever a
/// change must persist. Nothing here may stop the boot or lose a stored profile: one that cannot
/// be read, whatever the reason, is kept under "PLAYER_DATA_CORRUPT" and in a file of its own
/// (with the preferences' backup as it was), the boot goes on with a first-run profile and the
/// player is told once (DataManager.Load.cs). A save that fails tells the player once and is tried
/// again at the next save.
/// </summary>
public sealed partial class DataManager : Behaviour
{
    public const string Key = "PLAYER_DATA";
    public const string CorruptKey = "PLAYER_DATA_CORRUPT";
    public const string UnreadableMessage = "Your saved progress could not be read; a copy was kept";
    public const string SaveFailedMessage = "Progress can't be saved: ";

    public PlayerData playerData = PlayerData.CreateNew(new RemoteConfigData().player_default_gold);

    /// <summary>The authored style list, where a stored style's icon and effect model are found again by id.</summary>
    public CustomStyleManager styleData = null!;

    /// <summary>True from a boot that could not read the stored profile until the player has been told.</summary>
    public bool readFailNotice;

    private bool saveFailShown;

    public void SaveData()
    {
        string text;
        try
        {
            text = PlayerDataJson.Write(playerData);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            Log.Error("DataManager - the profile could not be written: " + Log.Clip(e.Message));
            SaveFailed("a value could not be written");
            return;
        }
        Prefs.SetString(Key, text);
        if (Prefs.Save())
        {
            saveFailShown = false;
            return;
        }
        SaveFailed(Prefs.Store.LastSaveError ?? "the save did not complete");
    }

    public void ChangeGold(int value) => playerData.coin = (int)Math.Clamp((long)playerData.coin + value, 0, int.MaxValue);

    /// <summary>Tells the player, once, that the stored profile could not be read (the start screen calls it); true when it did.</summary>
    public bool ShowReadNotice()
    {
        if (!readFailNotice) return false;
        readFailNotice = false;
        UIManager.ins.ShowMsg(UnreadableMessage);
        return true;
    }

    // Once until a save works again: every later save is tried, but the player is not told twice.
    private void SaveFailed(string why)
    {
        if (saveFailShown) return;
        saveFailShown = true;
        UIManager.ins.ShowMsg(SaveFailedMessage + why);
    }

    private static int DefaultGold() => GameManager.ins.config.rmtConfig.player_default_gold;

    // A style's icon and effect model are run-local handles in the stored text: find them again by id.
    private void RestoreStyleAssets(StyleData? style)
    {
        if (style is null || style.styleId == 0) return;
        var authored = styleData.GetStyleData(style.styleId);
        if (authored is null) return;
        style.icon = authored.icon;
        style.effectPrefab = authored.effectPrefab;
    }
}
