namespace RunwayRush.DevTools;

/// <summary>How the autoplay bot plays: its seed, how many levels it plays, and its habits.</summary>
public sealed record AutoplaySettings
{
    public int Seed { get; init; }

    /// <summary>Levels to play before the bot reports it is done; null plays on until stopped.</summary>
    public int? Levels { get; init; }

    /// <summary>A new player looks into the changing cabin in the first level of the run.</summary>
    public bool FirstLevelCabin { get; init; } = true;

    /// <summary>A new player looks into the inventory after the first level of the run (browsing every tab).</summary>
    public bool FirstShopVisit { get; init; } = true;

    /// <summary>
    /// With <see cref="Levels"/>: after the last level the bot still makes the first look into the
    /// inventory before it reports done (the bench measures the inventory that way).
    /// </summary>
    public bool ShopVisitBeforeDone { get; init; }

    /// <summary>Chance per start screen after the first level of a look into the inventory (one purchase, one unlock).</summary>
    public float ShopChance { get; init; } = 0.3f;

    /// <summary>Claims the reached ladder entries and looks into customize (the bench plays without them).</summary>
    public bool VisitStyles { get; init; } = true;

    /// <summary>Chance per start screen from the third level on of a look into customize (one pick at random).</summary>
    public float CustomizeChance { get; init; } = 0.25f;

    /// <summary>Chance per level of a look into the changing cabin.</summary>
    public float CabinChance { get; init; } = 0.35f;

    /// <summary>Chance per level of a visit to a salon.</summary>
    public float SalonChance { get; init; } = 0.35f;

    /// <summary>Chance per level of waiting for the countdown instead of walking to the show early.</summary>
    public float WaitForTimeChance { get; init; } = 0.25f;

    /// <summary>Chance per level of watching an advertisement for the bonus reward.</summary>
    public float BonusChance { get; init; } = 0.4f;

    /// <summary>Chance per show of picking a pose.</summary>
    public float PoseChance { get; init; } = 0.8f;

    /// <summary>Claims the daily and online gifts when advertisements fill (the bench plays without them).</summary>
    public bool ClaimRewards { get; init; } = true;

    /// <summary>
    /// From this level on the bot plays with the "Colour-blind marks" switch on (it flips it in the
    /// settings on the start screen); null never. With <see cref="FirstLevelCabin"/> it also looks
    /// into the cabin in that level, so a screenshot run sees the cabin's marks in both palettes.
    /// </summary>
    public int? ColourBlindFromLevel { get; init; } = 2;

    /// <summary>After the last level the bot opens the look-book, looks at the newest card large and closes it before it is done.</summary>
    public bool LookbookAtEnd { get; init; } = true;

    /// <summary>
    /// Seconds added to the pause before the bot acts on the start screen, the cabin, the salon,
    /// the leaderboard and the results, so each stays up that much longer (the bench measures them).
    /// </summary>
    public float Linger { get; init; }

    /// <summary>Game seconds one level may take before the bot gives up and reports it stuck.</summary>
    public float LevelTimeLimit { get; init; } = 900f;
}
