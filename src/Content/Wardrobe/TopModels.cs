/*
 * Decides how a top is worn and draws the painted ones. Build tests the look in a fixed order: a
 * look that passes MaterialLook gets a material from the texture Print returns, one that passes
 * only ModelLook goes to Shell, and what is left goes to Coat. Print runs a second chain of look
 * tests, picks colours by variant and paints one texture that holds both torso and sleeves. The
 * list in MaterialLook and the branches in Print have to be kept in step, because Build relies on
 * the first to choose looks that the second can draw.
 */
using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game.Wardrobe;
using P = RunwayRush.Content.Support.Palette;

namespace RunwayRush.Content.Wardrobe;

/// <summary>
/// Tops (shirts, coats, swim tops). Printed tees, blouses, jerseys, sweaters and swimsuits are
/// worn as a material on the body top and sleeves; structured tops (metallic, sailor, sequin,
/// bikinis) are models over the torso; flowing tops and coats are animated garments with
/// sleeves that follow the arms and hems or drapes that swing.
/// </summary>
public static partial class TopModels
{
    public static void Build(ModelBuild b)
    {
        var look = b.Look;
        // MaterialLook is asked first, so a look that matched both tests would be painted and
        // would get no Shell geometry. This path sets Mate and adds nothing to the model itself.
        if (MaterialLook(look)) { b.WearType = WearType.MaterialType; b.Mate = RigMaterials.Textured("top." + look.Name, Print(b)); }
        else if (ModelLook(look)) { b.WearType = WearType.ModelType; Shell(b); }
        else { b.WearType = WearType.AdvancedType; Coat(b); }
    }

    /// <summary>
    /// Adding a look here also needs a branch in Print. Without one it falls to Print's last branch
    /// and comes out as the striped swimsuit.
    /// </summary>
    public static bool MaterialLook(ItemLook l) =>
        l.Has("fitted tee") || l.Has("blouse") || l.Has("jersey") || l.Has("tropical") || l.Has("sweater") || l.Has("turtleneck") ||
        l.Has("crop") || l.Has("star-print") || l.Has("tank") || l.Has("track jacket") || l.Has("rash guard") || l.Has("striped swimsuit");

    /// <summary>
    /// Reached from Build only after MaterialLook has said no, and a look that fails here too
    /// becomes an animated garment through Coat.
    /// </summary>
    public static bool ModelLook(ItemLook l) =>
        l.Has("metallic") || l.Has("sailor") || l.Has("sequin") || l.Has("bikini");

