using RunwayRush.Engine;

namespace RunwayRush.Content.Wardrobe;

/// <summary>
/// Shared materials of the item models. Most parts carry their colours in their vertices and
/// share one white lit material, so a model costs one draw per part and materials rarely switch.
/// </summary>
public static class ItemMaterials
{
    private static readonly Lazy<Material> LazyPlain = new(() => new Material(ShaderKind.Lit, Color.White, "item.plain"));
    private static readonly Lazy<Material> LazyGlow = new(() => new Material(ShaderKind.Unlit, Color.White, "item.glow"));
    private static readonly Lazy<Material> LazyClear = new(() =>
        new Material(ShaderKind.Lit, Color.White.WithAlpha(0.55f), "item.clear") { Transparent = true });

    /// <summary>Lit, white: the vertex colours show as they are.</summary>
    public static Material Plain => LazyPlain.Value;

    /// <summary>Unlit: glowing bits (stars, neon) keep their full colour.</summary>
    public static Material Glow => LazyGlow.Value;

    /// <summary>Half see-through (lenses, visors, tulle).</summary>
    public static Material Clear => LazyClear.Value;

    public static Material Textured(string name, Texture texture) => RigMaterials.Textured(name, texture);

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Texture, Material[]> ByTexture = new();

    /// <summary>The white material of a shader (lit or unlit) over a texture (none: Plain or Glow), one per pair.</summary>
    public static Material Shared(ShaderKind shader, Texture? texture)
    {
        bool lit = shader == ShaderKind.Lit;
        if (texture is null) return lit ? Plain : Glow;
        var pair = ByTexture.GetValue(texture, t => new Material[2]);
        int i = lit ? 0 : 1;
        return pair[i] ??= new Material(shader, Color.White, (lit ? "item.lit." : "item.unlit.") + texture.Name) { MainTexture = texture };
    }
}
