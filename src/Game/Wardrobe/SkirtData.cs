using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>One Skirt catalogue record; its models arrive in the registry's skirtLiveData.</summary>
public sealed class SkirtData : CatalogueRecord
{
    public SkirtType type;

    public override ItemType Category => ItemType.Skirt;

    public override int TypeValue { get => (int)type; set => type = (SkirtType)value; }

    public override string TypeName => type.ToString();

    /// <summary>Starts loading both models; each reference loads at most once per run.</summary>
    public override void LoadAsset()
    {
        LoadAssetRefUtility.GetAssetAsync<GameObject>(afDeco, OnLoadSkirtDeco);
        LoadAssetRefUtility.GetAssetAsync<GameObject>(afItem, OnLoadSkirtItem);
    }

    public void OnLoadSkirtDeco(GameObject? model) => GameLiveData.PutDeco(GameLiveData.ins.skirtLiveData, type, model);

    public void OnLoadSkirtItem(GameObject? model) => GameLiveData.PutItem(GameLiveData.ins.skirtLiveData, type, model);

    public override GameObject? GetDeco() => GameLiveData.DecoOf(GameLiveData.ins.skirtLiveData, type);

    public override Item? GetItem() => GameLiveData.ItemOf(GameLiveData.ins.skirtLiveData, type);
}
