using System.Globalization;
using System.Text;
using CsCheck;

namespace RunwayRush.Reliability;

/// <summary>One published key: absent, a value inside its range, or a value the game must refuse.</summary>
public sealed record PublishedValue(string Key, bool Present, bool Valid, string Raw);

/// <summary>A published configuration (remote_config.json in the data folder), possibly damaged as a whole.</summary>
public sealed record RemoteCase(IReadOnlyList<PublishedValue> Values, int FileDamage, int N)
{
    public const int Sound = 0;

    public string Text()
    {
        var body = new StringBuilder("{");
        foreach (var v in Values.Where(v => v.Present)) body.Append(body.Length > 1 ? "," : "").Append($"\"{v.Key}\":{v.Raw}");
        if (N % 5 == 0) body.Append(body.Length > 1 ? "," : "").Append("\"unknown_key\":[1,{\"a\":2}]");
        body.Append('}');
        string text = body.ToString();
        return FileDamage switch
        {
            1 => text[..(N % text.Length)],
            2 => new[] { "[]", "null", "42", "\"x\"" }[N % 4],
            3 => text[..^1] + (text.Length > 2 ? "," : "") + $"\"pad\":\"{new string('p', 300_000)}\"}}",
            4 => "\uFEFF" + text,
            5 => new string('[', 100 + N % 1000) + new string(']', 100 + N % 1000),
            _ => text,
        };
    }

    /// <summary>Whether the game must take the published values at all (a JSON object within the size limit).</summary>
    public bool Usable => FileDamage is Sound or 4;
}

/// <summary>
/// Published remote configurations. Each start must come up without an error; a value inside its
/// key's documented range is taken, any other is refused with a warning naming the key and the
/// shipped value kept; a damaged or oversized file changes nothing and the failure is logged with
/// its cause. A sample plays a whole level, which the countdown must let end.
/// </summary>
public sealed class RemoteConfigFuzz : FuzzKind<RemoteCase>
{
    private static readonly (string Key, long Min, long Max)[] Ranges =
    [
        ("top1_reward", 0, 100_000), ("top2_reward", 0, 100_000), ("top3_reward", 0, 100_000), ("top4_reward", 0, 100_000),
        ("top5_reward", 0, 100_000), ("top6_reward", 0, 100_000), ("gameplay_countdown", 30, 600),
        ("dwin_inter_countdown", 0, 3_600), ("dwin_first_inter_delay", 0, 3_600), ("player_default_gold", 0, 100_000),
    ];

    private static readonly Dictionary<string, string> Shipped = new()
    {
        ["conf_ad_rev_threshold"] = "0.01", ["top1_reward"] = "300", ["top2_reward"] = "220", ["top3_reward"] = "160",
        ["top4_reward"] = "120", ["top5_reward"] = "90", ["top6_reward"] = "60", ["gameplay_countdown"] = "210",
        ["dwin_inter_countdown"] = "40", ["dwin_first_inter_delay"] = "90", ["enable_native_ad"] = "true", ["player_default_gold"] = "100",
    };

    private static readonly string[] BadWhole = ["2.5", "\"lots\"", "null", "[1]", "{\"a\":1}", "\"\\ud800\"", "1e30", "true", "\"" + new string('9', 20_000) + "\""];

    public override string Name => "remote configuration";

    public override Gen<RemoteCase> Cases { get; } =
        Gen.Select(Value.Array[12, 12], Gen.Frequency((6, Gen.Const(0)), (1, Gen.Int[1, 5])), Gen.Int[0, 1_000_000],
            (values, damage, n) => new RemoteCase(values.Select((v, i) => v with { Key = Shipped.Keys.ElementAt(i), Raw = RawFor(Shipped.Keys.ElementAt(i), v) }).ToList(), damage, n));

    // Drawn before the key is known: presence, validity and a number the key turns into its raw value.
    private static Gen<PublishedValue> Value =>
        Gen.Select(Gen.Int[0, 2], Gen.Int[0, 1_000_000], (state, n) => new PublishedValue("", state > 0, state == 1, n.ToString(CultureInfo.InvariantCulture)));

    private static string RawFor(string key, PublishedValue v)
    {
        int n = int.Parse(v.Raw, CultureInfo.InvariantCulture);
        if (key == "enable_native_ad") return v.Valid ? (n % 2 == 0 ? "true" : "false") : new[] { "\"maybe\"", "3", "{}", "null" }[n % 4];
        if (key == "conf_ad_rev_threshold")
            return v.Valid ? (n % 1000 / 100.0).ToString("0.00", CultureInfo.InvariantCulture) : new[] { "-1", "11", "1e30", "\"cheap\"", "[1]" }[n % 5];
        var (_, min, max) = Ranges.First(r => r.Key == key);
        if (v.Valid) return (min + n % (max - min + 1)).ToString(CultureInfo.InvariantCulture);
        return (n % 3) switch
        {
            0 => (max + 1 + n % 1_000_000).ToString(CultureInfo.InvariantCulture),
            1 => (min - 1 - n % 1_000_000).ToString(CultureInfo.InvariantCulture),
            _ => BadWhole[n % BadWhole.Length],
        };
    }

    public override string Print(RemoteCase c) => $"damage {c.FileDamage}: {Run.Clip(c.Text(), 400)}";

    public override IReadOnlyList<string> Prepare(RemoteCase c, string dir)
    {
        File.WriteAllText(Path.Combine(dir, "remote_config.json"), c.Text());
        return [];
    }

    public override string? CheckStart(RemoteCase c, string dir, Run run)
    {
        if (Checks.StartedCleanly(run) is { } bad) return bad;
        var config = run.Report!["config"]!.AsObject();
        var wrong = new List<string>();
        foreach (var (key, shipped) in Shipped)
        {
            var v = c.Values.First(x => x.Key == key);
            bool taken = c.Usable && v.Present && v.Valid;
            string expected = taken ? v.Raw : shipped;
            string got = config[key]!.ToJsonString();
            if (!Same(got, expected)) wrong.Add($"{key} {got} instead of {Run.Clip(expected, 40)}");
            if (c.Usable && v.Present && !v.Valid && !Checks.Warned(run, $"RemoteConfig - {key}: ")) wrong.Add($"no warning names {key}");
        }
        if (!c.Usable && !Checks.Warned(run, "RemoteConfig - the fetch failed")) wrong.Add("the failed fetch logged no cause");
        return wrong.Count == 0 ? null : string.Join("; ", wrong);
    }

    private static bool Same(string got, string expected) =>
        got == expected || (double.TryParse(got, CultureInfo.InvariantCulture, out double a) &&
                            double.TryParse(expected, CultureInfo.InvariantCulture, out double b) && Math.Abs(a - b) < 1e-4);
}
