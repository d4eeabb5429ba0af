namespace RunwayRush.Engine;

/// <summary>How the desktop renderer shades a material.</summary>
public enum ShaderKind
{
    /// <summary>One warm directional light, a cool ambient and a soft rim.</summary>
    Lit,
    Unlit,
    /// <summary>Texture times colour, unlit.</summary>
    TintedTexture,
    /// <summary>Draws the remaining arc of "_Arc2" degrees (full at 360 and above).</summary>
    RadialFill,
}

/// <summary>
/// A shader kind with named properties ("_Color", "_MainTex", "_Arc2" and others). Materials are
/// shared assets: renderers that share one change together, as the game code expects.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, Color> _colors = new();
    private readonly Dictionary<string, float> _floats = new();
    private readonly Dictionary<string, Texture?> _textures = new();

    public Material(ShaderKind shader = ShaderKind.Lit, Color? color = null, string name = "material")
    {
        Shader = shader;
        Name = name;
        Color = color ?? Color.White;
    }

    public string Name { get; set; }
    public ShaderKind Shader { get; set; }
    public bool Transparent { get; set; }

    /// <summary>Bumped on every property change (renderers and mesh merging key on it).</summary>
    public int Version { get; private set; }

    public Color Color { get => GetColor("_Color"); set => SetColor("_Color", value); }

    public Texture? MainTexture { get => GetTexture("_MainTex"); set => SetTexture("_MainTex", value); }

    public Material Clone(string? name = null)
    {
        var m = new Material(Shader, Color, name ?? Name) { Transparent = Transparent };
        foreach (var kv in _colors) m._colors[kv.Key] = kv.Value;
        foreach (var kv in _floats) m._floats[kv.Key] = kv.Value;
        foreach (var kv in _textures) m._textures[kv.Key] = kv.Value;
        return m;
    }

    public void SetColor(string name, Color value) { _colors[name] = value; Version++; }
    public Color GetColor(string name) => _colors.TryGetValue(name, out var c) ? c : Color.White;
    public bool HasColor(string name) => _colors.ContainsKey(name);

    public void SetFloat(string name, float value) { _floats[name] = value; Version++; }
    public float GetFloat(string name) => _floats.TryGetValue(name, out var f) ? f : 0f;
    public bool HasFloat(string name) => _floats.ContainsKey(name);

    public void SetTexture(string name, Texture? value) { _textures[name] = value; Version++; }
    public Texture? GetTexture(string name) => _textures.TryGetValue(name, out var t) ? t : null;

    /// <summary>Copies every property of another material into this one (keeps this instance).</summary>
    public void CopyPropertiesFrom(Material other)
    {
        Shader = other.Shader;
        Transparent = other.Transparent;
        _colors.Clear();
        _floats.Clear();
        _textures.Clear();
        foreach (var kv in other._colors) _colors[kv.Key] = kv.Value;
        foreach (var kv in other._floats) _floats[kv.Key] = kv.Value;
        foreach (var kv in other._textures) _textures[kv.Key] = kv.Value;
        Version++;
    }
}
