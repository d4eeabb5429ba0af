/*
 * Builds the bottoms that have a shape of their own, as opposed to cloth printed on the legs.
 * Skirt makes stiff pieces fixed to the hips. Flowing makes a skirt hung from a separate hem node,
 * or trouser legs on nodes tied to the leg bones, and lists those nodes and bones in a GarmentRig.
 * Both collect geometry in kits, one for each material or moving node, and turn the kits into
 * parts at the end. Heights are measured from the hip joints, except under a node, where they
 * start at the node.
 */
using System.Numerics;
using RunwayRush.Engine;
using P = RunwayRush.Content.Support.Palette;

namespace RunwayRush.Content.Wardrobe;

public static partial class BottomModels
{
    // Structured skirts and bikini bottoms, fixed at the hips.
    private static void Skirt(ModelBuild b)
    {
        var look = b.Look;
        var k = new Kit();
        var glow = new Kit();
        if (look.Has("bikini"))
        {
            var c = b.ByVariant(P.Coral, P.HotPink, P.Teal);
            k.Color = c;
            // The outline runs from the crotch up to the waist, and the Z scale flattens it front
            // to back: at the widest point, 0.198 to the side is only about 0.123 in depth.
            k.Lathe(new[] { new Vector2(0.02f, -0.07f), new Vector2(0.15f, -0.04f), new Vector2(0.198f, 0.0f), new Vector2(0.19f, 0.04f), new Vector2(0.168f, 0.062f) }, 18, scaleZ: 0.62f);
            k.Color = P.Lighter(c, 0.35f);
            GarmentShapes.Flare(k, 0.06f, 0.05f, 0.17f, 0.215f, 18, 0.012f, 10, 0.64f);
        }
        else
        {
            Color c;
            // A faint ripple that suits the plain skirts; only the school skirt replaces it, with
            // deeper and more numerous waves that read as pleats.
            float length, bottom, wave = 0.004f;
            int waves = 8;
            Texture? tex = null;
            // The order matters: the denim mini must be tested before the plain mini, which would
            // also match it. The last branch serves the velvet skirt, the one remaining look that
            // ModelLook accepts.
            if (look.Has("school skirt"))
            {
                c = P.White;
                length = 0.24f; bottom = 0.27f; wave = 0.016f; waves = 14;
                var shade = b.ByVariant(P.Cherry, P.Hex(0x2F3F78), P.Hex(0x2E7D4F));
                // The variant colour goes into the texture as the ground of the plaid, while c
                // stays white and only sets the shade of the waistband.
                tex = Painter.NewTexture(64, 64, "tartan." + look.Name, shade);
                new Painter(tex) { WrapX = true }.Plaid(16, P.Hex(0x2E2B3B), P.Lemon).Done();
            }
            else if (look.Has("pencil")) { c = b.ByVariant(P.Ink, P.Hex(0x4B3B5B)); length = 0.23f; bottom = 0.215f; }
            else if (look.Has("mini skirt") && look.Has("denim")) { c = b.ByVariant(P.Denim, P.Hex(0x88A8D8)); length = 0.16f; bottom = 0.235f; }
            else if (look.Has("mini skirt")) { c = b.ByVariant(P.Silver, P.Hex(0xE6D6F5)); length = 0.15f; bottom = 0.245f; }
            else { c = b.ByVariant(P.Cherry, P.Hex(0xB0203C)); length = 0.22f; bottom = 0.27f; }
            // A textured skirt needs its own kit because it gets its own material. An untextured
            // one shares the trim kit and is emitted with it.
            var skirt = tex is null ? k : new Kit();
            skirt.Color = c;
            // The margin of 0.016 keeps the cloth clear of the torso surface at this height.
            float top = RigMeshes.TorsoRadius(0f) + 0.016f;
            // The cloth starts at the waist, above the hip joints, so Waist is added to bring the
            // hem to -length. The velvet skirt is 0.305 long and runs from 0.085 down to -0.22.
            GarmentShapes.Flare(skirt, Waist, length + Waist, top, bottom, 24, wave, waves);
            k.Color = P.Darker(c, 0.15f);
            k.Torus(new Vector3(0, Waist - 0.008f, 0), top + 0.004f, 0.014f, 20, 4, scaleZ: 0.9f);
            float hemY = -length;
            if (look.Has("velvet"))
            {
                k.Color = P.White;
                k.Torus(new Vector3(0, hemY, 0), bottom, 0.022f, 24, 6, scaleZ: 0.9f);
            }
            if (look.Has("denim"))
            {
                k.Color = P.Gold;
                k.Torus(new Vector3(0, hemY + 0.015f, 0), bottom - 0.004f, 0.003f, 24, 3, scaleZ: 0.9f);
                k.Color = P.Darker(c, 0.1f);
                // One patch on each side of the front; s mirrors both the position and the turn
                // that fits the patch to the curve.
                foreach (float s in new[] { -1f, 1f }) k.Box(new Vector3(s * 0.09f, 0.02f, 0.175f), new Vector3(0.06f, 0.05f, 0.008f), Kit.Euler(-12, s * 20, 0));
            }
            if (look.Has("mini skirt") && !look.Has("denim"))
                for (int i = 0; i < 10; i++)
                {
                    // Ten gems, 36 degrees apart, starting at the front. Z is scaled by 0.9 like
                    // the rings, otherwise those at front and back would stand off the oval skirt.
                    float a = MathF.PI * 2f * i / 10f;
                    Motifs.Gem(glow, new Vector3(MathF.Sin(a) * (bottom - 0.01f), hemY + 0.03f, MathF.Cos(a) * (bottom - 0.01f) * 0.9f), 0.008f, P.White);
                }
            if (look.Has("pencil")) Motifs.Bow(k, new Vector3(0.06f, Waist - 0.01f, top * 0.9f + 0.01f), Quaternion.Identity, 0.07f, P.HotPink, null, false);
            if (tex is not null) ModelParts.Part(b.T, "skirt", skirt, ItemMaterials.Textured("tartan." + look.Name, tex));
        }
        ModelParts.Part(b.T, "trim", k);
        ModelParts.Part(b.T, "shine", glow, ItemMaterials.Glow);
    }

