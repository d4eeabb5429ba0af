namespace RunwayRush.App;

/// <summary>
/// The command line as the log's first line shows it: each argument as a shell would need it
/// typed (quoted when it holds spaces or quotes), with the user name, password and query of any
/// web address left out, so a token passed in an address never reaches the log.
/// </summary>
public static class CommandLineText
{
    public const string Hidden = "***";

    public static string ForLog(IEnumerable<string> commandLine) => string.Join(" ", commandLine.Select(a => Quote(Redact(a))));

    /// <summary>
    /// The command that started this process: the executable's path with the arguments, or
    /// "dotnet" with the program's assembly when the shared host runs it (the runtime reports the
    /// assembly in place of the executable either way).
    /// </summary>
    public static IEnumerable<string> Of(string? processPath, IReadOnlyList<string> commandLineArgs)
    {
        string entry = commandLineArgs.Count > 0 ? commandLineArgs[0] : "";
        var args = commandLineArgs.Skip(1);
        if (processPath is null) return [entry, .. args];
        bool sharedHost = Path.GetFileNameWithoutExtension(processPath).Equals("dotnet", StringComparison.OrdinalIgnoreCase);
        return sharedHost ? [processPath, entry, .. args] : [processPath, .. args];
    }

    /// <summary>An argument with the secret parts of a web address in it (alone or after "--option=") hidden.</summary>
    public static string Redact(string arg)
    {
        int eq = arg.StartsWith("--", StringComparison.Ordinal) ? arg.IndexOf('=') : -1;
        string head = eq > 0 ? arg[..(eq + 1)] : "";
        string value = eq > 0 ? arg[(eq + 1)..] : arg;
        if (!Uri.TryCreate(value, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return arg;
        if (uri.UserInfo.Length == 0 && uri.Query.Length == 0) return arg;
        var shown = new UriBuilder(uri) { UserName = uri.UserInfo.Length > 0 ? Hidden : "", Password = "", Query = uri.Query.Length > 0 ? Hidden : "" };
        return head + shown.Uri;
    }

    private static string Quote(string arg)
    {
        if (arg.Length > 0 && arg.All(c => !char.IsWhiteSpace(c) && c is not ('\'' or '"' or '\\' or '$' or '`'))) return arg;
        return "'" + arg.Replace("'", "'\\''", StringComparison.Ordinal) + "'";
    }
}
