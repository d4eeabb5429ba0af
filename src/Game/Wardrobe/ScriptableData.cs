/*
 * Fetches the item catalogues and the style list from the asset store. StartLoading issues twelve
 * independent loads, each with its own callback; the table callbacks share Done, while the style
 * list has a separate one. A callback's only lasting effect is to set its field, so arrival order
 * does not matter and AllLoaded turns true with whichever load lands last. StartLoading has to run
 * first, as nothing else here begins a load.
 */
using RunwayRush.Engine;
using RunwayRush.Game.Support;

namespace RunwayRush.Game.Wardrobe;

/// <summary>
/// The catalogue loader of the loading scene: issues the eleven table loads and the style list's
/// at once and keeps each as it arrives. Nothing waits here; the loading sequence polls the
/// fields. A failed load leaves its field unset (the loader and the asset store log the failure),
/// so a damaged style list holds the game at the loading scene as a damaged table does.
/// </summary>
public sealed class ScriptableData : SceneSingleton<ScriptableData>
{
    public const string StyleListAddress = "Assets/_Gameplay/Data/Scriptable/StyleList.asset";

    /// <summary>
    /// These addresses are read when StartLoading runs, so a change made after that has no effect
    /// on loads already issued. Each must name an asset of the type its load asks for.
    /// </summary>
    public string hatRef = "Assets/_Gameplay/Data/Scriptable/HatData.asset";
    public string shirtRef = "Assets/_Gameplay/Data/Scriptable/ShirtData.asset";
    public string shoeRef = "Assets/_Gameplay/Data/Scriptable/ShoeData.asset";
    public string skirtRef = "Assets/_Gameplay/Data/Scriptable/SkirtData.asset";
    public string hairRef = "Assets/_Gameplay/Data/Scriptable/HairData.asset";
    public string emoRef = "Assets/_Gameplay/Data/Scriptable/EmotionData.asset";
    /// <summary>
    /// Fills scriptableFullDress: the address, the table type and the log say dress, while the
    /// field follows the category name FullDress.
    /// </summary>
    public string dressRef = "Assets/_Gameplay/Data/Scriptable/DressData.asset";
    public string wingRef = "Assets/_Gameplay/Data/Scriptable/WingData.asset";
    public string neckRef = "Assets/_Gameplay/Data/Scriptable/NeckData.asset";
    public string glassRef = "Assets/_Gameplay/Data/Scriptable/GlassData.asset";
    public string bagRef = "Assets/_Gameplay/Data/Scriptable/BagData.asset";
    public string styleRef = StyleListAddress;

    /// <summary>
    /// Null means not arrived or failed; the field alone does not tell which. A table with no
    /// records still counts as loaded, because AllLoaded tests only for null.
    /// </summary>
    public ScriptableHat? scriptableHat;
    public ScriptableShirt? scriptableShirt;
    public ScriptableShoe? scriptableShoe;
    public ScriptableSkirt? scriptableSkirt;
    public ScriptableHair? scriptableHair;
    public ScriptableEmotion? scriptableEmotion;
    public ScriptableDress? scriptableFullDress;
    public ScriptableWing? scriptableWing;
    public ScriptableNeck? scriptableNeck;
    public ScriptableGlass? scriptableGlass;
    public ScriptableBag? scriptableBag;

    /// <summary>The authored styles, which the game scene hands its style manager.</summary>
    public List<StyleData>? styleList;

    /// <summary>True once all eleven tables and the style list are set, tested in field order.</summary>
    public bool AllLoaded =>
        scriptableHat is not null && scriptableShirt is not null && scriptableShoe is not null &&
        scriptableSkirt is not null && scriptableHair is not null && scriptableEmotion is not null &&
        scriptableFullDress is not null && scriptableWing is not null && scriptableNeck is not null &&
        scriptableGlass is not null && scriptableBag is not null && styleList is not null;

    /// <summary>
    /// Only the millisecond part of the local time, 0 to 999, so it wraps each second: 990 followed
    /// by 5 can mean 15 ms passed. Useful for comparing neighbouring log lines, not as a duration.
    /// </summary>
    private static int Ms => Clock.Current.LocalNow.Millisecond;

