using System.Numerics;
using RunwayRush.Engine;
using L = RunwayRush.Content.Wardrobe.RigLayout;

namespace RunwayRush.Content.Wardrobe;

/// <summary>
/// The figure's meshes, built once per run and shared by every character (meshes are assets).
/// Skin meshes are the body itself; clothing meshes are thin shells just outside them whose
/// texture decides what is covered. Clothing uv layout (the prints of material-worn items follow
/// it): the body top uses v 0..0.7 of its texture (u around the body, the front centre at
/// u = 0.5, collar at the top), each sleeve v 0.7..1 (shoulder at the top); a leg uses the whole
/// texture (hip at the top, front centre at u = 0.5); the face shell spans the front of the head
/// (the character's right at u = 0, brow at the top).
/// </summary>
public static class RigMeshes
{
    private static readonly Lazy<Meshes> Built = new(Create);

    public static Meshes Get() => Built.Value;

    public sealed record Meshes(Mesh SkinHead, Mesh SkinTorso, Mesh SkinArm, Mesh SkinLeg, Mesh Face,
        Mesh ClothTorso, Mesh ClothSleeve, Mesh ClothLeg);

    public const float TorsoBottom = -0.1f;
    public const float TorsoV = 0.7f;

    /// <summary>The torso's radius profile (spine space), used for clothes that wrap the body.</summary>
    public static readonly Vector2[] TorsoProfile =
    [
        new(0.0f, -0.1f), new(0.09f, -0.095f), new(0.128f, -0.07f), new(0.137f, -0.03f), new(0.134f, 0.0f),
        new(0.128f, 0.06f), new(0.137f, 0.13f), new(0.145f, 0.19f), new(0.135f, 0.235f), new(0.105f, 0.268f),
        new(0.06f, 0.285f), new(0.05f, 0.30f), new(0.05f, 0.34f),
    ];

    public const float TorsoDepth = 0.82f;

    /// <summary>Torso radius (front-back is <see cref="TorsoDepth"/> times it) at a height in spine space.</summary>
    public static float TorsoRadius(float y)
    {
        var p = TorsoProfile;
        if (y <= p[0].Y) return p[0].X;
        for (int i = 1; i < p.Length; i++)
            if (y <= p[i].Y)
                return p[i - 1].X + (p[i].X - p[i - 1].X) * (y - p[i - 1].Y) / (p[i].Y - p[i - 1].Y);
        return p[^1].X;
    }

    private static Meshes Create()
    {
        using var full = Kit.AtDetail(1f); // shared by every figure, whoever asks first
        var head = new Kit();
        head.Sphere(new Vector3(0, L.HeadCenterY, 0), new Vector3(L.HeadRadius, L.HeadHeight, L.HeadRadius * 0.94f), 20, 14);
        foreach (float side in new[] { -1f, 1f })
            head.Sphere(new Vector3(side * L.HeadRadius * 0.97f, L.HeadCenterY - 0.02f, -0.01f), new Vector3(0.045f, 0.065f, 0.04f), 8, 5);

        var face = new Kit();
        var faceProfile = Arc(-58f, 48f, 10);
        face.Local(Matrix4x4.CreateScale(L.HeadRadius * 1.012f, L.HeadHeight * 1.012f, L.HeadRadius * 0.94f * 1.012f) *
                   Matrix4x4.CreateTranslation(0, L.HeadCenterY, 0),
            k => k.Lathe(faceProfile, 14, 88f, -88f));

        var torso = new Kit();
        torso.Lathe(TorsoProfile, 16, scaleZ: TorsoDepth);

        var arm = new Kit();
        arm.Capsule(new Vector3(0, -0.01f, 0), new Vector3(0, -L.ArmLength + 0.04f, 0), L.ArmRadius, 8, 3);
        arm.Sphere(new Vector3(0, -L.ArmLength, 0.005f), new Vector3(L.HandRadius, L.HandRadius * 1.08f, L.HandRadius * 0.9f), 8, 6);

        var leg = new Kit();
        leg.Lathe(LegProfile(0f), 12, scaleZ: 0.92f);
        leg.Sphere(new Vector3(0, -L.LegLength - 0.005f, 0.03f), new Vector3(0.062f, 0.038f, 0.088f), 8, 5);

        var clothTorso = new Kit { UvRect = (Vector2.Zero, new Vector2(1, TorsoV)) };
        var shell = TorsoProfile.Take(TorsoProfile.Length - 2).Select(p => new Vector2(p.X + 0.012f, p.Y)).ToArray();
        shell[0] = new Vector2(0.05f, shell[0].Y - 0.004f);
        clothTorso.Lathe(shell, 16, -180f, 180f, scaleZ: TorsoDepth);

        var sleeve = new Kit { UvRect = (new Vector2(0, TorsoV), new Vector2(1, 1 - TorsoV)) };
        float r = L.ArmRadius + 0.009f;
        var sleeveProfile = new List<Vector2> { new(r * 0.92f, -L.ArmLength + 0.045f), new(r, -0.12f), new(r * 1.04f, -0.02f) };
        for (int i = 1; i <= 4; i++)
        {
            float a = MathF.PI / 2 * i / 4;
            sleeveProfile.Add(new Vector2(r * 1.04f * MathF.Cos(a), -0.02f + r * 0.85f * MathF.Sin(a)));
        }
        sleeve.Lathe(sleeveProfile, 10, -180f, 180f);

        var clothLeg = new Kit();
        var legShell = LegProfile(0.009f);
        legShell[0] = legShell[0] with { Y = legShell[0].Y + 0.02f };
        clothLeg.Lathe(legShell, 12, -180f, 180f, scaleZ: 0.92f);

        return new Meshes(head.Build("skinHead"), torso.Build("skinTorso"), arm.Build("skinArm"), leg.Build("skinLeg"),
            face.Build("face"), clothTorso.Build("clothTorso"), sleeve.Build("clothSleeve"), clothLeg.Build("clothLeg"));
    }

    /// <summary>
    /// A leg from the ankle up to a round hip: the two hips meet in the middle and make the
    /// pelvis, so whatever is worn on the legs also covers the seat.
    /// </summary>
    private static Vector2[] LegProfile(float grow)
    {
        var p = new List<Vector2>
        {
            new(0.0f, -L.LegLength + 0.02f), new(L.LegRadius * 0.8f + grow, -L.LegLength + 0.035f),
            new(L.LegRadius * 0.95f + grow, -L.LegLength + 0.08f), new(L.LegRadius + grow, -0.16f),
            new(L.LegRadius * 1.12f + grow, -0.07f), new(0.098f + grow, -0.01f),
        };
        for (int i = 1; i <= 4; i++)
        {
            float a = MathF.PI / 2 * i / 4;
            p.Add(new Vector2((0.098f + grow) * MathF.Cos(a), -0.01f + (0.085f + grow) * MathF.Sin(a)));
        }
        if (grow > 0) p.RemoveAt(0);
        return p.ToArray();
    }

    /// <summary>Unit-circle profile points between two elevations (degrees), bottom to top.</summary>
    public static Vector2[] Arc(float fromDeg, float toDeg, int steps)
    {
        var p = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float a = (fromDeg + (toDeg - fromDeg) * i / steps) * MathF.PI / 180f;
            p[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return p;
    }
}
