/*
 * Plays the first level's steps on simulated time and checks what each shows, what it holds still
 * and what ends it. BeginFirstShopping opens the HUD, which starts the waits for steps 3 and 4, so
 * RunFor lengths here are measured from that call. Those waits run on game time: a step that sets
 * Time.TimeScale to 0 also delays the next one, and a test must tap the panel before it can reach
 * a later mark. Shown lists the visible parts in a fixed order, which the expected arrays follow.
 */
using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Tutorial;

/// <summary>The first level's steps: the start button, walking, the pauses at 30 s and 60 s, the first stand on a shelf.</summary>
public class TutorialStepsTests
{
    [Fact]
    public void The_first_opening_points_at_the_start_button_only()
    {
        using var f = new TutorialFixture();
        f.Open();

        Assert.Equal(0, f.Tutorial.currentStep);
        Assert.Equal(new[] { "hand" }, f.Shown());
        Assert.Equal(CanvasTutorial.Hand0, f.Tutorial.handAnim.CurrentStateName);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Step_one_shows_the_drag_and_the_trail_and_walking_hides_the_hints_but_not_the_trail()
    {
        using var f = new TutorialFixture();
        f.BeginFirstShopping();

        var t = f.Tutorial;
        Assert.Equal(1, t.currentStep);
        Assert.Equal(new[] { "hand", "emphasize", "chat" }, f.Shown());
        Assert.Equal(CanvasTutorial.Hand1, t.handAnim.CurrentStateName);
        Assert.Equal(CanvasTutorial.Emphasize1, t.emphasizeAnim.CurrentStateName);
        Assert.Equal("Drag hand to move", t.contentTxt.Value);
        Assert.Equal(CanvasTutorial.ArrowCount, t.tutoShelf.Children.Count(c => c.GameObject.ActiveSelf));
        // The step notes where the player stands as it begins; a shift of 0.01 from there, further
        // down, is enough to count as walking.
        Assert.Equal(f.Player.Transform.Position, t.oldPos);
        Assert.Equal(1, f.Count("checkpoint_03"));

        // Standing still for 2 s shows that the hints go away on movement, not after a time.
        f.Host.RunFor(2f);
        Assert.Equal(new[] { "hand", "emphasize", "chat" }, f.Shown());

        f.Player.Transform.Position += new Vector3(0.01f, 0f, 0f);
        f.Host.RunFrames(1);
        Assert.Empty(f.Shown());
        Assert.True(t.tutoShelf.GameObject.ActiveInHierarchy, "the trail stays until something is worn");
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// Built from CategorySlots.All, so a category added there is tested without a change here.
    /// </summary>
    public static TheoryData<ItemType> Categories() => new(CategorySlots.All.Select(s => s.Category));

    [Theory]
    [MemberData(nameof(Categories))]
    public void Wearing_anything_in_step_one_closes_the_step_with_its_trail(ItemType category)
    {
        using var f = new TutorialFixture();
        f.BeginFirstShopping();

        // The item is set straight on the player, who does not move, so the hints can only have
        // closed because something is worn.
        CategorySlots.Of(category).SetWorn(f.Player, 1);
        f.Host.RunFrames(1);

        Assert.Empty(f.Shown());
        Assert.False(f.Tutorial.tutoShelf.GameObject.ActiveSelf);
    }

    [Fact]
    public void Step_three_stops_everything_while_the_player_walks_until_the_panel_is_tapped()
    {
        using var f = new TutorialFixture();
        f.BeginFirstShopping();
        f.Host.RunFor(29f);
        Input.FeedKeyDown(Key.W);
        // 29 + 1.05 = 30.05 s, just past the mark, with W held so that the pause catches the
        // player in mid-walk. The key stays down until the end of the test.
        f.Host.RunFor(1.05f);

        var t = f.Tutorial;
        Assert.Equal(3, t.currentStep);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(new[] { "handLeft", "chat", "panel", "cabin" }, f.Shown());
        Assert.Equal(CanvasTutorial.HandLeftCabin, t.handLeftAnim.CurrentStateName);
        Assert.Equal("Check your outfit", t.contentTxt.Value);
        Assert.True(f.Hud.cabinBtn.ActiveSelf, "the cabin button is out when the hand points at it");
        Assert.Equal(1, f.Count("checkpoint_01_02"));

        // Held: the walk, the countdown and the hand's own animation.
        var at = f.Player.Transform.Position;
        float left = f.Hud.currentTime;
        var press = t.handLeftAnim.Transform.Find(TutorialClips.Press)!;
        var scale = press.LocalScale;
        // Without the pause these 40 s would carry the level to about 70 s, past the showcase
        // button's 60 s mark.
        f.Host.RunFor(40f);
        Assert.Equal(at, f.Player.Transform.Position);
        Assert.Equal(left, f.Hud.currentTime);
        Assert.Equal(3, t.currentStep);
        Assert.False(f.Hud.showcaseBtn.ActiveSelf, "the HUD's 60 s wait stands still too");
        f.Host.RunFor(0.3f);
        // The pressing part has changed size while TimeScale is still 0, so the hand keeps moving
        // for a player who is looking at a stopped game.
        Assert.NotEqual(scale, press.LocalScale);

        Assert.True(f.TapPanel());
        Assert.Equal(1f, Time.TimeScale);
        Assert.Empty(f.Shown());
        f.Host.RunFor(0.5f);
        Assert.True(f.Hud.currentTime < left);
        // W was never released, so the walk resumes by itself once the clock runs.
        Assert.NotEqual(at, f.Player.Transform.Position);
        Input.FeedKeyUp(Key.W);
    }

    [Fact]
    public void Step_four_at_sixty_seconds_points_at_the_showcase_until_the_tap()
    {
        using var f = new TutorialFixture();
        f.BeginFirstShopping();
        f.Host.RunFor(30.05f);
        // Without this tap the clock would stay at 0 and the 60 s mark would never come. With it,
        // the level reaches just over 60 s after the next 30.
        Assert.True(f.TapPanel());
        f.Host.RunFor(30f);

        var t = f.Tutorial;
        Assert.Equal(4, t.currentStep);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(new[] { "handLeft", "chat", "panel", "showcase" }, f.Shown());
        Assert.Equal(CanvasTutorial.HandLeftPodium, t.handLeftAnim.CurrentStateName);
        Assert.Equal("Perform now!", t.contentTxt.Value);
        Assert.True(f.Hud.showcaseBtn.ActiveSelf, "the showcase button is out when the hand points at it");
        Assert.Equal(1, f.Count("checkpoint_01_04"));

        Assert.True(f.TapPanel());
        Assert.Equal(1f, Time.TimeScale);
        Assert.Empty(f.Shown());
    }

    [Fact]
    public void Step_four_is_skipped_with_the_cabin_open_and_never_shown_later()
    {
        using var f = new TutorialFixture();
        f.BeginFirstShopping();
        f.Host.RunFor(30.05f);
        Assert.True(f.TapPanel());
        f.Hud.OnCabinClick();
        // The cabin is open when the level passes 60 s (30.05 + 31 = 61.05), which is the moment
        // step 4 would begin.
        f.Host.RunFor(31f);

        // Step 3 remains the current step because step 4 was not entered at all, rather than
        // entered and closed.
        Assert.Equal(3, f.Tutorial.currentStep);
        Assert.Equal(1f, Time.TimeScale);
        Assert.DoesNotContain("panel", f.Shown());

        f.Ui.canvasCabin.OnExitClick();
        // A further 90 s with the cabin closed shows that the missed step is not kept waiting.
        f.Host.RunFor(90f);
        Assert.Equal(3, f.Tutorial.currentStep);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0, f.Count("checkpoint_01_04"));
    }
}
