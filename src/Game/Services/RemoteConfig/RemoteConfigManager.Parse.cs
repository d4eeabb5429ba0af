using System.Globalization;
using RunwayRush.Engine;
using RunwayRush.Engine.Platform;

namespace RunwayRush.Game.Services;

// Applying the active values to the record, key by key. A value of the wrong type, or out of
// range (negative rewards, countdowns, delays, gold or threshold), is refused with a log line and
// the field keeps its value; the other keys still apply. Whole numbers are read as 64 bits and
// stored truncated to their low 32 bits; a truncation that comes out negative is refused too.
public sealed partial class RemoteConfigManager
{
    public void ParseData()
    {
        var r = remoteConfigData!;
        if (Number("conf_ad_rev_threshold", out double threshold)) r.conf_ad_rev_threshold = (float)threshold;
        Whole("top6_reward", ref r.top6_reward);
        Whole("top5_reward", ref r.top5_reward);
        Whole("top4_reward", ref r.top4_reward);
        Whole("top3_reward", ref r.top3_reward);
        Whole("top2_reward", ref r.top2_reward);
        Whole("top1_reward", ref r.top1_reward);
        Whole("gameplay_countdown", ref r.gameplay_countdown);
        Whole("dwin_inter_countdown", ref r.dwin_inter_countdown);
        Whole("dwin_first_inter_delay", ref r.dwin_first_inter_delay);
        var native = service.GetValue("enable_native_ad");
        if (native.TryBool(out bool enabled)) r.enable_native_ad = enabled;
        else Reject("enable_native_ad", native, "is not true or false");
        Whole("player_default_gold", ref r.player_default_gold);
    }

    private void Whole(string key, ref int field)
    {
        var value = service.GetValue(key);
        if (!value.TryLong(out long wide))
        {
            Reject(key, value, "is not a whole number");
            return;
        }
        int stored = unchecked((int)wide);
        if (stored < 0)
        {
            Reject(key, value, "is negative");
            return;
        }
        field = stored;
    }

    private bool Number(string key, out double number)
    {
        var value = service.GetValue(key);
        if (!value.TryDouble(out number))
        {
            Reject(key, value, "is not a number");
            return false;
        }
        if (number < 0 || number > float.MaxValue)
        {
            Reject(key, value, "is out of range");
            return false;
        }
        return true;
    }

    private static void Reject(string key, ConfigValue value, string why) =>
        Log.Warning(string.Format(CultureInfo.InvariantCulture, "RemoteConfig - {0}: \"{1}\" {2}; the value is kept", key, value.StringValue, why));
}
