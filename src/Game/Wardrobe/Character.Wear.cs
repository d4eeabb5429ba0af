/*
 * Puts clothes on a character and keeps the slot fields in line with the result. An overload
 * clears its attachment points or resets its meshes, fetches a model or material through config,
 * and names the value in the slot only if the fetch succeeded, otherwise None. Shirt, skirt and
 * full dress depend on each other: a shirt or skirt takes the dress off, and a dress takes both
 * off by calling their overloads with None and null. Animated garments are restarted together with
 * the body.
 */
using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game.Support;

namespace RunwayRush.Game.Wardrobe;

public partial class Character
{
    /// <summary>
    /// WearSingle empties the holder even when EnumToItem found no model, so such a value takes the
    /// old hat off and leaves the slot at None.
    /// </summary>
    public void WearClothes(HatType value) =>
        hatType = WearSingle(hatHolder, config.EnumToItem(value)) ? value : HatType.None;

    public void WearClothes(BagType value) =>
        bagType = WearSingle(bagHolder, config.EnumToItem(value)) ? value : BagType.None;

    public void WearClothes(GlassType value) =>
        glassType = WearSingle(glassHolder, config.EnumToItem(value)) ? value : GlassType.None;

    public void WearClothes(NeckType value) =>
        neckType = WearSingle(neckHolder, config.EnumToItem(value)) ? value : NeckType.None;

    public void WearClothes(WingType value) =>
        wingType = WearSingle(wingHolder, config.EnumToItem(value)) ? value : WingType.None;

    /// <summary>The one overridable wear operation: the player also keeps track of its hair.</summary>
    public virtual void WearClothes(HairType value) =>
        hairType = WearSingle(hairHolder, config.EnumToItem(value)) ? value : HairType.None;

    /// <summary>A shoe model is a root whose first child holds the left and then the right shoe.</summary>
    public void WearClothes(ShoeType value)
    {
        RemoveAllChild(leftFoot);
        RemoveAllChild(rightFoot);
        var model = config.EnumToItem(value);
        // Both feet are already bare here, so a model without a shoe to attach leaves them bare
        // and the slot at None.
        if (model == null || model.Transform.ChildCount == 0 || model.Transform.GetChild(0).ChildCount == 0)
        {
            if (model != null) Destroy(model);
            shoeType = ShoeType.None;
            return;
        }
        var pair = model.Transform.GetChild(0);
        Attach(pair.GetChild(0), leftFoot);
        shoeType = value;
        // Attaching the left shoe moved it out of the pair, so the right shoe, at first child 1,
        // is now child 0. With two shoes the count has dropped from 2 to 1 and this branch runs;
        // with one it has dropped to 0 and the slot returns to None.
        if (pair.ChildCount > 0)
        {
            Attach(pair.GetChild(0), rightFoot);
            Destroy(model);
        }
        else
        {
            Destroy(model);
            shoeType = ShoeType.None;
        }
    }

    public void WearClothes(ShirtType value, Item? item)
    {
        RemoveAllChild(shirtHolder);
        RemoveAllChild(advancedShirt);
        // A shirt cannot be worn with a full dress, so the dress model, its item reference and its
        // slot go too, and ShowTop brings back the meshes the dress had hidden.
        RemoveAllChild(advancedDress);
        itemDress = null;
        itemAdvancedShirt = null;
        dressType = FullDressType.None;
        ShowTop(true);
        bodyTopMesh.Material = config.baseTop;
        leftArmMesh.Material = config.baseTop;
        rightArmMesh.Material = config.baseTop;
        // The slot starts at None and is set again only by a branch that succeeds, so a null item
        // or a missing model or material leaves the base materials showing.
        shirtType = ShirtType.None;
        if (item == null) return;
        switch (item.wearType)
        {
            case WearType.ModelType:
                // The holder was emptied above, hence clear: false.
                if (WearSingle(shirtHolder, config.EnumToItem(value), clear: false)) shirtType = value;
                break;
            case WearType.MaterialType:
                var mat = config.EnumToMaterial(value);
                if (mat != null)
                {
                    shirtType = value;
                    bodyTopMesh.Material = mat;
                    leftArmMesh.Material = mat;
                    rightArmMesh.Material = mat;
                }
                break;
            case WearType.AdvancedType:
                var model = config.EnumToItem(value);
                if (model != null)
                {
                    // Keeping the item lets RefreshAnim restart this garment and switch its state
                    // along with the body's.
                    itemAdvancedShirt = model.GetComponent<Item>();
                    shirtType = value;
                    Attach(model.Transform, advancedShirt);
                    RestartInStep(itemAdvancedShirt);
                }
                break;
        }
    }

