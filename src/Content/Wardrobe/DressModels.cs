/*
 * Builds the mesh parts and the rig of one dress on a ModelBuild. Build gets a Spec from SpecFor,
 * makes the bodice, trims and sleeves under the spine follower, then hands the lower half to
 * either Skirt or JumpsuitLegs. All three methods add to the same GarmentRig as they create nodes,
 * bone names to Follows and the swinging hem to Flares, and Build stores it in b.Garment last,
 * once those lists are complete. Shapes are gathered in Kits, kept apart by part and material, and
 * ModelParts.Part hangs them on their nodes.
 */
using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game.Wardrobe;
using L = RunwayRush.Content.Wardrobe.RigLayout;
using P = RunwayRush.Content.Support.Palette;

namespace RunwayRush.Content.Wardrobe;

/// <summary>
/// Full dresses, built in hip space under the dress point: a bodice that follows the spine
/// ("G.Spine", with sleeves "G.ArmL"/"G.ArmR" under it), a skirt on a swinging "Hem" at the waist
/// and trims. Every dress has its own animator (it is worn as an animated garment).
/// </summary>
public static partial class DressModels
{
    /// <summary>
    /// Length runs down from the waist and Bottom is the radius at the hem. SleeveLength starts at
    /// 0, which means no sleeves.
    /// </summary>
    private sealed class Spec
    {
        public Color Main, Trim, Skirt;
        public float Length = 0.26f, Bottom = 0.3f, Wave = 0.012f, SleeveLength, SleeveRadius = 0.07f;
        public int Waves = 10;
        public bool Straps, Puff, FurHem, Bow, Stars, Tulle, Gems, Belt, Pleats, Flowers, Jumpsuit, Collar, Snow, Gingham;
        public float Flow = 1f;
    }

    public static void Build(ModelBuild b)
    {
        b.WearType = WearType.AdvancedType;
        var s = SpecFor(b);
        var rig = new GarmentRig { Flow = s.Flow };
        var spine = GarmentShapes.Follower(b.T, RigBones.Spine);
        rig.Follows.Add(RigBones.Spine);
        var bodice = new Kit();
        var trims = new Kit();
        var glow = new Kit();
        bodice.Color = s.Main;
        // Strapped dresses stop lower, at 0.2 instead of 0.265, to leave room for the straps. The
        // 0.018 is also added to TorsoRadius in Skirt and JumpsuitLegs so that the lower half
        // meets the bodice; change them together.
        GarmentShapes.Torso(bodice, -0.09f, s.Straps ? 0.2f : 0.265f, 0.018f);
        if (s.Straps)
        {
            bodice.Color = s.Main;
            // Three points carry each strap from z 0.11 up over y 0.27 and down to z -0.11. The
            // ends, at 0.19 and 0.2, meet the bodice's upper edge.
            foreach (float x in new[] { -0.07f, 0.07f })
                bodice.Tube(new[] { new Vector3(x, 0.19f, 0.11f), new Vector3(x * 1.1f, 0.27f, 0.02f), new Vector3(x, 0.2f, -0.11f) }, 0.008f, 4);
        }
        if (s.Collar)
        {
            trims.Color = P.White;
            foreach (float sd in new[] { -1f, 1f })
                trims.Local(Kit.At(new Vector3(sd * 0.045f, 0.255f, 0.09f), Kit.Euler(35, 0, sd * 10)), kk => kk.Extrude(Outlines.Ellipse(0.045f, 0.03f, 10), 0.008f));
        }
        if (s.Belt || s.Bow)
        {
            trims.Color = s.Trim;
            // 0.026 against the bodice's 0.018 keeps the band outside the cloth. A bow brings this
            // band with it even when Belt is off.
            GarmentShapes.Torso(trims, -0.03f, 0.0f, 0.026f);
            if (s.Bow) Motifs.Bow(trims, new Vector3(0, -0.015f, 0.13f), Quaternion.Identity, 0.11f, s.Trim);
        }
        // The seven gems form an arch: x runs from -0.06 to 0.06, and y climbs from 0.14 at i = 0
        // to 0.2 at i = 3, then falls back to 0.14 at i = 6.
        if (s.Gems)
            for (int i = 0; i < 7; i++)
                Motifs.Gem(trims, new Vector3(-0.06f + 0.02f * i, 0.2f - MathF.Abs(i - 3) * 0.02f, 0.125f), 0.014f, i % 2 == 0 ? P.Cherry : P.White);
        if (s.Jumpsuit)
        {
            trims.Color = P.Silver;
            trims.Box(new Vector3(0, 0.08f, 0.128f), new Vector3(0.008f, 0.34f, 0.006f));
        }
        ModelParts.Part(spine, "bodice", bodice);
        ModelParts.Part(spine, "trims", trims);
        ModelParts.Part(spine, "shine", glow, ItemMaterials.Glow);
        if (s.SleeveLength > 0f)
        {
            var sleeve = new Kit { Color = s.Puff ? P.Lighter(s.Main, 0.15f) : s.Main };
            if (s.Puff) sleeve.Sphere(new Vector3(0, -0.03f, 0), new Vector3(0.075f, 0.07f, 0.075f), 8, 5);
            else GarmentShapes.Sleeve(sleeve, s.SleeveLength, s.SleeveRadius, s.SleeveRadius * 1.35f);
            // Both arms use the one sleeve Kit, so the sleeve has to be shaped about its own
            // shoulder with nothing that belongs to one side.
            foreach (var (bone, x) in new[] { (RigBones.ArmL, -L.ShoulderX), (RigBones.ArmR, L.ShoulderX) })
            {
                // Hanging the node under the spine makes the sleeve move with the torso as well as
                // the arm. Its name is the prefix plus the bone name added to Follows, and the two
                // have to stay in step.
                var node = ModelParts.Node(GarmentClips.Prefix + bone, spine, new Vector3(x, L.ShoulderY, 0)).Transform;
                rig.Follows.Add(bone);
                ModelParts.Part(node, "sleeve", sleeve);
            }
        }
        if (s.Jumpsuit) JumpsuitLegs(b, rig, s);
        else Skirt(b, rig, s);
        b.Garment = rig;
    }

