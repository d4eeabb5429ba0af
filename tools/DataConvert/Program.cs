/*
 * Runs the two steps that bring catalogue data into the game's tables: sheet turns a CSV file into
 * a category's authoring JSON, and import feeds that JSON into the table. Main separates options
 * from positional words, settles the content folder, then either calls Sheet or loops over the
 * chosen categories. The steps are separate runs, so a converted sheet changes no table until
 * import is run. The exit code is 0 on success, 1 when an import failed, and 2 for anything that
 * ends in Fail.
 */
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Tools;

/// <summary>
/// The catalogue import tool, run by hand while authoring:
///   DataConvert import &lt;Category|all&gt; [--base] [--content DIR]
/// imports content/authoring/&lt;Category&gt;.json into content/tables/&lt;Table&gt;.json; --base starts from
/// a fresh base table instead of the current table file.
///   DataConvert sheet &lt;Category&gt; &lt;file.csv&gt; [--content DIR]
/// turns a semicolon-separated sheet into that category's authoring array (then run import).
/// </summary>
public static class Program
{
    private const string Usage = "usage: DataConvert import <Category|all> [--base] [--content DIR]\n" +
                                 "       DataConvert sheet <Category> <file.csv> [--content DIR]\n" +
                                 "categories: Hat Skirt Shirt Shoe Emotion Hair FullDress Glass Bag Wing Neck";

    public static int Main(string[] args)
    {
        var rest = new List<string>();
        string? content = null;
        bool fromBase = false;
        // Options may stand anywhere among the words. A closing --content with no value falls
        // through to the positional words, so "import Hat --content" counts three words and ends
        // in the usage text.
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--base") fromBase = true;
            else if (args[i] == "--content" && i + 1 < args.Length) content = args[++i];
            else if (args[i] is "--help" or "-h") { Console.Out.WriteLine(Usage); return 0; }
            else rest.Add(args[i]);
        }
        bool import = rest.Count == 2 && rest[0] == "import";
        bool sheet = rest.Count == 3 && rest[0] == "sheet";
        if (!import && !sheet) return Fail(Usage);
        // A folder given with --content is used as it stands; the search runs only without one,
        // first from the current directory, then from the program's own.
        content ??= FindContent(Directory.GetCurrentDirectory()) ?? FindContent(AppContext.BaseDirectory);
        if (content is null) return Fail("no content/authoring folder found above the current directory; use --content DIR");
        if (sheet) return Sheet(content, rest[1], rest[2]);

        List<ItemType> categories;
        // Enum.TryParse also accepts numeric text, even for a number no member has, so IsDefined
        // is needed to turn such input away.
        if (rest[1] == "all") categories = Enum.GetValues<ItemType>().ToList();
        else if (Enum.TryParse<ItemType>(rest[1], ignoreCase: false, out var one) && Enum.IsDefined(one)) categories = [one];
        else return Fail("unknown category " + rest[1] + "\n" + Usage);

        // A failed category doesn't stop the others; with "all", the rest are still imported and
        // the exit code becomes 1 at the end.
        int failures = 0;
        foreach (var category in categories)
        {
            var outcome = CatalogueImport.ImportCategory(content, category, fromBase);
            if (outcome.Succeeded) Console.Out.WriteLine($"{category}: {outcome.Message}");
            else
            {
                failures++;
                Console.Error.WriteLine($"{category}: import stopped, table unchanged: {outcome.Message}");
            }
        }
        return failures == 0 ? 0 : 1;
    }

    private static int Sheet(string content, string categoryName, string file)
    {
        if (!Enum.TryParse<ItemType>(categoryName, ignoreCase: false, out var category) || !Enum.IsDefined(category))
            return Fail("unknown category " + categoryName + "\n" + Usage);
        string json;
        try
        {
            json = AuthoringSheet.ToJson(File.ReadAllText(file));
            // The parsed rows are dropped: the call is here so that JSON the importer's parser
            // rejects throws now, before the existing authoring file is overwritten.
            DataConvert.ParseRows(json);
        }
        catch (Exception e) when (e is IOException or FormatException or System.Text.Json.JsonException)
        {
            return Fail($"{category}: sheet not converted: {e.Message}");
        }
        string path = CatalogueImport.AuthoringPath(content, category);
        File.WriteAllText(path, json + "\n");
        Console.Out.WriteLine($"{category}: {path} written; run \"DataConvert import {category}\" next");
        return 0;
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 2;
    }

    /// <summary>
    /// Walks from start up to the root and returns the nearest "content" folder that holds
    /// "authoring", or null. From /a/b it tries /a/b/content, /a/content, then /content.
    /// </summary>
    private static string? FindContent(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "authoring"))) return candidate;
        }
        return null;
    }
}
