/*
 * Drives the rivals' catwalk in simulated time and checks the calling order, the pose, the skip
 * and the timing of the rating panel. Each test takes its scene from OnStage, which plays shopping
 * through to the waiting group. PerformSignal then calls the first rival, and finishing a walk
 * calls the next until the player's turn comes. SkipAllCatwalk ends that chain early.
 */
using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Show;

public class CatwalkTests
{
    /// <summary>
    /// The steps follow the game's order: level, shopping, dressing, then the move to the stage.
    /// The recorder and log are emptied last so that counts cover the catwalk alone; Scene.Messages
    /// is not, so tests read its last entry, filter it or clear it.
    /// </summary>
    private static RivalFixture OnStage()
    {
        var f = new RivalFixture();
        f.SetupLevel();
        f.StartShopping();
        f.Host.RunFor(5f);
        f.Manager.WearAllClothes();
        f.Manager.MoveEnemyToStage();
        f.Host.RunFrames(2);
        f.Recorder.Clear();
        Log.Clear();
        return f;
    }

    private static List<string> Messages(RivalFixture f) => f.Scene.Messages;

    [Fact]
    public void The_end_of_shopping_puts_every_rival_idle_at_the_start_of_the_catwalk()
    {
        var f = OnStage();
        Assert.Equal(0, f.Manager.curCandidate);
        Assert.All(f.Rivals, r =>
        {
            Assert.Equal(EnemyState.Idle, r.curState);
            Assert.True(Vector3.Distance(r.Transform.Position, f.Map.startCatwalkPos) < 1f);
        });
    }

    [Fact]
    public void Rivals_walk_one_after_another_pose_with_applause_and_then_the_player_is_called()
    {
        var f = OnStage();
        var m = f.Manager;
        m.PerformSignal();
        var first = f.Rivals[0];
        Assert.Equal(EnemyState.Performance, first.curState);
        // curCandidate is the number of rivals called so far, and so the index of the next one; it
        // equals Rivals.Count once all have had their turn.
        Assert.Equal(1, m.curCandidate);
        Assert.Equal("Next up is " + first.candidateName, Messages(f).Last());

        Assert.True(f.Host.RunUntil(() => Vector3.Distance(first.Transform.Position, f.Map.performPos) < CatwalkWalk.Reach, 20f));
        f.Host.RunFor(0.25f); // two ticks of the walk: it arrives, then poses
        Assert.Equal(1, f.Recorder.Count("clap_perform"));
        string pose = first.anim.CurrentStateName;
        Assert.Contains(pose, new[] { AnimUtility.DANCE, AnimUtility.EXCITED, AnimUtility.JUMP, AnimUtility.CHEER, AnimUtility.CUTE });
        var posed = first.Transform.Position;
        // 0.25 + 2.3 = 2.55 s after coming within reach, still inside the 2.67 s hold, so the
        // rival must not have moved on.
        f.Host.RunFor(2.3f);
        Assert.True(Vector3.Distance(posed, first.Transform.Position) < 0.05f, "holds the pose for 2.67 s");
        Assert.Equal(1, m.curCandidate);

        // The next call comes when the first rival reaches the end of the catwalk, not when its
        // pose ends.
        Assert.True(f.Host.RunUntil(() => m.curCandidate == 2, 20f), "the second rival was not called");
        Assert.Equal("Move", first.anim.CurrentStateName);
        Assert.True(Vector3.Distance(first.Transform.Position, f.Map.endCatwalkPos) < CatwalkWalk.Reach);
        Assert.Equal(EnemyState.Performance, f.Rivals[1].curState);

        Assert.True(f.Host.RunUntil(() => Messages(f).Contains("Next up is you"), 120f), "the player was never called");
        Assert.Equal(f.Rivals.Count, m.curCandidate);
        Assert.Equal(f.Rivals.Count, f.Recorder.Count("clap_perform"));
        var called = Messages(f).Where(x => x.StartsWith("Next up is ", StringComparison.Ordinal)).ToList();
        // Comparing whole lists checks the order as well as the count: each rival once, in list
        // order, then the player.
        Assert.Equal(f.Rivals.Select(r => "Next up is " + r.candidateName).Append("Next up is you"), called);
    }

