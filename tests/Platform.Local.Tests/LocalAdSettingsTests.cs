/*
 * Checks how advertisement settings are put together from defaults, the data folder's JSON file
 * and environment variables, and that bad input costs only a log line. The environment comes in as
 * a lookup function, so the test never changes the real one.
 */
namespace RunwayRush.Platform.Local.Tests;

public sealed class LocalAdSettingsTests
{
    [Fact]
    public void Settings_come_from_the_data_folder_file_and_the_environment_wins()
    {
        _ = new HeadlessHost();
        using var dir = new TempFolder();
        File.WriteAllText(dir.File(LocalAdSettings.FileName),
            """{"fill_rate": 0.25, "latency": 3, "failure_code": 500, "failure_message": "Server busy", "rewarded_seconds": 99999, "colour": "pink"}""");
        // One value of each sort: latency is valid and replaces the file's 3 with 0.5, while
        // "lots" is no number, so the file's fill rate of 0.25 stands.
        var env = new Dictionary<string, string>
        {
            ["RUNWAY_ADS_LATENCY"] = "0.5", ["RUNWAY_ADS_FILL_RATE"] = "lots", ["RUNWAY_ADS_FAILURE_MESSAGE"] = new string('M', 10_000_000),
        };
        var s = LocalAdSettings.Load(dir.Path, k => env.GetValueOrDefault(k));
        Assert.Equal(0.25f, s.fillRate);
        Assert.Equal(0.5f, s.latency);
        Assert.Equal(500, s.failureCode);
        Assert.Equal("Server busy", s.failureMessage); // the environment's is longer than a log line quotes: refused
        // The refused value has ten million characters, yet the warning must quote only its start
        // and stay under 400.
        Assert.Contains(Log.Snapshot(), l => l.Message.StartsWith("LocalAdNetwork - RUNWAY_ADS_FAILURE_MESSAGE: 'MMM") && l.Message.Length < 400);
        Assert.Equal(10f, s.rewardedSeconds); // out of range: default kept
        Assert.True(Log.Contains("LocalAdNetwork - ads_sim.json: '99999' is not a valid rewarded_seconds; the default is kept"));
        Assert.True(Log.Contains("LocalAdNetwork - RUNWAY_ADS_FILL_RATE: 'lots' is not a valid fill_rate; the default is kept"));
        Assert.True(Log.Contains("unknown setting 'colour'"));

        // Malformed JSON must not throw; with an empty environment as well, the fill rate falls
        // back to its default of 1.
        File.WriteAllText(dir.File(LocalAdSettings.FileName), "{ not json");
        var broken = LocalAdSettings.Load(dir.Path, _ => null);
        Assert.Equal(1f, broken.fillRate);
        Assert.True(Log.Contains("ads_sim.json could not be read"));
    }
}
