using Raylib_cs;

namespace RunwayRush.Engine.Desktop;

/// <summary>
/// The UI font loaded at the exact pixel sizes it is drawn at up to <see cref="ExactUpTo"/>
/// (crisp small labels), and above it at the next size of a short ladder (<see cref="LoadSize"/>),
/// drawn scaled down by at most an eighth up to 64 px and a fifth above: an atlas of a big title
/// is megabytes (2048 x 2048 at 150 px), and a title animating from 150 to 240 px would otherwise
/// load twenty of them. One atlas per size (one byte a pixel, <see cref="AlphaFontAtlas"/>), kept
/// while used. Loading a label's atlas costs a millisecond or two, so at most a few new sizes load
/// per frame; a title's atlas (above <see cref="PackApartAbove"/>) takes 10 to 30 ms to rasterize,
/// so it is packed on a worker thread and uploaded on a later frame, one a frame. Meanwhile, and
/// while an animated size waits, the text draws from the nearest loaded size (<see cref="StandIn"/>).
/// Advances come from one metrics size and scale linearly, so measuring and drawing always agree.
/// </summary>
internal sealed unsafe class FontCache : IDisposable
{
    public const int MetricsSize = 64;
    public const int MinSize = 6;
    public const int MaxSize = 240;
    private const int LoadsPerFrame = 3;
    /// <summary>Sizes above this are rasterized on a worker thread.</summary>
    public const int PackApartAbove = 64;
    private const int EvictAfterFrames = 900;
    /// <summary>Sizes up to this load exactly; bigger ones load at a rung of <see cref="Ladder"/>.</summary>
    public const int ExactUpTo = 32;
    // An eighth apart up to 64 px (labels and buttons), a quarter apart above (titles).
    private static readonly int[] Ladder = [36, 40, 45, 50, 56, 64, 80, 100, 125, 156, 195, MaxSize];

    private readonly byte[] _ttf;
    private readonly int[] _codepoints;
    private readonly Dictionary<int, (Font font, int lastUsed)> _fonts = new();
    private readonly Dictionary<int, Task<AlphaFontAtlas.Packed?>> _packing = new();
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
        UploadOnePacked();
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
        if (_fonts.TryGetValue(size, out var e)) return Use(size, e.font);
        if (size > PackApartAbove && AlphaFontAtlas.PacksApart)
        {
            if (!_packing.ContainsKey(size)) StartPacking(size);
            return Nearest(size);
        }
        if (_loadsThisFrame >= LoadsPerFrame) return Nearest(size);
        _loadsThisFrame++;
        return Use(size, Load(size));
    }

    // Apart from Get: a lambda there would capture its size and allocate its closure on every call.
    private void StartPacking(int size)
    {
        byte[] ttf = _ttf;
        int[] codepoints = _codepoints;
        _packing[size] = Task.Run(() => AlphaFontAtlas.Rasterize(ttf, size, codepoints));
    }

    private (Font font, int loadedSize) Use(int size, Font font)
    {
        _fonts[size] = (font, _frame);
        return (font, size);
    }

    private (Font font, int loadedSize) Nearest(int size)
    {
        int found = StandIn(_fonts.Keys, size);
        return Use(found, _fonts[found].font);
    }

    /// <summary>
    /// The loaded size that stands in for one still loading: the smallest loaded size above it (drawn
    /// scaled down, as always), else the largest below it (scaled up for the few frames it waits).
    /// </summary>
    public static int StandIn(IEnumerable<int> loaded, int wanted)
    {
        int above = int.MaxValue, below = int.MinValue;
        foreach (int s in loaded)
        {
            if (s >= wanted) above = Math.Min(above, s);
            else below = Math.Max(below, s);
        }
        return above != int.MaxValue ? above : below != int.MinValue ? below : MetricsSize;
    }

    // A title atlas packed on the worker is uploaded here, one a frame (a big one is megabytes).
    private void UploadOnePacked()
    {
        foreach (var (size, task) in _packing)
        {
            if (!task.IsCompleted) continue;
            _packing.Remove(size);
            var packed = task.IsCompletedSuccessfully ? task.Result : null;
            var font = packed is not null ? AlphaFontAtlas.Upload(packed) : Load(size);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            _fonts[size] = (font, _frame);
            return;
        }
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
        foreach (var task in _packing.Values)
        {
            try { task.Wait(); } catch (AggregateException) { }
            if (task.IsCompletedSuccessfully) task.Result?.Free();
        }
        _packing.Clear();
        foreach (var (f, _) in _fonts.Values) Raylib.UnloadFont(f);
        _fonts.Clear();
    }
}
