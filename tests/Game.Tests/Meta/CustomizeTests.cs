/*
 * Drives the customize screen through StyleFixture, which builds a player with a given number of
 * stars, owned styles and worn choices. The tests open the screen, tap cells or run a reward, then
 * compare three things that can differ: the marks on the cells, what the figure wears and what is
 * stored in Prefs. Marks turns the state of a cell into words so one string covers all its icons.
 * Closing and reopening is part of several tests, because marks and cell order are checked again
 * at that point.
 */
using RunwayRush.Engine;
using RunwayRush.Game.Tests.Flow;

namespace RunwayRush.Game.Tests.Meta;

public class CustomizeTests
{
    // Shipped styles: 2 an event pack (30 stars), 4 an event effect (75), 17 an advertisement pack, 21 an advertisement effect.
    private const int EventPack = 2, EventEffect = 4, AdPack = 17, AdEffect = 21;

    [Fact]
    public void Cells_show_owned_hint_advertisement_and_lock_by_the_table()
    {
        // With 40 stars the pack (30) is within reach and the effect (75) is not; the pack is also
        // passed in as owned.
        var f = new StyleFixture(40, owned: [EventPack]);
        f.OpenCustomize();

        // The 1 is the default cell, which sits in the same list as the ten packs; the effects are
        // counted alike.
        Assert.Equal(1 + 10, f.Customize.customModelList.Count);
        Assert.Equal(1 + 9, f.Customize.customEffectList.Count);
        Assert.Equal("owned", Marks(f.Cell(EventPack)));
        Assert.Equal("lock hint", Marks(f.Cell(EventEffect)));
        Assert.Equal("75", f.Cell(EventEffect).starTxt.Value);
        Assert.Equal("lock ad", Marks(f.Cell(AdPack)));
        Assert.Equal("lock ad", Marks(f.Cell(AdEffect)));
        // No pack chosen yet: the default cell keeps its mark and no pack cell shows one.
        Assert.True(f.Customize.DefaultOutfitCell.checkBg.ActiveSelf);
        Assert.True(f.Customize.ModelTabShown);
        // An owned entry is placed directly behind the default cell, which keeps index 0.
        Assert.Equal(1, f.Cell(EventPack).Transform.GetSiblingIndex());
        Assert.Equal(0, f.Customize.DefaultOutfitCell.Transform.GetSiblingIndex());
    }

    [Fact]
    public void Tapping_an_event_entry_not_owned_changes_nothing()
    {
        // The 40 stars exceed the pack's 30, but it is not in the owned list, so this shows that a
        // tap goes by ownership and not by the star count.
        var f = new StyleFixture(40);
        f.OpenCustomize();

        f.Tap(f.Cell(EventPack));

        // Passes both when no outfit is set, as null differs from OutfitPack, and when the current
        // one is of another type.
        Assert.NotEqual(StyleType.OutfitPack, f.Profile.curOutfit?.type);
        Assert.Equal("lock hint", Marks(f.Cell(EventPack)));
        Assert.True(f.Customize.DefaultOutfitCell.checkBg.ActiveSelf);
    }

    [Fact]
    public void Choosing_owned_entries_wears_them_marks_them_and_stores_them()
    {
        var f = new StyleFixture(100, owned: [EventPack, EventEffect]);
        f.OpenCustomize();
        var pack = f.Style(EventPack);
        var effect = f.Style(EventEffect);

        f.Tap(f.Cell(EventPack));
        // Packs and effects are on separate tabs, so the tab is changed before the effect cell is
        // tapped.
        f.Press(f.Customize.effectTab);
        Assert.False(f.Customize.ModelTabShown);
        f.Tap(f.Cell(EventEffect));

        // The pack is waited for before the figure and the marks are checked.
        f.WaitUntilWearing(pack);
        Assert.Equal(1, f.EffectsWorn);
        Assert.True(f.Cell(EventPack).checkBg.ActiveSelf);
        Assert.True(f.Cell(EventEffect).checkBg.ActiveSelf);
        Assert.False(f.Customize.DefaultOutfitCell.checkBg.ActiveSelf);
        Assert.False(f.Customize.DefaultEffectCell.checkBg.ActiveSelf);
        var stored = StyleFixture.Stored();
        // The stored profile is read back as separate objects, so the styles are compared by id
        // and not by reference.
        Assert.Equal(pack.styleId, stored.curOutfit!.styleId);
        Assert.Equal(effect.styleId, stored.curEffect!.styleId);

        // Closed and opened again, the choices are still marked.
        f.Press(StyleLadderTests.BotButton(f.Customize, "CloseBtn"));
        f.OpenCustomize();
        Assert.True(f.Cell(EventEffect).checkBg.ActiveSelf);
        Assert.True(f.Cell(EventPack).checkBg.ActiveSelf);
    }

