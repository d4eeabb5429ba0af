using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Content.Shopping;

/// <summary>The scene's light: one warm key from over the entrance and a soft cool ambient.</summary>
public static class ShopLights
{
    public static void Build(Transform parent)
    {
        var key = new GameObject("Key Light", parent).AddComponent<Light>();
        key.Color = new Color(1f, 0.96f, 0.9f);
        key.Intensity = 1f;
        key.Transform.Forward = Vector3.Normalize(new Vector3(0.4f, -1f, 0.55f));
        var ambient = new GameObject("Ambient", parent).AddComponent<Light>();
        ambient.Kind = LightKind.Ambient;
        ambient.Color = new Color(0.98f, 0.95f, 1f);
    }
}
