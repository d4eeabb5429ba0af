/*
 * Drives the real shop map through MapFixture to check two things that hide walls, nearness to the
 * player and the ray behind her, and the placements of the camera rig. The wall tests move the
 * player, let frames run and read the rig's hit or the wall's renderer. The placement tests call a
 * SetCam method and run the host just past the length of the move before comparing positions and
 * angles. Behind the player means towards negative Z here.
 */
using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Map;

/// <summary>The camera rig's occlusion ray and placements, and the walls that get out of the way.</summary>
public class RigTests
{
    /// <summary>
    /// Builds a wall with its origin on the floor: the box is 2.6 high and centred at 1.3, so it
    /// spans heights 0 to 2.6. It is 2 wide and 0.2 thick.
    /// </summary>
    private static Wall FixtureWall(Vector3 at, int layer = MapParts.WallLayer)
    {
        var go = new GameObject("test wall") { Layer = layer };
        go.Transform.Position = at;
        var wall = go.AddComponent<Wall>();
        wall.render = go.AddComponent<MeshRenderer>();
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 2.6f, 0.2f);
        box.Center = new Vector3(0f, 1.3f, 0f);
        return wall;
    }

    [Theory]
    [InlineData(2.4f, false)]
    [InlineData(2.5f, true)]
    [InlineData(6f, true)]
    public void A_wall_hides_within_two_and_a_half_units_of_the_player(float distance, bool shown)
    {
        var f = new MapFixture();
        var lobby = new Vector3(0f, 0f, -11f);
        f.MoveTo(lobby);
        // The wall stands to the side, along X, so the ray running back along Z misses it and only
        // nearness can hide it. Distance counts from the wall's origin: at 2.5 the near edge of
        // the box is only 1.5 away, yet the wall must show.
        var wall = FixtureWall(lobby + new Vector3(distance, 0f, 0f));
        f.Host.RunFrames(2);
        Assert.Equal(shown, wall.render.Enabled);
    }

    /// <summary>
    /// The rows are a wall within reach, the same wall too far away, and a near one on another
    /// layer. The ray's reach must therefore end somewhere between 2 and 3.5 units.
    /// </summary>
    [Theory]
    [InlineData(2.0f, MapParts.WallLayer, true)]
    [InlineData(3.5f, MapParts.WallLayer, false)]
    [InlineData(2.0f, 0, false)]
    public void The_occlusion_ray_reports_what_stands_close_behind_the_player_on_the_wall_layer(float behind, int layer, bool reported)
    {
        var f = new MapFixture();
        var lobby = new Vector3(0f, 0f, -11f);
        var wall = FixtureWall(lobby - new Vector3(0f, 0f, behind), layer);
        f.MoveTo(lobby);
        Assert.Equal(reported, f.Shop.CameraRig.hit.GameObject == wall.GameObject);
    }

    [Fact]
    public void A_shop_wall_hit_by_the_ray_hides_even_when_it_is_not_near()
    {
        var f = new MapFixture();
        var wall = UnityLikeFind(f, w => w.Transform.Position.Z < -8f && MathF.Abs(w.Transform.Position.X + 5f) < 1.6f);
        // At 2.7 units the wall is outside the 2.5 of the nearness rule but still within the ray's
        // reach, so only the ray can hide it. The later step of 1.5 makes it 4.2, beyond both.
        var at = wall.Transform.Position with { Z = wall.Transform.Position.Z + 2.7f };
        f.MoveTo(at);
        Assert.Same(wall.GameObject, f.Shop.CameraRig.hit.GameObject);
        Assert.False(wall.render.Enabled);
        f.MoveTo(at + new Vector3(0f, 0f, 1.5f));
        Assert.True(wall.render.Enabled);
    }

    private static Wall UnityLikeFind(MapFixture f, Func<Wall, bool> match) =>
        f.Shop.Root.GetComponentsInChildren<Wall>(includeInactive: true).First(match);

    private const string Called = "Next up is you";

    [Fact]
    public void The_stage_fly_in_calls_the_first_contestant_once_when_it_arrives()
    {
        // No rivals: the first call goes straight to the player.
        var f = new MapFixture();
        var rig = f.Shop.CameraRig;
        // Puts the holder under the player first, so the stage view starts from the shopping
        // placement as it does in play.
        rig.SetCamMainPos();
        Assert.Same(f.Player, rig.camHolder.Parent);
        rig.SetCamStage();
        Assert.Equal([CameraController.WelcomeMessage], f.Scene.Messages);
        // No frame has run since SetCamStage, so the jump to the pre-stage placement and the
        // welcome message must both happen inside the call.
        Assert.Equal(rig.preStageCamHolderStat.pos, rig.camHolder.Position);
        // The checks at 3.4 and 3.6 seconds bracket the arrival; the further 2 seconds would
        // reveal a repeated call.
        f.Host.RunFor(3.4f);
        Assert.DoesNotContain(Called, f.Scene.Messages);
        f.Host.RunFor(0.2f);
        Assert.Single(f.Scene.Messages, Called);
        Assert.True(Vector3.Distance(rig.stageCamHolderStat.pos, rig.camHolder.Position) < 1e-3f);
        f.Host.RunFor(2f);
        Assert.Single(f.Scene.Messages, Called);
    }

    [Fact]
    public void The_cabin_view_turns_the_rig_round_and_the_way_back_restores_the_shopping_placement()
    {
        var f = new MapFixture();
        var rig = f.Shop.CameraRig;
        rig.SetCamMainPos();
        rig.SetCamCabin();
        // The turn is split between two transforms: the holder rotates half a turn while the
        // camera moves within it. Both must have finished after 1.1 seconds.
        f.Host.RunFor(1.1f);
        Assert.True(MathUtil.Angle(rig.camHolder.Rotation, MathUtil.Euler(0f, 180f, 0f)) < 0.5f);
        Assert.True(Vector3.Distance(rig.mainCamCabinStat.pos, rig.cam.Transform.LocalPosition) < 1e-3f);

        rig.SetCamGameplayBack();
        f.Host.RunFor(1.1f);
        Assert.True(MathUtil.Angle(rig.camHolder.Rotation, Quaternion.Identity) < 0.5f);
        Assert.True(Vector3.Distance(rig.mainCamStat.pos, rig.cam.Transform.LocalPosition) < 1e-3f);
        // The camera's own rotation is compared as well, because a holder back at identity does
        // not prove that the camera inside it was restored.
        Assert.True(MathUtil.Angle(rig.cam.Transform.LocalRotation, MathUtil.Euler(rig.mainCamStat.rot)) < 0.5f);
    }

    [Fact]
    public void The_stage_station_puts_the_camera_at_the_front_of_the_runway_looking_at_it()
    {
        var f = new MapFixture();
        var rig = f.Shop.CameraRig;
        rig.SetCamStage();
        f.Host.RunFor(3.6f);
        var cam = rig.cam.Transform;
        Assert.True(Vector3.Distance(cam.Position, f.Map.performPos) < Vector3.Distance(cam.Position, f.Map.startCatwalkPos),
            "the camera should stand at the pose point's end of the runway");
        // A dot product above 0.95 keeps the view within about 18 degrees of the line to the start
        // of the catwalk.
        Assert.True(Vector3.Dot(cam.Forward, Vector3.Normalize(f.Map.startCatwalkPos - cam.Position)) > 0.95f);
        Assert.True(rig.cam.TryWorldToScreenPoint(f.Map.performPos + Vector3.UnitY, 540, 960, out _));
    }

    /// <summary>
    /// The last row repeats the first shelf with the player's back to it, so the final facing
    /// cannot come merely from how she stood before.
    /// </summary>
    public static TheoryData<string, int, bool> CabinSpots => new()
    {
        { "shirt", 0, true },
        { "dress", 4, true },
        { "shoe", 9, true },
        { "shirt", 0, false },
    };

    [Theory]
    [MemberData(nameof(CabinSpots))]
    public void The_cabin_view_at_a_shelf_sees_the_player_from_the_open_side_and_she_faces_it(string group, int index, bool facingTheStand)
    {
        var f = new MapFixture();
        var shelves = group switch { "shirt" => f.Map.shirtShelfList, "dress" => f.Map.dressShelfList, _ => f.Map.shoeShelkList };
        var shelf = shelves[index];
        f.MoveTo(shelf.steppingStone.Position with { Y = 0f });
        // Height is dropped before normalising so that the model turns about the vertical axis
        // only and does not lean.
        var toStand = Vector3.Normalize((shelf.Transform.Position - f.Player.Position) with { Y = 0f });
        var player = f.Scene.Player;
        player.model.Rotation = MathUtil.LookRotation(facingTheStand ? toStand : -toStand, Vector3.UnitY);
        var rig = f.Shop.CameraRig;
        rig.SetCamMainPos();
        rig.SetCamCabin();
        f.Host.RunFor(1.1f);

        // Casts from three heights of the body to the camera. The ray is exactly as long as that
        // gap, so a wall beyond the camera does not count, and triggers are ignored.
        foreach (float height in new[] { 0.3f, 0.9f, 1.3f })
        {
            var body = f.Player.Position + new Vector3(0f, height, 0f);
            var sight = rig.cam.Transform.Position - body;
            Assert.False(Physics.Raycast(body, Vector3.Normalize(sight), sight.Length(), rig.wallLayer, out var hit, includeTriggers: false),
                $"{hit.GameObject?.Name} stands between the cabin camera and the player at {height} m");
        }
        var toCamera = rig.cam.Transform.Position - f.Player.Position;
        var flat = Vector3.Normalize(toCamera with { Y = 0f });
        Assert.True(Vector3.Dot(player.model.Forward, flat) > 0.95f, "the player should face the cabin camera");
        Assert.True(rig.cam.TryWorldToScreenPoint(f.Player.Position + new Vector3(0f, 0.8f, 0f), 540, 960, out var onScreen));
        // The limits are the middle half of a 540-wide screen: a quarter, 135, is left free on
        // either side.
        Assert.InRange(onScreen.X, 135f, 405f);
    }
}
