using System.Numerics;
using Raylib_cs;

namespace RunwayRush.Engine.Desktop;

/// <summary>
/// Outlined texts drawn once into a texture of their own and then as one quad, while their
/// letters, pixel size, colours and line layout stay the same. An outlined letter is thirteen
/// quads (twelve outline copies and the fill); a screen of prices, names and titles is thousands
/// of them every frame, which on a software renderer costs several milliseconds of vertex and
/// fill work. A text that changes (a counter running, a title popping in) is drawn directly until
/// it has held still for <see cref="StableFrames"/> frames; its texture is made again after each
/// change. Only the group alpha is left to the draw, so fades keep the texture.
///
/// The texture holds straight (not premultiplied) colour: it is cleared to the outline's colour at
/// zero alpha and drawn into with the colour blended as usual and the alpha accumulated, so its
/// edges carry the outline's colour at the letter's coverage and it blends like any other picture.
/// Glyphs land on the same whole pixels as when drawn directly (positions are rounded relative to
/// the text's origin, and the texture is drawn at the rounded origin).
/// </summary>
internal sealed class TextCache : IDisposable
{
    public const int StableFrames = 8;
    // Making a texture costs a framebuffer; a screen of texts coming up at once spreads them over frames.
    private const int MadePerFrame = 6;
    private const int EvictAfterFrames = 120;
    private const int MaxSide = 2048;
    private const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;

    private readonly Dictionary<Text, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Text> _evict = new();
    private int _frame;
    private int _madeThisFrame;

    public int Count => _entries.Count;

    /// <summary>What decides a text's pixels apart from where it stands (colours packed as RGBA: raylib's colour has no equality of its own, and comparing it would box).</summary>
    public readonly record struct Key(string Value, float Pixels, int LoadedSize, uint Fill, uint Outline, float OutlineWidth, int Layout)
    {
        public static uint Pack(Raylib_cs.Color c) => (uint)(c.R << 24 | c.G << 16 | c.B << 8 | c.A);
    }

    private sealed class Entry
    {
        public Key Key;
        public int Seen;
        public int LastFrame;
        public RenderTexture2D Target;
        public bool Valid;
        public Vector2 Pad;
    }

    /// <summary>The entry of a text this frame: true with its texture when it has one for this key.</summary>
    public bool TryGet(Text text, in Key key, out RenderTexture2D target, out Vector2 pad, out bool wantsTexture)
    {
        if (!_entries.TryGetValue(text, out var e)) _entries[text] = e = new Entry { Key = key };
        if (e.LastFrame != _frame)
        {
            e.LastFrame = _frame;
            if (e.Key == key) e.Seen++;
            else
            {
                e.Key = key;
                e.Seen = 0;
                e.Valid = false;
            }
        }
        target = e.Target;
        pad = e.Pad;
        wantsTexture = !e.Valid && e.Seen >= StableFrames && _madeThisFrame < MadePerFrame;
        return e.Valid;
    }

    /// <summary>
    /// Draws a text into a texture of <paramref name="width"/> x <paramref name="height"/> (its old
    /// one when the size is the same): <paramref name="draw"/> paints the glyphs (already offset by
    /// <paramref name="pad"/>). False when the text is too large to keep.
    /// </summary>
    public bool Make(Text text, int width, int height, Vector2 pad, Raylib_cs.Color outline, Action draw, out RenderTexture2D made)
    {
        made = default;
        if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide) return false;
        if (!_entries.TryGetValue(text, out var e)) return false;
        _madeThisFrame++;
        // A text that changed keeps its texture when the new one is the same size (a countdown ticking).
        if (e.Target.Id == 0 || e.Target.Texture.Width != width || e.Target.Texture.Height != height)
        {
            Release(e);
            e.Target = Raylib.LoadRenderTexture(width, height);
            if (e.Target.Id == 0) return false;
        }
        var target = e.Target;
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Raylib_cs.Color(outline.R, outline.G, outline.B, (byte)0));
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        draw();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        e.Valid = true;
        e.Pad = pad;
        made = target;
        return true;
    }

    /// <summary>Once a frame: texts not drawn for a while (hidden, destroyed) give their textures back.</summary>
    public void NextFrame()
    {
        _frame++;
        _madeThisFrame = 0;
        if (_frame % 60 != 0) return;
        _evict.Clear();
        foreach (var (text, e) in _entries)
            if (_frame - e.LastFrame > EvictAfterFrames) _evict.Add(text);
        foreach (var text in _evict)
        {
            if (_entries.Remove(text, out var e)) Release(e);
        }
    }

    private static void Release(Entry e)
    {
        if (e.Target.Id != 0) Raylib.UnloadRenderTexture(e.Target);
        e.Target = default;
        e.Valid = false;
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) Release(e);
        _entries.Clear();
    }
}
