using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Content.Wardrobe;

/// <summary>
/// Dresses a figure built by <see cref="CharacterRig"/> at once, without the catalogue or the live
/// registry: each item's wearable is built fresh and put at its category's point (or its material
/// on the body). For pictures and look-books, where the figure is only looked at; the game's
/// characters wear through their own wear operations.
/// </summary>
public static class FigureDressing
{
    /// <summary>Puts a freshly built wearable on a figure at its category's point (for looking, not the wear rules).</summary>
    public static void Put(Character ch, ItemType category, int value, Transform templates)
    {
        var model = ItemModels.BuildWearable(category, value, templates);
        var item = model.GetComponent<Item>()!;
        if (item.wearType == WearType.MaterialType || category == ItemType.Emotion)
        {
            if (category == ItemType.Emotion) ch.headMesh.Material = item.mate;
            else if (category == ItemType.Shirt) { ch.bodyTopMesh.Material = item.mate; ch.leftArmMesh.Material = item.mate; ch.rightArmMesh.Material = item.mate; }
            else { ch.leftLegMesh.Material = item.mate; ch.rightLegMesh.Material = item.mate; }
            return;
        }
        var copy = EngineObject.Instantiate(model);
        Transform point = category switch
        {
            ItemType.Hat => ch.hatHolder,
            ItemType.Hair => ch.hairHolder,
            ItemType.Glass => ch.glassHolder,
            ItemType.Neck => ch.neckHolder,
            ItemType.Wing => ch.wingHolder,
            ItemType.Bag => ch.bagHolder,
            ItemType.FullDress => ch.advancedDress,
            ItemType.Shirt => item.wearType == WearType.AdvancedType ? ch.advancedShirt : ch.shirtHolder,
            ItemType.Skirt => item.wearType == WearType.AdvancedType ? ch.advancedSkirt : ch.skirtHolder,
            _ => ch.leftFoot,
        };
        if (category == ItemType.Shoe)
        {
            var pair = copy.Transform.GetChild(0);
            var left = pair.GetChild(0);
            var right = pair.GetChild(1);
            left.SetParent(ch.leftFoot, false);
            right.SetParent(ch.rightFoot, false);
            left.LocalPosition = Vector3.Zero;
            right.LocalPosition = Vector3.Zero;
            EngineObject.Destroy(copy);
            return;
        }
        if (category == ItemType.FullDress) { ch.bodyTopMesh.GameObject.SetActive(false); ch.leftArmMesh.GameObject.SetActive(false); ch.rightArmMesh.GameObject.SetActive(false); }
        var worn = copy.GetComponent<Item>();
        if (category == ItemType.FullDress) ch.itemDress = worn;
        else if (item.wearType == WearType.AdvancedType && category == ItemType.Shirt) ch.itemAdvancedShirt = worn;
        else if (item.wearType == WearType.AdvancedType && category == ItemType.Skirt) ch.itemAdvancedSkirt = worn;
        copy.Transform.SetParent(point, false);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
    }
}