    public void WearClothes(SkirtType value, Item? item)
    {
        RemoveAllChild(skirtHolder);
        leftLegMesh.Material = config.baseBot;
        rightLegMesh.Material = config.baseBot;
        RemoveAllChild(advancedSkirt);
        RemoveAllChild(advancedDress);
        // The top matters to a skirt as well, because a dress may have hidden it. After a dress it
        // shows the base materials, since the dress took the shirt off.
        ShowTop(true);
        itemAdvancedSkirt = null;
        itemDress = null;
        dressType = FullDressType.None;
        skirtType = SkirtType.None;
        if (item == null) return;
        switch (item.wearType)
        {
            case WearType.ModelType:
                if (WearSingle(skirtHolder, config.EnumToItem(value), clear: false)) skirtType = value;
                break;
            case WearType.MaterialType:
                var mat = config.EnumToMaterial(value);
                if (mat != null)
                {
                    skirtType = value;
                    leftLegMesh.Material = mat;
                    rightLegMesh.Material = mat;
                }
                break;
            case WearType.AdvancedType:
                var model = config.EnumToItem(value);
                if (model != null)
                {
                    itemAdvancedSkirt = model.GetComponent<Item>();
                    skirtType = value;
                    Attach(model.Transform, advancedSkirt);
                    RestartInStep(itemAdvancedSkirt);
                }
                break;
        }
    }

    /// <summary>A full dress takes shirt and skirt off and covers the body top and arms.</summary>
    public void WearClothes(FullDressType value, Item? item)
    {
        RemoveAllChild(advancedDress);
        // These two calls also clear the dress fields and show the top, so hiding the top and
        // setting the new dress have to come after them.
        WearClothes(ShirtType.None, null);
        WearClothes(SkirtType.None, null);
        ShowTop(false);
        var model = config.EnumToItem(value);
        if (model != null)
        {
            itemDress = model.GetComponent<Item>();
            dressType = value;
            Attach(model.Transform, advancedDress);
            // Attach resets position and rotation but not scale, so the scale is set here.
            model.Transform.LocalScale = Vector3.One;
            // RefreshAnim reads itemDress, which must be set by now; the empty state restarts body
            // and dress without choosing an animation.
            RefreshAnim("");
        }
        else
        {
            dressType = FullDressType.None;
            itemDress = null;
        }
    }

    /// <summary>An expression is a head material; without one the plain head comes back.</summary>
    public void WearClothes(EmotionType value)
    {
        var mat = config.EnumToMaterial(value);
        if (mat != null)
        {
            emotionType = value;
            headMesh.Material = mat;
        }
        else
        {
            emotionType = EmotionType.None;
            headMesh.Material = config.baseHead;
        }
    }

    /// <summary>
    /// The result tells the caller whether a model was attached, and so whether the slot may name
    /// the value.
    /// </summary>
    private bool WearSingle(Transform holder, GameObject? model, bool clear = true)
    {
        if (clear) RemoveAllChild(holder);
        if (model == null) return false;
        Attach(model.Transform, holder);
        return true;
    }

    private static void Attach(Transform model, Transform point)
    {
        model.SetParent(point, false);
        // Local values are relative to the parent, so they are reset after the move to put the
        // model exactly on the point.
        model.LocalPosition = Vector3.Zero;
        model.LocalRotation = Quaternion.Identity;
    }

    private void ShowTop(bool show)
    {
        bodyTopMesh.GameObject.SetActive(show);
        rightArmMesh.GameObject.SetActive(show);
        leftArmMesh.GameObject.SetActive(show);
    }

    // The body and a just-attached animated garment restart together, so they move in step.
    private void RestartInStep(Item? garment)
    {
        Restart(anim.GameObject);
        // A model without an Item, or an Item without an animator, restarts the body alone.
        if (garment != null && garment.anim != null) Restart(garment.anim.GameObject);
    }

    private static void RemoveAllChild(Transform t) => GameHelper.RemoveAllChild(t);
}
