using System.Text.Json;
using RunwayRush.Content.Wardrobe;
using RunwayRush.Engine;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Content.Services;

/// <summary>
/// The shipped configuration record: content/remote_config.json, the values the game starts with
/// (they count as the defaults the remote configuration registers). Loaded into an existing
/// record, so every reader keeps the one object. A missing or unreadable file is logged and the
/// record keeps its built-in values.
/// </summary>
public static class RemoteConfigAsset
{
    public const string FileName = "remote_config.json";

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip };

    public static string ShippedPath => Path.Combine(ContentFolder.Root, FileName);

    /// <summary>Fills <paramref name="into"/> with the shipped values; false when the file could not be used.</summary>
    public static bool LoadShipped(RemoteConfigData into) => Load(ShippedPath, into);

    public static bool Load(string path, RemoteConfigData into)
    {
        ArgumentNullException.ThrowIfNull(into);
        RemoteConfigData? read;
        try
        {
            read = JsonSerializer.Deserialize<RemoteConfigData>(File.ReadAllText(path), Options);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"RemoteConfigAsset - {path} could not be read ({e.Message}); the built-in values are kept");
            return false;
        }
        if (read is null) return false;
        Copy(read, into);
        return true;
    }

    private static void Copy(RemoteConfigData from, RemoteConfigData to)
    {
        to.adjust = from.adjust ?? new AdjustRemoteSettings();
        to.adjust.events ??= new AdjustEvents();
        to.conf_ad_rev_threshold = from.conf_ad_rev_threshold;
        to.top6_reward = from.top6_reward;
        to.top5_reward = from.top5_reward;
        to.top4_reward = from.top4_reward;
        to.top3_reward = from.top3_reward;
        to.top2_reward = from.top2_reward;
        to.top1_reward = from.top1_reward;
        to.gameplay_countdown = from.gameplay_countdown;
        to.dwin_inter_countdown = from.dwin_inter_countdown;
        to.dwin_first_inter_delay = from.dwin_first_inter_delay;
        to.enable_native_ad = from.enable_native_ad;
        to.player_default_gold = from.player_default_gold;
        to.ads = from.ads ?? new AdsRemoteSettings();
    }
}
