/*
 * Checks the arrow trail's geometry, its visibility and its reuse after BeginFirstShopping has
 * laid it. The arrows are children of the shelf, so local z is their distance from it and falls as
 * they flow. Time moves the arrows and the player's position turns the line, so the tests change
 * one or both and then measure from the shelf.
 */
using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Tutorial;

/// <summary>The arrow trail of step 1: from the shelf toward the player, flowing to the shelf, seen only between the two.</summary>
public class TutorialTrailTests
{
    [Fact]
    public void The_arrows_lie_on_the_line_to_the_player_and_flow_to_the_shelf_at_two_units_a_second()
    {
        using var f = new TutorialFixture();
        f.BeginFirstShopping();
        var shelf = f.Tutorial.tutoShelf;
        var arrows = f.Tutorial.Arrows;
        Assert.Equal(CanvasTutorial.ArrowCount, arrows.Count);
        Assert.All(arrows, a => Assert.Same(shelf, a.Transform.Parent));

        var before = arrows.Select(a => a.Transform.LocalPosition.Z).ToList();
        // Half a second at 2 units a second is 1 unit: an arrow at 12 should now be near 11. One
        // that restarted at 40 has moved at most 1 unit since, so it is still beyond 38.
        f.Host.RunFor(0.5f);
        for (int i = 0; i < arrows.Count; i++)
        {
            float z = arrows[i].Transform.LocalPosition.Z;
            // Either one unit nearer, or, once within 1 of the shelf, started again 40 units out.
            Assert.True(MathF.Abs(z - (before[i] - 1f)) < 0.05f || z > 38f, $"arrow {i} at {z} (was {before[i]})");
        }

        // Whatever the player does, every arrow stays on the shelf's line toward the player, 1 to 40 out.
        f.Player.Transform.Position = new Vector3(6f, 0f, 8f);
        // 23 s is 46 units of flow, more than the 39 from 40 down to 1, so every arrow restarts at
        // least once after the player has moved.
        f.Host.RunFor(23f);
        var toPlayer = Vector3.Normalize(f.Player.Transform.Position - shelf.Position);
        foreach (var a in arrows)
        {
            var d = a.Transform.Position - shelf.Position;
            Assert.InRange(d.Length(), 0.9f, 40.1f);
            // The dot product of two unit vectors is the cosine of their angle; above 0.999 means
            // within about 2.6 degrees.
            Assert.True(Vector3.Dot(Vector3.Normalize(d), toPlayer) > 0.999f, "an arrow off the line to the player");
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(5f)]
    public void Only_the_arrows_between_the_player_and_the_shelf_are_seen(float playerZ)
    {
        using var f = new TutorialFixture();
        f.BeginFirstShopping();
        f.Player.Transform.Position = new Vector3(0f, 0f, playerZ);
        f.Host.RunFrames(2);

        var shelf = f.Tutorial.tutoShelf.Position;
        float reach = Vector3.Distance(f.Player.Transform.Position, shelf);
        var seen = f.Tutorial.Arrows.Where(a => a.spr.Enabled).ToList();
        Assert.NotEmpty(seen);
        // Equality tests both directions: arrows within reach must be drawn, and those beyond the
        // player must not.
        Assert.All(f.Tutorial.Arrows, a =>
            Assert.Equal(Vector3.Distance(a.Transform.Position, shelf) <= reach, a.spr.Enabled));
        // Allows roughly one arrow per unit of distance; a reach of 5.4 permits at most 6.
        Assert.True(seen.Count <= (int)reach + 1, $"{seen.Count} arrows seen over {reach} units");
    }

    [Fact]
    public void Laying_the_trail_again_reuses_the_pool_instead_of_adding_arrows()
    {
        using var f = new TutorialFixture();
        f.BeginFirstShopping();
        var first = f.Tutorial.Arrows.ToList();
        f.Tutorial.InitArrow();

        Assert.Equal(CanvasTutorial.ArrowCount, f.Tutorial.tutoShelf.Children.Count(c => c.GameObject.ActiveSelf));
        // Compared as sets of the same objects, so the pool may hand the arrows back in another
        // order but may not create new ones.
        Assert.Equal(first.ToHashSet(), f.Tutorial.Arrows.ToHashSet());
    }
}
