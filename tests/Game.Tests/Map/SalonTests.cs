using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Map;

/// <summary>The hair salon seats and the skin salon capsule: one handled visit each, refused without a hair.</summary>
public class SalonTests
{
    private static Vector3 StoneOf(Transform stone) => stone.Position with { Y = 0f };

    [Fact]
    public void Without_a_hair_the_seat_refuses_once_per_visit()
    {
        var f = new MapFixture();
        var seat = f.Shop.HairSeats[1];
        f.MoveTo(StoneOf(seat.steppingStone), frames: 1);
        f.Host.RunFor(1.4f);
        Assert.DoesNotContain(HairSalon.NoHairMessage, f.Scene.Messages);
        f.Host.RunFor(0.2f);
        Assert.True(seat.isSit);
        Assert.True(AudioSystem.Current.Recorder!.WasPlayed(GameSounds.WearFail.Name));
        f.Host.RunFor(3f);
        Assert.Single(f.Scene.Messages, HairSalon.NoHairMessage);

        f.MoveTo(StoneOf(seat.steppingStone) + new Vector3(0f, 0f, -1.5f));
        Assert.False(seat.isSit);
        f.MoveTo(StoneOf(seat.steppingStone), frames: 1);
        f.Host.RunFor(1.6f);
        Assert.Equal(2, f.Scene.Messages.Count(m => m == HairSalon.NoHairMessage));
    }

    [Fact]
    public void The_capsule_takes_the_player_in_after_its_circle()
    {
        var f = new MapFixture();
        f.Scene.Ui.canvasGameplay.currentTime = 100f; // the shopping phase has time left for a salon
        var capsule = f.Shop.SkinCapsule;
        f.MoveTo(StoneOf(capsule.steppingStone), frames: 1);
        f.Host.RunFor(1.6f);
        Assert.True(capsule.isSit);
        Assert.Equal(360f, capsule.radialMat.GetFloat("_Arc2"));
        Assert.True(AudioSystem.Current.Recorder!.WasPlayed(GameSounds.Circle.Name));
        Assert.False(f.Scene.Player.agent.Enabled); // walking into the capsule
        f.Host.RunFor(1.1f);
        Assert.Equal(capsule.Transform.Position.X, f.Player.Position.X, 2);
        Assert.Equal(capsule.Transform.Position.Z, f.Player.Position.Z, 2);
        Assert.True(f.Scene.Ui.canvasSkinSalon.GameObject.ActiveSelf);
    }
}
