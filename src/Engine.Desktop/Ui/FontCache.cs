using Raylib_cs;

namespace RunwayRush.Engine.Desktop;

/// <summary>
/// The UI font loaded at the exact pixel sizes it is drawn at up to <see cref="ExactUpTo"/>
/// (crisp small labels), and above it at the next size of a short ladder (<see cref="LoadSize"/>),
/// drawn scaled down by at most an eighth up to 64 px and a fifth above: an atlas of a big title
/// is megabytes (2048 x 2048 at 150 px), and a title animating from 150 to 240 px would otherwise
/// load twenty of them. One atlas per size (one byte a pixel, <see cref="AlphaFontAtlas"/>), kept
/// while used. Loading an atlas costs a few milliseconds, so at most a few new sizes load per
/// frame (an animated size uses the nearest loaded one meanwhile). Advances come from one metrics
/// size and scale linearly, so measuring and drawing always agree.
/// </summary>
internal sealed unsafe class FontCache : IDisposable
{
    public const int MetricsSize = 64;
    public const int MinSize = 6;
    public const int MaxSize = 240;
    private const int LoadsPerFrame = 3;
    private const int EvictAfterFrames = 900;
    /// <summary>Sizes up to this load exactly; bigger ones load at a rung of <see cref="Ladder"/>.</summary>
    public const int ExactUpTo = 32;
    // An eighth apart up to 64 px (labels and buttons), a quarter apart above (titles).
    private static readonly int[] Ladder = [36, 40, 45, 50, 56, 64, 80, 100, 125, 156, 195, MaxSize];

    private readonly byte[] _ttf;
    private readonly int[] _codepoints;
    private readonly Dictionary<int, (Font font, int lastUsed)> _fonts = new();
    private readonly float[] _advance = new float[0x2100];
    private readonly float _fallbackAdvance;
    private int _frame;
    private int _loadsThisFrame;

    public FontCache(string path)
    {
        if (!File.Exists(path)) throw new StartupException($"font file not found: {path}");
        _ttf = File.ReadAllBytes(path);
        _codepoints = Codepoints();
        var metrics = Load(MetricsSize);
        if (metrics.GlyphCount == 0 || metrics.Texture.Id == 0) throw new StartupException($"font file could not be loaded: {path}");
        for (int i = 0; i < metrics.GlyphCount; i++)
        {
            var g = metrics.Glyphs[i];
            if (g.Value >= 0 && g.Value < _advance.Length)
                _advance[g.Value] = (g.AdvanceX == 0 ? metrics.Recs[i].Width : g.AdvanceX) / (float)MetricsSize;
        }
        _fallbackAdvance = _advance['?'];
        _fonts[MetricsSize] = (metrics, 0);
        Path = path;
    }

    public string Path { get; }

    /// <summary>Advance of a character as a fraction of the font size.</summary>
    public float Advance(char c)
    {
        float a = c < _advance.Length ? _advance[c] : 0f;
        return a > 0 ? a : c == ' ' ? _advance[' '] : _fallbackAdvance;
    }

    /// <summary>Width of a run at a size, in the same units as the size.</summary>
    public float Measure(ReadOnlySpan<char> text, float size)
    {
        float w = 0;
        foreach (char c in text) w += Advance(c);
        return w * size;
    }

    public void NextFrame()
    {
        _frame++;
        _loadsThisFrame = 0;
        if (_frame % 300 != 0) return;
        foreach (var size in _fonts.Keys.ToArray())
            if (size != MetricsSize && _frame - _fonts[size].lastUsed > EvictAfterFrames)
            {
                Raylib.UnloadFont(_fonts[size].font);
                _fonts.Remove(size);
            }
    }

    /// <summary>The font for a pixel size, and the size it was loaded at (to scale by when they differ).</summary>
    public (Font font, int loadedSize) Get(float pixelSize)
    {
        int size = LoadSize(pixelSize);
        if (_fonts.TryGetValue(size, out var e) || (_loadsThisFrame >= LoadsPerFrame && TryNearest(size, out size, out e)))
        {
            _fonts[size] = (e.font, _frame);
            return (e.font, size);
        }
        _loadsThisFrame++;
        var f = Load(size);
        _fonts[size] = (f, _frame);
        return (f, size);
    }

    /// <summary>The atlas size a pixel size is drawn from: itself up to <see cref="ExactUpTo"/>, else the ladder's next rung (never smaller, so text is only ever scaled down).</summary>
    public static int LoadSize(float pixelSize)
    {
        int size = Math.Clamp((int)MathF.Round(pixelSize), MinSize, MaxSize);
        if (size <= ExactUpTo) return size;
        foreach (int rung in Ladder)
            if (rung >= size) return rung;
        return MaxSize;
    }

    private bool TryNearest(int size, out int found, out (Font font, int lastUsed) entry)
    {
        found = MetricsSize;
        foreach (var s in _fonts.Keys) if (Math.Abs(s - size) < Math.Abs(found - size)) found = s;
        entry = _fonts[found];
        return true;
    }

    private Font Load(int size)
    {
        var font = AlphaFontAtlas.Load(_ttf, size, _codepoints);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x00D7 });
        return list.Distinct().ToArray();
    }

    public void Dispose()
    {
        foreach (var (f, _) in _fonts.Values) Raylib.UnloadFont(f);
        _fonts.Clear();
    }
}
