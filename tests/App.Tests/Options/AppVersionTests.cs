/*
 * Checks how AppVersion takes an informational version apart, how it words the result, and that
 * the running build reports the number in its project file.
 */
using System.Xml.Linq;

namespace RunwayRush.App.Tests;

public class AppVersionTests
{
    /// <summary>
    /// The text is split at the plus sign. A hexadecimal suffix becomes the commit, in lower case
    /// and cut to 10 characters; any other suffix is dropped and the number kept. A missing number
    /// becomes 0.0.0.
    /// </summary>
    [Theory]
    [InlineData("1.0.0+4f699d3c05fb8a35695a74c1d01e4358a822f122", "1.0.0", "4f699d3c05")]
    [InlineData("2.1.0-beta.3+ABCDEF12", "2.1.0-beta.3", "abcdef12")]
    [InlineData("1.0.0", "1.0.0", null)]
    [InlineData("1.0.0+", "1.0.0", null)]
    [InlineData("1.0.0+local.build", "1.0.0", null)]
    [InlineData("+abc123", "0.0.0", "abc123")]
    [InlineData(" 3.0.1 ", "3.0.1", null)]
    [InlineData("", "0.0.0", null)]
    [InlineData(null, "0.0.0", null)]
    public void The_informational_version_splits_into_the_number_and_the_commit(string? informational, string number, string? commit) =>
        Assert.Equal(new AppVersion(number, commit), AppVersion.Parse(informational));

    [Theory]
    [InlineData("1.0.0", null, "Runway Rush 1.0.0", "Runway Rush 1.0.0")]
    [InlineData("1.0.0", "4f699d3c05", "Runway Rush 1.0.0", "Runway Rush 1.0.0 (commit 4f699d3c05)")]
    public void Texts(string number, string? commit, string title, string full)
    {
        var v = new AppVersion(number, commit);
        Assert.Equal(title, v.Title);
        Assert.Equal(full, v.FullText);
    }

    [Fact]
    public void The_running_version_is_the_one_written_in_the_project_file()
    {
        // Climbs from the test's output folder until the project file is found; at the root Parent
        // is null, which ends the loop.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "src", "App", "App.csproj"))) dir = dir.Parent;
        Assert.NotNull(dir);
        var project = XDocument.Load(Path.Combine(dir.FullName, "src", "App", "App.csproj"));
        // Single fails the test if the project file has no Version element or more than one.
        var written = project.Descendants("Version").Single().Value;
        Assert.Equal(written, AppVersion.Current.Number);
    }
}
