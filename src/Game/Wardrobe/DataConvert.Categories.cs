namespace RunwayRush.Game;

public sealed partial class DataConvert
{
    /// <summary>Sets the authoring text and the table of one category.</summary>
    public void Bind(ItemType category, string json, CatalogueTable table)
    {
        switch (category)
        {
            case ItemType.Hat: jsonHatTxt = json; scrHat = (ScriptableHat)table; break;
            case ItemType.Skirt: jsonSkirtTxt = json; scrSkirt = (ScriptableSkirt)table; break;
            case ItemType.Shirt: jsonShirtTxt = json; scrShirt = (ScriptableShirt)table; break;
            case ItemType.Shoe: jsonShoeTxt = json; scrShoe = (ScriptableShoe)table; break;
            case ItemType.Emotion: jsonEmoTxt = json; scrEmo = (ScriptableEmotion)table; break;
            case ItemType.Hair: jsonHairTxt = json; scrHair = (ScriptableHair)table; break;
            case ItemType.FullDress: jsonDressTxt = json; scrDress = (ScriptableDress)table; break;
            case ItemType.Glass: jsonGlassTxt = json; scrGlass = (ScriptableGlass)table; break;
            case ItemType.Bag: jsonBagTxt = json; scrBag = (ScriptableBag)table; break;
            case ItemType.Wing: jsonWingTxt = json; scrWing = (ScriptableWing)table; break;
            case ItemType.Neck: jsonNeckTxt = json; scrNeck = (ScriptableNeck)table; break;
            default: throw new ArgumentOutOfRangeException(nameof(category));
        }
    }

    /// <summary>Runs the import operation of one category.</summary>
    public void Import(ItemType category)
    {
        switch (category)
        {
            case ItemType.Hat: ImportHatData(); break;
            case ItemType.Skirt: ImportSkirtData(); break;
            case ItemType.Shirt: ImportShirtData(); break;
            case ItemType.Shoe: ImportShoeData(); break;
            case ItemType.Emotion: ImportEmoData(); break;
            case ItemType.Hair: ImportHairData(); break;
            case ItemType.FullDress: ImportDressData(); break;
            case ItemType.Glass: ImportGlassData(); break;
            case ItemType.Bag: ImportBagData(); break;
            case ItemType.Wing: ImportWingData(); break;
            case ItemType.Neck: ImportNeckData(); break;
            default: throw new ArgumentOutOfRangeException(nameof(category));
        }
    }
}
