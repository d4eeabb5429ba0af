using RunwayRush.Engine;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Services;

/// <summary>
/// Where the advertisement code finds the game's configuration record and profile: the game
/// manager's, else those of the running scene (fixtures without a game manager), else the ads
/// manager's record or the built-in values (a record of the running engine's own, so a change
/// made to it stays in that run).
/// </summary>
internal static class AdsConfig
{
    private static readonly RuntimeSlot<RemoteConfigData> builtIn = new();

    public static RemoteConfigData Record
    {
        get
        {
            if (GameManager.Exists() && GameManager.ins.config != null) return GameManager.ins.config.rmtConfig;
            var config = EngineObject.FindObjectOfType<GameConfig>(includeInactive: true);
            if (config != null) return config.rmtConfig;
            return AdsManagerRecord() ?? builtIn.GetOrCreate(static () => new RemoteConfigData());
        }
    }

    private static RemoteConfigData? AdsManagerRecord()
    {
        var manager = EngineObject.FindObjectOfType<AdsManager>(includeInactive: true);
        return manager != null ? manager.remoteConfigData : null;
    }

    /// <summary>True when the game's profile exists and the player has started at least one level.</summary>
    public static bool PlayerHasPlayed()
    {
        var data = Data();
        return data != null && data.playerData.playTime != 0;
    }

    /// <summary>The profile's owner: the game manager's, else the scene's.</summary>
    public static DataManager? Data()
    {
        if (GameManager.Exists() && GameManager.ins.data != null) return GameManager.ins.data;
        return EngineObject.FindObjectOfType<DataManager>(includeInactive: true);
    }
}
