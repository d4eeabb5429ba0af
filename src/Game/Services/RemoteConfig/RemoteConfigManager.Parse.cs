using System.Globalization;
using RunwayRush.Engine;
using RunwayRush.Engine.Platform;

namespace RunwayRush.Game.Services;

// Applying the active values to the record, key by key. A value of the wrong type, or outside its
// key's range (RemoteConfigRange), is refused with a warning and the field keeps its value; the
// other keys still apply. Whole numbers are read as 64 bits and stored truncated to their low 32
// bits, and the range is tested on what would be stored.
public sealed partial class RemoteConfigManager
{
    public void ParseData()
    {
        var r = remoteConfigData!;
        if (Number("conf_ad_rev_threshold", RemoteConfigRange.Threshold, out double threshold)) r.conf_ad_rev_threshold = (float)threshold;
        Whole("top6_reward", RemoteConfigRange.Reward, ref r.top6_reward);
        Whole("top5_reward", RemoteConfigRange.Reward, ref r.top5_reward);
        Whole("top4_reward", RemoteConfigRange.Reward, ref r.top4_reward);
        Whole("top3_reward", RemoteConfigRange.Reward, ref r.top3_reward);
        Whole("top2_reward", RemoteConfigRange.Reward, ref r.top2_reward);
        Whole("top1_reward", RemoteConfigRange.Reward, ref r.top1_reward);
        Whole("gameplay_countdown", RemoteConfigRange.Countdown, ref r.gameplay_countdown);
        Whole("dwin_inter_countdown", RemoteConfigRange.InterDelay, ref r.dwin_inter_countdown);
        Whole("dwin_first_inter_delay", RemoteConfigRange.InterDelay, ref r.dwin_first_inter_delay);
        var native = service.GetValue("enable_native_ad");
        if (native.TryBool(out bool enabled)) r.enable_native_ad = enabled;
        else Reject("enable_native_ad", native, "is not true or false");
        Whole("player_default_gold", RemoteConfigRange.StartingGold, ref r.player_default_gold);
    }

    private void Whole(string key, RemoteConfigRange range, ref int field)
    {
        var value = service.GetValue(key);
        if (!value.TryLong(out long wide))
        {
            Reject(key, value, "is not a whole number");
            return;
        }
        int stored = unchecked((int)wide);
        if (!range.Holds(stored))
        {
            Reject(key, value, $"is out of range ({range})");
            return;
        }
        field = stored;
    }

    private bool Number(string key, RemoteConfigRange range, out double number)
    {
        var value = service.GetValue(key);
        if (!value.TryDouble(out number))
        {
            Reject(key, value, "is not a number");
            return false;
        }
        if (!range.Holds(number))
        {
            Reject(key, value, $"is out of range ({range})");
            return false;
        }
        return true;
    }

    private static void Reject(string key, ConfigValue value, string why) =>
        Log.Warning(string.Format(CultureInfo.InvariantCulture, "RemoteConfig - {0}: \"{1}\" {2}; the value is kept", key, Log.Clip(value.StringValue), why));
}
