using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>
/// The game scene's configuration: the eleven catalogue tables (taken over from the loader in the
/// boot), the remote configuration record, the body's base materials, the rating popup's pictures,
/// the built-in default hair and the stage map addresses. Its look-ups turn an item value into its
/// record, a fresh copy of its model, or its material. Until the boot hands the tables over they
/// are empty, so look-ups answer none.
/// </summary>
public sealed partial class GameConfig : Behaviour
{
    public ScriptableHat scriptableHat = new();
    public ScriptableShirt scriptableShirt = new();
    public ScriptableShoe scriptableShoe = new();
    public ScriptableSkirt scriptableSkirt = new();
    public ScriptableHair scriptableHair = new();
    public ScriptableEmotion scriptableEmotion = new();
    public ScriptableDress scriptableFullDress = new();
    public ScriptableWing scriptableWing = new();
    public ScriptableNeck scriptableNeck = new();
    public ScriptableGlass scriptableGlass = new();
    public ScriptableBag scriptableBag = new();

    public RemoteConfigData rmtConfig = new();

    public Material? baseTop;
    public Material? baseBot;
    public Material? baseHead;

    public Sprite? hatIcon;
    public Sprite? hairIcon;
    public Sprite? dressIcon;
    public Sprite? shirtIcon;
    public Sprite? neckIcon;
    public Sprite? skirtIcon;
    public Sprite? glassIcon;
    public Sprite? wingIcon;
    public Sprite? bagIcon;
    public Sprite? shoeIcon;
    public Sprite? emoIcon;

    public Sprite? perBg;
    public Sprite? nbBg;
    public Sprite? perBgColourBlind;
    public Sprite? nbBgColourBlind;

    /// <summary>The model template worn for Hair2, whatever the registry holds.</summary>
    public Item? hair2Sample;

    public string classroomRef = "Assets/_Gameplay/Prefabs/Map/ClassRoom (1).prefab";
    public string beachRef = "Assets/_Gameplay/Prefabs/Map/IslandBeach_Stage.prefab";

    /// <summary>Takes over the loaded tables and builds their theme dictionaries; once, in the boot.</summary>
    public void LoadConfigData()
    {
        var loader = ScriptableData.ins;
        scriptableHat = Take(loader.scriptableHat, scriptableHat, "hat");
        scriptableShirt = Take(loader.scriptableShirt, scriptableShirt, "shirt");
        scriptableShoe = Take(loader.scriptableShoe, scriptableShoe, "shoe");
        scriptableSkirt = Take(loader.scriptableSkirt, scriptableSkirt, "skirt");
        scriptableHair = Take(loader.scriptableHair, scriptableHair, "hair");
        scriptableEmotion = Take(loader.scriptableEmotion, scriptableEmotion, "emotion");
        scriptableFullDress = Take(loader.scriptableFullDress, scriptableFullDress, "dress");
        scriptableWing = Take(loader.scriptableWing, scriptableWing, "wing");
        scriptableNeck = Take(loader.scriptableNeck, scriptableNeck, "neck");
        scriptableGlass = Take(loader.scriptableGlass, scriptableGlass, "glass");
        scriptableBag = Take(loader.scriptableBag, scriptableBag, "bag");

        scriptableHat.Init();
        scriptableShirt.Init();
        scriptableShoe.Init();
        scriptableSkirt.Init();
        scriptableHair.Init();
        scriptableEmotion.Init();
        scriptableFullDress.Init();
        scriptableWing.Init();
        scriptableNeck.Init();
        scriptableGlass.Init();
        scriptableBag.Init();
    }

    private static T Take<T>(T? loaded, T current, string name) where T : CatalogueTable
    {
        if (loaded is not null) return loaded;
        Log.Error($"GameConfig - the {name} table is not loaded; its look-ups answer none");
        return current;
    }
}