    /// <summary>
    /// Paints on a canvas 128 wide: the torso takes the rows from 0 to TorsoRows and the sleeves
    /// those from SleeveTop to 128, with x 64 as the middle of the neckline. The first matching
    /// branch wins, and it must set p, whose Done result is the texture returned.
    /// </summary>
    private static Texture Print(ModelBuild b)
    {
        var look = b.Look;
        int v = look.Variant;
        string name = "top." + look.Name;
        Texture t;
        Painter p;
        if (look.Has("fitted tee"))
        {
            var c = b.ByVariant(P.White, P.Blush, P.Mint);
            p = ClothPrints.Top(name, c, out t);
            // Repeated at the cuff in the same darker shade, so collar and cuff match. The cuff is
            // painted after SleeveLength, and its offset should be changed together with the
            // length passed there.
            p.Rect(0, 0, 128, 5, P.Darker(c, 0.12f));
            // The remainder keeps the motif number between 0 and 3, so variant 5 shows motif 1.
            p.Motif(v % 4, 64, 34, 22, b.ByVariant(P.HotPink, P.Blue, P.Cherry));
            ClothPrints.SleeveLength(p, 0.3f);
            p.Rect(0, ClothPrints.SleeveTop + 9, 128, 2, P.Darker(c, 0.12f));
        }
        else if (look.Has("blouse"))
        {
            p = ClothPrints.Top(name, P.White, out t);
            var tie = b.ByVariant(P.Cherry, P.Hex(0x2F3F78), P.Hex(0x3E9E6A));
            p.Polygon(new[] { new Vector2(44, 0), new Vector2(64, 14), new Vector2(52, 22) }, P.Hex(0xEEF0F6));
            p.Polygon(new[] { new Vector2(84, 0), new Vector2(64, 14), new Vector2(76, 22) }, P.Hex(0xEEF0F6));
            // Painted after the two collar pieces, which meet at (64, 14). The knot starts at row
            // 12 and so covers their tips.
            p.Polygon(new[] { new Vector2(60, 12), new Vector2(68, 12), new Vector2(70, 50), new Vector2(64, 58), new Vector2(58, 50) }, tie);
            // Four buttons at rows 30, 44, 58 and 72. The tie reaches x 70 at its widest, so a
            // button centred on 74 with radius 1.8 stays clear of it.
            for (int i = 0; i < 4; i++) p.Circle(64 + 10, 30 + i * 14, 1.8f, P.Silver);
            ClothPrints.SleeveLength(p, 0.75f);
            p.Rect(0, ClothPrints.SleeveTop + 22, 128, 4, P.Hex(0xEEF0F6));
        }
        else if (look.Has("jersey"))
        {
            var c = b.ByVariant(P.Blue, P.Cherry, P.Hex(0x3E9E6A));
            p = ClothPrints.Top(name, c, out t);
            p.Polygon(new[] { new Vector2(50, 0), new Vector2(78, 0), new Vector2(64, 16) }, P.White);
            // Variant 0 wears 7, variant 1 wears 10 and variant 2 wears 13. The same number is
            // drawn again at x 0, half the width away from this one, so both calls must change
            // together.
            ClothPrints.Number(p, 7 + v * 3, 64, 40, 30, P.White);
            ClothPrints.Number(p, 7 + v * 3, 0, 40, 30, P.White);
            ClothPrints.SleeveLength(p, 0.32f);
            p.Rect(0, ClothPrints.SleeveTop + 6, 128, 3, P.White);
        }
        else if (look.Has("tropical"))
        {
            var c = b.ByVariant(P.Teal, P.Coral, P.Sky);
            p = ClothPrints.Top(name, c, out t);
            var rng = b.Rng;
            // Both scatters take the same local generator by reference, so the white motifs carry
            // on its sequence after the lemon ones.
            p.Scatter(3, 26, 16, P.Lemon, ref rng, 0, ClothPrints.TorsoRows);
            p.Scatter(0, 30, 10, P.White.WithAlpha(0.8f), ref rng, 0, ClothPrints.TorsoRows);
            p.Polygon(new[] { new Vector2(48, 0), new Vector2(64, 12), new Vector2(80, 0) }, P.White);
            ClothPrints.SleeveLength(p, 0.35f);
        }
        else if (look.Has("sweater"))
        {
            var c = b.ByVariant(P.Cherry, P.Hex(0x3E9E6A), P.Hex(0xB0203C));
            p = ClothPrints.Top(name, c, out t);
            ClothPrints.Zigzag(p, 8, 8, 10, P.White);
            ClothPrints.Zigzag(p, 66, 8, 10, P.White);
            // A reindeer face, mirrored about x 64. The head goes first so that the nose lands on
            // top of it, and the antlers start on its rim: (58, 30) is 6 across and 8 up from the
            // centre, which is the radius of 10.
            p.Circle(64, 38, 10, P.Cocoa);
            p.Circle(64, 44, 3.5f, P.Cherry);
            p.Line(58, 30, 52, 18, 2.5f, P.Cocoa); p.Line(70, 30, 76, 18, 2.5f, P.Cocoa);
            p.Line(54, 22, 48, 22, 2.2f, P.Cocoa); p.Line(74, 22, 80, 22, 2.2f, P.Cocoa);
            p.Scatter(2, 18, 6, P.White, ref b.Rng, ClothPrints.SleeveTop, 128);
        }
        else if (look.Has("turtleneck"))
        {
            var c = b.ByVariant(P.Ink, P.Hex(0x4B3B5B), P.Cream);
            p = ClothPrints.Top(name, c, out t);
            p.Stripes(3, 1.2f, P.Lighter(c, 0.12f), 90, 0, 10);
        }
        else if (look.Has("crop"))
        {
            var c = b.ByVariant(P.Lavender, P.Mint, P.Coral);
            p = ClothPrints.Top(name, c, out t);
            // The hem band fills rows 36 to 40 and so ends just short of the 42 given to Crop.
            // Move the two together.
            p.Rect(0, 36, 128, 4, P.White);
            ClothPrints.Crop(p, 42);
            ClothPrints.Straps(p, 5, 30f);
            ClothPrints.SleeveLength(p, 0f);
        }
        else if (look.Has("star-print"))
        {
            var c = b.ByVariant(P.Hex(0x2F3F78), P.Plum, P.Ink);
            p = ClothPrints.Top(name, c, out t);
            var rng = b.Rng;
            // Covers rows 0 to 128, so the stars fall on the sleeves as well as the torso.
            p.Scatter(1, 22, 12, P.Lemon, ref rng, 0, 128);
            ClothPrints.SleeveLength(p, 0.3f);
        }
        else if (look.Has("tank"))
        {
            var c = b.ByVariant(P.Blush, P.Sky, P.Lemon);
            p = ClothPrints.Top(name, c, out t);
            p.Rect(0, 70, 128, 4, P.White);
            ClothPrints.Straps(p, 10, 12f);
            ClothPrints.SleeveLength(p, 0f);
        }
        else if (look.Has("track jacket"))
        {
            var c = b.ByVariant(P.Blue, P.Cherry, P.Mint);
            p = ClothPrints.Top(name, c, out t);
            p.Rect(63, 0, 2, ClothPrints.TorsoRows, P.Silver);
            p.Rect(0, 0, 128, 6, P.White);
            foreach (float x in new[] { 20f, 108f }) p.Rect(x, ClothPrints.SleeveTop, 3, 38, P.White);
            p.Stripes(128, 6, P.White, 90, ClothPrints.SleeveTop, 128);
        }
        else if (look.Has("rash guard"))
        {
            var c = b.ByVariant(P.Teal, P.HotPink, P.Blue, P.Coral);
            p = ClothPrints.Top(name, c, out t);
            p.Rect(0, 0, 128, 26, P.Lighter(c, 0.5f));
            p.Stripes(128, 5, P.White, 90, 0, 128);
            var rng = b.Rng;
            // Even variants scatter motif 3 and odd ones motif 1. The scatter starts at row 30,
            // which leaves the lighter yoke in rows 0 to 26 plain.
            p.Scatter(v % 2 == 0 ? 3 : 1, 28, 12, P.White.WithAlpha(0.7f), ref rng, 30, ClothPrints.TorsoRows);
        }
        else
        {
            // The striped swimsuit has no test of its own. It is what remains of the MaterialLook
            // list once the branches above have been tried.
            var c = b.ByVariant(P.Sky, P.HotPink, P.Mint);
            p = ClothPrints.Top(name, P.White, out t);
            p.Stripes(14, 7, c, 0, 0, ClothPrints.TorsoRows);
            ClothPrints.Neckline(p, 14, 20);
            ClothPrints.Straps(p, 4, 12f);
            ClothPrints.SleeveLength(p, 0f);
        }
        return p.Done();
    }
}
