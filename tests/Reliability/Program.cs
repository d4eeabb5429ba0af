/*
 * Hands the command line to Suite.Run and returns its exit code.
 */
namespace RunwayRush.Reliability;

public static class Program
{
    public static int Main(string[] args) => Suite.Run(args);
}
