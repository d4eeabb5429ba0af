using System.Numerics;

namespace RunwayRush.Content.Wardrobe;

/// <summary>
/// The chibi figure's measurements at scale 1 (about 1.5 units tall, feet at y = 0, facing +Z,
/// its right hand on +X). Item generators size themselves from these numbers, so a hat fits the
/// head and a skirt clears the legs.
/// </summary>
public static class RigLayout
{
    public const float HipY = 0.37f;
    public const float HipHalfWidth = 0.085f;
    public const float LegLength = 0.33f;
    public const float LegRadius = 0.07f;
    public const float FootLength = 0.17f;

    public const float SpineY = 0.08f;          // above the hips
    public const float TorsoHeight = 0.30f;      // spine to shoulders
    public const float WaistRadius = 0.125f;
    public const float ChestRadius = 0.15f;
    public const float ShoulderY = 0.225f;        // above the spine
    public const float ShoulderX = 0.158f;
    public const float ArmLength = 0.30f;
    public const float ArmRadius = 0.048f;
    public const float HandRadius = 0.058f;

    public const float NeckY = 0.30f;            // head bone above the spine
    public const float HeadRadius = 0.33f;       // horizontal radius of the head
    public const float HeadHeight = 0.30f;       // vertical half-height of the head
    public const float HeadCenterY = 0.27f;      // head centre above the head bone

    /// <summary>Eye line and face centre in head-bone space.</summary>
    public static readonly Vector3 EyeCenter = new(0f, HeadCenterY - 0.02f, HeadRadius * 0.93f);

    public static readonly Vector3 HatPoint = new(0f, HeadCenterY + HeadHeight * 0.62f, 0f);
    public static readonly Vector3 GlassPoint = new(0f, HeadCenterY - 0.015f, HeadRadius * 0.97f);
    public static readonly Vector3 HairPoint = new(0f, HeadCenterY, 0f);
    public static readonly Vector3 NeckPoint = new(0f, TorsoHeight * 0.92f, 0.01f);   // spine space
    public static readonly Vector3 WingPoint = new(0f, TorsoHeight * 0.62f, -0.13f);  // spine space
    public static readonly Vector3 ShirtPoint = new(0f, 0f, 0f);                       // spine space
    public static readonly Vector3 BagPoint = new(0.01f, -ArmLength - 0.02f, 0.0f);    // right arm space (hand)

    /// <summary>World height of the top of the head at scale 1, for labels and effects.</summary>
    public static float TopOfHead => HipY + SpineY + NeckY + HeadCenterY + HeadHeight;
}
