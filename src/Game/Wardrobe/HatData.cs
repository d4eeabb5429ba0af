using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>One Hat catalogue record; its models arrive in the registry's hatLiveData.</summary>
public sealed class HatData : CatalogueRecord
{
    public HatType type;

    /// <summary>Which shelf group the item goes on (see the map's shelf lists).</summary>
    public int typeGroup;

    public override ItemType Category => ItemType.Hat;

    public override int TypeValue { get => (int)type; set => type = (HatType)value; }

    public override string TypeName => type.ToString();

    public override bool HasTypeGroup => true;

    public override int TypeGroup { get => typeGroup; set => typeGroup = value; }

    /// <summary>Starts loading both models; each reference loads at most once per run.</summary>
    public override void LoadAsset()
    {
        LoadAssetRefUtility.GetAssetAsync<GameObject>(afDeco, OnLoadHatDeco);
        LoadAssetRefUtility.GetAssetAsync<GameObject>(afItem, OnLoadHatItem);
    }

    public void OnLoadHatDeco(GameObject? model) => GameLiveData.PutDeco(GameLiveData.ins.hatLiveData, type, model);

    public void OnLoadHatItem(GameObject? model) => GameLiveData.PutItem(GameLiveData.ins.hatLiveData, type, model);

    public override GameObject? GetDeco() => GameLiveData.DecoOf(GameLiveData.ins.hatLiveData, type);

    public override Item? GetItem() => GameLiveData.ItemOf(GameLiveData.ins.hatLiveData, type);
}
