/*
 * Exercises how clothing slots replace and clear one another. Each test builds its own
 * CharacterFixture, puts items on through ChooseClothesType or sets a slot by value through
 * WearClothes, then reads back the slot's type, the materials, the visible body parts and the
 * children under the holders. An item may repaint body meshes, hang a model under a holder or add
 * a garment under one of the advanced holders, so a change of clothes has to undo whichever form
 * was worn before. Steps within a test build on the outfit left by the earlier ones.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Characters;

public class WearRulesTests
{
    private static bool Shown(MeshRenderer r) => r.GameObject.ActiveSelf;

    [Fact]
    public void A_dress_replaces_top_and_bottom_and_a_shirt_replaces_the_dress()
    {
        var f = new CharacterFixture();
        var ch = f.ch;
        var jeans = f.Skirt(SkirtType.Trouser9);
        Assert.Equal(WearType.MaterialType, jeans.wearType);
        ch.ChooseClothesType(jeans);
        Assert.Same(jeans.mate, ch.leftLegMesh.Material);
        Assert.Same(jeans.mate, ch.rightLegMesh.Material);

        var dress = f.Dress(FullDressType.Dress7);
        ch.ChooseClothesType(dress);
        Assert.Equal(FullDressType.Dress7, ch.dressType);
        Assert.Equal(SkirtType.None, ch.skirtType);
        Assert.Equal(ShirtType.None, ch.shirtType);
        // The jeans were only a material on the legs, so clearing the skirt slot is not enough:
        // the legs must get the base material back or the denim would show below the dress.
        Assert.Same(f.config.baseBot, ch.leftLegMesh.Material);
        Assert.Same(f.config.baseBot, ch.rightLegMesh.Material);
        // One false over the three joined by "or" means that torso and both arms are all hidden
        // while the dress covers them.
        Assert.False(Shown(ch.bodyTopMesh) || Shown(ch.leftArmMesh) || Shown(ch.rightArmMesh));
        Assert.NotNull(ch.itemDress);
        Assert.Equal(1, f.Children(ch.advancedDress));

        var tee = f.Shirt(ShirtType.Shirt1);
        ch.ChooseClothesType(tee);
        Assert.Equal(FullDressType.None, ch.dressType);
        Assert.Null(ch.itemDress);
        // Taking the dress off does not bring the jeans back: the skirt slot stays None and the
        // legs stay on the base material.
        Assert.Equal(SkirtType.None, ch.skirtType);
        Assert.True(Shown(ch.bodyTopMesh) && Shown(ch.leftArmMesh) && Shown(ch.rightArmMesh));
        Assert.Same(tee.mate, ch.bodyTopMesh.Material);
        Assert.Equal(0, f.Children(ch.advancedDress));
        Assert.Same(f.config.baseBot, ch.leftLegMesh.Material);
    }

    [Fact]
    public void Taking_a_material_top_off_restores_the_base_material_everywhere()
    {
        var f = new CharacterFixture();
        f.ch.ChooseClothesType(f.Shirt(ShirtType.Shirt7));
        // Proves the shirt really changed the material; otherwise the check after taking it off
        // would pass without anything being restored.
        Assert.NotSame(f.config.baseTop, f.ch.bodyTopMesh.Material);
        f.ch.WearClothes(ShirtType.None, null);
        Assert.Equal(ShirtType.None, f.ch.shirtType);
        Assert.All(new[] { f.ch.bodyTopMesh, f.ch.leftArmMesh, f.ch.rightArmMesh }, r => Assert.Same(f.config.baseTop, r.Material));
    }

    [Fact]
    public void An_animated_shirt_gives_way_to_a_model_shirt()
    {
        var f = new CharacterFixture();
        var coat = f.Shirt(ShirtType.Coat7);
        // The wear types are asserted first because the test only means something while these two
        // catalogue items use different forms: the coat fills advancedShirt, the sailor top
        // shirtHolder.
        Assert.Equal(WearType.AdvancedType, coat.wearType);
        f.ch.ChooseClothesType(coat);
        Assert.NotNull(f.ch.itemAdvancedShirt);
        Assert.Equal(1, f.Children(f.ch.advancedShirt));

        var sailor = f.Shirt(ShirtType.Shirt11);
        Assert.Equal(WearType.ModelType, sailor.wearType);
        f.ch.ChooseClothesType(sailor);
        Assert.Null(f.ch.itemAdvancedShirt);
        Assert.Equal(ShirtType.Shirt11, f.ch.shirtType);
        Assert.Equal(0, f.Children(f.ch.advancedShirt));
        Assert.Equal(1, f.Children(f.ch.shirtHolder));
    }

    [Fact]
    public void Skirt_None_removes_every_skirt_form_and_any_dress()
    {
        var f = new CharacterFixture();
        f.ch.ChooseClothesType(f.Skirt(SkirtType.Skirt3));
        Assert.NotNull(f.ch.itemAdvancedSkirt);
        f.ch.ChooseClothesType(f.Dress(FullDressType.Dress1));
        // The dress is what is worn at this point, so clearing the skirt slot has to clear the
        // dress slot as well.
        f.ch.WearClothes(SkirtType.None, null);
        Assert.Equal(SkirtType.None, f.ch.skirtType);
        Assert.Equal(FullDressType.None, f.ch.dressType);
        // Child counts cannot be negative, so a sum of zero proves that all three holders are
        // empty.
        Assert.Equal(0, f.Children(f.ch.advancedSkirt) + f.Children(f.ch.advancedDress) + f.Children(f.ch.skirtHolder));
        Assert.True(Shown(f.ch.bodyTopMesh));
    }

    /// <summary>
    /// Values are cast to int so that six different enums can share one theory parameter; the
    /// category tells which enum a number belongs to.
    /// </summary>
    public static TheoryData<ItemType, int> SingleModelItems => new()
    {
        { ItemType.Hat, (int)HatType.Hat5 },
        { ItemType.Bag, (int)BagType.Bag2 },
        { ItemType.Glass, (int)GlassType.Glass5 },
        { ItemType.Neck, (int)NeckType.Scarf7 },
        { ItemType.Wing, (int)WingType.Wing4 },
        { ItemType.Hair, (int)HairType.Hair7 },
    };

    [Theory]
    [MemberData(nameof(SingleModelItems))]
    public void A_single_model_item_hangs_under_its_holder_and_None_takes_it_off(ItemType category, int value)
    {
        var f = new CharacterFixture();
        // The number alone is ambiguous across the joined tables, so category and value must both
        // match. First throws if the catalogue has no such record.
        var record = f.config.scriptableHat.Records.Concat(f.config.scriptableBag.Records).Concat(f.config.scriptableGlass.Records)
            .Concat(f.config.scriptableNeck.Records).Concat(f.config.scriptableWing.Records).Concat(f.config.scriptableHair.Records)
            .First(r => r.Category == category && r.TypeValue == value);
        var item = f.Load(record);
        f.ch.ChooseClothesType(item);
        // The slot is a delegate because it is read twice, once worn and once taken off; a plain
        // int would keep the first value. The cast in the first arm gives the others their
        // delegate type, and the last arm serves Hair.
        var (holder, slot) = category switch
        {
            ItemType.Hat => (f.ch.hatHolder, (Func<int>)(() => (int)f.ch.hatType)),
            ItemType.Bag => (f.ch.bagHolder, () => (int)f.ch.bagType),
            ItemType.Glass => (f.ch.glassHolder, () => (int)f.ch.glassType),
            ItemType.Neck => (f.ch.neckHolder, () => (int)f.ch.neckType),
            ItemType.Wing => (f.ch.wingHolder, () => (int)f.ch.wingType),
            _ => (f.ch.hairHolder, () => (int)f.ch.hairType),
        };
        Assert.Equal(value, slot());
        Assert.Equal(1, f.Children(holder));
        var worn = holder.GetChild(0);
        Assert.Equal(System.Numerics.Vector3.Zero, worn.LocalPosition);
        // What hangs on the character is a separate object from the loaded item, placed exactly at
        // its holder's origin.
        Assert.NotSame(item.GameObject, worn.GameObject);

        // A bare item with nothing but its category set acts as None: choosing it must bring the
        // slot to 0 and empty the holder.
        var none = new GameObject("none").AddComponent<Item>();
        none.itemType = category;
        f.ch.ChooseClothesType(none);
        Assert.Equal(0, slot());
        Assert.Equal(0, f.Children(holder));
    }

    [Fact]
    public void Shoes_split_onto_both_feet_and_the_empty_root_goes()
    {
        var f = new CharacterFixture();
        var shoes = f.Load(f.config.GetShoeData(ShoeType.Shoe7));
        // Counted after loading, so the loaded shoes are already included. Wearing them puts one
        // child under each foot, and the container they came in must not survive as an additional
        // root. The later count takes only live roots, so a destroyed one still in the list does
        // not matter.
        int before = Runtime.Current.Roots.Count;
        f.ch.ChooseClothesType(shoes);
        Assert.Equal(ShoeType.Shoe7, f.ch.shoeType);
        Assert.Equal(1, f.Children(f.ch.leftFoot));
        Assert.Equal(1, f.Children(f.ch.rightFoot));
        Assert.Equal("Left", f.ch.leftFoot.GetChild(0).GameObject.Name);
        Assert.Equal("Right", f.ch.rightFoot.GetChild(0).GameObject.Name);
        Assert.Equal(before, Runtime.Current.Roots.Count(r => r.IsAlive));
        f.ch.WearClothes(ShoeType.None);
        Assert.Equal(ShoeType.None, f.ch.shoeType);
        Assert.Equal(0, f.Children(f.ch.leftFoot) + f.Children(f.ch.rightFoot));
    }

    [Fact]
    public void An_expression_paints_the_head_and_None_brings_the_plain_face_back()
    {
        var f = new CharacterFixture();
        var smile = f.Load(f.config.GetEmotionData(EmotionType.Emotion5));
        f.ch.ChooseClothesType(smile);
        Assert.Equal(EmotionType.Emotion5, f.ch.emotionType);
        // An expression has no model to hang: it is worn as the head's material, so None has to
        // put the base head material back.
        Assert.Same(smile.mate, f.ch.headMesh.Material);
        f.ch.WearClothes(EmotionType.None);
        Assert.Equal(EmotionType.None, f.ch.emotionType);
        Assert.Same(f.config.baseHead, f.ch.headMesh.Material);
    }

    [Fact]
    public void A_value_whose_model_is_not_loaded_leaves_its_slot_empty()
    {
        var f = new CharacterFixture();
        // Both values are set without loading an item for them first. The slot must then read
        // None, so that the recorded type never names something that is not on the character.
        f.ch.WearClothes(HatType.Hat9);
        f.ch.WearClothes(EmotionType.Emotion9);
        Assert.Equal(HatType.None, f.ch.hatType);
        Assert.Equal(EmotionType.None, f.ch.emotionType);
        Assert.Equal(0, f.Children(f.ch.hatHolder));
    }
}
