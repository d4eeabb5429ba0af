/*
 * Follows the player through the scripted moves that take control away from the joystick: into the
 * hair seat, into the skin capsule, out again, and onto the stage. Each test starts one of these
 * moves, lets the host run for a part of its length and checks which canvases, joystick and
 * navigation agent are on at that point. The HUD's remaining time decides whether a salon may be
 * entered at all, so the salon tests set it before the call. Seat supplies the target to walk to,
 * and Heading turns the body's facing into degrees.
 */
using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Player;

/// <summary>Into and out of the salons, to the stage, and the level reset.</summary>
public class PlayerSalonTests
{
    /// <summary>
    /// The yaw is in degrees about the vertical axis. The player ends up facing yaw + 180, with the
    /// back to the seat's own forward direction.
    /// </summary>
    private static Transform Seat(Vector3 position, float yaw)
    {
        var seat = new GameObject("seat").Transform;
        seat.Position = position;
        seat.Rotation = MathUtil.Euler(0f, yaw, 0f);
        return seat;
    }

    /// <summary>
    /// Degrees from +Z toward +X: X goes first into Atan2, so facing +X gives 90. Facing -X gives
    /// -90, which the wrap turns into the 270 expected below.
    /// </summary>
    private static float Heading(Transform t) => MathUtil.Wrap360(MathF.Atan2(t.Forward.X, t.Forward.Z) * MathUtil.Rad2Deg);

    [Fact]
    public void Sitting_down_opens_the_hair_salon_at_once_and_walks_into_the_seat_facing_out()
    {
        using var f = new PlayerFixture();
        f.Ui.OpenCanvas(CanvasID.CanvasGameplay);
        // Far above the last second and a half, in which a salon cannot be entered.
        f.Hud.currentTime = 60f;
        var seat = Seat(new Vector3(2f, 0f, 1f), 90f);

        f.Player.SitDown(seat);
        Assert.True(f.Ui.canvasHairSalon.GameObject.ActiveSelf);
        Assert.False(f.Ui.moveJoystick.ActiveSelf);
        Assert.False(f.Hud.GameObject.ActiveSelf);
        Assert.True(f.Hud.isSetup, "the HUD is only hidden: its countdown goes on");
        Assert.False(f.Player.agent.Enabled);

        f.Host.RunFor(1.1f);
        Assert.Equal(2f, f.Player.Transform.Position.X, 2);
        Assert.Equal(1f, f.Player.Transform.Position.Z, 2);
        // Seated, the root rests 0.125 below the seat's height of 0.
        Assert.Equal(-0.125f, f.Player.Transform.Position.Y, 0.001f);
        // The seat's yaw of 90 plus the half turn gives 270, compared in whole degrees.
        Assert.Equal(270f, Heading(f.Player.model), 0);
    }

    [Fact]
    public void The_skin_salon_opens_only_when_the_walk_in_has_finished()
    {
        using var f = new PlayerFixture();
        f.Hud.currentTime = 60f;
        var capsule = Seat(new Vector3(-2f, 0f, 0f), 0f);
        f.Player.EnterSkinCapsule(capsule);
        f.Host.RunFor(0.8f);
        // The walk is still under way after 0.8 seconds and over after 1.2. A capsule that opened
        // its canvas at once, as the hair seat does, would fail here.
        Assert.False(f.Ui.canvasSkinSalon.GameObject.ActiveSelf);
        f.Host.RunFor(0.4f);
        Assert.True(f.Ui.canvasSkinSalon.GameObject.ActiveSelf);
        Assert.Equal(-2f, f.Player.Transform.Position.X, 2);
        Assert.Equal(180f, Heading(f.Player.model), 0);
    }

