/*
 * Checks the cabin and the two salons through PlayerFixture, which supplies the player, the UI,
 * the HUD and a recorder of played sounds. A test sets up clothes, hair or the remaining time,
 * opens a screen or calls its click handler directly, and steps the host where the result needs
 * time. The countdown lives in the HUD's currentTime, which the screens share and show in their
 * own timer text. Colour picks are followed from the handler to the player's material and to the
 * marks on the swatches.
 */
using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Player;

/// <summary>The cabin's outfit check, the salons' colours, and the countdown all three keep running.</summary>
public class ShoppingScreensTests
{
    /// <summary>
    /// Throws on a code that can't be parsed, so a typing slip in an expected colour fails loudly
    /// instead of comparing against a default colour.
    /// </summary>
    private static Color Html(string html) => ColorUtility.TryParseHtmlString(html, out var c) ? c : throw new ArgumentException(html);

    private static UICanvas Screen(PlayerFixture f, CanvasID id) => f.Ui.EnumToRef(id)!;

    /// <summary>
    /// Each screen type has its own timerText, so the shared theory picks it by type; a screen
    /// added to the theory needs a case here or it throws.
    /// </summary>
    private static Text Timer(UICanvas screen) => screen switch
    {
        CanvasCabin c => c.timerText,
        CanvasHairSalon h => h.timerText,
        CanvasSkinSalon s => s.timerText,
        _ => throw new ArgumentException(screen.GetType().Name),
    };

    [Theory]
    [InlineData(CanvasID.CanvasCabin)]
    [InlineData(CanvasID.CanvasHairSalon)]
    [InlineData(CanvasID.CanvasSkinSalon)]
    public void Each_shopping_screen_keeps_the_countdown_running_and_ends_shopping_once(CanvasID id)
    {
        using var f = new PlayerFixture();
        f.Hud.currentTime = 20f;
        f.Ui.OpenCanvas(id);
        var screen = Screen(f, id);
        f.Host.RunFor(2.5f);
        Assert.InRange(f.Hud.currentTime, 17.4f, 17.6f);
        // 20 - 2.5 leaves 17.5, and the text reads 17: the seconds are cut down, not rounded,
        // which would give 18.
        Assert.Equal("17", Timer(screen).Value);

        // Ten frames use up less than the 0.3 seconds left, so the text already reads 0 while
        // time_up must still be silent. The sound belongs to the countdown reaching zero, not to
        // the displayed digit.
        f.Hud.currentTime = 0.3f;
        f.Host.RunFrames(10);
        Assert.Equal("0", Timer(screen).Value);
        Assert.Equal(0, f.Recorder.Count("time_up"));
        f.Host.RunFor(1f);
        Assert.Equal(0f, f.Hud.currentTime);
        Assert.Equal(1, f.Recorder.Count("time_up"));
        // A further second at zero shows that the end of shopping isn't triggered again on later
        // frames.
        f.Host.RunFor(1f);
        Assert.Equal(1, f.Recorder.Count("time_up"));
    }

    [Fact]
    public void A_countdown_already_over_is_left_alone()
    {
        using var f = new PlayerFixture();
        // Zero before the screen opens, so no running countdown ends here: the value must not drop
        // below zero and time_up must not play.
        f.Hud.currentTime = 0f;
        f.Ui.OpenCanvas(CanvasID.CanvasHairSalon);
        f.Host.RunFor(1f);
        Assert.Equal(0f, f.Hud.currentTime);
        Assert.False(f.Recorder.WasPlayed("time_up"));
    }

    [Fact]
    public void The_cabin_marks_each_category_after_half_a_second()
    {
        using var f = new PlayerFixture();
        // The scores are chosen to fall on both sides of the mark for single items: the hat's 3
        // earns perfect, the skirt's 2 only not bad. The shirt and the other categories stay
        // unworn to give the empty mark.
        var hat = f.AddHat(HatType.Hat5, 105, modernScore: 3);
        var skirt = f.AddSkirt(SkirtType.Skirt2, 202, modernScore: 2);
        f.Player.ChooseClothesType(hat);
        f.Player.ChooseClothesType(skirt);
        var cabin = f.Ui.canvasCabin;

        f.Ui.OpenCanvas(CanvasID.CanvasCabin);
        // The two runs bracket the half second: at 0.4 the rows are still hidden, at 0.6 they are
        // marked.
        f.Host.RunFor(0.4f);
        Assert.False(cabin.groupHat.ActiveSelf);
        f.Host.RunFor(0.2f);
        Assert.True(cabin.hatPerfect.ActiveSelf);
        Assert.False(cabin.hatNotBad.ActiveSelf || cabin.hatEmpty.ActiveSelf);
        Assert.True(cabin.shirtEmpty.ActiveSelf);
        Assert.True(cabin.skirtNotBad.ActiveSelf);
        // ActiveSelf is an object's own flag, whatever its parents do, so the dress can be marked
        // empty while its row is hidden. With no dress worn, the top and bottom rows are shown
        // instead.
        Assert.False(cabin.groupDress.ActiveSelf);
        Assert.True(cabin.dressEmpty.ActiveSelf);
        Assert.True(cabin.groupShirt.ActiveSelf && cabin.groupSkirt.ActiveSelf);
        Assert.True(cabin.hairEmpty.ActiveSelf && cabin.emotionEmpty.ActiveSelf && cabin.wingEmpty.ActiveSelf);
    }

