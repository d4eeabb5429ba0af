using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.DevTools;

/// <summary>Turns its object about Y, like a display turntable.</summary>
public sealed class GallerySpinner : Behaviour
{
    public float DegreesPerSecond { get; set; } = 40f;

    protected override void Update() => Transform.Rotate(new Vector3(0, DegreesPerSecond * Time.DeltaTime, 0));
}
