using System.Numerics;
using RunwayRush.Engine;
using L = RunwayRush.Content.Wardrobe.RigLayout;

namespace RunwayRush.Content.Wardrobe;

/// <summary>Shells that wrap the body (spine or hip space) for garments worn as models.</summary>
public static class GarmentShapes
{
    /// <summary>A shell over the torso between two heights (spine space), grown out by a margin.</summary>
    public static void Torso(Kit k, float y0, float y1, float grow, float arcFrom = -180f, float arcTo = 180f, int segments = 14, bool capTop = false)
    {
        var profile = new List<Vector2>();
        int steps = Math.Max(2, (int)((y1 - y0) / 0.055f));
        for (int i = 0; i <= steps; i++)
        {
            float y = y0 + (y1 - y0) * i / steps;
            profile.Add(new Vector2(RigMeshes.TorsoRadius(y) + grow, y));
        }
        if (capTop) profile.Add(new Vector2(0.07f, y1 + 0.015f));
        k.Lathe(profile, segments, arcFrom, arcTo, scaleZ: (RigMeshes.TorsoDepth * 0.14f + grow) / (0.14f + grow));
    }

    /// <summary>A skirt-like flare hanging from a waist ring: radius r0 at the top to r1 at the bottom.</summary>
    public static void Flare(Kit k, float yTop, float length, float r0, float r1, int segments = 18, float waviness = 0f, int waves = 8,
        float depth = 0.9f)
    {
        int rows = 4;
        segments = Math.Min(segments, 20);
        k.Surface(segments, rows, (u, v) =>
        {
            float a = MathF.PI * 2f * u;
            float r = r0 + (r1 - r0) * MathF.Pow(v, 0.8f);
            r += waviness * v * MathF.Sin(a * waves);
            return new Vector3(MathF.Sin(a) * r, yTop - length * v, MathF.Cos(a) * r * depth);
        }, new Vector3(0, yTop + 0.2f, 0));
    }

    /// <summary>A sleeve hanging from the shoulder (bone space of an arm): from the shoulder cap down a length.</summary>
    public static void Sleeve(Kit k, float length, float radius, float cuffRadius)
    {
        var p = new List<Vector2> { new(cuffRadius, -length), new(radius, -length * 0.5f), new(radius * 1.05f, -0.02f) };
        for (int i = 1; i <= 3; i++)
        {
            float a = MathF.PI / 2 * i / 3;
            p.Add(new Vector2(radius * 1.05f * MathF.Cos(a), -0.02f + radius * 0.9f * MathF.Sin(a)));
        }
        k.Lathe(p, 10);
    }

    /// <summary>Adds a follower node under a garment root for a body bone (spine-space shoulders, hip-space legs).</summary>
    public static Transform Follower(Transform root, string bone)
    {
        var pos = bone switch
        {
            RigBones.ArmL => new Vector3(-L.ShoulderX, L.ShoulderY, 0),
            RigBones.ArmR => new Vector3(L.ShoulderX, L.ShoulderY, 0),
            RigBones.LegL => new Vector3(-L.HipHalfWidth, 0, 0),
            RigBones.LegR => new Vector3(L.HipHalfWidth, 0, 0),
            RigBones.Spine => new Vector3(0, L.SpineY, 0),
            _ => Vector3.Zero,
        };
        return ModelParts.Node(GarmentClips.Prefix + bone, root, pos).Transform;
    }
}
