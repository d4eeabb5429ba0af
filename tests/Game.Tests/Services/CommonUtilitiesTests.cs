/*
 * Checks that GetDataSavePath creates folders under CommonUtilities.DataRoot and refuses names
 * that lead out of it, and that the default roots follow their XDG variables. xUnit builds a new
 * instance for each test, so the constructor points the static DataRoot at a fresh temporary
 * folder and Dispose restores it. DataRoot and the environment variables belong to the whole
 * process, so whatever a test changes there must be put back.
 */
namespace RunwayRush.Game.Tests.Services;

public sealed class CommonUtilitiesTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "rr-support-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the root as it was before
    /// the test replaced it.
    /// </summary>
    private readonly string _savedRoot = CommonUtilities.DataRoot;

    public CommonUtilitiesTests() => CommonUtilities.DataRoot = _root;

    public void Dispose()
    {
        CommonUtilities.DataRoot = _savedRoot;
        // Refused names and the XDG cases create no folder, and Directory.Delete throws on a
        // missing one.
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void The_folder_is_created_under_the_data_root_with_its_parents()
    {
        var path = CommonUtilities.GetDataSavePath(Path.Combine("events", "2024"));
        Assert.Equal(Path.Combine(_root, "events", "2024"), path);
        Assert.True(Directory.Exists(path));
        // A second call finds the folder already there and must return the same path.
        Assert.Equal(path, CommonUtilities.GetDataSavePath(Path.Combine("events", "2024")));
    }

    [Theory]
    [InlineData("/tmp/{x}")]
    [InlineData("..")]
    [InlineData("../{x}")]
    [InlineData("a/../../{x}")]
    public void Names_that_leave_the_data_folder_are_refused_and_create_nothing(string pattern)
    {
        // A fresh token keeps leftovers of earlier runs from matching. The ".." case has no
        // placeholder, so only its exception counts.
        var token = "rr-escape-" + Guid.NewGuid().ToString("N");
        var name = pattern.Replace("{x}", token);
        Assert.Throws<ArgumentException>(() => CommonUtilities.GetDataSavePath(name));
        Assert.False(Directory.Exists(Path.Combine("/tmp", token)));
        // The root sits directly in the temp folder, so "a/../../{x}" would land here.
        Assert.False(Directory.Exists(Path.Combine(Path.GetTempPath(), token)));
    }

    [Theory]
    [InlineData("XDG_DATA_HOME", "/xdg/data", "/xdg/data/runway-rush")]
    [InlineData("XDG_DATA_HOME", "", "~/.local/share/runway-rush")]
    [InlineData("XDG_DATA_HOME", "relative/dir", "~/.local/share/runway-rush")]
    [InlineData("XDG_CACHE_HOME", "/xdg/cache", "/xdg/cache/runway-rush")]
    [InlineData("XDG_CACHE_HOME", "", "~/.cache/runway-rush")]
    [InlineData("XDG_CACHE_HOME", "relative/dir", "~/.cache/runway-rush")]
    public void The_default_roots_follow_their_XDG_variable(string variable, string xdg, string expected)
    {
        var saved = Environment.GetEnvironmentVariable(variable);
        try
        {
            Environment.SetEnvironmentVariable(variable, xdg);
            // An empty or relative variable falls back to a path under this home folder, written
            // "~" in the expected values.
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            string actual = variable == "XDG_DATA_HOME" ? CommonUtilities.DefaultDataRoot() : CommonUtilities.DefaultCacheRoot();
            Assert.Equal(expected.Replace("~", home), actual);
        }
        finally
        {
            Environment.SetEnvironmentVariable(variable, saved);
        }
    }
}