    private static void Skirt(ModelBuild b, GarmentRig rig, Spec s)
    {
        // The node sits at the waist and the cloth is built downwards from its y 0, so a swing
        // pivots at the waist.
        var hemNode = ModelParts.Node("Hem", b.T, new Vector3(0, BottomModels.Waist, 0)).Transform;
        rig.Flares.Add("Hem");
        float top = RigMeshes.TorsoRadius(0f) + 0.018f;
        var skirt = new Kit { Color = s.Skirt };
        var veil = new Kit();
        var glow = new Kit();
        var trim = new Kit();
        // Gingham cloth takes a textured material, so it goes into a Kit of its own, white so that
        // the skirt colour comes from the painted stripes.
        var target = s.Gingham ? new Kit { Color = P.White } : skirt;
        GarmentShapes.Flare(target, 0f, s.Length, top, s.Bottom, 20, s.Pleats ? 0.014f : s.Wave, s.Pleats ? 18 : s.Waves);
        if (s.Tulle)
        {
            veil.Color = P.Lighter(s.Skirt, 0.5f);
            // The veil is longer and wider than the skirt so that it lies outside it: a ball gown
            // of length 0.44 and bottom 0.42 gets a veil of 0.46 and 0.46.
            GarmentShapes.Flare(veil, 0.005f, s.Length + 0.02f, top + 0.012f, s.Bottom + 0.04f, 20, 0.03f, 10);
        }
        if (s.FurHem)
        {
            trim.Color = P.White;
            trim.Torus(new Vector3(0, -s.Length, 0), s.Bottom, 0.03f, 20, 4, scaleZ: 0.9f);
        }
        else if (!s.Tulle)
        {
            trim.Color = s.Trim;
            trim.Torus(new Vector3(0, -s.Length, 0), s.Bottom, 0.009f, 20, 3, scaleZ: 0.9f);
        }
        // Each ornament draws its angle first and its height second, so another count or order of
        // draws moves the ones that follow.
        var rng = b.Rng;
        if (s.Stars || s.Snow)
            for (int i = 0; i < 10; i++)
            {
                float a = rng.Range(0f, MathF.PI * 2f), v = rng.Range(0.25f, 0.95f);
                // v is the share of the way down. The power makes the radius widen sooner than the
                // height drops: at v = 0.5 it has covered about 0.57 of the way from top to
                // Bottom. The 0.012 lifts the ornament off the cloth.
                float r = top + (s.Bottom - top) * MathF.Pow(v, 0.8f) + 0.012f;
                var at = new Vector3(MathF.Sin(a) * r, -s.Length * v, MathF.Cos(a) * r * 0.9f);
                var face = MathUtil.LookRotation(new Vector3(MathF.Sin(a), 0, MathF.Cos(a)), Vector3.UnitY);
                // Snow wins if both switches are set; stars go to the glowing Kit, snowflakes to
                // the trim.
                if (s.Snow) Motifs.Snowflake(trim, at, face, 0.025f, P.White);
                else Motifs.Star(glow, at, face, 0.022f, P.Lemon, 0.008f);
            }
        if (s.Flowers)
            for (int i = 0; i < 7; i++)
            {
                float a = rng.Range(0f, MathF.PI * 2f), v = rng.Range(0.3f, 0.9f);
                float r = top + (s.Bottom - top) * MathF.Pow(v, 0.8f) + 0.01f;
                var at = new Vector3(MathF.Sin(a) * r, -s.Length * v, MathF.Cos(a) * r * 0.9f);
                Motifs.Flower(trim, at, MathUtil.LookRotation(new Vector3(at.X, 0, at.Z), Vector3.UnitY), 0.035f, i % 2 == 0 ? P.White : P.HotPink, P.Lemon);
            }
        if (s.Gingham)
        {
            var tex = Painter.NewTexture(64, 64, "gingham." + b.Look.Name, P.White);
            var p = new Painter(tex) { WrapX = true };
            // The two stripe passes are part transparent, so their crossings come out deeper than
            // a single stripe, which gives the check.
            p.Stripes(16, 8, s.Skirt.WithAlpha(0.55f), 0);
            p.Stripes(16, 8, s.Skirt.WithAlpha(0.55f), 90);
            ModelParts.Part(hemNode, "skirt", target, ItemMaterials.Textured("gingham." + b.Look.Name, p.Done()));
        }
        ModelParts.Part(hemNode, "skirt", skirt);
        ModelParts.Part(hemNode, "tulle", veil, ItemMaterials.Clear);
        ModelParts.Part(hemNode, "trim", trim);
        ModelParts.Part(hemNode, "stars", glow, ItemMaterials.Glow);
    }