    [Fact]
    public void The_default_cells_change_what_is_worn_and_not_what_is_stored()
    {
        var f = new StyleFixture(100, owned: [EventPack, EventEffect], outfit: EventPack, effect: EventEffect);
        var pack = f.Style(EventPack);
        f.WaitUntilWearing(pack);
        Assert.Equal(1, f.EffectsWorn);
        // The raw stored text is kept from before the taps; comparing it at the end catches a
        // change to any saved field, not just the two styles.
        string stored = Prefs.GetString(DataManager.Key);
        f.OpenCustomize();
        Assert.True(f.Cell(EventPack).checkBg.ActiveSelf);
        Assert.False(f.Customize.DefaultOutfitCell.checkBg.ActiveSelf);

        f.Tap(f.Customize.DefaultOutfitCell);
        f.Press(f.Customize.effectTab);
        f.Tap(f.Customize.DefaultEffectCell);

        var player = f.Player;
        // Taking the pack off must clear all five part types, and the next check wants the very
        // same original skin material back, not an equal one.
        Assert.Equal((ShirtType.None, SkirtType.None, HairType.None, ShoeType.None, EmotionType.None),
            (player.shirtType, player.skirtType, player.hairType, player.shoeType, player.emotionType));
        Assert.Same(player.originSkinMat, player.skinBodyTopMesh.Material);
        Assert.Equal(0, f.EffectsWorn);
        Assert.True(f.Customize.DefaultOutfitCell.checkBg.ActiveSelf);
        Assert.False(f.Cell(EventPack).checkBg.ActiveSelf);
        // The profile still names both styles although the figure wears neither, which is why the
        // marks return on reopening.
        Assert.Equal(EventPack, f.Profile.curOutfit!.styleId);
        Assert.Equal(EventEffect, f.Profile.curEffect!.styleId);
        Assert.Equal(stored, Prefs.GetString(DataManager.Key));

        // Reopened, the stored choices are marked again, and only they.
        f.Press(StyleLadderTests.BotButton(f.Customize, "CloseBtn"));
        f.OpenCustomize();
        Assert.True(f.Cell(EventPack).checkBg.ActiveSelf);
        Assert.False(f.Customize.DefaultOutfitCell.checkBg.ActiveSelf);
        Assert.True(f.Cell(EventEffect).checkBg.ActiveSelf);
        Assert.False(f.Customize.DefaultEffectCell.checkBg.ActiveSelf);
    }

    [Theory]
    [InlineData(AdEffect)]
    [InlineData(AdPack)]
    public void An_advertisement_entry_after_its_reward_is_owned_worn_and_moves_to_the_front(int id)
    {
        // No stars at all, so the unlock can come from the reward alone.
        var f = new StyleFixture(0);
        // Events logged before this point are skipped later, so that Single counts those of this
        // test.
        int marker = FlowFixture.Events().Count;
        f.OpenCustomize();
        var cell = f.Cell(id);
        var style = cell.thisStyle!;

        // Runs the reward handler directly, as if the advertisement had been watched to the end;
        // no advertisement is shown.
        cell.OnRewarded();
        f.Host.RunFrames(1);

        Assert.Contains(id, f.Profile.listStyleOwned);
        Assert.Equal("owned chosen", Marks(cell));
        if (style.type == StyleType.Effect)
        {
            // The profile must hold the cell's own style object, so identity is checked here and
            // the stored copy by id further down.
            Assert.Same(style, f.Profile.curEffect);
            Assert.Equal(1, f.EffectsWorn);
        }
        else
        {
            Assert.Same(style, f.Profile.curOutfit);
            f.WaitUntilWearing(style);
        }
        Assert.Contains(id, StyleFixture.Stored().listStyleOwned);
        // Single throws on none as well as on two, so the click must be reported exactly once.
        var e = FlowFixture.Events().Skip(marker).Single(x => x.name == GAEvent.CustomRewardClick);
        Assert.Equal(style.starRequired, e.args.GetProperty("star_required").GetInt32());

        // A second reward of the same entry records nothing more.
        cell.OnRewarded();
        Assert.Single(f.Profile.listStyleOwned, x => x == id);

        f.Press(StyleLadderTests.BotButton(f.Customize, "CloseBtn"));
        f.OpenCustomize();
        // The same cell object is still in use after reopening and now follows the default cell at
        // index 0.
        Assert.Equal(1, cell.Transform.GetSiblingIndex());
    }

    [Fact]
    public void The_figure_turns_to_the_viewer_while_customize_is_open_and_back_after()
    {
        var f = new StyleFixture(0);
        var model = f.Player.model;
        // A quaternion is a value, so this keeps the starting pose while the model turns.
        var before = model.Rotation;

        f.OpenCustomize();
        // The extra 0.2 s lets the turn finish before the direction is measured.
        f.Host.RunFor(CanvasCustomize.TurnSeconds + 0.2f);

        var toCamera = CameraController.ins.cam.Transform.Position - model.Position;
        // Height is dropped because the figure turns about the upright axis; a camera above it
        // would otherwise tilt the vector and lower the dot product.
        toCamera.Y = 0f;
        var facing = System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitZ, model.Rotation);
        // A dot product of unit vectors above 0.99 means within about 8 degrees.
        Assert.True(System.Numerics.Vector3.Dot(System.Numerics.Vector3.Normalize(toCamera), facing) > 0.99f, "the figure does not face the camera");

        f.Press(StyleLadderTests.BotButton(f.Customize, "CloseBtn"));
        f.Host.RunFor(CanvasCustomize.TurnSeconds + 0.2f);
        Assert.True(System.Numerics.Quaternion.Dot(before, model.Rotation) > 0.999f, "the figure did not turn back");
    }

    // The marks a cell shows, as words.
    private static string Marks(CustomizeItem cell)
    {
        // Words are added in a fixed order (lock, hint, ad, owned, chosen), so expected strings
        // must follow it; a cell with no marks gives an empty string.
        var marks = new List<string>();
        if (cell.lockIcon.ActiveSelf) marks.Add("lock");
        if (cell.unlockTxt.ActiveSelf) marks.Add("hint");
        if (cell.rwBtn.GameObject.ActiveSelf) marks.Add("ad");
        if (cell.IsOwned) marks.Add("owned");
        if (cell.checkBg.ActiveSelf) marks.Add("chosen");
        return string.Join(" ", marks);
    }
}