    // Flowing skirts (a hem that swings) and wide trousers (legs that follow the legs).
    private static void Flowing(ModelBuild b)
    {
        var look = b.Look;
        // Records what has to move: bones to follow for trousers, nodes to swing for skirts. It is
        // handed to the build in the last line, after either branch has filled it.
        var rig = new GarmentRig();
        var fixedKit = new Kit();
        var hem = new Kit();
        var veil = new Kit();
        var glow = new Kit();
        float top = RigMeshes.TorsoRadius(0f) + 0.016f;
        if (look.Has("hakama") || look.Has("harem"))
        {
            bool harem = look.Has("harem");
            var c = harem ? b.ByVariant(P.Hex(0xE86A8A), P.Teal, P.Lavender) : b.ByVariant(P.Hex(0x3B3F8C), P.Hex(0x8C2F5A), P.Hex(0x2E6B5A));
            var trim = P.Gold;
            fixedKit.Color = c;
            // This yoke stays with the hips and reaches down to -0.05, while each leg piece rises
            // to 0.05 above its own origin. The overlap hides the joint when a leg swings.
            fixedKit.Lathe(new[] { new Vector2(0.2f, -0.05f), new Vector2(0.205f, 0.0f), new Vector2(top + 0.01f, Waist) }, 18, scaleZ: 0.72f);
            fixedKit.Color = trim;
            fixedKit.Torus(new Vector3(0, Waist - 0.005f, 0), top + 0.012f, 0.016f, 18, 4, scaleZ: 0.85f);
            foreach (var leg in new[] { RigBones.LegL, RigBones.LegR })
            {
                // The node carries the leg's geometry and the bone listed in Follows tells the rig
                // what to track, so the two must be added together for the same leg.
                var node = GarmentShapes.Follower(b.T, leg);
                rig.Follows.Add(leg);
                var k = new Kit { Color = c };
                if (harem)
                {
                    // Balloons to 0.13 and closes to 0.05 at the ankle, where the gold cuff covers
                    // the gathering.
                    k.Lathe(new[] { new Vector2(0.05f, -0.33f), new Vector2(0.1f, -0.3f), new Vector2(0.13f, -0.18f), new Vector2(0.12f, -0.02f), new Vector2(0.1f, 0.05f) }, 12);
                    k.Color = trim;
                    k.Torus(new Vector3(0, -0.32f, 0), 0.065f, 0.014f, 12, 4);
                }
                else
                {
                    // Widens all the way down, and the bottom is left uncapped so the wide hem
                    // stays open around the foot.
                    k.Lathe(new[] { new Vector2(0.16f, -0.34f), new Vector2(0.13f, -0.15f), new Vector2(0.105f, 0.05f) }, 12, capBottom: false);
                    k.Color = P.Darker(c, 0.2f);
                    k.Torus(new Vector3(0, -0.34f, 0), 0.16f, 0.01f, 14, 3);
                }
                ModelParts.Part(node, "leg", k);
            }
        }
        else
        {
            // Defaults that some looks keep: ruffle uses the bottom radius, wave depth and wave
            // count given here, and sarong uses the wave count.
            Color c = P.Pink, band = P.White;
            float length = 0.22f, bottom = 0.3f, wave = 0.02f;
            int waves = 9;
            bool tiers = false, tulle = false;
            if (look.Has("ruffle")) { c = b.ByVariant(P.Blush, P.Lemon, P.Mint); band = P.White; tiers = true; length = 0.22f; }
            else if (look.Has("toga")) { c = b.ByVariant(P.White, P.Cream); band = P.Gold; length = 0.4f; bottom = 0.29f; wave = 0.01f; waves = 16; }
            else if (look.Has("skort")) { c = P.White; band = b.ByVariant(P.Sky, P.HotPink); length = 0.15f; bottom = 0.27f; wave = 0.014f; waves = 18; }
            else if (look.Has("sarong")) { c = b.ByVariant(P.Teal, P.Coral); band = P.Lemon; length = 0.33f; bottom = 0.27f; wave = 0.008f; }
            else if (look.Has("tulle")) { c = b.ByVariant(P.Hex(0x3B3F8C), P.Lavender); band = P.Lemon; tulle = true; length = 0.24f; bottom = 0.33f; wave = 0.025f; waves = 12; }
            fixedKit.Color = P.Darker(c, 0.12f);
            // The waistband goes into the fixed kit so that it stays still while the hem swings
            // below it.
            fixedKit.Torus(new Vector3(0, Waist - 0.008f, 0), top + 0.004f, 0.015f, 20, 4, scaleZ: 0.9f);
            hem.Color = c;
            if (tiers)
            {
                GarmentShapes.Flare(hem, 0f, length * 0.55f, top, bottom * 0.78f, 18, wave, waves);
                hem.Color = P.Lighter(c, 0.35f);
                // The lower tier starts at 45% of the length, above the upper tier's end at 55%,
                // and slightly narrower (0.222 against 0.234), so its top edge is tucked under.
                // Three extra waves keep the two ruffles from lining up.
                GarmentShapes.Flare(hem, -length * 0.45f, length * 0.55f, bottom * 0.74f, bottom, 18, wave * 1.2f, waves + 3);
                var rng = b.Rng;
                for (int i = 0; i < 6; i++)
                {
                    float a = rng.Range(0f, MathF.PI * 2f);
                    // 70% of the way down, 86% of the hem radius is about where the lower tier's
                    // surface lies (0.258), so the flowers sit on the cloth.
                    var at = new Vector3(MathF.Sin(a) * bottom * 0.86f, -length * 0.7f, MathF.Cos(a) * bottom * 0.86f * 0.9f);
                    Motifs.Flower(hem, at, MathUtil.LookRotation(new Vector3(at.X, 0.2f, at.Z), Vector3.UnitY), 0.035f, P.HotPink, P.Lemon);
                }
            }
            else if (tulle)
            {
                // The opaque underskirt is shorter and narrower than the veil, so the sheer layer
                // shows beyond it. The veil needs its own kit for the clear material.
                GarmentShapes.Flare(hem, 0f, length * 0.92f, top, bottom * 0.82f, 22, 0.005f, waves);
                veil.Color = P.Lighter(c, 0.45f);
                GarmentShapes.Flare(veil, 0.005f, length, top + 0.01f, bottom, 24, wave, waves);
                var rng = b.Rng;
                for (int i = 0; i < 10; i++)
                {
                    float a = rng.Range(0f, MathF.PI * 2f), v = rng.Range(0.3f, 0.9f);
                    // Follows the skirt's slope: the radius grows with the distance down, so each
                    // star stays close to the veil whatever height is drawn.
                    float r = top + (bottom - top) * v + 0.006f;
                    Motifs.Star(glow, new Vector3(MathF.Sin(a) * r, -length * v, MathF.Cos(a) * r * 0.9f), MathUtil.LookRotation(new Vector3(MathF.Sin(a), 0, MathF.Cos(a)), Vector3.UnitY), 0.018f, P.Lemon, 0.006f);
                }
            }
            else GarmentShapes.Flare(hem, 0f, length, top, bottom, 22, wave, waves);
            if (!tulle)
            {
                hem.Color = band;
                // The ring is pushed out by 0.01 on the tiered skirt, whose lower ruffle has the
                // deeper waves. Tulle gets no ring, leaving the veil's edge light.
                hem.Torus(new Vector3(0, -length, 0), bottom + (tiers ? 0.01f : 0f), look.Has("toga") ? 0.014f : 0.008f, 24, 4, scaleZ: 0.9f);
            }
            if (look.Has("sarong"))
            {
                hem.Color = band;
                hem.Sphere(new Vector3(0.12f, -0.01f, 0.12f), 0.03f, 8, 5);
                hem.Tube(new[] { new Vector3(0.12f, -0.01f, 0.13f), new Vector3(0.14f, -0.12f, 0.16f), new Vector3(0.13f, -0.2f, 0.17f) }, 0.014f, 5);
            }
            // The node sits at the waist, so the hem swings from there and the heights above count
            // down from it. The toga's 0.4 ends at -0.315 below the hips, unlike in Skirt, where
            // length counts from the hips.
            var node = ModelParts.Node("Hem", b.T, new Vector3(0, Waist, 0)).Transform;
            ModelParts.Part(node, "skirt", hem);
            ModelParts.Part(node, "tulle", veil, ItemMaterials.Clear);
            ModelParts.Part(node, "stars", glow, ItemMaterials.Glow);
            // This text must match the node's name given above.
            rig.Flares.Add("Hem");
            rig.Flow = look.Has("toga") || look.Has("sarong") ? 0.8f : 1.2f;
        }
        ModelParts.Part(b.T, "waist", fixedKit);
        b.Garment = rig;
    }
}
