/*
 * Decides how a bottom garment is worn and produces it for the build. Build sorts the look into
 * one of three kinds: an animated garment, a fixed model, or a texture worn on the legs. The first
 * two are made by Flowing and Skirt, and the last is painted here by Print. The look tests only
 * choose the route, so their keywords have to agree with the branches in the method they lead to.
 */
using RunwayRush.Engine;
using RunwayRush.Game.Wardrobe;
using P = RunwayRush.Content.Support.Palette;

namespace RunwayRush.Content.Wardrobe;

/// <summary>
/// Bottoms (skirts, trousers, swim bottoms), in hip space. Trousers, shorts and leggings are worn
/// as a material on the legs; structured skirts and bikini bottoms are models at the hips; flowing
/// skirts and wide trousers are animated garments (a swinging hem, or legs that follow the legs).
/// </summary>
public static partial class BottomModels
{
    /// <summary>The waistband's height above the hip joints.</summary>
    public const float Waist = 0.085f;

    /// <summary>
    /// Always sets WearType, and Mate only for printed cloth. The animated test comes first, so a
    /// look that matches both lists becomes a flowing garment; whatever matches neither is printed.
    /// </summary>
    public static void Build(ModelBuild b)
    {
        var look = b.Look;
        if (AdvancedLook(look)) { b.WearType = WearType.AdvancedType; Flowing(b); }
        else if (ModelLook(look)) { b.WearType = WearType.ModelType; Skirt(b); }
        else { b.WearType = WearType.MaterialType; b.Mate = RigMaterials.Textured("bottom." + look.Name, Print(b)); }
    }

    /// <summary>
    /// Every keyword here needs a branch in Skirt, whose final branch draws the velvet skirt. A
    /// keyword added only here would come out as that skirt.
    /// </summary>
    public static bool ModelLook(ItemLook l) =>
        l.Has("school skirt") || l.Has("pencil") || l.Has("mini skirt") || l.Has("velvet skirt") || l.Has("bikini");

    /// <summary>
    /// These keywords are matched again in Flowing to choose the shape; one without a branch there
    /// would get the plain pink default skirt.
    /// </summary>
    public static bool AdvancedLook(ItemLook l) =>
        l.Has("ruffle") || l.Has("toga") || l.Has("skort") || l.Has("sarong") || l.Has("tulle") || l.Has("hakama") || l.Has("harem");

