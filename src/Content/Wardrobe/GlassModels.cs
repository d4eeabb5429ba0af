/*
 * Builds a pair of glasses as up to three groups of geometry: frame, lens and glitter. Build first
 * chooses colours, lens outline and wire thickness from the look, then follows one of two routes:
 * a single curved visor, or two framed lenses joined by a bridge. Both routes share the temples
 * and end by turning the kits into parts under b.T. A kit's Color is set before the shapes that
 * should carry it, so keep that order when adding pieces.
 */
using System.Numerics;
using RunwayRush.Engine;
using P = RunwayRush.Content.Support.Palette;

namespace RunwayRush.Content.Wardrobe;

/// <summary>
/// Glasses: two lenses over the painted eyes (x = -/+0.15 from the glass point, a little below
/// it), a bridge and temples back to the ears; looks pick the lens outline, frame and tint.
/// </summary>
public static class GlassModels
{
    private const float EyeX = 0.15f, EyeY = -0.034f, Front = 0.012f;

    public static void Build(ModelBuild b)
    {
        var look = b.Look;
        var frame = new Kit();
        var lens = new Kit();
        var glow = new Kit();
        Color frameColor, lensColor;
        Vector2[] outline;
        // clear only selects the lens material at the end; visor selects the geometry route.
        bool clear = false, visor = false;
        float wire = 0.011f;
        // The first match wins, so a look that has both "square" and "round" becomes square. Each
        // branch must set frameColor, lensColor and outline, and the last one serves looks that
        // match nothing.
        if (look.Has("square")) { frameColor = b.ByVariant(P.Ink, P.Hex(0x4B3B5B), P.Cocoa, P.Plum); lensColor = P.White; outline = Outlines.RoundedRect(0.17f, 0.13f, 0.03f); clear = true; wire = 0.014f; }
        else if (look.Has("visor") || look.Has("wraparound")) { frameColor = look.Has("chrome") ? b.ByVariant(P.Silver, P.White, P.Silver, P.Lilac) : b.ByVariant(P.Ink, P.Blue, P.Cherry, P.White); lensColor = look.Has("chrome") ? b.ByVariant(P.Hex(0x9FB8E8), P.Hex(0xC8A0F0), P.Hex(0x8FE0D0), P.Hex(0xF0B0D0)) : b.ByVariant(P.Hex(0xFF7AC8), P.Hex(0x7CFF6B), P.Lemon); outline = Outlines.Circle(0.08f); visor = true; }
        else if (look.Has("round")) { frameColor = b.ByVariant(P.Cocoa, P.Gold, P.Ink, P.Pink); lensColor = P.White; outline = Outlines.Circle(0.08f, 18); clear = true; wire = 0.008f; }
        else if (look.Has("filigree")) { frameColor = b.ByVariant(P.Gold, P.Hex(0xE8C36A), P.Silver, P.Hex(0xF0A0B8)); lensColor = P.White; outline = Outlines.Ellipse(0.09f, 0.075f, 18); clear = true; wire = 0.009f; }
        else if (look.Has("heart")) { frameColor = b.ByVariant(P.HotPink, P.Cherry, P.White); lensColor = b.ByVariant(P.Hex(0xFF9AC8), P.Hex(0xFF6F8F), P.Hex(0xFFB0D8)); outline = Outlines.Heart(0.19f, 22); wire = 0.012f; }
        else if (look.Has("party")) { frameColor = b.ByVariant(P.Cherry, P.Gold, P.HotPink); lensColor = b.ByVariant(P.Hex(0x6B2B4A), P.Hex(0x2B4A6B), P.Hex(0x4A2B6B)); outline = Outlines.Star(5, 0.11f, 0.06f, 90f); wire = 0.014f; }
        else if (look.Has("aviator")) { frameColor = b.ByVariant(P.Gold, P.Silver, P.Gold); lensColor = b.ByVariant(P.Hex(0x8FB8E8), P.Hex(0xB8A0E8), P.Hex(0xF0B07A)); outline = Teardrop(); wire = 0.007f; }
        else { frameColor = P.Ink; lensColor = P.White; outline = Outlines.Circle(0.08f); clear = true; }

        if (visor)
        {
            // Moves the origin from the glass point back to the head's vertical axis, so that the
            // visor can be turned around the head.
            var centre = Kit.At(new Vector3(0, RigLayout.HeadCenterY - RigLayout.GlassPoint.Y, -RigLayout.GlassPoint.Z));
            // Measured from that axis, this puts the visor's edge 0.035 in front of the glass
            // point.
            float r = RigLayout.GlassPoint.Z + 0.035f;
            lens.Color = lensColor;
            lens.Local(centre, k => k.Lathe(new[] { new Vector2(r, -0.085f), new Vector2(r + 0.01f, -0.05f), new Vector2(r, -0.005f) }, 18, -58f, 58f));
            frame.Color = frameColor;
            // The rail follows the lens's top edge at y = -0.005. The lens spans -58 to 58
            // degrees, so the rail is turned to start at -58 and sweeps 116.
            frame.Local(centre, k => k.Torus(new Vector3(0, -0.005f, 0), r, 0.01f, 18, 4, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -58f * MathF.PI / 180f), 116f));
        }
        else
        {
            foreach (float s in new[] { -1f, 1f })
            {
                var at = new Vector3(s * EyeX, EyeY, Front);
                // Turns each lens about 12.6 degrees outward, following the curve of the face.
                var face = Quaternion.CreateFromAxisAngle(Vector3.UnitY, s * 0.22f);
                // The flat outline is turned first and moved into place afterwards; the other
                // order would swing the lens around the glass point.
                var loop = outline.Select(p => Vector3.Transform(new Vector3(p, 0), face) + at).ToList();
                frame.Color = frameColor;
                frame.Tube(loop, wire, 5, closed: true);
                lens.Color = lensColor;
                // The lens keeps the frame's turn but sits 0.002 further back along its own facing
                // direction, behind the line of the wire.
                lens.Local(Kit.At(at - Vector3.Transform(new Vector3(0, 0, 0.002f), face), face), k => k.Extrude(outline, 0.004f));
                // Integer division spreads eight gems over a loop of whatever length: 18 points
                // give indices 0, 2, 4, 6, 9, 11, 13 and 15.
                if (look.Has("filigree"))
                    for (int i = 0; i < 8; i++) Motifs.Gem(frame, loop[i * loop.Count / 8] + Vector3.Transform(new Vector3(0, 0, 0.01f), face), 0.012f, P.Lighter(frameColor, 0.3f));
                // These gems go into the glow kit rather than the frame, because the material is
                // chosen per kit.
                if (look.Has("party"))
                    for (int i = 0; i < loop.Count; i += 2) Motifs.Gem(glow, loop[i] + new Vector3(0, 0, 0.012f), 0.008f, P.Lemon);
            }
            frame.Color = frameColor;
            // The bridge rises and comes forward by 0.01 at its middle, in a wire a fifth thinner
            // than the rims.
            frame.Tube(new[] { new Vector3(-0.065f, EyeY + 0.02f, Front + 0.01f), new Vector3(0, EyeY + 0.03f, Front + 0.02f), new Vector3(0.065f, EyeY + 0.02f, Front + 0.01f) }, wire * 0.8f, 4, caps: false);
        }
        frame.Color = frameColor;
        // Each temple starts beside the lens, widens to x = 0.335 and drops 0.04 over its last
        // stretch, behind the ear.
        foreach (float s in new[] { -1f, 1f })
            frame.Tube(new[] { new Vector3(s * 0.235f, EyeY + 0.02f, -0.04f), new Vector3(s * 0.335f, EyeY + 0.03f, -0.2f), new Vector3(s * 0.335f, EyeY - 0.01f, -0.3f) }, 0.008f, 4);
        ModelParts.Part(b.T, "frame", frame);
        ModelParts.Part(b.T, "lens", lens, clear ? ItemMaterials.Clear : ItemMaterials.Plain);
        ModelParts.Part(b.T, "glitter", glow, ItemMaterials.Glow);
    }

    private static Vector2[] Teardrop()
    {
        var p = new Vector2[18];
        for (int i = 0; i < 18; i++)
        {
            float a = MathF.PI * 2f * i / 18f;
            // The sine shifted by a quarter turn equals cos(a), so the radius runs from 0.0976 at
            // a = 0 to 0.0624 at a = pi; after the 1.1 stretch, x reaches 0.107 on one side and
            // -0.069 on the other.
            float r = 0.08f * (1f + 0.22f * MathF.Sin(a + MathF.PI / 2f));
            p[i] = new Vector2(MathF.Cos(a) * r * 1.1f, MathF.Sin(a) * r * 0.85f - 0.01f);
        }
        return p;
    }
}
