/*
 * Builds the world the player tests run in and gives them short ways to reach its parts. The
 * constructor makes the scene, an event log and a fresh profile, reports the network as present,
 * runs one frame and then forgets the sounds made so far. Tests next call the Add methods, which
 * enter an item twice under the same type: as a scored record in the configuration and as a
 * template in GameLiveData. AddShelf then puts such an item on a trigger volume for the player to
 * stand in. The network override is static, so a fixture has to be disposed before another test
 * relies on it.
 */
using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game.Tests.ServicesAnalytics;
using RunwayRush.Game.Tests.Support;

namespace RunwayRush.Game.Tests.Player;

/// <summary>
/// A small shop for the player: the test scene (every manager, inert, with the bare map) with a
/// hand-made catalogue (a few records whose models are registered as loaded) and a profile
/// without gold; the player stands at the entrance.
/// </summary>
internal sealed class PlayerFixture : IDisposable
{
    public readonly TestScene Scene;
    public readonly HeadlessHost Host;
    public readonly EventLogFolder Events;
    public readonly GameConfig Config;
    public readonly DataManager Data;
    public readonly UIManager Ui;
    public readonly FeelingManager Feeling;
    public readonly Joystick Stick;
    public readonly PlayerController Player;

    public PlayerFixture()
    {
        Scene = new TestScene();
        Events = new EventLogFolder();
        // Tests that need to be offline replace this after construction; Dispose sets it back to
        // null.
        NetworkReachability.Override = () => true;
        Host = Scene.Host;
        Config = Scene.Config;
        Data = Scene.Data;
        // Set before the first frame runs, so that whatever reads the profile in that frame
        // already sees the fresh one.
        Data.playerData = PlayerData.CreateNew(0);
        Ui = Scene.Ui;
        Feeling = Scene.Feeling;
        Stick = Scene.Stick;
        Player = Scene.Player;
        Host.RunFrames(1);
        // Cleared after the frame above, so sounds from start-up do not count in a test's
        // assertions.
        Recorder.Clear();
    }

    /// <summary>
    /// Looked up on each access. The "!" states that the current audio backend is a recording one;
    /// without a recorder, the first use of the result would throw.
    /// </summary>
    public RecordingAudioBackend Recorder => AudioSystem.Current.Recorder!;

    /// <summary>
    /// Goes through Data each time, so it follows along if playerData is replaced.
    /// </summary>
    public PlayerData Profile => Data.playerData;

    public CanvasGameplay Hud => Ui.canvasGameplay;

    /// <summary>The last message the popup was given, or "" when none shows.</summary>
    public string Message => Ui.msg.GameObject.ActiveSelf ? Ui.msg.popupTxt.Value : "";

    /// <summary>A hat record with its theme scores, its models registered as loaded.</summary>
    public Item AddHat(HatType type, int itemId, Currency currency = Currency.FREE, int price = 0, int modernScore = 3)
    {
        // Record, template and live data entry are tied together only by the type and id given
        // here, so all of them must get the same values.
        var record = new HatData { type = type, itemId = itemId, currency = currency, price = price };
        Score(record, modernScore);
        // The record is appended while the live data entry below is assigned by key, so add each
        // type once per fixture to keep the two in step.
        Config.scriptableHat.listHat.Add(record);
        var item = Template("hat " + itemId, ItemType.Hat, itemId);
        item.hatType = type;
        GameLiveData.ins.hatLiveData[type] = new DecoAndItem(item.GameObject, item);
        return item;
    }

    public Item AddHair(HairType type, int itemId, int modernScore = 3)
    {
        // Currency and price are not set, so they keep the defaults of HairData; the dress and
        // skirt helpers do the same with their records.
        var record = new HairData { type = type, itemId = itemId };
        Score(record, modernScore);
        Config.scriptableHair.listHair.Add(record);
        var item = Template("hair " + itemId, ItemType.Hair, itemId);
        item.hairType = type;
        // Only hair gets a texture of its own, named after the id so that two hairs can be told
        // apart.
        item.hairTex = new Texture(4, 4, "hairTex " + itemId);
        GameLiveData.ins.hairLiveData[type] = new DecoAndItem(item.GameObject, item);
        return item;
    }

    public Item AddDress(FullDressType type, int itemId, int modernScore)
    {
        var record = new DressData { type = type, itemId = itemId };
        Score(record, modernScore);
        Config.scriptableFullDress.listDress.Add(record);
        var item = Template("dress " + itemId, ItemType.FullDress, itemId);
        item.dressType = type;
        GameLiveData.ins.dressLiveData[type] = new DecoAndItem(item.GameObject, item);
        return item;
    }

