using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.DevTools;

/// <summary>Walks its object round a circle, facing the way it goes, with a little bounce.</summary>
public sealed class GalleryWalker : Behaviour
{
    public Vector3 Centre { get; set; }
    public float Radius { get; set; } = 1f;
    public float Speed { get; set; } = 0.6f;
    public float Phase { get; set; }

    protected override void Update()
    {
        float a = Phase + Time.TimeSinceStart * Speed;
        var p = Centre + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * Radius;
        p.Y += MathF.Abs(MathF.Sin(a * 6f)) * 0.06f;
        Transform.Position = p;
        Transform.Forward = new Vector3(-MathF.Sin(a), 0, MathF.Cos(a)) * MathF.Sign(Speed);
    }
}