    /// <summary>
    /// Paints the leg cloth in a space 64 wide and 128 high, with the waist at row 0 and the ankle
    /// at 128. The first matching branch picks the base colour and pattern, and later strokes cover
    /// earlier ones.
    /// </summary>
    private static Texture Print(ModelBuild b)
    {
        var look = b.Look;
        int v = look.Variant;
        string name = "bottom." + look.Name;
        Texture t;
        Painter p;
        // The share of the leg that is covered; 1 means full length, and shorter garments are cut
        // at the end.
        float length = 1f;
        if (look.Has("slim black") || look.Has("slacks"))
        {
            var c = look.Has("slacks") ? b.ByVariant(P.Hex(0x8A8FA0), P.Hex(0x70778A), P.Hex(0xA0A4B0)) : b.ByVariant(P.Ink, P.Hex(0x3B3348), P.Hex(0x2B2B3B));
            p = ClothPrints.Leg(name, c, out t);
            p.Rect(0, 0, 64, 10, P.Darker(c, 0.2f));
            // A crease two wide down the middle, starting at row 10 so that it leaves the
            // waistband clear.
            p.Rect(31, 10, 2, 118, P.Lighter(c, 0.12f));
        }
        else if (look.Has("track"))
        {
            var c = b.ByVariant(P.Blue, P.Cherry, P.Hex(0x3E9E6A));
            p = ClothPrints.Leg(name, c, out t);
            // Two stripes on each side with a gap of two between them: around 14 they cover 10 to
            // 13 and 15 to 18.
            foreach (float x in new[] { 14f, 50f }) { p.Rect(x - 4, 0, 3, 128, P.White); p.Rect(x + 1, 0, 3, 128, P.White); }
            p.Rect(0, 118, 64, 10, P.Darker(c, 0.2f));
        }
        else if (look.Has("foil"))
        {
            var c = b.ByVariant(P.Silver, P.Hex(0xD8C8F0), P.Hex(0xC8E0F0));
            p = ClothPrints.Leg(name, c, out t);
            p.Stripes(22, 6, P.White.WithAlpha(0.55f), 35);
            p.Stripes(22, 3, P.Lavender.WithAlpha(0.4f), 35);
        }
        else if (look.Has("linen shorts") || look.Has("school shorts"))
        {
            var c = look.Has("linen") ? b.ByVariant(P.White, P.Cream, P.Hex(0xF3EDE2)) : b.ByVariant(P.Hex(0x2F3F78), P.Hex(0x3B3F8C));
            p = ClothPrints.Leg(name, c, out t);
            p.Rect(0, 0, 64, 8, P.Darker(c, 0.1f));
            length = 0.52f;
            // The length has to be set first, as the hem band is placed by it: 128 * 0.52 is
            // 66.56, so the band starts at 60.56 and ends just where the cloth is cut.
            p.Rect(0, 128 * length - 6, 64, 6, P.Darker(c, 0.1f));
        }
        else if (look.Has("tartan"))
        {
            var c = b.ByVariant(P.Cherry, P.Hex(0x2E7D4F), P.Hex(0xB0203C));
            p = ClothPrints.Leg(name, c, out t);
            p.Plaid(16, P.Hex(0x2E3B2E), P.Gold);
        }
        else if (look.Has("board shorts"))
        {
            var c = b.ByVariant(P.Teal, P.Coral, P.Sky);
            p = ClothPrints.Leg(name, c, out t);
            var rng = b.Rng;
            // Passing rng by reference carries its state on to the next scatter, so the second set
            // of shapes does not repeat the positions of the first.
            p.Scatter(3, 22, 16, P.HotPink, ref rng);
            p.Scatter(3, 30, 10, P.White, ref rng);
            length = 0.7f;
        }
        else if (look.Has("jeans"))
        {
            var c = b.ByVariant(P.Denim, P.Hex(0x5A7AB8), P.Hex(0x88A8D8));
            p = ClothPrints.Leg(name, c, out t);
            p.Rect(0, 0, 64, 9, P.Darker(c, 0.15f));
            p.Line(16, 10, 16, 128, 1.2f, P.Gold.WithAlpha(0.8f));
            p.Line(48, 10, 48, 128, 1.2f, P.Gold.WithAlpha(0.8f));
            p.RoundRect(38, 14, 14, 12, 3, P.Darker(c, 0.08f));
            // Painted after the seams so that the turned-up cuff covers their lower ends.
            p.Rect(0, 118, 64, 10, P.Lighter(c, 0.15f));
        }
        else if (look.Has("cycling"))
        {
            var c = b.ByVariant(P.Ink, P.Hex(0x3B3F8C), P.HotPink);
            p = ClothPrints.Leg(name, c, out t);
            p.Rect(14, 0, 3, 128, b.ByVariant(P.Hex(0x7CFF6B), P.Lemon, P.White));
            length = 0.55f;
        }
        else if (look.Has("galaxy"))
        {
            var c = b.ByVariant(P.Hex(0x3B2F7A), P.Hex(0x2B3F6A), P.Plum);
            p = ClothPrints.Leg(name, c, out t);
            // The gradient comes before the stars, which it would otherwise tint.
            p.Gradient(c, P.Hex(0x6A4FC0).WithAlpha(0.6f), 0, 128);
            var rng = b.Rng;
            p.Scatter(1, 16, 8, P.Lemon, ref rng);
            p.Scatter(2, 11, 5, P.White, ref rng);
            p.Rect(0, 116, 64, 12, P.Darker(c, 0.2f));
        }
        else if (look.Has("velvet pants"))
        {
            var c = b.ByVariant(P.Hex(0x2E7D4F), P.Hex(0x3E6B4F));
            p = ClothPrints.Leg(name, c, out t);
            p.Rect(0, 0, 64, 8, P.Gold);
            for (int i = 0; i < 3; i++) { p.Circle(10, 96 + i * 10, 2.6f, P.Gold); p.Circle(54, 96 + i * 10, 2.6f, P.Gold); }
        }
        else
        {
            // Any look not named above becomes striped shorts on white, with the variant colour in
            // the stripes.
            var c = b.ByVariant(P.Sky, P.Coral, P.Mint);
            p = ClothPrints.Leg(name, P.White, out t);
            p.Stripes(12, 6, c, 0);
            length = 0.42f;
        }
        // Cuts away everything below the hem, so it must follow all painting. The extra 1 carries
        // the cut past the bottom edge: at 0.42 it runs from 53.76 to 129, and rounding cannot
        // leave a line of cloth at the ankle.
        if (length < 1f) p.Erase(0, 128 * length, 64, 128 * (1 - length) + 1);
        _ = v;
        return p.Done();
    }
}
