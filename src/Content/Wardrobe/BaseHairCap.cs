using System.Numerics;
using RunwayRush.Engine;
using L = RunwayRush.Content.Wardrobe.RigLayout;

namespace RunwayRush.Content.Wardrobe;

/// <summary>
/// The default hairstyle every figure has under its hair slot: a soft crown with a swept fringe,
/// fuller at the back, and two round puffs low at the sides. Shown only while nothing hangs in the
/// hair holder, so a character with no hair item never reads as bald. It is a look of the rig,
/// not an item: the outfit state (hairType None) is untouched. About 900 triangles.
/// </summary>
public sealed class BaseHairCap : Behaviour
{
    private static readonly Lazy<Mesh> CapMesh = new(BuildMesh);

    public const float TiltDegrees = 35f;

    public Transform? hairHolder;
    public GameObject? cap;

    /// <summary>Adds the cap to a head bone and keeps it in step with the hair holder.</summary>
    public static BaseHairCap Attach(Transform head, Transform hairHolder, Color hairColor)
    {
        var capObject = new GameObject("baseHair", head);
        capObject.Transform.LocalPosition = CapOffset;
        // Tilted back: the brim rises over the brow in front and drops to the nape behind.
        capObject.Transform.LocalRotation = MathUtil.Euler(-TiltDegrees, 0f, 0f);
        var r = capObject.AddComponent<MeshRenderer>();
        r.SharedMesh = CapMesh.Value;
        r.Material = new Material(ShaderKind.Lit, hairColor, "baseHair");
        var c = head.GameObject.AddComponent<BaseHairCap>();
        c.hairHolder = hairHolder;
        c.cap = capObject;
        return c;
    }

    protected override void LateUpdate()
    {
        if (cap == null || hairHolder == null) return;
        bool bare = hairHolder.ChildCount == 0;
        if (cap.ActiveSelf != bare) cap.SetActive(bare);
    }

    // The crown: a dome a little larger than the skull, its brim at the brow line, revolved about Y
    // (in the cap's own tilted frame); then the fringe, the fuller back and the side puffs, placed
    // in the head's frame and brought into the cap's.
    private static Mesh BuildMesh()
    {
        float r = L.HeadRadius * 1.08f, h = L.HeadHeight * 1.08f;
        // Listed from the brim up to the crown, so the surface faces outwards.
        var profile = new List<Vector2> { new(r * 0.9f, -h * 0.14f), new(r * 1.02f, -h * 0.1f) };
        for (int i = 6; i >= 0; i--)
        {
            float a = MathF.PI / 2f * i / 6f; // 90 degrees at the widest, 0 at the crown
            profile.Add(new Vector2(r * MathF.Sin(a), h * MathF.Cos(a)));
        }
        var parts = new List<(Mesh, Matrix4x4)> { (MeshBuilder.Lathe(profile, 16), Matrix4x4.Identity) };

        Matrix4x4.Invert(CapFrame, out var headToCap);
        void Blob(Mesh mesh, Vector3 radii, Vector3 at, float yaw = 0f, float roll = 0f) =>
            parts.Add((mesh, Matrix4x4.CreateScale(radii) * Matrix4x4.CreateFromYawPitchRoll(yaw, 0f, roll) * Matrix4x4.CreateTranslation(at) * headToCap));

        var fringe = MeshBuilder.Sphere(1f, 4, 8);
        float R = L.HeadRadius, c = L.HeadCenterY;
        // Three swept locks across the forehead, the middle one highest, all above the brows.
        Blob(fringe, new Vector3(0.13f, 0.065f, 0.07f), new Vector3(-0.13f, c + 0.145f, R * 0.8f), 0.35f, -0.35f);
        Blob(fringe, new Vector3(0.12f, 0.06f, 0.07f), new Vector3(0.02f, c + 0.17f, R * 0.86f), 0f, -0.2f);
        Blob(fringe, new Vector3(0.11f, 0.055f, 0.07f), new Vector3(0.15f, c + 0.16f, R * 0.78f), -0.4f, -0.1f);
        // Fuller at the back, down to the nape.
        Blob(MeshBuilder.Sphere(1f, 6, 12), new Vector3(R * 1.02f, 0.24f, 0.22f), new Vector3(0f, c - 0.02f, -0.12f));
        // Two round puffs low at the sides, behind the cheeks.
        var puff = MeshBuilder.Sphere(1f, 6, 10);
        foreach (float side in new[] { -1f, 1f })
            Blob(puff, new Vector3(0.12f, 0.13f, 0.12f), new Vector3(side * (R + 0.03f), c - 0.1f, -0.06f));

        var mesh = MeshBuilder.Merge(parts, "baseHair");
        return mesh;
    }

    // The cap's placement on the head bone.
    private static Matrix4x4 CapFrame =>
        Matrix4x4.CreateFromQuaternion(MathUtil.Euler(-TiltDegrees, 0f, 0f)) * Matrix4x4.CreateTranslation(CapOffset);

    private static readonly Vector3 CapOffset = new(0f, L.HeadCenterY, -0.01f);
}
