using System.Numerics;
using Raylib_cs;
using EngineMaterial = RunwayRush.Engine.Material;
using RlMaterial = Raylib_cs.Material;

namespace RunwayRush.Engine.Desktop;

/// <summary>
/// Draws the scene's mesh renderers with the engine's left-handed camera. The engine's matrices
/// are handed to rlgl transposed (Raylib's matrices are column-vector), so positions, normals and
/// lights all stay in engine world space and the only conversion is at the projection: the
/// left-handed projection shows the world unmirrored, so the engine's counter-clockwise front
/// faces stay counter-clockwise on screen, which is GL's front. Static renderers go through the <see cref="StaticBatcher"/>; the rest are
/// culled by their world bounds and drawn per part, opaque first, then transparent back to front.
/// </summary>
public sealed unsafe partial class SceneRenderer : IDisposable
{
    /// <summary>rlgl cull face (0 = front, 1 = back) that removes the engine's back faces.</summary>
    internal const int CullFaceForEngineWinding = 1;

    private readonly ShaderLibrary _shaders;
    private readonly GpuResources _gpu;
    private RlMaterial _lit, _unlit, _radial;
    private Texture2D _white;
    private int _cullingMask = -1;

    internal SceneRenderer(ShaderLibrary shaders, GpuResources gpu)
    {
        _shaders = shaders;
        _gpu = gpu;
        _white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        _lit = MakeMaterial(shaders.Lit);
        _unlit = MakeMaterial(shaders.Unlit);
        _radial = MakeMaterial(shaders.Radial);
        Batcher.Released = b =>
        {
            if (b.Gpu is GpuMesh g) GpuResources.Unload(g);
            b.Gpu = null;
        };
        _shadowTexture = MakeShadowTexture();
        _shadowQuad = MakeShadowQuad();
    }

    public SceneLighting Lighting { get; set; } = new();

    /// <summary>Static parts merged per material and 4 m floor region (ordered in 2 m cells inside).</summary>
    public StaticBatcher Batcher { get; } = new(cellSize: 2f, regionSize: 4f) { RebuildBudgetSeconds = 0.001 };

    /// <summary>Counters of the last frame drawn.</summary>
    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }
    public int Culled { get; private set; }

    private RlMaterial MakeMaterial(Shader shader)
    {
        var m = Raylib.LoadMaterialDefault();
        m.Shader = shader;
        m.Maps[(int)MaterialMapIndex.Albedo].Texture = _white;
        m.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
        return m;
    }

    /// <summary>Chooses the Raylib material for an engine one and loads its colour and texture.</summary>
    private RlMaterial Prepare(EngineMaterial m, float alpha = 1f)
    {
        RlMaterial rl;
        switch (m.Shader)
        {
            case ShaderKind.Lit: rl = _lit; break;
            case ShaderKind.RadialFill:
                rl = _radial;
                float arc = m.HasFloat("_Arc2") ? m.GetFloat("_Arc2") : 360f;
                Raylib.SetShaderValue(_shaders.Radial, _shaders.ArcLocation, arc, ShaderUniformDataType.Float);
                break;
            default: rl = _unlit; break;
        }
        var tex = m.MainTexture;
        rl.Maps[(int)MaterialMapIndex.Albedo].Texture = tex is null ? _white : _gpu.Texture(tex);
        rl.Maps[(int)MaterialMapIndex.Albedo].Color = m.Color.ToRl(alpha);
        return rl;
    }

    private void SetLightUniforms(SceneLighting l, Vector3 viewPos)
    {
        var s = _shaders.Lit;
        var u = _shaders.LitLocations;
        Raylib.SetShaderValue(s, u.LightDir, Vector3.Normalize(l.Direction), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, u.LightColor, Rgb(l.LightColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, u.AmbientSky, Rgb(l.AmbientSky), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, u.AmbientGround, Rgb(l.AmbientGround), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, u.RimColor, Rgb(l.RimColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, u.ViewPos, viewPos, ShaderUniformDataType.Vec3);
    }

    private static Vector3 Rgb(Engine.Color c) => new(c.R, c.G, c.B);

    public void Dispose()
    {
        Batcher.Clear();
        foreach (var m in new[] { _lit, _unlit, _radial })
        {
            m.Maps[(int)MaterialMapIndex.Albedo].Texture = _white;
            Raylib.MemFree(m.Maps);
        }
        Raylib.UnloadTexture(_shadowTexture);
        Raylib.UnloadMesh(_shadowQuad);
    }
}