    /// <summary>
    /// Makes no Hem node and registers no flare: the legs follow their bones, and the hips are
    /// fixed to the dress root.
    /// </summary>
    private static void JumpsuitLegs(ModelBuild b, GarmentRig rig, Spec s)
    {
        var hips = new Kit { Color = s.Main };
        hips.Lathe(new[] { new Vector2(0.19f, -0.06f), new Vector2(0.2f, 0.0f), new Vector2(RigMeshes.TorsoRadius(0f) + 0.018f, BottomModels.Waist) }, 18, scaleZ: 0.7f);
        ModelParts.Part(b.T, "hips", hips);
        foreach (var leg in new[] { RigBones.LegL, RigBones.LegR })
        {
            var node = GarmentShapes.Follower(b.T, leg);
            rig.Follows.Add(leg);
            var k = new Kit { Color = s.Main };
            k.Lathe(new[] { new Vector2(0.085f, -0.3f), new Vector2(0.09f, -0.15f), new Vector2(0.105f, 0.05f) }, 12);
            k.Color = s.Trim;
            // The cuff repeats the leg's lowest point, radius 0.085 at y -0.3, so both have to
            // change together.
            k.Torus(new Vector3(0, -0.3f, 0), 0.085f, 0.01f, 12, 3);
            // The stripe sits on the outer side: negative x for the left leg, the same sign as the
            // left arm.
            k.Box(new Vector3(leg == RigBones.LegL ? -0.09f : 0.09f, -0.12f, 0f), new Vector3(0.008f, 0.3f, 0.03f));
            ModelParts.Part(node, "leg", k);
        }
    }
}
