using System.Numerics;
using RunwayRush.Engine;
using L = RunwayRush.Content.Wardrobe.RigLayout;
using P = RunwayRush.Content.Support.Palette;
using RunwayRush.Content.Support;

namespace RunwayRush.Content.Wardrobe;

/// <summary>
/// Hair styles, built around the head centre (the hair holder). The hair itself is the first
/// renderer of the model, one mesh in white vertices tinted by its material (the strand texture
/// <c>hairTex</c> times the hair colour), so the salon can recolour it; ties, ribbons and beads
/// follow as a second renderer.
/// </summary>
public static partial class HairModels
{
    private static readonly Color[] Natural =
    [
        P.Hex(0x6B3F5E), P.Hex(0x3B2A33), P.Hex(0xC98B5A), P.Hex(0xF0CF7A), P.Hex(0xE2784E), P.Cocoa, P.Hex(0xA0526E),
    ];

    public static void Build(ModelBuild b)
    {
        var look = b.Look;
        int v = look.Variant;
        var hair = new Kit();
        var extra = new Kit();
        var lookRng = Seeded.For("hair:" + look.Look);
        Color colour = Natural[(lookRng.Range(0, Natural.Length) + v * 2) % Natural.Length];
        if (look.Has("lilac")) colour = b.ByVariant(P.Lilac, P.Hex(0xB7A0F0), P.Hex(0xE0B8F5));
        else if (look.Has("silver")) colour = b.ByVariant(P.Hex(0xDCE3EE), P.Hex(0xC7D3F0), P.Hex(0xF0E6F6));
        else if (look.Has("sunny")) colour = b.ByVariant(P.Hex(0xF0CF7A), P.Hex(0xE8B86A), P.Hex(0xF5DFA0));
        else if (look.Has("pharaoh")) colour = b.ByVariant(P.Hex(0x2B2230), P.Hex(0x3B2A33));
        bool curly = look.Has("curl") || look.Has("waves");

        if (look.Has("bob") && !look.Has("pharaoh")) Bob(hair, false, v);
        else if (look.Has("pharaoh")) { Bob(hair, true, v); Beads(extra, v); }
        else if (look.Has("long straight")) { Cap(hair, 30f, -30f); Bangs(hair, 7, 0f); Curtain(hair, 0.62f, 0f); }
        else if (look.Has("braids")) { Cap(hair, 32f, -20f); Bangs(hair, 6, 0f); Braids(hair, extra, b.ByVariant(P.Cherry, P.Sky, P.Lemon)); }
        else if (look.Has("space buns")) { Cap(hair, 30f, -15f); Bangs(hair, 6, 0f); Buns(hair, extra); }
        else if (look.Has("crown")) { Cap(hair, 34f, -5f); Crown(hair, extra); }
        else if (look.Has("waves")) { Cap(hair, 30f, -30f); Bangs(hair, 5, 18f); Curtain(hair, 0.58f, 1f); }
        else if (look.Has("ponytail")) { Cap(hair, 34f, -12f); Bangs(hair, 6, 0f); Ponytail(hair, extra, b.ByVariant(P.HotPink, P.Mint, P.Lemon)); }
        else if (look.Has("curls")) { Cap(hair, 30f, -20f); Bangs(hair, 7, 0f); Curls(hair); Ribbon(extra, b.ByVariant(P.Cherry, P.Gold, P.Hex(0x2E7D4F))); }
        else if (look.Has("beach bun")) { Cap(hair, 32f, -8f); Bangs(hair, 5, 14f); BeachBun(hair, extra); }
        else if (look.Has("pixie")) { Cap(hair, 26f, -12f); Pixie(hair); }
        else if (look.Has("side part")) { Cap(hair, 30f, -25f); SideSweep(hair); Curtain(hair, 0.36f, 0f); }
        else { Cap(hair, 30f, -20f); Bangs(hair, 6, 0f); }

        var tex = HairTexture(curly);
        b.HairTex = tex;
        var mat = ItemMaterials.Textured("hair." + look.Name, tex);
        mat.Color = colour;
        mat.Transparent = false;
        ModelParts.Part(b.T, "hair", hair, mat);
        ModelParts.Part(b.T, "accents", extra);
    }

    /// <summary>The head (with a hair's thickness) at azimuth / elevation degrees, around the hair holder.</summary>
    public static Vector3 Shell(float azimuthDeg, float elevationDeg, float lift)
    {
        float a = azimuthDeg * MathF.PI / 180f, e = elevationDeg * MathF.PI / 180f;
        return new Vector3(MathF.Cos(e) * MathF.Sin(a) * (L.HeadRadius + lift), MathF.Sin(e) * (L.HeadHeight + lift),
            MathF.Cos(e) * MathF.Cos(a) * (L.HeadRadius * 0.94f + lift));
    }

    /// <summary>The hair cap: from the hairline (high at the face, low at the nape) up over the crown.</summary>
    private static void Cap(Kit k, float front, float back, float lift = 0.022f)
    {
        k.Color = Color.White;
        k.Surface(24, 7, (u, v) =>
        {
            float az = -180f + 360f * u;
            float t = MathF.Pow(MathF.Abs(az) / 180f, 0.85f);
            float low = front + (back - front) * t;
            float e = 90f - (90f - low) * v;
            float l = lift + 0.006f * MathF.Sin(u * MathF.PI * 14f) * (v * v);
            return Shell(az, e, l);
        }, Vector3.Zero);
    }

    /// <summary>A fringe over the forehead: a smooth band whose lower edge is scalloped into locks.</summary>
    private static void Bangs(Kit k, int locks, float sweep)
    {
        k.Color = Color.White;
        float half = 66f;
        k.Surface(locks * 4, 4, (u, v) =>
        {
            float az = -half + 2f * half * u + sweep * (1f - u);
            float scallop = MathF.Abs(MathF.Sin(u * locks * MathF.PI));
            float bottom = 16f + 9f * scallop + (sweep != 0 ? sweep * 0.5f * u : 0f);
            float e = 50f - (50f - bottom) * v;
            return Shell(az, e, 0.03f + 0.012f * (1f - v) * (1f - v));
        }, Vector3.Zero);
    }

    /// <summary>Long hair behind: a curtain from the head down to the back, optionally wavy.</summary>
    private static void Curtain(Kit k, float length, float wave)
    {
        k.Color = Color.White;
        k.Surface(14, 6, (u, v) =>
        {
            float az = 78f + 204f * u;
            float y = 0.05f - (length + 0.05f) * v;
            float e = MathF.Asin(Math.Clamp(y / (L.HeadHeight + 0.03f), -1f, 1f)) * 180f / MathF.PI;
            var onHead = Shell(az, MathF.Max(e, -35f), 0.035f);
            float below = MathF.Max(0f, -y - 0.18f);
            float r = MathF.Sqrt(onHead.X * onHead.X + onHead.Z * onHead.Z) + below * 0.25f + wave * 0.02f * MathF.Sin(v * 9f + u * 6f);
            float a = az * MathF.PI / 180f;
            return new Vector3(MathF.Sin(a) * r, y, MathF.Cos(a) * r * 0.94f - below * 0.15f);
        }, new Vector3(0, -length * 0.5f, 0.05f), twoSided: true);
    }
}