    [Theory]
    [InlineData(1.4f)]
    [InlineData(0f)]
    public void A_salon_in_the_last_second_and_a_half_does_nothing(float left)
    {
        using var f = new PlayerFixture();
        f.Hud.currentTime = left;
        var start = f.Player.Transform.Position;
        // Both entries are tried on one player, which works because a refused entry changes
        // nothing.
        f.Player.SitDown(Seat(new Vector3(2f, 0f, 0f), 0f));
        f.Player.EnterSkinCapsule(Seat(new Vector3(-2f, 0f, 0f), 0f));
        // Longer than a walk-in takes, so a canvas that opened late would be noticed too.
        f.Host.RunFor(1.5f);
        Assert.False(f.Ui.canvasHairSalon.GameObject.ActiveSelf || f.Ui.canvasSkinSalon.GameObject.ActiveSelf);
        Assert.True(f.Player.agent.Enabled);
        Assert.Equal(start, f.Player.Transform.Position);
    }

    [Fact]
    public void Closing_a_salon_steps_out_and_walking_resumes_when_the_step_is_done()
    {
        using var f = new PlayerFixture();
        f.Ui.OpenCanvas(CanvasID.CanvasGameplay);
        f.Hud.currentTime = 60f;
        f.Player.SitDown(Seat(new Vector3(0f, 0f, 2f), 180f));
        f.Host.RunFor(1.2f);
        var model = f.Player.model;
        // Worked out before closing, because stepping out moves the model. The seat at z = 2 has
        // yaw 180, so the body faces +Z and the step ends near z = 2.5.
        var expected = model.Position + 0.5f * model.Forward;

        f.Ui.canvasHairSalon.OnClickClose();
        Assert.False(f.Ui.canvasHairSalon.GameObject.ActiveSelf);
        Assert.True(f.Hud.GameObject.ActiveSelf);
        // The HUD is back already, but the joystick stays hidden until the step is finished.
        Assert.False(f.Ui.moveJoystick.ActiveSelf);
        f.Host.RunFor(0.6f);
        Assert.True(f.Ui.moveJoystick.ActiveSelf);
        Assert.True(f.Player.agent.Enabled);
        Assert.Equal(expected.X, f.Player.Transform.Position.X, 2);
        Assert.Equal(expected.Z, f.Player.Transform.Position.Z, 2);
        // 1.2 seconds seated and 0.6 stepping out leave 60 - 1.8 = 58.2. Had the countdown paused
        // in the salon, about 59.4 would remain and the check would fail.
        Assert.InRange(f.Hud.currentTime, 58f, 59f); // counted on while seated
    }

    [Fact]
    public void Moving_to_the_stage_ends_joystick_control_and_a_reset_gives_it_back_bare()
    {
        using var f = new PlayerFixture();
        f.Player.ChooseClothesType(f.AddDress(FullDressType.Dress3, 303, 5));
        f.Player.ChooseClothesType(f.AddHat(HatType.Hat5, 105));
        // Turned away first, so the identity rotation asserted below must come from MoveToStage.
        f.Player.model.Rotation = MathUtil.Euler(0f, 120f, 0f);

        f.Player.MoveToStage();
        Assert.True(f.Player.isPerforming);
        Assert.Equal(Quaternion.Identity, f.Player.model.Rotation);
        Assert.True(f.Player.agent.Enabled);
        var onStage = f.Player.Transform.Position;
        // This key is not released again: the press that is ignored on stage is also the one that
        // moves the player after the reset.
        Input.FeedKeyDown(Key.W);
        f.Host.RunFor(0.5f);
        Assert.Equal(onStage, f.Player.Transform.Position);

        f.Player.ResetPlayer();
        // Gives the removed clothes a frame to leave their holders before the children are
        // counted.
        f.Host.RunFrames(1);
        Assert.False(f.Player.isPerforming);
        Assert.Equal(FullDressType.None, f.Player.dressType);
        Assert.Equal(HatType.None, f.Player.hatType);
        Assert.Equal(0, f.Player.advancedDress.ChildCount + f.Player.hatHolder.ChildCount);
        Assert.True(f.Player.bodyTopMesh.GameObject.ActiveSelf, "the body top shows again without the dress");
        Assert.False(f.Player.mainCircle.GameObject.ActiveSelf);
        f.Host.RunFor(0.5f);
        Assert.NotEqual(onStage.Z, f.Player.Transform.Position.Z); // walking again
    }
}
