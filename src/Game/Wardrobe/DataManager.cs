using System.Text.Json;
using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>
/// Owns the profile: reads it once in the boot, writes it whole under "PLAYER_DATA" whenever a
/// change must persist. A stored text that cannot be decoded is kept under "PLAYER_DATA_CORRUPT"
/// and the boot goes on with a first-run profile; nothing here may stop the boot.
/// </summary>
public sealed class DataManager : Behaviour
{
    public const string Key = "PLAYER_DATA";
    public const string CorruptKey = "PLAYER_DATA_CORRUPT";

    public PlayerData playerData = PlayerData.CreateNew(new RemoteConfigData().player_default_gold);

    /// <summary>The authored style list, where a stored style's icon and effect model are found again by id.</summary>
    public CustomStyleManager styleData = null!;

    public void LoadData()
    {
        string text = Prefs.GetString(Key, "");
        if (text.Length > 0)
        {
            try
            {
                playerData = PlayerDataJson.Read(text, PlayerData.CreateNew(DefaultGold()));
                if (playerData.onlineRwCount == 0)
                {
                    Log.Info("rwrwrwrwr");
                    playerData.onlineRwCount = 2;
                }
                RestoreStyleAssets(playerData.curOutfit);
                RestoreStyleAssets(playerData.curEffect);
                return;
            }
            catch (JsonException e)
            {
                Prefs.SetString(CorruptKey, text);
                Prefs.Save();
                Log.Error($"DataManager - the stored profile could not be read ({e.Message}); it is kept under {CorruptKey} and a new profile starts");
            }
        }
        playerData = PlayerData.CreateNew(DefaultGold());
    }

    public void SaveData()
    {
        Prefs.SetString(Key, PlayerDataJson.Write(playerData));
        Prefs.Save();
    }

    public void ChangeGold(int value) => playerData.coin = (int)Math.Clamp((long)playerData.coin + value, 0, int.MaxValue);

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
