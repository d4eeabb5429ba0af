namespace RunwayRush.Game.Tests.Support;

/// <summary>What a <see cref="TestScene"/> holds beyond the managers every scene has.</summary>
internal sealed record TestSceneOptions
{
    /// <summary>The seed of the engine's random numbers, set before anything is built.</summary>
    public int Seed { get; init; } = 11;

    /// <summary>The real shop map (shelves, salons, stage, ceremony, walkable grid); else a bare map manager.</summary>
    public bool RealMap { get; init; }

    /// <summary>The game's five rivals, built on the map's entrance.</summary>
    public bool Rivals { get; init; }
}
