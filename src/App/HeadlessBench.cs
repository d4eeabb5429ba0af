using System.Diagnostics;
using RunwayRush.DevTools;

namespace RunwayRush.App;

/// <summary>
/// The headless half of the window's bench: the same executable started again with
/// --headless --bench and the same seed (a fresh profile in a temporary folder of its own), its
/// result read from the last line of its output.
/// </summary>
public static class HeadlessBench
{
    public static BenchReport? Run(int seed, out string? failure)
    {
        failure = null;
        var start = new ProcessStartInfo
        {
            FileName = Environment.ProcessPath ?? "dotnet",
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // Started through the dotnet host, the program is its assembly's path.
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet") start.ArgumentList.Add(typeof(HeadlessBench).Assembly.Location);
        foreach (string a in new[] { "--headless", "--bench", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(a);
        try
        {
            using var child = Process.Start(start);
            if (child is null)
            {
                failure = $"{start.FileName} did not start";
                return null;
            }
            string output = child.StandardOutput.ReadToEnd();
            child.WaitForExit();
            string last = output.TrimEnd().Split('\n')[^1];
            var report = BenchReport.Parse(last);
            if (report is null) failure = $"exit code {child.ExitCode}, no result on its last line: '{last}'";
            return report;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            failure = $"{start.FileName} could not be started: {e.Message}";
            return null;
        }
    }
}
