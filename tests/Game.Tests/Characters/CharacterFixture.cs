using RunwayRush.Content;
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Characters;

/// <summary>
/// A runtime with the shipped catalogue, the real item model loader, a configuration whose body
/// materials are the rig's, and one figure built by the rig builder. Disposing it destroys its
/// scene singletons, so a later test's runtime does not find them still registered.
/// </summary>
internal sealed class CharacterFixture : IDisposable
{
    public readonly HeadlessHost host = new();
    public readonly GameConfig config;
    public readonly GameLiveData live;
    public readonly CharacterRigParts parts;
    public readonly Character ch;
    private readonly ScriptableData tables;

    public CharacterFixture(float latency = 0f)
    {
        WardrobeAssets.Register(AssetStore.Instance);
        CharacterAssets.Register(AssetStore.Instance);
        AssetStore.Instance.LatencySeconds = latency;
        tables = new GameObject("ScriptableData").AddComponent<ScriptableData>();
        tables.StartLoading();
        Assert.True(host.RunUntil(() => tables.AllLoaded, 5f));
        live = new GameObject("GameLiveData").AddComponent<GameLiveData>();
        live.Init();
        config = new GameObject("GameManager").AddComponent<GameConfig>();
        config.LoadConfigData();
        CharacterAssets.Configure(config);
        Character.configSource = config;
        parts = CharacterRig.BuildWithParts(null, new RigOptions { Name = "Figure" });
        ch = parts.Root.GetComponent<Character>()!;
        host.RunFrames(1);
    }

    public void Dispose()
    {
        host.Runtime.MakeCurrent();
        Character.configSource = null;
        EngineObject.DestroyImmediate(live.GameObject);
        EngineObject.DestroyImmediate(tables.GameObject);
        EngineObject.DestroyImmediate(config.GameObject);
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
