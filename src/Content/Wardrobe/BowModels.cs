/*
 * Turns one hair bow look into meshes under the build's node. Tags on the look pick the ribbon
 * colour and size, the variant picks the place on the head, and that place's `at` and `face` then
 * position every trim. Geometry collects in separate kits because each kit becomes one part with
 * one material: plain, glowing or gingham.
 */
using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;
using P = RunwayRush.Content.Support.Palette;

namespace RunwayRush.Content.Wardrobe;

/// <summary>Hair bows: a big ribbon bow on the head (side, top or back by variant) with its trims.</summary>
public static class BowModels
{
    public static void Build(ModelBuild b)
    {
        var look = b.Look;
        int v = look.Variant;
        var k = new Kit();
        var glow = new Kit();
        Color ribbon = P.Cherry, knot = P.Cherry;
        float size = 0.32f;
        if (look.Has("school")) { ribbon = b.ByVariant(P.Cherry, P.Hex(0x2F3F78)); size = 0.36f; }
        else if (look.Has("velvet")) { ribbon = b.ByVariant(P.Hex(0xB0203C), P.Hex(0x2E7D4F)); }
        else if (look.Has("satin")) { ribbon = b.ByVariant(P.Ink, P.Hex(0x4B3B5B)); knot = P.Gold; }
        else if (look.Has("gingham")) { ribbon = b.ByVariant(P.Sky, P.Pink); }
        else if (look.Has("star")) { ribbon = b.ByVariant(P.Lavender, P.Hex(0x3B3F8C)); }
        else if (look.Has("pearl")) { ribbon = b.ByVariant(P.Cream, P.Gold); knot = P.Gold; }
        // Cherry doubles as the "not chosen" mark: satin and pearl set a gold knot and keep it,
        // the rest get a darker shade of their final ribbon colour, so this must follow the chain
        // above.
        if (knot == P.Cherry) knot = Palette.Darker(ribbon, 0.12f);

        var c = HeadFrame.Center;
        Vector3 at;
        Quaternion face;
        // The remainder cycles three placements, so variant 4 lands on case 1, which uses a fixed
        // tilt instead of facing away from the head's centre.
        switch (v % 3)
        {
            case 0:
                at = HeadFrame.Surface(-48f, 42f, 0.04f);
                face = MathUtil.LookRotation(Vector3.Normalize(at - c), Vector3.UnitY);
                break;
            case 1:
                at = HeadFrame.Surface(0f, 78f, 0.04f);
                face = Kit.Euler(-70, 0, 0);
                break;
            default:
                at = HeadFrame.Surface(52f, 40f, 0.04f);
                face = MathUtil.LookRotation(Vector3.Normalize(at - c), Vector3.UnitY);
                break;
        }
        // Gingham needs its own textured material, so its bow goes in a separate kit and is
        // coloured white to leave the print's colours untinted.
        var bowKit = look.Has("gingham") ? new Kit() : k;
        Motifs.Bow(bowKit, at, face, size, look.Has("gingham") ? P.White : ribbon, knot);
        var fwd = Vector3.Transform(Vector3.UnitZ, face);
        var up = Vector3.Transform(Vector3.UnitY, face);
        if (look.Has("bells"))
            foreach (float s in new[] { -0.06f, 0.06f })
            {
                var right = Vector3.Cross(up, fwd);
                var p = at + right * s - up * size * 0.5f + fwd * 0.03f;
                Motifs.Gem(k, p, 0.035f, P.Gold);
            }
        if (look.Has("star")) Motifs.Star(glow, at + fwd * 0.05f, face, 0.07f, P.Lemon, 0.025f);
        if (look.Has("pearl"))
            for (int i = 0; i < 8; i++)
            {
                // Eight steps of 45 degrees trace an ellipse: i = 0 sits 0.13 to the right, i = 2
                // sits 0.07 up.
                float a = MathF.PI * 2f * i / 8f;
                var right = Vector3.Cross(up, fwd);
                Motifs.Gem(k, at + fwd * 0.045f + (right * MathF.Cos(a) * 0.13f + up * MathF.Sin(a) * 0.07f), 0.018f, P.White);
            }
        ModelParts.Part(b.T, "bow", k);
        ModelParts.Part(b.T, "glow", glow, ItemMaterials.Glow);
        if (look.Has("gingham"))
        {
            var tex = new Texture(64, 64, "gingham." + look.Name);
            var p = new Painter(tex).Fill(P.White);
            p.Stripes(16, 8, ribbon.WithAlpha(0.55f), 0);
            p.Stripes(16, 8, ribbon.WithAlpha(0.55f), 90);
            ModelParts.Part(b.T, "gingham", bowKit, ItemMaterials.Textured("gingham." + look.Name, p.Done()));
        }
    }
}
