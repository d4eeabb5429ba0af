/*
 * Checks the two steps that turn a process's start into a line for the log: Of puts the command
 * together from the process path and the arguments, and ForLog quotes it for a shell and masks
 * parts of web addresses.
 */
namespace RunwayRush.App.Tests;

public class CommandLineTextTests
{
    /// <summary>
    /// A single quote can't stand inside single quotes, so it's written by closing them, adding an
    /// escaped quote and opening them again. In an address the user part and the query become ***,
    /// while a plain path keeps its question mark.
    /// </summary>
    [Theory]
    [InlineData(new[] { "/opt/rr/RunwayRush", "--seed", "7" }, "/opt/rr/RunwayRush --seed 7")]
    [InlineData(new[] { "/home/a b/RunwayRush", "--data-dir", "my data" }, "'/home/a b/RunwayRush' --data-dir 'my data'")]
    [InlineData(new[] { "RunwayRush", "--data-dir", "it's" }, "RunwayRush --data-dir 'it'\\''s'")]
    [InlineData(new[] { "RunwayRush", "--data-dir", "$HOME" }, "RunwayRush --data-dir '$HOME'")]
    [InlineData(new[] { "RunwayRush", "" }, "RunwayRush ''")]
    [InlineData(new[] { "RunwayRush", "--remote-config", "https://cfg.example/rc.json" }, "RunwayRush --remote-config https://cfg.example/rc.json")]
    [InlineData(new[] { "RunwayRush", "--remote-config", "https://cfg.example/rc?key=s3cret&v=2" }, "RunwayRush --remote-config https://cfg.example/rc?***")]
    [InlineData(new[] { "RunwayRush", "--remote-config=http://me:pw@127.0.0.1:8080/rc" }, "RunwayRush --remote-config=http://***@127.0.0.1:8080/rc")]
    [InlineData(new[] { "RunwayRush", "--data-dir=/tmp/x?y" }, "RunwayRush --data-dir=/tmp/x?y")]
    public void The_logged_command_line_is_typable_and_hides_what_an_address_carries(string[] args, string expected)
    {
        string text = CommandLineText.ForLog(args);
        Assert.Equal(expected, text);
        Assert.DoesNotContain("s3cret", text);
        Assert.DoesNotContain(":pw@", text);
    }

    /// <summary>
    /// The first argument is the program's dll. An executable of the same name beside it takes its
    /// place, the shared host goes in front of it, and without a process path the arguments stay as
    /// they are.
    /// </summary>
    [Theory]
    [InlineData("/home/p/.local/lib/runway-rush/game/RunwayRush", new[] { "/home/p/.local/lib/runway-rush/game/RunwayRush.dll", "--headless" },
        new[] { "/home/p/.local/lib/runway-rush/game/RunwayRush", "--headless" })]
    [InlineData("/usr/share/dotnet/dotnet", new[] { "/src/bin/RunwayRush.dll", "--headless" },
        new[] { "/usr/share/dotnet/dotnet", "/src/bin/RunwayRush.dll", "--headless" })]
    [InlineData(null, new[] { "RunwayRush.dll", "--seed", "1" }, new[] { "RunwayRush.dll", "--seed", "1" })]
    public void The_command_is_the_executable_or_the_shared_host_with_the_program(string? processPath, string[] args, string[] expected) =>
        Assert.Equal(expected, CommandLineText.Of(processPath, args));
}