    /// <summary>
    /// Keeps no record of earlier calls, so each call issues all twelve loads again.
    /// </summary>
    public void StartLoading()
    {
        Log.Info("Start Lod: " + Ms);
        var store = AssetStore.Instance;
        store.LoadAsync<ScriptableHat>(hatRef, OnLoadDoneHat);
        // Logged after the hat load is issued and before the shirt load, so the gap to the
        // previous line is the time spent issuing the hat load, not loading it. The later numbered
        // lines work the same way.
        Log.Info("Start Lod1: " + Ms);
        store.LoadAsync<ScriptableShirt>(shirtRef, OnLoadDoneShirt);
        Log.Info("Start Lod2: " + Ms);
        store.LoadAsync<ScriptableShoe>(shoeRef, OnLoadDoneShoe);
        Log.Info("Start Lod3: " + Ms);
        store.LoadAsync<ScriptableSkirt>(skirtRef, OnLoadDoneSkirt);
        Log.Info("Start Lod4: " + Ms);
        store.LoadAsync<ScriptableHair>(hairRef, OnLoadDoneHair);
        Log.Info("Start Lod5: " + Ms);
        store.LoadAsync<ScriptableEmotion>(emoRef, OnLoadDoneEmotion);
        Log.Info("Start Lod6: " + Ms);
        store.LoadAsync<ScriptableDress>(dressRef, OnLoadDoneDress);
        Log.Info("Start Lod7: " + Ms);
        store.LoadAsync<ScriptableWing>(wingRef, OnLoadDoneWing);
        Log.Info("Start Lod8: " + Ms);
        store.LoadAsync<ScriptableNeck>(neckRef, OnLoadDoneNeck);
        Log.Info("Start Lod9: " + Ms);
        store.LoadAsync<ScriptableGlass>(glassRef, OnLoadDoneGlass);
        Log.Info("Start Lod10: " + Ms);
        store.LoadAsync<ScriptableBag>(bagRef, OnLoadDoneBag);
        Log.Info("Start Lod11: " + Ms);
        // No line follows this load, so the time taken to issue it is not logged.
        store.LoadAsync<List<StyleData>>(styleRef, OnLoadDoneStyle);
    }

    /// <summary>
    /// Each table callback passes its own field by ref, so the field, the handle's type and the log
    /// name must agree. The compiler checks the first two, but not the name.
    /// </summary>
    public void OnLoadDoneHat(AssetLoadResult<ScriptableHat> handle) => Done(ref scriptableHat, handle, "hat");
    public void OnLoadDoneShirt(AssetLoadResult<ScriptableShirt> handle) => Done(ref scriptableShirt, handle, "shirt");
    public void OnLoadDoneShoe(AssetLoadResult<ScriptableShoe> handle) => Done(ref scriptableShoe, handle, "shoe");
    public void OnLoadDoneSkirt(AssetLoadResult<ScriptableSkirt> handle) => Done(ref scriptableSkirt, handle, "skirt");
    public void OnLoadDoneHair(AssetLoadResult<ScriptableHair> handle) => Done(ref scriptableHair, handle, "hair");
    public void OnLoadDoneEmotion(AssetLoadResult<ScriptableEmotion> handle) => Done(ref scriptableEmotion, handle, "emotion");
    public void OnLoadDoneDress(AssetLoadResult<ScriptableDress> handle) => Done(ref scriptableFullDress, handle, "dress");
    public void OnLoadDoneWing(AssetLoadResult<ScriptableWing> handle) => Done(ref scriptableWing, handle, "wing");
    public void OnLoadDoneNeck(AssetLoadResult<ScriptableNeck> handle) => Done(ref scriptableNeck, handle, "neck");
    public void OnLoadDoneGlass(AssetLoadResult<ScriptableGlass> handle) => Done(ref scriptableGlass, handle, "glass");
    public void OnLoadDoneBag(AssetLoadResult<ScriptableBag> handle) => Done(ref scriptableBag, handle, "bag");

    /// <summary>
    /// Does not use Done, whose type parameter must be a CatalogueTable, which a List of StyleData
    /// is not. A style list that arrives is therefore not logged here.
    /// </summary>
    public void OnLoadDoneStyle(AssetLoadResult<List<StyleData>> handle)
    {
        if (handle.Succeeded && handle.Asset is not null) styleList = handle.Asset;
    }

    /// <summary>
    /// The ref parameter lets one method store into any of the table fields, with T inferred from
    /// the field and handle.
    /// </summary>
    private static void Done<T>(ref T? field, AssetLoadResult<T> handle, string logName) where T : CatalogueTable
    {
        // Returning early leaves the field as it was: null on a first load, or the table from an
        // earlier successful one.
        if (!handle.Succeeded || handle.Asset is null) return;
        field = handle.Asset;
        // Reached only after the field is set, so a missing "done" line for a table means its load
        // failed, brought no asset or has not finished.
        Log.Info($"load {logName} done: " + Ms);
    }
}