    public Item AddSkirt(SkirtType type, int itemId, int modernScore)
    {
        var record = new SkirtData { type = type, itemId = itemId };
        Score(record, modernScore);
        Config.scriptableSkirt.listSkirt.Add(record);
        var item = Template("skirt " + itemId, ItemType.Skirt, itemId);
        item.skirtType = type;
        // Only skirts set a wear type here; the other helpers leave it at its default.
        item.wearType = WearType.ModelType;
        GameLiveData.ins.skirtLiveData[type] = new DecoAndItem(item.GameObject, item);
        return item;
    }

    /// <summary>
    /// A shelf stocked with an item, its trigger volume (tag "Shelf") over a floor spot at
    /// <paramref name="position"/>; the player stands on it when its root is there.
    /// </summary>
    public Shelf AddShelf(Item item, Currency currency, int price, Vector3 position)
    {
        Shelf shelf;
        // Holds back Awake while the parts are put together, so that no hook runs on a shelf whose
        // fields are still null. Each reference must be assigned before this block ends.
        using (Runtime.Current.SuspendAwake())
        {
            var go = new GameObject("Shelf " + item.itemId) { Tag = "Shelf" };
            go.Transform.Position = position;
            shelf = go.AddComponent<Shelf>();
            var trigger = go.AddComponent<BoxCollider>();
            trigger.IsTrigger = true;
            // The centre lies at half the height, so the box stands on the floor from y = 0 to 1.
            // It reaches 0.3 to each side: a shelf at x = 3 covers x from 2.7 to 3.3.
            trigger.Center = new Vector3(0f, 0.5f, 0f);
            trigger.Size = new Vector3(0.6f, 1f, 0.6f);
            shelf.itemHold = new GameObject("itemHold", go.Transform).Transform;
            shelf.steppingStone = new GameObject("steppingStone", go.Transform).Transform;
            shelf.radialMat = new Material(ShaderKind.RadialFill, name: "radial");
            shelf.backupCircle = new GameObject("backupCircle", shelf.steppingStone).AddComponent<SpriteRenderer>();
            shelf.activeCircle = new GameObject("activeCircle", shelf.steppingStone).AddComponent<SpriteRenderer>();
            shelf.cubeDeco = new GameObject("cubeDeco", go.Transform).AddComponent<MeshRenderer>();
            shelf.whiteCircle = new Sprite(new Texture(2, 2, "white circle"));
            shelf.pinkCircle = new Sprite(new Texture(2, 2, "pink circle"));
            shelf.adIcon = new GameObject("adIcon", go.Transform);
            shelf.goldIcon = new GameObject("goldIcon", go.Transform);
            shelf.priceTxt = new GameObject("priceTxt", go.Transform).AddComponent<Text>();
            shelf.fitSign = new GameObject("fitSign", shelf.steppingStone).AddComponent<FitSign>();
            // The sign's renderer sits on the same object as the FitSign itself, not on a child.
            shelf.fitSign.sign = shelf.fitSign.GameObject.AddComponent<SpriteRenderer>();
            shelf.fitSign.star = new Sprite(new Texture(2, 2, "star"));
            shelf.fitSign.tick = new Sprite(new Texture(2, 2, "tick"));
        }
        // Called outside the block above, once the parts are wired. The template's own object is
        // passed as the model.
        shelf.Setup(item, item.GameObject, currency, price);
        return shelf;
    }

    /// <summary>Error lines logged so far (exceptions from hooks land here).</summary>
    public static List<string> Errors() => TestScene.Errors();

    private static void Score(CatalogueRecord record, int modern)
    {
        // Each theme gets an entry first, so a lookup by any ThemePool value finds a score. With
        // modern = 3 the result is 3 for Modern and 0 for the rest.
        foreach (var theme in Enum.GetValues<ThemePool>()) record.mappingDict[theme] = 0;
        record.mappingDict[ThemePool.Modern] = modern;
    }

    // A wearable template parked under the asset root: an Item on a root with one drawn part.
    private static Item Template(string name, ItemType type, int itemId)
    {
        // Hangs under the asset root because it only serves as a source: what the player wears is
        // a copy of it.
        var go = new GameObject(name, Runtime.Current.AssetRoot);
        var part = new GameObject("part", go.Transform).AddComponent<MeshRenderer>();
        // A cube of 0.2 units, there to give the template a renderer that can be found among its
        // children.
        part.SharedMesh = MeshBuilder.Box(Vector3.One * 0.2f);
        part.Material = new Material(name: name);
        var item = go.AddComponent<Item>();
        item.itemType = type;
        item.itemId = itemId;
        return item;
    }

    public void Dispose()
    {
        // The override is static and would otherwise carry over into tests that run later.
        NetworkReachability.Override = null;
        Events.Dispose();
    }
}
