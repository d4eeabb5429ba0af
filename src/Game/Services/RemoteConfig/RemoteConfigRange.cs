namespace RunwayRush.Game.Services;

/// <summary>
/// The values a remote key may take. A published value outside its range is refused with a
/// warning and the record keeps its value (the shipped default unless an earlier fetch changed it):
///
/// | key | range |
/// |---|---|
/// | conf_ad_rev_threshold | 0 to 10 (US dollars) |
/// | top1_reward ... top6_reward | 0 to 100 000 gold |
/// | gameplay_countdown | 30 to 600 seconds (a shopping phase that can end and can be played) |
/// | dwin_inter_countdown | 0 to 3 600 seconds |
/// | dwin_first_inter_delay | 0 to 3 600 seconds |
/// | enable_native_ad | true or false |
/// | player_default_gold | 0 to 100 000 gold |
/// </summary>
public readonly record struct RemoteConfigRange(double Min, double Max)
{
    public static readonly RemoteConfigRange Threshold = new(0, 10);
    public static readonly RemoteConfigRange Reward = new(0, 100_000);
    public static readonly RemoteConfigRange Countdown = new(30, 600);
    public static readonly RemoteConfigRange InterDelay = new(0, 3_600);
    public static readonly RemoteConfigRange StartingGold = new(0, 100_000);

    public bool Holds(double value) => value >= Min && value <= Max;

    public override string ToString() => FormattableString.Invariant($"{Min:0.##} to {Max:0.##}");
}
