/*
 * Checks how joystick input moves the player: speed, stopping, the turning of the body and the
 * influence of the camera. Keys are fed into the static Input, the host runs for a set time or
 * number of frames, and the root's position is compared with where it began. Position belongs to
 * the player's root and heading to its model, so the two are read from different transforms.
 */
using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Player;

public class PlayerWalkTests
{
    /// <summary>
    /// Degrees from +Z toward +X, not wrapped, so the range is -180 to 180 and walking toward +X
    /// reads 90.
    /// </summary>
    private static float Heading(Transform t) => MathF.Atan2(t.Forward.X, t.Forward.Z) * MathUtil.Rad2Deg;

    [Fact]
    public void Full_forward_walks_five_units_a_second_and_release_stops_dead_keeping_the_heading()
    {
        using var f = new PlayerFixture();
        var start = f.Player.Transform.Position;
        Input.FeedKeyDown(Key.W);
        f.Host.RunFor(1f);
        var moved = f.Player.Transform.Position - start;
        Assert.Equal(5f, moved.Z, 1);
        Assert.Equal(0f, moved.X, 3);
        Assert.Equal(0f, Heading(f.Player.model), 1);
        Assert.True(f.Player.anim.GetFloat("Speed") > 0.9f);

        Input.FeedKeyUp(Key.W);
        // The release takes a frame to be noticed, so the resting position is sampled after it.
        f.Host.RunFrames(1);
        var stopped = f.Player.Transform.Position;
        f.Host.RunFor(1f);
        Assert.Equal(stopped, f.Player.Transform.Position);
        Assert.Equal(0f, Heading(f.Player.model), 1);
        Assert.True(f.Player.anim.GetFloat("Speed") < 0.01f, "Speed eases to 0");
    }

    /// <summary>
    /// At 60 frames a second, 720 degrees a second are 12 per frame: 3 frames give 36 and 6 give
    /// 72. Twelve frames would give 144, but the turn ends at 90, the direction of the walk.
    /// </summary>
    [Theory]
    [InlineData(3, 36f)]
    [InlineData(6, 72f)]
    [InlineData(12, 90f)]
    public void The_body_turns_toward_the_walk_at_most_720_degrees_a_second(int frames, float expected)
    {
        using var f = new PlayerFixture();
        Input.FeedKeyDown(Key.D);
        f.Host.RunFrames(frames);
        Assert.Equal(expected, Heading(f.Player.model), 0);
        // The root itself never turns: only the body does.
        Assert.Equal(Quaternion.Identity, f.Player.Transform.Rotation);
    }

    [Fact]
    public void The_walk_is_relative_to_the_camera_holder_laid_flat()
    {
        using var f = new PlayerFixture();
        var rig = f.Scene.CameraRig;
        // Turned a quarter right and tilted down: forward on the stick walks along +X at full speed.
        rig.camHolder.Rotation = MathUtil.Euler(40f, 90f, 0f);
        var start = f.Player.Transform.Position;
        Input.FeedKeyDown(Key.W);
        f.Host.RunFor(0.5f);
        var moved = f.Player.Transform.Position - start;
        // Half a second at 5 units a second. If the 40 degree tilt were not taken out, only about
        // 1.9 would remain along X.
        Assert.Equal(2.5f, moved.X, 1);
        Assert.Equal(0f, moved.Y, 3);
        Assert.Equal(0f, moved.Z, 2);
        Assert.Equal(90f, Heading(f.Player.model), 0);
    }

    [Fact]
    public void Performing_ignores_the_joystick()
    {
        using var f = new PlayerFixture();
        // Sets the flag alone, without moving to the stage, to show that it is enough to block the
        // input.
        f.Player.isPerforming = true;
        var start = f.Player.Transform.Position;
        Input.FeedKeyDown(Key.W);
        f.Host.RunFor(0.5f);
        Assert.Equal(start, f.Player.Transform.Position);
    }
}
