using System.Reflection;

namespace RunwayRush.App;

/// <summary>
/// The game's version: the release number from the App's project file, and the commit the build
/// was made from when the build knew it (the SDK appends "+&lt;commit&gt;" to the informational
/// version of a build made in a git checkout).
/// </summary>
public sealed record AppVersion(string Number, string? Commit)
{
    public const string ProductName = "Runway Rush";

    /// <summary>How many characters of the commit the texts show.</summary>
    public const int ShortCommitLength = 10;

    public static AppVersion Current { get; } =
        Parse(typeof(AppVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion);

    /// <summary>"1.0.0+4f699d3c05..." or "1.0.0"; nothing readable gives "0.0.0".</summary>
    public static AppVersion Parse(string? informational)
    {
        if (string.IsNullOrWhiteSpace(informational)) return new AppVersion("0.0.0", null);
        string text = informational.Trim();
        int plus = text.IndexOf('+');
        if (plus < 0) return new AppVersion(text, null);
        string number = plus == 0 ? "0.0.0" : text[..plus];
        string metadata = text[(plus + 1)..];
        string? commit = metadata.Length > 0 && metadata.All(Uri.IsHexDigit)
            ? metadata[..Math.Min(ShortCommitLength, metadata.Length)].ToLowerInvariant()
            : null;
        return new AppVersion(number, commit);
    }

    /// <summary>The window's title: "Runway Rush 1.0.0".</summary>
    public string Title => $"{ProductName} {Number}";

    /// <summary>What --version prints and the log starts with: "Runway Rush 1.0.0 (commit 4f699d3c05)".</summary>
    public string FullText => Commit is null ? Title : $"{Title} (commit {Commit})";
}
