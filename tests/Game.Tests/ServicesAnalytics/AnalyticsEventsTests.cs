/*
 * Calls the analytics and attribution facades and reads back the JSON lines they leave on disk,
 * checking event names, parameter order and value types. The constructor sets up a new engine, a
 * fixed clock and a local platform for each test case, so every log starts empty and timestamps
 * are predictable. Parameters are mostly compared as raw JSON text, where a quoted value is a
 * string and an unquoted one a number. Disposing deletes the log folder.
 */
using RunwayRush.Engine;
using RunwayRush.Game.Tests.Support;

namespace RunwayRush.Game.Tests.ServicesAnalytics;

/// <summary>The analytics and attribution facades' records, as the engine run's event logs hold them.</summary>
public sealed class AnalyticsEventsTests : IDisposable
{
    /// <summary>
    /// Can be created before the platform, because it looks up the folder only when reading or
    /// disposing.
    /// </summary>
    private readonly EventLogFolder _logs = new();

    public AnalyticsEventsTests()
    {
        // The engine has to come first, since the clock and platform set next belong to the
        // current engine run.
        _ = new HeadlessHost();
        // The 250 milliseconds make the timestamp check cover the fraction as well, giving
        // 09.250Z.
        Clock.Current = new ManualClock(new DateTime(2024, 5, 6, 7, 8, 9, 250, DateTimeKind.Utc)); // this engine run's clock
        TestPlatform.Install();
    }

    public void Dispose() => _logs.Dispose();

    /// <summary>
    /// Two digits is a minimum width: 1 becomes 01, while 123 keeps its three digits.
    /// </summary>
    [Theory]
    [InlineData(1, "checkpoint_01")]
    [InlineData(4, "checkpoint_04")]
    [InlineData(10, "checkpoint_10")]
    [InlineData(123, "checkpoint_123")]
    public void Checkpoints_are_padded_to_two_digits(int n, string expected)
    {
        GoogleAnalyticsManager.Checkpoint(n);
        var record = Assert.Single(_logs.Analytics());
        Assert.Equal(expected, record.GetProperty("event").GetString());
        Assert.Empty(EventLogFolder.Params(record));
        Assert.Equal("2024-05-06T07:08:09.250Z", record.GetProperty("t").GetString());
    }

    [Fact]
    public void A_shelf_unlock_of_hat_123_writes_the_two_analytics_records_and_the_attribution_event()
    {
        // The shelf's sequence for an advertisement item, in its order.
        GoogleAnalyticsManager.LogEvent(GAEvent.UnlockItem, new AnalyticsParameter("name", "123"));
        GoogleAnalyticsManager.LogEvent(GAEvent.GetRwItem, new AnalyticsParameter("group_type", ItemType.Hat.ToString()),
            new AnalyticsParameter("name", "123"));
        AdjustManager.EventTracking(AdjustKeyEvent.UnlockItem, new Dictionary<string, object> { ["group_type"] = "Hat", ["name"] = "123" });

        var analytics = _logs.Analytics();
        // Compared as a sequence, so swapping the two calls would fail the test.
        Assert.Equal(["unlock_item", "get_RW_item"], analytics.Select(r => r.GetProperty("event").GetString()));
        Assert.Equal([("name", "\"123\"")], EventLogFolder.Params(analytics[0]));
        Assert.Equal([("group_type", "\"Hat\""), ("name", "\"123\"")], EventLogFolder.Params(analytics[1]));

        var attribution = Assert.Single(_logs.Attribution());
        Assert.Equal("k2rbq8", attribution.GetProperty("event").GetString());
        // The attribution parameters are stored as JSON text inside a JSON string; GetString
        // removes the outer escaping and leaves the inner object to compare.
        Assert.Equal("{\"group_type\":\"Hat\",\"name\":\"123\"}", attribution.GetProperty("params").GetProperty("event_params").GetString());
    }

    [Fact]
    public void An_attribution_event_without_parameters_has_no_callback_parameters()
    {
        // Null parameters must still produce a record with a params object, because Params reads
        // that property and expects it to be empty.
        AdjustManager.EventTracking("abc123", null);
        var record = Assert.Single(_logs.Attribution());
        Assert.Equal("abc123", record.GetProperty("event").GetString());
        Assert.Empty(EventLogFolder.Params(record));
    }

    [Fact]
    public void Standard_currency_and_impression_events_carry_their_typed_parameters_in_order()
    {
        GoogleAnalyticsManager.VirtualCurrencySpent("Coin", 150, "123");
        GoogleAnalyticsManager.LogEvent(GAEvent.BuyItem);
        GoogleAnalyticsManager.VirtualCurrencyEarn("Coin", 75.5, "End_Reward");
        GoogleAnalyticsManager.AdImpression("AppLovin", "LocalAdNetwork", "inter-unit", "INTER", 0.0123, "USD");
        GoogleAnalyticsManager.OnInterAdLoadFailed("inter-unit", 204, "No fill");

        var r = _logs.Analytics();
        Assert.Equal(["spend_virtual_currency", "buy_item", "earn_virtual_currency", "ad_impression", "ad_inter_load_fail"],
            r.Select(x => x.GetProperty("event").GetString()));
        // Names are listed in file order, so this pins the order in which the facade adds them,
        // not just their presence.
        Assert.Equal(["virtual_currency_name", "value", "item_name"], EventLogFolder.Params(r[0]).Select(p => p.Name));
        // Read as a number, so the check does not depend on whether 150 was written with a decimal
        // point.
        Assert.Equal(150.0, r[0].GetProperty("params").GetProperty("value").GetDouble());
        Assert.Equal("123", r[0].GetProperty("params").GetProperty("item_name").GetString());
        Assert.Equal([("virtual_currency_name", "\"Coin\""), ("value", "75.5"), ("source", "\"End_Reward\"")], EventLogFolder.Params(r[2]));
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency"], EventLogFolder.Params(r[3]).Select(p => p.Name));
        Assert.Equal(0.0123, r[3].GetProperty("params").GetProperty("value").GetDouble());
        // The error code stays an unquoted number while the placement and message are strings.
        Assert.Equal([("placement", "\"inter-unit\""), ("errorcode", "204"), ("errormsg", "\"No fill\"")], EventLogFolder.Params(r[4]));
    }

    /// <summary>
    /// The expected texts have a capital letter, as .NET formats a bool, unlike JSON's own true and
    /// false.
    /// </summary>
    [Theory]
    [InlineData("flag", true, "True")]
    [InlineData("flag", false, "False")]
    public void A_user_property_is_sent_as_text(string name, bool value, string expected)
    {
        GoogleAnalyticsManager.SetUserProperty(name, value);
        // Five billion is beyond the int range of about 2.1 billion, so this covers the long
        // value, which also arrives as quoted text.
        GoogleAnalyticsManager.SetUserProperty("big", 5_000_000_000L);
        var r = _logs.Analytics();
        Assert.Equal([("name", $"\"{name}\""), ("value", $"\"{expected}\"")], EventLogFolder.Params(r[0]));
        Assert.Equal("\"5000000000\"", EventLogFolder.Params(r[1])[1].Json);
    }
}
