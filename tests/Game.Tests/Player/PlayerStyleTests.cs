/*
 * Covers the parts of the player's look that do not come from buying: the hair, the title above
 * the stars earned, outfit packs with a skin colour, and effects. Each test registers the
 * templates it needs, calls one of the player's wear or set-up methods and runs a frame or two,
 * since pieces are put on and old copies removed over frames and not all within the call. It then
 * inspects the holder transforms, the shared skin material and the fields that remember what is
 * worn.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Player;

/// <summary>The hair override, titles, outfit packs with their skin, and style effects.</summary>
public class PlayerStyleTests
{
    /// <summary>
    /// Throws on a code that does not parse, so a typing error in a test cannot pass as a
    /// comparison with some default colour.
    /// </summary>
    private static Color Html(string html) => ColorUtility.TryParseHtmlString(html, out var c) ? c : throw new ArgumentException(html);

    [Fact]
    public void Wearing_a_hair_keeps_its_item_and_renderer_and_taking_it_off_forgets_them()
    {
        using var f = new PlayerFixture();
        var template = f.AddHair(HairType.Hair3, 503);

        f.Player.WearClothes(HairType.Hair3);
        Assert.Equal(HairType.Hair3, f.Player.hairType);
        var worn = Assert.Single(f.Player.hairHolder.Children);
        // The remembered item and renderer must be those of the copy under the holder, since later
        // changes to the hair go through these fields.
        Assert.Same(worn.GetComponent<Item>(), f.Player.hairItem);
        Assert.NotSame(template, f.Player.hairItem); // a copy, never the template
        Assert.Same(worn.GetComponentInChildren<MeshRenderer>(), f.Player.currentHair);

        // Through the character's own entry point too (a shelf take calls it).
        f.Player.ChooseClothesType(template);
        // The hair is put on a second time here, so the earlier copy needs a frame to go before a
        // single child can be expected.
        f.Host.RunFrames(1);
        Assert.Single(f.Player.hairHolder.Children);
        // Shows that hairItem moved on to the new copy and does not still point at the one just
        // removed.
        Assert.True(f.Player.hairItem!.Transform.IsChildOf(f.Player.hairHolder));

        f.Player.WearClothes(HairType.None);
        f.Host.RunFrames(1);
        Assert.Equal(HairType.None, f.Player.hairType);
        Assert.Null(f.Player.hairItem);
        Assert.Null(f.Player.currentHair);
        Assert.Equal(0, f.Player.hairHolder.ChildCount);
    }

    [Fact]
    public void A_hair_whose_model_is_not_loaded_leaves_the_player_without_hair()
    {
        using var f = new PlayerFixture();
        f.AddHair(HairType.Hair3, 503);
        // Worn first, so the test proves that a failed change also takes the old hair off; on a
        // bare head it would prove nothing.
        f.Player.WearClothes(HairType.Hair3);
        f.Player.WearClothes(HairType.Hair8); // no record, no model
        f.Host.RunFrames(1);
        Assert.Equal(HairType.None, f.Player.hairType);
        Assert.Null(f.Player.currentHair);
        Assert.Equal(0, f.Player.hairHolder.ChildCount);
    }

    /// <summary>
    /// The rows sit on the edges of the steps: 4 and 5, 29 and 30, 174 and 175, 499 and 500. The
    /// values 274 and 275 show that the title does not change there. A null colour means that the
    /// title's colour must stay as it was.
    /// </summary>
    [Theory]
    [InlineData(0, "", null)]
    [InlineData(4, "", null)]
    [InlineData(5, "AMATEUR", "#FFFFFF")]
    [InlineData(29, "AMATEUR", "#FFFFFF")]
    [InlineData(30, "STYLISH", "#9BFD38")]
    [InlineData(50, "ICON", "#EDFF2D")]
    [InlineData(174, "IDOL", "#ED88FD")]
    [InlineData(175, "STAR", "#F57358")]
    [InlineData(274, "STAR", "#F57358")]
    [InlineData(275, "STAR", "#F57358")]
    [InlineData(499, "STAR", "#F57358")]
    [InlineData(500, "QUEEN", "#F8D04F")]
    [InlineData(100000, "QUEEN", "#F8D04F")]
    public void The_title_follows_the_stars_earned(int stars, string title, string? html)
    {
        using var f = new PlayerFixture();
        var before = Html("#123456");
        // A colour that no title uses, so the rows without a title can show it was left alone
        // while the old text is still replaced.
        f.Player.titTxt!.Color = before;
        f.Player.titTxt.Value = "OLD";
        f.Profile.starEarn = stars;
        f.Player.SetupTitle();
        Assert.Equal(title, f.Player.titTxt.Value);
        Assert.Equal(html is null ? before : Html(html), f.Player.titTxt.Color);
        Assert.True(Log.Contains("setup tit"));
    }

    [Fact]
    public void An_outfit_pack_puts_each_piece_on_when_loaded_and_colours_the_skin()
    {
        using var f = new PlayerFixture();
        f.AddHair(HairType.Hair3, 503);
        // Only the hair is named; the other pieces keep their defaults.
        var pack = new StyleData { type = StyleType.OutfitPack, hairType = HairType.Hair3, skinColorCode = "#E8B894" };
        f.Player.WearPlayerPreset(pack);
        f.Host.RunFrames(2);
        Assert.Equal(HairType.Hair3, f.Player.hairType);
        Assert.Equal(Html("#E8B894"), f.Player.skinMaterial.Color);
        // All skin parts must share the one material, because the colour is set on that material
        // and not on each mesh.
        foreach (var mesh in Skin(f.Player)) Assert.Same(f.Player.skinMaterial, mesh.Material);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_title_or_no_style_gives_the_plain_skin_and_starts_no_clothes(bool asTitle)
    {
        using var f = new PlayerFixture();
        f.AddHair(HairType.Hair3, 503);
        // The title deliberately carries a hair and a red skin. Both must be ignored because its
        // type is not OutfitPack, which gives the same result as passing no style at all.
        var style = asTitle ? new StyleData { type = StyleType.Title, hairType = HairType.Hair3, skinColorCode = "#FF0000" } : null;
        f.Player.WearPlayerPreset(style);
        f.Host.RunFrames(2);
        Assert.Equal(HairType.None, f.Player.hairType);
        Assert.Equal(Html(PlayerController.DefaultSkinHtml), f.Player.skinMaterial.Color);
        foreach (var mesh in Skin(f.Player)) Assert.Same(f.Player.skinMaterial, mesh.Material);
    }

    [Fact]
    public void A_pack_with_a_colour_code_that_does_not_parse_keeps_the_plain_skin()
    {
        using var f = new PlayerFixture();
        f.Player.WearPlayerPreset(new StyleData { type = StyleType.OutfitPack, skinColorCode = "peach-ish" });
        // No frame is run first: the skin gets its colour within the call, unlike the clothes.
        Assert.Equal(Html(PlayerController.DefaultSkinHtml), f.Player.skinMaterial.Color);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_effect_hangs_at_the_point_its_marker_names_replacing_the_previous(bool isTop)
    {
        using var f = new PlayerFixture();
        var effect = new GameObject("effect", Runtime.Current.AssetRoot);
        effect.AddComponent<PlayerEffect>().isTop = isTop;
        // Scaled by 3 so that the scale of one asserted below proves the worn copy is reset, and
        // not just copied from its template.
        effect.Transform.LocalScale = new System.Numerics.Vector3(3f);

        f.Player.WearEffect(effect);
        // The second call has to replace the first copy; if it only added one, the point would
        // hold two children.
        f.Player.WearEffect(effect);
        f.Host.RunFrames(1);
        var point = isTop ? f.Player.effectTopHold : f.Player.effectBackHold;
        var other = isTop ? f.Player.effectBackHold : f.Player.effectTopHold;
        var worn = Assert.Single(point.Children);
        Assert.Equal(0, other.ChildCount);
        Assert.Equal(System.Numerics.Vector3.One, worn.LocalScale);
        Assert.Equal(System.Numerics.Vector3.Zero, worn.LocalPosition);

        // Passing null takes the effect off without putting on another.
        f.Player.WearEffect(null);
        f.Host.RunFrames(1);
        Assert.Equal(0, point.ChildCount);
    }

    [Fact]
    public void A_model_without_the_effect_marker_is_not_worn_and_leaves_nothing_behind()
    {
        using var f = new PlayerFixture();
        var notAnEffect = new GameObject("not an effect", Runtime.Current.AssetRoot);
        // Counted after the template exists, so a rejected copy left lying at the root would show
        // up as one root too many.
        int roots = Runtime.Current.Roots.Count;
        f.Player.WearEffect(notAnEffect);
        f.Host.RunFrames(1);
        Assert.Equal(0, f.Player.effectTopHold.ChildCount + f.Player.effectBackHold.ChildCount);
        Assert.Equal(roots, Runtime.Current.Roots.Count);
    }

    [Fact]
    public void The_saved_pack_and_effect_are_put_on_by_the_preset_set_up()
    {
        using var f = new PlayerFixture();
        f.AddHair(HairType.Hair3, 503);
        var effect = new GameObject("effect", Runtime.Current.AssetRoot);
        effect.AddComponent<PlayerEffect>().isTop = true;
        // Pack and effect go into the profile and not into a call: SetupPreset takes no arguments
        // and has to find them there.
        f.Profile.curOutfit = new StyleData { type = StyleType.OutfitPack, hairType = HairType.Hair3, skinColorCode = "#C98E6B" };
        f.Profile.curEffect = new StyleData { type = StyleType.Effect, effectPrefab = effect };
        f.Player.SetupPreset();
        f.Host.RunFrames(2);
        Assert.Equal(HairType.Hair3, f.Player.hairType);
        Assert.Equal(Html("#C98E6B"), f.Player.skinMaterial.Color);
        Assert.Single(f.Player.effectTopHold.Children);
    }

    /// <summary>
    /// The shared material checks only look at the renderers listed here, so a skin mesh added to
    /// the player must be added here as well.
    /// </summary>
    internal static IEnumerable<MeshRenderer> Skin(PlayerController p) =>
        [p.skinHeadMesh, p.skinBodyTopMesh, p.skinRightArmMesh, p.skinLeftArmMesh, p.skinRightLegMesh, p.skinLeftLegMesh];
}
