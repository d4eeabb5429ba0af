using System.Text.Json;
using RunwayRush.DevTools;

// Compares two results of the game's --bench (files written by --bench-out, or a saved last
// line of its output) and prints each field with both values and the ratio after / before.
// Exit codes: 0 compared, 2 wrong arguments or a file that is not a bench result.
if (args.Length != 2 || args.Any(a => a is "-h" or "--help"))
{
    Console.Error.WriteLine("usage: BenchCompare BEFORE.json AFTER.json");
    Console.Error.WriteLine("  prints every figure of two --bench results with the ratio after / before");
    return 2;
}
var texts = new string[2];
for (int i = 0; i < 2; i++)
{
    try
    {
        texts[i] = File.ReadAllText(args[i]).Trim();
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"BenchCompare: cannot read {args[i]}: {e.Message}");
        return 2;
    }
    // A saved console output holds the log lines first; the result is its last line.
    int last = texts[i].LastIndexOf('\n');
    if (last >= 0) texts[i] = texts[i][(last + 1)..];
}
try
{
    Console.Write(BenchComparison.Format(BenchComparison.Compare(texts[0], texts[1])));
    return 0;
}
catch (JsonException e)
{
    Console.Error.WriteLine($"BenchCompare: not a bench result ({e.Message})");
    return 2;
}
