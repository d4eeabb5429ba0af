using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Map;

/// <summary>The hair salon seats and the skin salon capsule: one handled visit each, refused showing no hair.</summary>
public class SalonTests
{
    private static Vector3 StoneOf(Transform stone) => stone.Position with { Y = 0f };

    [Fact]
    public void Showing_no_hair_the_seat_refuses_once_per_visit()
    {
        var f = new MapFixture();
        f.Scene.Player.baseHair = null; // a figure without a hairstyle of her own, wearing no hair item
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

    // The picture and the salon agree: the hairstyle she shows under no hair item is hair, so she
    // sits down, is never told she has none, and the salon's colours go on that hairstyle.
    [Fact]
    public void With_her_own_hairstyle_showing_she_sits_down_and_the_colours_go_on_it()
    {
        var f = new MapFixture();
        f.Scene.Ui.canvasGameplay.currentTime = 100f;
        var player = f.Scene.Player;
        Assert.Equal(HairType.None, player.hairType);
        Assert.NotNull(player.ShownHair);
        Assert.Same(player.baseHair, player.ShownHair);
        var seat = f.Shop.HairSeats[1];
        f.MoveTo(StoneOf(seat.steppingStone), frames: 1);
        f.Host.RunFor(3f);
        Assert.DoesNotContain(HairSalon.NoHairMessage, f.Scene.Messages);
        var salon = f.Scene.Ui.canvasHairSalon;
        Assert.True(salon.GameObject.ActiveSelf);
        Assert.DoesNotContain(salon.swatchMarks, m => m.ActiveSelf); // her own colours: no swatch gives them

        salon.OnClickHairColor(HairSalonLayout.HairColors[3]);
        Assert.Same(player.hairMaterial, player.baseHair!.Material);
        ColorUtility.TryParseHtmlString(HairSalonLayout.HairColors[3], out var chosen);
        Assert.Equal(chosen, player.baseHair.Material!.GetColor("_Color"));
        Assert.Equal([3], Enumerable.Range(0, salon.swatchMarks.Count).Where(i => salon.swatchMarks[i].ActiveSelf));

        player.ResetPlayer(); // the next level gives her own colours back
        Assert.Same(player.baseHairMaterial, player.baseHair.Material);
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
