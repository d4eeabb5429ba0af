using RunwayRush.Engine;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game;

// The fourteen filters: for one shelf group, the catalogue records to stock under the level's
// theme. Records are read in catalogue order from index 1 (index 0 is the category's None record).
public partial class MapManager
{
    public List<SkirtData> FilterSkirt(int count) =>
        Filter(GameManager.ins.config.scriptableSkirt.listSkirt, count, null, anchor: true, onAnchor: LogSkirtAnchor);

    public List<ShoeData> FilterShoe(int count) => Filter(GameManager.ins.config.scriptableShoe.listShoe, count, null, anchor: true);

    public List<ShirtData> FilterShirt(int count) => Filter(GameManager.ins.config.scriptableShirt.listShirt, count, null, anchor: true);

    public List<HatData> FilterHeadphone(int count) =>
        Filter(GameManager.ins.config.scriptableHat.listHat, count, r => r.typeGroup == 1, anchor: true);

    public List<HatData> FilterMu(int count) => Filter(GameManager.ins.config.scriptableHat.listHat, count, r => r.typeGroup == 2, anchor: true);

    public List<HatData> FilterNo(int count) => Filter(GameManager.ins.config.scriptableHat.listHat, count, r => r.typeGroup == 3, anchor: true);

    public List<HairData> FilterHair(int count) =>
        Filter(GameManager.ins.config.scriptableHair.listHair, count, r => r.type != HairType.Hair2, anchor: false);

    public List<EmotionData> FilterEmotion(int count) => Filter(GameManager.ins.config.scriptableEmotion.listEmotion, count, null, anchor: true);

    public List<DressData> FilterDress(int count) => Filter(GameManager.ins.config.scriptableFullDress.listDress, count, null, anchor: true);

    public List<BagData> FilterBag(int count) => Filter(GameManager.ins.config.scriptableBag.listBag, count, null, anchor: true);

    public List<WingData> FilterWing(int count) => Filter(GameManager.ins.config.scriptableWing.listWing, count, null, anchor: false);

    public List<GlassData> FilterGlass(int count) => Filter(GameManager.ins.config.scriptableGlass.listGlass, count, null, anchor: true);

    public List<NeckData> FilterNecklace(int count) =>
        Filter(GameManager.ins.config.scriptableNeck.listNeck, count, r => r.typeGroup == 1, anchor: true);

    public List<NeckData> FilterScarf(int count) => Filter(GameManager.ins.config.scriptableNeck.listNeck, count, r => r.typeGroup == 2, anchor: true);

    /// <summary>
    /// The common form. With an anchor, the first free record passing the tests goes to the front
    /// and position 0 is never trimmed; without one, every passing record is appended and trimming
    /// may remove any of them.
    /// </summary>
    private List<T> Filter<T>(List<T> source, int count, Func<T, bool>? extra, bool anchor, Action<int, T>? onAnchor = null)
        where T : CatalogueRecord
    {
        var result = new List<T>();
        var owned = GameManager.ins.data.playerData.listItemOwned;
        var theme = currentTheme.theme;
        bool anchored = false;
        for (int i = 1; i < source.Count; i++)
        {
            var record = source[i];
            bool obtainable = record.currency != Currency.Event || owned.Contains(record.itemId);
            // A record without a score for the theme counts as not fitting it.
            bool fitting = record.mappingDict.TryGetValue(theme, out int score) && score != 0;
            if (!obtainable || !fitting || (extra != null && !extra(record))) continue;
            if (anchor && !anchored && record.currency == Currency.FREE)
            {
                result.Insert(0, record);
                anchored = true;
                onAnchor?.Invoke(i, record);
            }
            else
            {
                result.Add(record);
            }
        }
        int first = anchor ? 1 : 0;
        while (result.Count > count && result.Count > first)
            result.RemoveAt(Rand.Range(first, result.Count));
        return result;
    }

    private void LogSkirtAnchor(int index, SkirtData record) =>
        Log.Info("skirttt: " + index + "  " + record.type + currentTheme.theme);
}
