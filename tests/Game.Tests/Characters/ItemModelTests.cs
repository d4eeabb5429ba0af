/*
 * Builds the catalogue's item models and the style list's effect models through their loaders and
 * checks the structure other code relies on. The main test walks each category and each of its
 * enum values, turns the value into an item id and loads the worn and the display model by
 * address. Further tests compare the looks of items within a category, probe which addresses are
 * accepted, and cover the None value that both sweeps skip. ModelParts supplies the triangle
 * counts and bounds, and CategorySlots reads back the value stored in an Item.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Characters;

public class ItemModelTests
{
    private const int WearableBudget = 1500;
    private const int DecoBudget = 1800;

    [Fact]
    public void Every_catalogue_item_builds_both_models_with_a_correct_Item_and_within_budget()
    {
        var host = new HeadlessHost();
        var loader = new ItemModelLoader();
        // Problems are collected and asserted once at the end, so one run reports all the faulty
        // items instead of stopping at the first.
        var problems = new List<string>();
        var wearTypes = new Dictionary<ItemType, HashSet<WearType>>();
        foreach (var info in Catalogue.All)
        {
            foreach (int value in Enum.GetValuesAsUnderlyingType(info.EnumType))
            {
                // Zero is the None value, which has no geometry and would fail the checks below;
                // it has a test of its own.
                if (value == 0) continue;
                int id = info.ItemIdOf(value);
                string name = Enum.GetName(info.EnumType, value)!;
                var model = loader.Load(Catalogue.ItemAddressPrefix + id) as GameObject;
                var deco = loader.Load(Catalogue.DecoAddressPrefix + id) as GameObject;
                // A missing model or Item skips the rest of this value's checks, because they all
                // read from it.
                if (model is null || deco is null) { problems.Add($"{name}: not built"); continue; }
                var item = model.GetComponent<Item>();
                if (item is null) { problems.Add($"{name}: no Item on the root"); continue; }
                if (item.itemType != info.Category || item.itemId != id || ValueOf(item) != value) problems.Add($"{name}: Item fields {item.itemType} {item.itemId} {ValueOf(item)}");
                wearTypes.TryAdd(info.Category, new HashSet<WearType>());
                wearTypes[info.Category].Add(item.wearType);
                bool material = item.wearType == WearType.MaterialType;
                // The two sides must agree in both directions: a MaterialType item needs a
                // material in mate, and no other type may carry one. The animator and AdvancedType
                // are paired the same way below.
                if (material != (item.mate is not null)) problems.Add($"{name}: {item.wearType} with mate {item.mate?.Name}");
                bool animated = item.wearType == WearType.AdvancedType;
                if (animated != (item.anim is not null)) problems.Add($"{name}: {item.wearType} with animator {item.anim is not null}");
                // GetComponentInChildren returns the first renderer it meets, so this fixes the
                // order too: the hair mesh must come before ties or other trimmings.
                if (info.Category == ItemType.Hair && (item.hairTex is null || model.GetComponentInChildren<MeshRenderer>(true)?.Name != "hair"))
                    problems.Add($"{name}: hair without its strand texture or first renderer");
                if (info.Category == ItemType.Shoe)
                {
                    // A shoe model is a root whose first child is the pair, and the pair holds
                    // exactly two shoes with "Left" first.
                    var pair = model.Transform.ChildCount > 0 ? model.Transform.GetChild(0) : null;
                    if (pair is null || pair.ChildCount != 2 || pair.GetChild(0).GameObject.Name != "Left") problems.Add($"{name}: shoe pair layout");
                }
                // Material items and emotions may have no mesh of their own, so they are exempt
                // from the empty check.
                if (!material && info.Category != ItemType.Emotion && ModelParts.Triangles(model) == 0) problems.Add($"{name}: empty wearable");
                int tris = ModelParts.Triangles(model), decoTris = ModelParts.Triangles(deco);
                if (tris > WearableBudget) problems.Add($"{name}: {tris} triangles");
                if (decoTris > DecoBudget || decoTris == 0) problems.Add($"{name}: display model {decoTris} triangles");
                // The display model's lowest point must be within 0.01 of its own origin height,
                // and its longest side may not exceed DisplaySize by more than 0.01.
                var b = ModelParts.LocalBounds(deco.Transform);
                if (b is null || MathF.Abs(b.Value.Min.Y) > 0.01f || MathF.Max(b.Value.Size.X, MathF.Max(b.Value.Size.Y, b.Value.Size.Z)) > DecoModels.DisplaySize + 0.01f)
                    problems.Add($"{name}: display model does not stand on the shelf in its box ({b})");
            }
        }
        Assert.Empty(problems);
        // Guards the variety of the catalogue: shirts and skirts must each use three wear types,
        // while full dresses use AdvancedType alone.
        Assert.Equal(3, wearTypes[ItemType.Shirt].Count);
        Assert.Equal(3, wearTypes[ItemType.Skirt].Count);
        Assert.Equal(new[] { WearType.AdvancedType }, wearTypes[ItemType.FullDress]);
    }

    [Fact]
    public void Items_of_a_family_look_different()
    {
        var host = new HeadlessHost();
        foreach (var info in Catalogue.All)
        {
            // The dictionary is new for each category, so items are compared only with others of
            // their own kind.
            var seen = new Dictionary<string, string>();
            foreach (int value in Enum.GetValuesAsUnderlyingType(info.EnumType))
            {
                if (value == 0) continue;
                var model = ItemModels.BuildWearable(info.Category, value, Runtime.Current.AssetRoot);
                string key = Signature(model);
                string name = model.Name;
                Assert.False(seen.TryGetValue(key, out var twin), $"{name} looks exactly like {twin}");
                seen[key] = name;
            }
        }
    }

    // What the eye sees: geometry, vertex colours and the material's texture pixels.
    private static string Signature(GameObject model)
    {
        // Joins hashes of texture pixels and vertex colours with material colours and vertex
        // counts, in renderer order. Geometry enters as the vertex count alone, so two items pass
        // as different when a count, a colour or a pixel differs. The hashes only keep the key
        // short.
        var h = new System.Text.StringBuilder();
        var item = model.GetComponent<Item>()!;
        if (item.mate?.MainTexture is { } tex) h.Append(Convert.ToHexString(System.Security.Cryptography.SHA1.HashData(tex.Pixels)));
        if (item.mate is not null) h.Append(item.mate.Color);
        foreach (var r in model.GetComponentsInChildren<MeshRenderer>(true))
        {
            var m = r.SharedMesh!;
            h.Append(m.VertexCount).Append(':').Append(r.Material?.Color);
            var colours = m.Colors.SelectMany(c => { var (cr, cg, cb, ca) = c.ToBytes(); return new[] { cr, cg, cb, ca }; }).ToArray();
            h.Append(Convert.ToHexString(System.Security.Cryptography.SHA1.HashData(colours)));
            if (r.Material?.MainTexture is { } t) h.Append(Convert.ToHexString(System.Security.Cryptography.SHA1.HashData(t.Pixels)));
        }
        return h.ToString();
    }

    private static int ValueOf(Item i) => CategorySlots.Of(i.itemType).ValueOf(i);

    /// <summary>
    /// Item 100 is accepted although it is a None value, while an id outside the catalogue, a
    /// negative id or an unknown kind of model is refused.
    /// </summary>
    [Theory]
    [InlineData("model/item/101", true)]
    [InlineData("model/deco/1031", true)]
    [InlineData("model/item/100", true)]
    [InlineData("model/item/187", false)]
    [InlineData("model/item/9999", false)]
    [InlineData("model/item/-5", false)]
    [InlineData("model/hat/101", false)]
    public void The_loader_answers_exactly_the_catalogue_addresses(string address, bool known) =>
        Assert.Equal(known, new ItemModelLoader().CanLoad(address));

    [Fact]
    public void A_None_value_loads_as_an_empty_model_naming_None()
    {
        var host = new HeadlessHost();
        var model = (GameObject)new ItemModelLoader().Load("model/item/100")!;
        var item = model.GetComponent<Item>()!;
        Assert.Equal(ItemType.Hat, item.itemType);
        Assert.Equal(HatType.None, item.hatType);
        Assert.Equal(0, ModelParts.Triangles(model));
    }

    [Fact]
    public void Every_effect_the_style_list_names_loads_with_its_marker()
    {
        var host = new HeadlessHost();
        var loader = new EffectModelLoader();
        // Styles without an effect address are dropped here, and the minimum count below keeps the
        // loop from passing on a nearly empty list.
        var addresses = StyleListLoader.Read(File.ReadAllText(StyleListLoader.ShippedPath)).Select(s => s.EffectAddress).Where(a => a.Length > 0).ToList();
        Assert.True(addresses.Count >= 6);
        var tops = new HashSet<bool>();
        foreach (var a in addresses)
        {
            Assert.True(loader.CanLoad(a), a);
            var model = (GameObject)loader.Load(a)!;
            var marker = model.GetComponent<PlayerEffect>();
            Assert.NotNull(marker);
            tops.Add(marker!.isTop);
            Assert.InRange(ModelParts.Triangles(model), 1, WearableBudget * 2);
        }
        // A set of two booleans means that the list has at least one effect with isTop set and one
        // without.
        Assert.Equal(2, tops.Count);
        Assert.True(loader.CanLoad("effect/Rainbow Ring"));
        Assert.False(loader.CanLoad("effect/Nothing"));
    }
}