    [Fact]
    public void The_skip_cuts_the_walking_rival_short_and_leaves_the_rivals_still_waiting()
    {
        var f = OnStage();
        var m = f.Manager;
        m.PerformSignal();
        // 1.5 s is mid-walk and before the rating opens at 2 s, so the skip must also cancel steps
        // that are still to come.
        f.Host.RunFor(1.5f);
        var walking = f.Rivals[0];
        var waiting = f.Rivals.Skip(1).Select(r => r.Transform.Position).ToList();

        m.SkipAllCatwalk();
        Assert.Equal(f.Rivals.Count, m.curCandidate);
        Assert.Equal(f.Map.endCatwalkPos.X, walking.Transform.Position.X, 2);
        Assert.Equal(f.Map.endCatwalkPos.Z, walking.Transform.Position.Z, 2);
        // No frame has run since the skip, so the waiting positions can be compared exactly.
        Assert.Equal(waiting, f.Rivals.Skip(1).Select(r => r.Transform.Position));

        // The cut walk never calls anybody, never poses, and its rating steps are gone.
        Log.Clear();
        f.Scene.Messages.Clear();
        // 10 s outlasts the rating's closing time of 7.5 s, so a leftover step would have shown
        // itself.
        f.Host.RunFor(10f);
        Assert.Empty(Messages(f));
        Assert.Equal(0, f.Recorder.Count("clap_perform"));
        Assert.DoesNotContain(Log.Snapshot(), l => l.Message.StartsWith("rating", StringComparison.Ordinal));
    }

    [Fact]
    public void Stopping_a_walk_that_never_started_does_nothing()
    {
        var f = OnStage();
        var r = f.Rivals[3];
        var at = r.Transform.Position;
        // No PerformSignal came first, so there is no walk to stop: the rival must not be sent to
        // the end as a skipped walker is.
        r.StopCatwalk();
        f.Host.RunFrames(2);
        Assert.True(Vector3.Distance(at, r.Transform.Position) < 0.3f, "stays in the waiting group");
        Assert.Null(r.catwalkRou);
        Assert.Equal(EnemyState.Idle, r.curState);
    }

    [Fact]
    public void The_rating_panel_opens_two_seconds_into_a_walk_and_closes_at_seven_and_a_half()
    {
        var f = OnStage();
        var rating = UIManager.ins.canvasRatePerformance;
        UIManager.ins.OpenCanvas(CanvasID.CanvasRatePerformance);
        f.Manager.PerformSignal();
        f.Host.RunFor(1.9f);
        Assert.False(rating.rateTable.ActiveSelf);
        // 1.9 + 0.2 = 2.1 s, just past the opening; the 5.5 s below make 7.6 s, just past the
        // closing.
        f.Host.RunFor(0.2f);
        Assert.True(rating.rateTable.ActiveSelf);
        Assert.Same(f.Rivals[0], rating.photoCou!.Owner);
        f.Host.RunFor(5.5f);
        Assert.False(rating.rateTable.ActiveSelf);
        Assert.Null(rating.photoCou);
    }

    [Fact]
    public void A_walk_cut_short_before_its_rating_opens_never_opens_it()
    {
        var f = OnStage();
        var rating = UIManager.ins.canvasRatePerformance;
        UIManager.ins.OpenCanvas(CanvasID.CanvasRatePerformance);
        f.Manager.PerformSignal();
        f.Host.RunFor(1f);
        f.Manager.SkipAllCatwalk();
        // Together with the first second this reaches 9 s, beyond both the opening at 2 s and the
        // closing at 7.5 s.
        f.Host.RunFor(8f);
        Assert.False(rating.rateTable.ActiveSelf);
        Assert.Null(rating.photoCou);
    }
}
