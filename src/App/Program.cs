/*
 * Parses the command line and maps it to an exit code: 2 for a bad option, 0 after printing help
 * or version, otherwise whatever the chosen action returns.
 */
namespace RunwayRush.App;

public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = OptionParser.Parse(args);
        if (!parsed.Ok)
        {
            Console.Error.WriteLine($"RunwayRush: {parsed.Error} (see --help)");
            return 2;
        }
        var options = parsed.Options!;
        if (options.Help)
        {
            Console.Out.Write(HelpText.Usage);
            return 0;
        }
        if (options.Version)
        {
            Console.Out.WriteLine(AppVersion.Current.FullText);
            return 0;
        }
        // Checked in this order, so the PNG check wins when both options are set.
        if (options.CheckPng is { } png) return PngCheck.Run(png);
        if (options.ExportIcons is { } iconDir) return IconExport.Run(iconDir);
        return new AppRunner(options).Run();
    }
}