    /// <summary>
    /// A dress needs 8 for perfect, where a hat above gets it with 3; 7 is the highest whole score
    /// that still gives not bad.
    /// </summary>
    [Theory]
    [InlineData(8, true)]
    [InlineData(7, false)]
    public void A_dress_shows_its_own_row_at_the_dress_threshold_and_hides_top_and_bottom(int score, bool perfect)
    {
        using var f = new PlayerFixture();
        f.Player.ChooseClothesType(f.AddDress(FullDressType.Dress3, 303, score));
        var cabin = f.Ui.canvasCabin;
        f.Ui.OpenCanvas(CanvasID.CanvasCabin);
        f.Host.RunFor(0.6f);
        Assert.True(cabin.groupDress.ActiveSelf);
        Assert.False(cabin.groupShirt.ActiveSelf || cabin.groupSkirt.ActiveSelf);
        Assert.Equal(perfect, cabin.dressPerfect.ActiveSelf);
        Assert.Equal(!perfect, cabin.dressNotBad.ActiveSelf);
    }

    [Fact]
    public void Closing_the_cabin_before_the_check_drops_it_and_hides_every_row()
    {
        using var f = new PlayerFixture();
        var cabin = f.Ui.canvasCabin;
        f.Ui.OpenCanvas(CanvasID.CanvasCabin);
        // Closed 0.2 seconds in, before the check is due. The full second afterwards passes the
        // moment it would have run, so a check left pending would show its rows.
        f.Host.RunFor(0.2f);
        f.Ui.CloseCanvas(CanvasID.CanvasCabin);
        f.Host.RunFor(1f);
        Assert.False(cabin.groupHat.ActiveSelf || cabin.groupDress.ActiveSelf || cabin.groupShirt.ActiveSelf);
    }

    /// <summary>
    /// The checkpoint event is logged on leaving with a playTime of 1 and not with 2; the return to
    /// the HUD is the same in both.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Leaving_the_cabin_goes_back_to_the_hud_and_the_joystick(int playTime, bool checkpoint)
    {
        using var f = new PlayerFixture();
        f.Profile.playTime = playTime;
        // Switched off first, so that finding it active at the end proves the exit turned it on.
        f.Ui.moveJoystick.SetActive(false);
        f.Ui.OpenCanvas(CanvasID.CanvasCabin);
        f.Ui.canvasCabin.OnExitClick();
        Assert.False(f.Ui.canvasCabin.GameObject.ActiveSelf);
        Assert.True(f.Hud.GameObject.ActiveSelf);
        Assert.True(f.Ui.moveJoystick.ActiveSelf);
        Assert.True(f.Recorder.WasPlayed("click"));
        Assert.Equal(checkpoint, f.Events.AnalyticsNames().Contains("checkpoint_01_03"));
    }

    [Fact]
    public void A_hair_colour_tints_the_worn_hair_with_its_texture()
    {
        using var f = new PlayerFixture();
        f.AddHair(HairType.Hair3, 503);
        f.Player.WearClothes(HairType.Hair3);
        f.Ui.canvasHairSalon.OnClickHairColor("#FF8FC7");
        // Compared by reference: the worn hair must use the player's own hairMaterial, or the
        // colour and texture checked next would not be what is seen on her.
        Assert.Same(f.Player.hairMaterial, f.Player.currentHair!.Material);
        Assert.Equal(Html("#FF8FC7"), f.Player.hairMaterial.GetColor("_Color"));
        Assert.Same(f.Player.hairItem!.hairTex, f.Player.hairMaterial.GetTexture("_MainTex"));
        Assert.True(f.Recorder.WasPlayed("click"));
    }

    [Theory]
    [InlineData(false, "#FF8FC7")]
    [InlineData(true, "not a colour")]
    public void A_hair_colour_without_hair_or_with_a_bad_code_changes_nothing_but_clicks(bool withHair, string code)
    {
        using var f = new PlayerFixture();
        f.AddHair(HairType.Hair3, 503);
        if (withHair) f.Player.WearClothes(HairType.Hair3);
        else f.Player.baseHair = null; // no hair item and no hairstyle of her own: nothing to colour
        // Null when she has no hair. Same then compares null with null, so the case also fails if
        // the click gives her hair.
        var before = f.Player.currentHair?.Material;
        f.Ui.canvasHairSalon.OnClickHairColor(code);
        Assert.Same(before, f.Player.currentHair?.Material);
        // Fails only if the material holds a _Color and its colour isn't white; a material never
        // tinted passes either way.
        Assert.False(f.Player.hairMaterial.HasColor("_Color") && f.Player.hairMaterial.Color != Color.White);
        Assert.True(f.Recorder.WasPlayed("click"));
    }

