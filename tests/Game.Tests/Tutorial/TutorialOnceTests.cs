/*
 * Follows the one-time tutorial steps through a TutorialFixture and checks three things after
 * them: what is shown, what the profile has stored, and whether Time.TimeScale is back at 1. The
 * wear explanation is reached by placing the player on a free shelf, the style steps by opening
 * the tutorial with playTime at 1. Profile values and the start screen must be set before Open,
 * because opening picks the step from them. Checkpoint events serve as the count of how often a
 * step was really entered.
 */
using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Tutorial;

/// <summary>
/// The steps a profile sees only once (the wear explanation on the first shelf, the style and
/// customize buttons after the first level) and the promise that no step leaves the game stopped.
/// </summary>
public class TutorialOnceTests
{
    private static readonly Vector3 Spot = new(3f, 0f, 0f);

    [Fact]
    public void The_first_stand_on_a_shelf_explains_wearing_once_and_the_take_goes_on_after_the_tap()
    {
        using var f = new TutorialFixture();
        var hat = f.Shop.AddHat(HatType.Hat5, 105);
        f.Shop.AddShelf(hat, Currency.FREE, 0, Spot);
        f.BeginFirstShopping();

        // The player is placed on the shelf directly, without walking; 0.2 s is enough for the
        // stand to be noticed but too short for the hat to be taken.
        f.Player.Transform.Position = Spot;
        f.Host.RunFor(0.2f);
        var t = f.Tutorial;
        Assert.Equal(7, t.currentStep);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(new[] { "panel", "wear" }, f.Shown());
        // Stored reads the saved preferences, not the live profile, so the flag is already on disk
        // while the panel is still up. Quitting before the tap would not bring the explanation
        // back.
        Assert.True(TutorialFixture.Stored().isDoneWearTuto);
        Assert.Equal(1, f.Count("checkpoint_01_01"));

        // The take waits with the game.
        f.Host.RunFor(5f);
        Assert.Equal(HatType.None, f.Player.hatType);

        Assert.True(f.TapPanel());
        Assert.Equal(1f, Time.TimeScale);
        Assert.Empty(f.Shown());
        // The tap ends the pause but not the trail, which goes out only when the hat is put on
        // during the next 1.5 s.
        Assert.True(t.tutoShelf.GameObject.ActiveSelf);
        f.Host.RunFor(1.5f);
        Assert.Equal(HatType.Hat5, f.Player.hatType);
        Assert.False(t.tutoShelf.GameObject.ActiveSelf, "putting the item on ends the trail");

        // A second visit to a shelf in the same level: no second explanation.
        f.Player.Transform.Position = Vector3.Zero;
        // Time has to run away from the shelf so that coming back counts as a new stand.
        f.Host.RunFor(0.2f);
        f.Player.Transform.Position = Spot;
        f.Host.RunFor(2f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1, f.Count("checkpoint_01_01"));
        Assert.DoesNotContain("wear", f.Shown());
    }

    /// <summary>
    /// Both rows play level 2. The first has the tutorial open and the explanation already done;
    /// the second has it not done but the tutorial closed. Neither may stop the take.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Later_levels_never_explain_wearing(bool doneBefore, bool tutorialOpen)
    {
        using var f = new TutorialFixture();
        var hat = f.Shop.AddHat(HatType.Hat5, 105);
        f.Shop.AddShelf(hat, Currency.FREE, 0, Spot);
        f.Profile.isDoneWearTuto = doneBefore;
        f.Profile.playTime = 2;
        if (tutorialOpen) f.Tutorial.GameObject.SetActive(true);
        f.Ui.OpenCanvas(CanvasID.CanvasGameplay);

        f.Player.Transform.Position = Spot;
        f.Host.RunFor(1.5f);

        Assert.Equal(HatType.Hat5, f.Player.hatType);
        Assert.Equal(1f, Time.TimeScale);
        Assert.DoesNotContain("wear", f.Shown());
        Assert.Equal(0, f.Count("checkpoint_01_01"));
    }

    [Fact]
    public void After_the_first_level_the_style_and_customize_steps_follow_each_other_and_the_screen_closes()
    {
        using var f = new TutorialFixture();
        // With playTime at 1 and the style steps not done, opening enters step 5; on a fresh
        // profile the same call enters step 0.
        f.Profile.playTime = 1;
        f.ShowStartScreen();
        f.Open();

        var t = f.Tutorial;
        Assert.Equal(5, t.currentStep);
        Assert.Equal(new[] { "handLeft", "chat", "panel", "stylish" }, f.Shown());
        Assert.Equal(CanvasTutorial.HandLeftStylish, t.handLeftAnim.CurrentStateName);
        Assert.Equal("Use star point to collect tittles, effects and customize your character", t.contentTxt.Value);
        // Saved on entering step 5, before either tap, so a player who leaves halfway does not get
        // the two steps again.
        Assert.True(TutorialFixture.Stored().isDoneStyleTuto);

        Assert.True(f.TapPanel());
        Assert.Equal(6, t.currentStep);
        Assert.Equal(new[] { "handRight", "chat", "panel", "custom" }, f.Shown());
        Assert.Equal(CanvasTutorial.HandRightCustom, t.handRightAnim.CurrentStateName);
        Assert.Equal("Change your model or add effect to your character", t.contentTxt.Value);

        Assert.True(f.TapPanel());
        Assert.False(t.GameObject.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(new[] { "checkpoint_01_06", "checkpoint_01_07" }, f.Events().Where(e => e.StartsWith("checkpoint", StringComparison.Ordinal)));
    }

    [Fact]
    public void Opening_after_the_first_level_with_the_style_steps_done_shows_nothing_and_leaves_the_next_level_alone()
    {
        using var f = new TutorialFixture();
        f.Profile.playTime = 1;
        f.Profile.isDoneStyleTuto = true;
        f.ShowStartScreen();
        f.Open();

        Assert.Empty(f.Shown());
        // Open switched the screen on, so finding it inactive means the tutorial closed itself
        // when it had no step to show.
        Assert.False(f.Tutorial.GameObject.ActiveSelf);
        Assert.Empty(f.Events());

        // The next level's HUD finds no tutorial to schedule: nothing stops the game.
        f.Profile.playTime = 2;
        f.Ui.OpenCanvas(CanvasID.CanvasGameplay);
        // 65 s runs past both the 30 s and the 60 s mark, where steps 3 and 4 would have stopped
        // the clock.
        f.Host.RunFor(65f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Empty(f.Events());
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(7)]
    public void Closing_the_screen_while_a_step_holds_the_game_gives_the_clock_back(int step)
    {
        using var f = new TutorialFixture();
        f.BeginFirstShopping();
        // The step is entered by a direct call, so no shelf visit or 30 s wait is needed; the last
        // arm stands for step 7.
        Action enter = step switch { 3 => f.Tutorial.SetupStep3, 4 => f.Tutorial.SetupStep4, _ => f.Tutorial.SetupStep7 };
        enter();
        Assert.Equal(0f, Time.TimeScale);

        // The stage transition and the salons close it.
        f.Ui.CloseCanvas(CanvasID.CanvasTutorial);

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(f.Tutorial.IsPausing);
        Assert.Empty(f.Shown());
        // BeginFirstShopping laid the arrow trail, so closing the screen has to switch off its
        // arrows as well as the hints.
        Assert.DoesNotContain(f.Tutorial.tutoShelf.Children, c => c.GameObject.ActiveSelf);
    }
}
