using System.Text.Json;

namespace RunwayRush.Game.Wardrobe;

/// <summary>The outcome of importing one category: the table text written, or why nothing was.</summary>
public sealed record ImportOutcome(ItemType Category, bool Succeeded, string Message);

/// <summary>
/// The authoring step behind the DataConvert tool: reads a category's authoring array from
/// content/authoring/&lt;Category&gt;.json, imports it into content/tables/&lt;Table&gt;.json (or into a
/// fresh base table) and writes the table back. A text that does not parse leaves the table file
/// exactly as it was.
/// </summary>
public static class CatalogueImport
{
    public static string AuthoringPath(string contentDir, ItemType category) =>
        Path.Combine(contentDir, "authoring", Catalogue.Of(category).AuthoringName + ".json");

    public static string TablePath(string contentDir, ItemType category) =>
        Path.Combine(contentDir, "tables", Catalogue.Of(category).TableName + ".json");

    /// <summary>
    /// The table text an import produces: the authoring text over the given table text, or over
    /// the base table when there is none. Throws <see cref="JsonException"/> when either does not parse.
    /// </summary>
    public static string ImportText(ItemType category, string authoringJson, string? tableJson)
    {
        var table = tableJson is null ? CatalogueBase.Create(category) : CatalogueJson.Read(category, tableJson);
        var convert = new DataConvert();
        convert.Bind(category, authoringJson, table);
        convert.Import(category);
        return CatalogueJson.Write(table);
    }

    /// <summary>Imports one category in place; <paramref name="fromBase"/> starts from the base table.</summary>
    public static ImportOutcome ImportCategory(string contentDir, ItemType category, bool fromBase)
    {
        string authoring = AuthoringPath(contentDir, category);
        string tablePath = TablePath(contentDir, category);
        if (!File.Exists(authoring)) return new ImportOutcome(category, false, "no authoring file " + authoring);
        string? current = File.Exists(tablePath) ? File.ReadAllText(tablePath) : null;
        string text;
        try
        {
            text = ImportText(category, File.ReadAllText(authoring), fromBase ? null : current);
        }
        catch (JsonException e)
        {
            return new ImportOutcome(category, false, e.Message);
        }
        if (text == current) return new ImportOutcome(category, true, tablePath + " unchanged");
        Directory.CreateDirectory(Path.GetDirectoryName(tablePath)!);
        string temp = tablePath + ".tmp";
        File.WriteAllText(temp, text);
        File.Move(temp, tablePath, overwrite: true);
        return new ImportOutcome(category, true, tablePath + " written");
    }
}
