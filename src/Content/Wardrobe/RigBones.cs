namespace RunwayRush.Content.Wardrobe;

/// <summary>
/// Names of the rig's bones. Clips address bones by these names; garments with their own animator
/// carry bones of the same names where they must follow the body (a dress's bodice is a "Spine").
/// </summary>
public static class RigBones
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Head = "Head";
    public const string ArmL = "ArmL";
    public const string ArmR = "ArmR";
    public const string LegL = "LegL";
    public const string LegR = "LegR";
    public const string FootL = "FootL";
    public const string FootR = "FootR";

    /// <summary>Prefix of a garment's hem bones ("Hem0", "Hem1", ...), swung outward by the legs and speed.</summary>
    public const string Hem = "Hem";

    /// <summary>Prefix of a garment's tail bones (coat tails, capes, scarf ends): "Tail0", "Tail1".</summary>
    public const string Tail = "Tail";
}
