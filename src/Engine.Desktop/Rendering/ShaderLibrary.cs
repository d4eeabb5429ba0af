/*
 * Compiles the three scene shaders at construction and looks up the uniform locations the renderer
 * sets while drawing. It needs a live GL context, so the window must be open first. The lit shader
 * has its own vertex source, while the unlit and radial ones share scene.vs. The shaders are owned
 * here and freed by Dispose, after which the locations are useless.
 */
using Raylib_cs;

namespace RunwayRush.Engine.Desktop;

/// <summary>
/// Loads the scene shaders from the "shaders" folder beside the program. A missing file or a
/// program that fails to compile stops the start with a message naming the file.
/// </summary>
internal sealed class ShaderLibrary : IDisposable
{
    public ShaderLibrary(string folder)
    {
        string vs = Read(folder, "scene.vs");
        Lit = Load(folder, Read(folder, "lit.vs"), "lit.fs");
        Unlit = Load(folder, vs, "unlit.fs");
        Radial = Load(folder, vs, "radial.fs");
        // Locations belong to a linked program, so they are read only after loading.
        LitLocations = new LitUniforms(Lit);
        ArcLocation = Raylib.GetShaderLocation(Radial, "arcDegrees");
        UnlitColDiffuse = Raylib.GetShaderLocation(Unlit, "colDiffuse");
    }

    public Shader Lit { get; }
    public Shader Unlit { get; }
    public Shader Radial { get; }
    public LitUniforms LitLocations { get; }
    public int ArcLocation { get; }
    public int UnlitColDiffuse { get; }

    private static string Read(string folder, string name)
    {
        string path = Path.Combine(folder, name);
        if (!File.Exists(path)) throw new StartupException($"shader file not found: {path}");
        return File.ReadAllText(path);
    }

    private static Shader Load(string folder, string vs, string fsName)
    {
        string fs = Read(folder, fsName);
        var shader = Raylib.LoadShaderFromMemory(vs, fs);
        // Raylib can hand back its default shader when compiling fails, so a non-zero id alone
        // does not prove success; the id is also compared with the default's.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault() || !Raylib.IsShaderValid(shader))
            throw new StartupException($"shader failed to compile: {Path.Combine(folder, fsName)}");
        return shader;
    }

    public void Dispose()
    {
        Raylib.UnloadShader(Lit);
        Raylib.UnloadShader(Unlit);
        Raylib.UnloadShader(Radial);
    }

    /// <summary>
    /// A uniform that is absent, or that the GLSL compiler dropped as unused, gets location -1, and
    /// setting it then does nothing. A misspelt name therefore raises no error.
    /// </summary>
    internal readonly struct LitUniforms(Shader s)
    {
        public readonly int LightDir = Raylib.GetShaderLocation(s, "lightDir");
        public readonly int LightColor = Raylib.GetShaderLocation(s, "lightColor");
        public readonly int AmbientSky = Raylib.GetShaderLocation(s, "ambientSky");
        public readonly int AmbientGround = Raylib.GetShaderLocation(s, "ambientGround");
        public readonly int RimColor = Raylib.GetShaderLocation(s, "rimColor");
        public readonly int ViewPos = Raylib.GetShaderLocation(s, "viewPos");
    }
}
