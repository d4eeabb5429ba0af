using RunwayRush.Engine;
using RunwayRush.Game.Tests.Support;

namespace RunwayRush.Game.Tests.Characters;

/// <summary>
/// The test scene with the shipped catalogue loaded through the real table and item model
/// loaders, and one figure built by the rig builder beside the player.
/// </summary>
internal sealed class CharacterFixture
{
    public readonly TestScene scene;
    public readonly HeadlessHost host;
    public readonly GameConfig config;
    public readonly GameLiveData live;
    public readonly CharacterRigParts parts;
    public readonly Character ch;

    public CharacterFixture(float latency = 0f)
    {
        scene = new TestScene();
        host = scene.Host;
        WardrobeAssets.Register(AssetStore.Instance);
        CharacterAssets.Register(AssetStore.Instance);
        AssetStore.Instance.LatencySeconds = latency;
        var tables = new GameObject("ScriptableData").AddComponent<ScriptableData>();
        tables.StartLoading();
        Assert.True(host.RunUntil(() => tables.AllLoaded, 5f));
        live = scene.Live;
        config = scene.Config;
        config.LoadConfigData();
        parts = CharacterRig.BuildWithParts(null, new RigOptions { Name = "Figure" });
        ch = parts.Root.GetComponent<Character>()!;
        host.RunFrames(1);
    }

    /// <summary>Loads a record's two models and answers its Item template.</summary>
    public Item Load(CatalogueRecord? record)
    {
        Assert.NotNull(record);
        record!.LoadAsset();
        Assert.True(host.RunUntil(() => record.GetItem() != null && record.GetDeco() != null, 5f), "models of " + record.TypeName);
        return record.GetItem()!;
    }

    public Item Shirt(ShirtType t) => Load(config.GetShirtData(t));
    public Item Skirt(SkirtType t) => Load(config.GetSkirtData(t));
    public Item Dress(FullDressType t) => Load(config.GetDressData(t));

    /// <summary>Live children of a point once the frame's destroys are done.</summary>
    public int Children(Transform point)
    {
        host.RunFrames(1);
        return point.Children.Count(c => c.IsAlive);
    }
}
