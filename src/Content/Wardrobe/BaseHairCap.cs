using System.Numerics;
using RunwayRush.Engine;
using L = RunwayRush.Content.Wardrobe.RigLayout;

namespace RunwayRush.Content.Wardrobe;

/// <summary>
/// The soft bowl cut every figure has under its hair slot: shown only while nothing hangs in the
/// hair holder, so a character with no hair item never reads as bald. It is a look of the rig,
/// not an item: the outfit state (hairType None) is untouched.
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
        capObject.Transform.LocalPosition = new Vector3(0f, L.HeadCenterY, -0.01f);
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

    // A dome a little larger than the skull, its brim at the brow line, revolved about Y.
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
        var mesh = MeshBuilder.Lathe(profile, 16);
        mesh.Name = "baseHair";
        return mesh;
    }
}
