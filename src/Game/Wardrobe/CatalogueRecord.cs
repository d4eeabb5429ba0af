using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>
/// What every catalogue record shares (HatData and its siblings add their own <c>type</c>).
/// The non-generic face lets the table reader, the import tool and the checks walk all eleven
/// tables alike; the game code reads the records' own fields.
/// </summary>
public abstract class CatalogueRecord
{
    public int itemId;
    public Currency currency;
    public int price;
    public List<ThemeScoreMapping> mappingList = new();

    /// <summary>Built from mappingList by the table's Init at run time; not authored.</summary>
    public Dictionary<ThemePool, int> mappingDict = new();

    /// <summary>
    /// The name a person reads (the look sheet's title, set when the table is loaded); the stored
    /// ids, the import tool and the profile go by <see cref="TypeName"/> and <see cref="itemId"/>.
    /// </summary>
    public string displayName = "";

    public AssetReference afDeco = new("");
    public AssetReference afItem = new("");

    public abstract ItemType Category { get; }

    /// <summary>The numeric value of the record's <c>type</c>.</summary>
    public abstract int TypeValue { get; set; }

    /// <summary>The name of the record's <c>type</c>, as the import tool matches it.</summary>
    public abstract string TypeName { get; }

    /// <summary>The display name, or the value's name in words ("HeadPhone12" reads "Head Phone 12") where none was given.</summary>
    public string DisplayName => displayName.Length > 0 ? displayName : CatalogueBase.Spaced(TypeName);

    /// <summary>Hat and Neck records carry a shelf group; the others answer 0.</summary>
    public virtual bool HasTypeGroup => false;

    public virtual int TypeGroup { get => 0; set { } }

    public abstract void LoadAsset();

    public abstract GameObject? GetDeco();

    public abstract Item? GetItem();

    internal void BuildMappingDict()
    {
        mappingDict = new Dictionary<ThemePool, int>();
        foreach (var m in mappingList)
        {
            if (!mappingDict.TryAdd(m.theme, m.score))
                Log.Warning($"catalogue record {itemId} lists theme {m.theme} twice; the first score is kept");
        }
    }
}
