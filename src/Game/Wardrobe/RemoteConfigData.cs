namespace RunwayRush.Game.Wardrobe;

/// <summary>
/// The game's tunables in one record, shipped with built-in values and overwritten in place after
/// a successful remote fetch; readers always read the current values. The rank rewards and the
/// shopping countdown have no built-in value: the shipped asset sets them.
/// </summary>
public sealed class RemoteConfigData
{
    public AdjustRemoteSettings adjust = new();
    public float conf_ad_rev_threshold = 0.01f;
    public int top6_reward;
    public int top5_reward;
    public int top4_reward;
    public int top3_reward;
    public int top2_reward;
    public int top1_reward;
    public int gameplay_countdown;
    public int dwin_inter_countdown = 40;
    public int dwin_first_inter_delay = 90;
    public bool enable_native_ad = true;
    public int player_default_gold = 100;
    public AdsRemoteSettings ads = new();
}