    // The worn colour's swatch carries the mark, and only it: after a pick, on opening again, and
    // none while she wears a colour no swatch gives (a new hair item's own colours, the plain skin).
    [Theory]
    [InlineData("hair", 6)]
    [InlineData("skin", 2)]
    public void The_worn_colour_is_marked_on_its_swatch_alone(string salon, int pick)
    {
        using var f = new PlayerFixture();
        f.AddHair(HairType.Hair3, 503);
        f.Player.WearClothes(HairType.Hair3);
        SalonCanvas screen = salon == "hair" ? f.Ui.canvasHairSalon : f.Ui.canvasSkinSalon;
        var codes = salon == "hair" ? HairSalonLayout.HairColors : SkinSalonLayout.SkinColors;
        // Reads the marks afresh at each call and returns the indexes of the active ones, so
        // comparing with [pick] proves both that the right swatch is marked and that no other is.
        int[] Marked() => Enumerable.Range(0, screen.swatchMarks.Count).Where(i => screen.swatchMarks[i].ActiveSelf).ToArray();
        // The codes must be in the layout's order, because pick indexes the layout's colours and
        // the swatch marks alike.
        Assert.Equal(codes, screen.swatchCodes);
        screen.MarkWorn();
        Assert.Empty(Marked());

        if (salon == "hair") f.Ui.canvasHairSalon.OnClickHairColor(codes[pick]);
        else f.Ui.canvasSkinSalon.OnClickSkinColor(codes[pick]);
        Assert.Equal([pick], Marked());
        screen.OnOpen();
        Assert.Equal([pick], Marked());

        // Taking the hair item off, or resetting the player, removes the picked colour. MarkWorn
        // must then clear the old mark, not just add a new one.
        if (salon == "hair") f.Player.WearClothes(HairType.None);
        else f.Player.ResetPlayer();
        screen.MarkWorn();
        Assert.Empty(Marked());
    }

    [Fact]
    public void A_skin_colour_recolours_the_six_skin_meshes_until_the_level_reset()
    {
        using var f = new PlayerFixture();
        // The picked colour goes onto one shared skinMaterial that the skin meshes are switched
        // to; the reset puts originSkinMat back on them.
        f.Ui.canvasSkinSalon.OnClickSkinColor("#A57A5E");
        Assert.Equal(Html("#A57A5E"), f.Player.skinMaterial.Color);
        foreach (var mesh in PlayerStyleTests.Skin(f.Player)) Assert.Same(f.Player.skinMaterial, mesh.Material);

        f.Player.ResetPlayer();
        foreach (var mesh in PlayerStyleTests.Skin(f.Player)) Assert.Same(f.Player.originSkinMat, mesh.Material);
    }

    [Theory]
    [InlineData(CanvasID.CanvasCabin, CanvasID.None)]
    [InlineData(CanvasID.CanvasHairSalon, CanvasID.None)]
    [InlineData(CanvasID.CanvasSkinSalon, CanvasID.None)]
    // Sitting down in a salon opens it before it closes the cabin: the labels stay hidden.
    [InlineData(CanvasID.CanvasCabin, CanvasID.CanvasHairSalon)]
    [InlineData(CanvasID.CanvasCabin, CanvasID.CanvasSkinSalon)]
    public void World_labels_are_hidden_while_a_close_up_screen_is_open(CanvasID first, CanvasID next)
    {
        using var f = new PlayerFixture();
        var canvas = Ui.Canvas("Labels", sortOrder: -10);
        var sign = Ui.WorldLabel(canvas, "sign", f.Player.Transform, Vector3.UnitY, new Vector2(200, 80));
        sign.GameObject.AddComponent<Image>();
        // Reports each point as in view at one fixed spot, so the camera can't hide the label and
        // IsShown depends on the screens alone.
        UiSystem.Instance.WorldProjector = p => (new Vector2(270, 480), true);
        f.Host.RunFrames(1);
        Assert.True(sign.IsShown);

        f.Ui.OpenCanvas(first);
        f.Host.RunFrames(1);
        Assert.False(sign.IsShown);
        // Tracks the screen still open, so the last step closes the right one whether or not a
        // second was opened.
        var open = first;
        if (next != CanvasID.None)
        {
            // For a moment both screens are open, then the first closes. Labels that came back
            // whenever a close-up screen closed would show here under the salon; they may return
            // only after the last one has gone.
            f.Ui.OpenCanvas(next);
            f.Ui.CloseCanvas(first);
            f.Host.RunFrames(1);
            Assert.False(sign.IsShown);
            open = next;
        }

        f.Ui.CloseCanvas(open);
        f.Host.RunFrames(1);
        Assert.True(sign.IsShown);
    }
}
