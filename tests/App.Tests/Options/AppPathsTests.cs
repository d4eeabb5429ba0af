namespace RunwayRush.App.Tests;

public class AppPathsTests
{
    [Theory]
    [InlineData(null, null, null, "/home/u/.local/share/runway-rush", "/home/u/.local/state/runway-rush")]
    [InlineData(null, "/x/data", "/x/state", "/x/data/runway-rush", "/x/state/runway-rush")]
    [InlineData(null, "", "", "/home/u/.local/share/runway-rush", "/home/u/.local/state/runway-rush")]
    // relative XDG values are ignored, as the XDG rules say
    [InlineData(null, "rel/data", "rel/state", "/home/u/.local/share/runway-rush", "/home/u/.local/state/runway-rush")]
    [InlineData("/srv/rr", "/x/data", "/x/state", "/srv/rr", "/srv/rr")]
    public void Folders_follow_the_option_then_xdg_then_home(string? option, string? xdgData, string? xdgState, string data, string state)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgData, ["XDG_STATE_HOME"] = xdgState };
        var p = AppPaths.Resolve(option, k => env.GetValueOrDefault(k), "/home/u");
        Assert.Equal(data, p.DataDir);
        Assert.Equal(state, p.StateDir);
        Assert.Equal(Path.Combine(state, "game.log"), p.LogFile);
        Assert.Equal(Path.Combine(data, "prefs.json"), p.PrefsFile);
    }

    [Fact]
    public void A_relative_data_dir_option_is_made_absolute()
    {
        var p = AppPaths.Resolve("some/dir", _ => null, "/home/u");
        Assert.True(Path.IsPathRooted(p.DataDir));
        Assert.EndsWith(Path.Combine("some", "dir"), p.DataDir);
    }
}
