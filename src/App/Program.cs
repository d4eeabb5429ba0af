namespace RunwayRush.App;

public static class Program
{
    public static int Main(string[] args)
    {
        System.Console.Out.WriteLine("Runway Rush");
        return 0;
    }
}
