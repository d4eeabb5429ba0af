/*
 * Checks how AppPaths.Resolve picks the data, state and cache folders. The environment and the
 * home folder are passed in, so the cases don't depend on the machine or change its variables. The
 * option beats the XDG variables, and those beat the defaults under home.
 */
namespace RunwayRush.App.Tests;

public class AppPathsTests
{
    /// <summary>
    /// An empty variable counts as unset. The option is used as it stands, without the game's name
    /// added, and data and state then share that folder while the cache gets a subfolder.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, null, "/home/u/.local/share/runway-rush", "/home/u/.local/state/runway-rush", "/home/u/.cache/runway-rush")]
    [InlineData(null, "/x/data", "/x/state", "/x/cache", "/x/data/runway-rush", "/x/state/runway-rush", "/x/cache/runway-rush")]
    [InlineData(null, "", "", "", "/home/u/.local/share/runway-rush", "/home/u/.local/state/runway-rush", "/home/u/.cache/runway-rush")]
    // relative XDG values are ignored, as the XDG rules say
    [InlineData(null, "rel/data", "rel/state", "rel/cache", "/home/u/.local/share/runway-rush", "/home/u/.local/state/runway-rush",
        "/home/u/.cache/runway-rush")]
    [InlineData("/srv/rr", "/x/data", "/x/state", "/x/cache", "/srv/rr", "/srv/rr", "/srv/rr/cache")]
    public void Folders_follow_the_option_then_xdg_then_home(string? option, string? xdgData, string? xdgState, string? xdgCache,
        string data, string state, string cache)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgData, ["XDG_STATE_HOME"] = xdgState, ["XDG_CACHE_HOME"] = xdgCache };
        var p = AppPaths.Resolve(option, k => env.GetValueOrDefault(k), "/home/u");
        Assert.Equal(data, p.DataDir);
        Assert.Equal(state, p.StateDir);
        Assert.Equal(cache, p.CacheDir);
        Assert.Equal(Path.Combine(state, "game.log"), p.LogFile);
        Assert.Equal(Path.Combine(data, "prefs.json"), p.PrefsFile);
    }

    [Fact]
    public void A_relative_data_dir_option_is_made_absolute()
    {
        // The result depends on the current directory, so only its end can be compared.
        var p = AppPaths.Resolve("some/dir", _ => null, "/home/u");
        Assert.True(Path.IsPathRooted(p.DataDir));
        Assert.EndsWith(Path.Combine("some", "dir"), p.DataDir);
    }
}
