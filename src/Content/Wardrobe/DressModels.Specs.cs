/*
 * Turns the look of a dress into a Spec: the colours, measurements and trim switches from which
 * Build and its helpers make the geometry. SpecFor runs once, early in Build, before any mesh
 * exists, and walks one chain of look words in which the first match wins. Whatever a branch
 * leaves unset keeps the default declared in Spec, so a new dress states only what differs.
 */
using P = RunwayRush.Content.Support.Palette;

namespace RunwayRush.Content.Wardrobe;

public static partial class DressModels
{
    /// <summary>
    /// A look that matches two words takes the earlier branch, so a narrower word has to stand
    /// above a broader one.
    /// </summary>
    private static Spec SpecFor(ModelBuild b)
    {
        var look = b.Look;
        var s = new Spec();
        if (look.Has("slip"))
        {
            s.Main = s.Skirt = b.ByVariant(P.Ink, P.Hex(0x4B3B5B), P.Plum); s.Trim = P.Blush;
            s.Straps = true; s.Length = 0.3f; s.Bottom = 0.25f; s.Wave = 0.006f;
        }
        else if (look.Has("pinafore"))
        {
            s.Main = P.White; s.Skirt = b.ByVariant(P.Hex(0x2F3F78), P.Cherry, P.Hex(0x2E7D4F)); s.Trim = s.Skirt;
            // Puff alone gives no sleeve: Build makes sleeves only when SleeveLength is above 0.
            // The puff is a sphere of fixed size, so 0.1 merely switches it on.
            s.Puff = true; s.SleeveLength = 0.1f; s.Pleats = true; s.Length = 0.24f; s.Bottom = 0.29f; s.Collar = true; s.Belt = true;
        }
        else if (look.Has("space gown"))
        {
            s.Main = s.Skirt = b.ByVariant(P.Silver, P.Hex(0xE6D6F5), P.Hex(0xCDE8F5)); s.Trim = P.HotPink;
            s.Straps = true; s.Length = 0.4f; s.Bottom = 0.34f; s.Stars = true; s.Gems = true; s.Flow = 1.2f;
        }
        else if (look.Has("chiton"))
        {
            s.Main = s.Skirt = b.ByVariant(P.White, P.Cream); s.Trim = P.Gold;
            s.Straps = true; s.Length = 0.42f; s.Bottom = 0.3f; s.Wave = 0.012f; s.Waves = 20; s.Belt = true; s.Flow = 0.9f;
        }
        else if (look.Has("sundress"))
        {
            s.Main = s.Skirt = b.ByVariant(P.Lemon, P.Blush, P.Sky); s.Trim = P.White;
            s.Straps = true; s.Length = 0.26f; s.Bottom = 0.32f; s.Flowers = true; s.Flow = 1.3f;
        }
        else if (look.Has("tennis"))
        {
            s.Main = s.Skirt = P.White; s.Trim = b.ByVariant(P.Sky, P.HotPink);
            // Pleats makes Skirt use a depth of 0.014 and 18 folds in place of Wave and Waves.
            s.Pleats = true; s.Length = 0.16f; s.Bottom = 0.28f; s.Collar = true; s.Belt = true;
        }
        else if (look.Has("party dress"))
        {
            s.Main = s.Skirt = b.ByVariant(P.Cherry, P.Hex(0xE86A8A)); s.Trim = P.White;
            s.Puff = true; s.SleeveLength = 0.1f; s.FurHem = true; s.Length = 0.25f; s.Bottom = 0.33f; s.Bow = true;
        }
        else if (look.Has("kaftan"))
        {
            s.Main = s.Skirt = b.ByVariant(P.Teal, P.Coral); s.Trim = P.Lemon;
            s.SleeveLength = 0.2f; s.SleeveRadius = 0.085f; s.Length = 0.42f; s.Bottom = 0.33f; s.Wave = 0.02f; s.Flow = 1.4f;
        }
        else if (look.Has("little white"))
        {
            s.Main = s.Skirt = P.White; s.Trim = b.ByVariant(P.HotPink, P.Sky);
            s.Puff = true; s.SleeveLength = 0.1f; s.Length = 0.22f; s.Bottom = 0.3f; s.Bow = true;
        }
        else if (look.Has("ball gown"))
        {
            s.Main = s.Skirt = b.ByVariant(P.Hex(0x2B2F6A), P.Hex(0x3B3F8C)); s.Trim = P.Gold;
            // Tulle adds a veil and, without FurHem, leaves out the thin hem ring, so Trim shows
            // on the belt here.
            s.Straps = true; s.Length = 0.44f; s.Bottom = 0.42f; s.Stars = true; s.Tulle = true; s.Belt = true; s.Flow = 1.2f;
        }
        else if (look.Has("brocade"))
        {
            s.Main = s.Skirt = b.ByVariant(P.Hex(0xB0203C), P.Hex(0x8C2F5A)); s.Trim = P.Gold;
            s.Puff = true; s.SleeveLength = 0.1f; s.Length = 0.43f; s.Bottom = 0.38f; s.Gems = true; s.Belt = true; s.Flow = 0.8f;
        }
        else if (look.Has("snowflake"))
        {
            s.Main = s.Skirt = b.ByVariant(P.Sky, P.Hex(0xCFE6FF)); s.Trim = P.White;
            s.Straps = true; s.Length = 0.4f; s.Bottom = 0.38f; s.Tulle = true; s.Snow = true; s.Flow = 1.2f;
        }
        else if (look.Has("gingham"))
        {
            // Skirt is the stripe colour here, painted over a white base.
            s.Main = P.White; s.Skirt = b.ByVariant(P.Cherry, P.Sky); s.Trim = s.Skirt;
            s.Puff = true; s.SleeveLength = 0.1f; s.Collar = true; s.Gingham = true; s.Length = 0.26f; s.Bottom = 0.31f; s.Belt = true;
        }
        else if (look.Has("jumpsuit"))
        {
            s.Main = s.Skirt = b.ByVariant(P.Hex(0x7C5CFF), P.Ink, P.Teal); s.Trim = P.White;
            // Jumpsuit sends Build to JumpsuitLegs, which reads no skirt measurements.
            s.SleeveLength = 0.12f; s.Jumpsuit = true; s.Collar = true;
        }
        else
        {
            // With no switch set this is a plain sleeveless dress of default size. b.Rng goes in
            // by reference, so the draw works on the build's own generator.
            s.Main = s.Skirt = P.AnyPastel(ref b.Rng); s.Trim = P.White;
        }
        return s;
    }
}
