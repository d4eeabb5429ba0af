namespace RunwayRush.Engine;

public enum ScrollMovement
{
    /// <summary>The content may be pulled past its edges and springs back.</summary>
    Elastic,
    /// <summary>The content never leaves its bounds.</summary>
    Clamped,
    /// <summary>No bounds.</summary>
    Unrestricted,
}
