using RunwayRush.Content.Support;
using RunwayRush.Engine;

namespace RunwayRush.Content.Shopping;

/// <summary>
/// The few materials the map is drawn with. Static geometry is vertex-coloured and merged per
/// material, so each zone has its own static material: hiding the shop for the show then drops
/// one whole batch instead of re-merging a shared one.
/// </summary>
public sealed class ShopMaterials
{
    public Material ShopStatic { get; } = new(ShaderKind.Lit, Color.White, "shop static");
    public Material StageStatic { get; } = new(ShaderKind.Lit, Color.White, "stage static");
    public Material CeremonyStatic { get; } = new(ShaderKind.Lit, Color.White, "ceremony static");

    /// <summary>The shelves' bodies: static, merged per floor region (one hides when it blocks the camera).</summary>
    public Material Pedestals { get; } = new(ShaderKind.Lit, Color.White, "shelf bodies");

    /// <summary>Parts that hide or move (walls, the door, the gates): drawn one by one.</summary>
    public Material Dynamic { get; } = new(ShaderKind.Lit, Color.White, "shop parts");

    public Material Glow { get; } = new(ShaderKind.Unlit, Color.White, "glow");

    public Material Glass { get; } = new(ShaderKind.Lit, Palette.Glass.WithAlpha(0.45f), "glass") { Transparent = true };

    /// <summary>A radial-fill material of its own: every floor marker runs its circle separately.</summary>
    public static Material Radial()
    {
        var m = new Material(ShaderKind.RadialFill, Palette.HotPink, "radial fill");
        m.SetFloat("_Arc2", 360f);
        return m;
    }
}
