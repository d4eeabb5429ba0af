/*
 * Checks how the consent answer travels from the dialog to the preferences and on to the SDK, and
 * how the ad network's settings are put together. The consent tests work on preferences of a fresh
 * host, where a missing key means that nobody has answered yet. The settings test loads a file
 * from a temporary folder and lays environment values over it, reading the result from the
 * settings object and the log.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.ServicesAds;

public sealed class ConsentAndSettingsTests
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_first_start_asks_for_consent_and_the_answer_is_stored_and_passed_to_the_sdk(bool agree, int stored)
    {
        // Neither a stored answer nor a start: the dialog has to be seen closed before Instantiate
        // opens it.
        using var f = new LocalAdsFixture(consent: false, start: false);
        var dialog = f.Services.Consent.consentFlowUi!;
        Assert.False(dialog.ActiveSelf);
        f.Ads.Instantiate(0);
        Assert.True(Log.Contains("AdsManager - no consent setting"));
        Assert.True(dialog.ActiveSelf);
        Assert.True(f.Until(AdsManager.IsAdsReady)); // the start-up goes on without an answer
        Assert.Null(f.Network.HasUserConsent);

        var buttons = dialog.GetComponentsInChildren<Button>();
        buttons.Single(b => b.Name == (agree ? "Agree" : "Refuse")).OnClick.Invoke();
        Assert.False(dialog.ActiveSelf);
        Assert.True(ConsentFlow.HasConsentSetting());
        // The fallback of -1 differs from both answers, so a missing key cannot pass for a stored
        // refusal of 0.
        Assert.Equal(stored, Prefs.GetInt(ConsentFlow.ConsentKey, -1));
        Assert.Equal(agree, ConsentFlow.GetConsentSetting());
        ConsentFlow.ShowConsentFlowUI();
        Assert.False(dialog.ActiveSelf); // asked once only

        // The next start passes the stored answer to the SDK.
        var network = new GameObject("sdk").AddComponent<LocalAdNetwork>();
        // This network has seen no answer itself, so what it holds after Initialize can come only
        // from the stored preference.
        var adapter = network.GameObject.AddComponent<MaxMediation>();
        adapter.network = network;
        adapter.Initialize(() => { });
        Assert.Equal(agree, network.HasUserConsent);
    }

    [Fact]
    public void Without_a_stored_choice_the_consent_reads_as_refused()
    {
        _ = new HeadlessHost();
        Assert.False(ConsentFlow.HasConsentSetting());
        Assert.False(ConsentFlow.GetConsentSetting());
    }

    [Fact]
    public void Settings_come_from_the_data_folder_file_and_the_environment_wins()
    {
        _ = new HeadlessHost();
        Log.Clear();
        string dir = Path.Combine(Path.GetTempPath(), "rr-ads-sim-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            // One valid file holds the different cases: plain values, a latency that the
            // environment replaces, a number out of range and an unknown name.
            File.WriteAllText(Path.Combine(dir, LocalAdSettings.FileName),
                """{"fill_rate": 0.25, "latency": 3, "failure_code": 500, "failure_message": "Server busy", "rewarded_seconds": 99999, "colour": "pink"}""");
            var env = new Dictionary<string, string> { ["RUNWAY_ADS_LATENCY"] = "0.5", ["RUNWAY_ADS_FILL_RATE"] = "lots" };
            var s = LocalAdSettings.Load(dir, k => env.GetValueOrDefault(k));
            // The environment's "lots" is rejected, and what stays is the 0.25 from the file, not
            // the built-in 1. The valid 0.5 for latency does replace the file's 3.
            Assert.Equal(0.25f, s.fillRate);
            Assert.Equal(0.5f, s.latency);
            Assert.Equal(500, s.failureCode);
            Assert.Equal("Server busy", s.failureMessage);
            Assert.Equal(10f, s.rewardedSeconds); // out of range: default kept
            Assert.True(Log.Contains("LocalAdNetwork - ads_sim.json: '99999' is not a valid rewarded_seconds; the default is kept"));
            Assert.True(Log.Contains("LocalAdNetwork - RUNWAY_ADS_FILL_RATE: 'lots' is not a valid fill_rate; the default is kept"));
            Assert.True(Log.Contains("unknown setting 'colour'"));

            // A file that cannot be parsed is logged and leaves the built-in values, such as a
            // fill rate of 1; Load does not throw.
            File.WriteAllText(Path.Combine(dir, LocalAdSettings.FileName), "{ not json");
            var broken = LocalAdSettings.Load(dir, _ => null);
            Assert.Equal(1f, broken.fillRate);
            Assert.True(Log.Contains("ads_sim.json could not be read"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
