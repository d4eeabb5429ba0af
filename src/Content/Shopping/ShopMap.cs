using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game;
using RunwayRush.Game.Shopping;

namespace RunwayRush.Content.Shopping;

/// <summary>What <see cref="ShopMapBuilder.Build"/> made: the managers it set up and the nodes other layouts hook onto.</summary>
public sealed class ShopMap
{
    public required GameObject Root { get; init; }
    public required MapManager Map { get; init; }
    public required CameraController CameraRig { get; init; }
    public required Camera Camera { get; init; }

    /// <summary>The canvas of the shelf signs and aisle titles (drawn under every screen).</summary>
    public required Canvas Labels { get; init; }

    /// <summary>The tutorial's node on the floor at the first shelf's stepping stone (the free dress straight ahead of the door).</summary>
    public required Transform TutoShelf { get; init; }

    public required List<HairSalon> HairSeats { get; init; }
    public required SkinSalon SkinCapsule { get; init; }

    /// <summary>The three podium places of the ceremony, first place first.</summary>
    public required List<Transform> CeremonyStands { get; init; }
    public required Transform CurtainLeft { get; init; }
    public required Transform CurtainRight { get; init; }

    /// <summary>The floor rectangle the walkable grid covers (all three zones).</summary>
    public required Vector3 FloorMin { get; init; }
    public required Vector3 FloorMax { get; init; }

    public IEnumerable<Shelf> AllShelves => Map.AllShelfGroups().SelectMany(g => g);
}
