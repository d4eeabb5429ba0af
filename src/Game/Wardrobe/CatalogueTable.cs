namespace RunwayRush.Game.Wardrobe;

/// <summary>
/// What the eleven catalogue tables share. Each table keeps its record list under its own name
/// (<c>listHat</c> ...); <see cref="Records"/> is a read-only view of that same list.
/// </summary>
public abstract class CatalogueTable
{
    public abstract ItemType Category { get; }

    public abstract IReadOnlyList<CatalogueRecord> Records { get; }

    /// <summary>Appends a new empty record of this table's kind and returns it.</summary>
    public abstract CatalogueRecord Add();

    /// <summary>Builds every record's theme-score dictionary, in list order; once per run.</summary>
    public void Init()
    {
        foreach (var record in Records) record.BuildMappingDict();
    }
}
