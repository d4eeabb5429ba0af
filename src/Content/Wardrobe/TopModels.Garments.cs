/*
 * Builds the tops that are worn as separate meshes over the torso. Shell makes stiff pieces from
 * one plain and one glowing kit and hangs both directly on the model. Coat first turns the look
 * into colours, lengths and flags, then fills separate kits for body, sleeves, hem and tail from
 * them, and last gives the moving kits their own nodes. It lists those nodes and arm bones in a
 * GarmentRig, which it leaves in b.Garment. Kit colour carries over from shape to shape, so each
 * block sets its own before drawing.
 */
using System.Numerics;
using RunwayRush.Engine;
using L = RunwayRush.Content.Wardrobe.RigLayout;
using P = RunwayRush.Content.Support.Palette;

namespace RunwayRush.Content.Wardrobe;

public static partial class TopModels
{
    // Structured tops worn as a model over the torso (spine space).
    private static void Shell(ModelBuild b)
    {
        // The first matching word decides the design; a look with none of them gets the two-cup
        // top of the last branch.
        var look = b.Look;
        var k = new Kit();
        var glow = new Kit();
        if (look.Has("metallic"))
        {
            var c = b.ByVariant(P.Silver, P.Hex(0xE6D6F5), P.Hex(0xCDE8F5));
            k.Color = c;
            GarmentShapes.Torso(k, -0.05f, 0.26f, 0.016f);
            k.Color = P.Lighter(c, 0.4f);
            foreach (float s in new[] { -1f, 1f }) k.Sphere(new Vector3(s * 0.125f, 0.24f, 0), new Vector3(0.06f, 0.035f, 0.06f), 8, 4);
            k.Color = b.ByVariant(P.HotPink, P.Lavender, P.Sky);
            // The belt uses 0.022 against the shell's 0.016, so it stands outside the shell
            // instead of sharing its surface.
            GarmentShapes.Torso(k, -0.06f, -0.035f, 0.022f);
        }
        else if (look.Has("sailor"))
        {
            k.Color = P.White;
            GarmentShapes.Torso(k, -0.07f, 0.27f, 0.016f);
            var navy = b.ByVariant(P.Hex(0x2F3F78), P.Hex(0x3B6FA8));
            k.Color = navy;
            GarmentShapes.Torso(k, -0.075f, -0.045f, 0.022f);
            k.Box(new Vector3(0, 0.22f, -0.118f), new Vector3(0.2f, 0.12f, 0.012f), Kit.Euler(-12, 0, 0));
            // Collar flaps, one per side: s mirrors both the position and the outline's x values,
            // so a change to one flap changes its twin.
            foreach (float s in new[] { -1f, 1f })
                k.Local(Kit.At(new Vector3(s * 0.05f, 0.22f, 0.112f), Kit.Euler(12, 0, 0)), kk =>
                    kk.Extrude(new[] { new Vector2(s * 0.05f, 0.05f), new Vector2(-s * 0.04f, -0.07f), new Vector2(s * 0.07f, -0.01f) }, 0.01f));
            k.Color = P.White;
            // Running from 40 to 320 degrees leaves an 80 degree gap around angle zero in the
            // collar trim.
            GarmentShapes.Torso(k, 0.255f, 0.27f, 0.024f, 40, 320);
            Motifs.Bow(k, new Vector3(0, 0.15f, 0.125f), Quaternion.Identity, 0.1f, b.ByVariant(P.Cherry, P.HotPink));
        }
        else if (look.Has("sequin"))
        {
            var c = b.ByVariant(P.Cherry, P.Hex(0xB0203C));
            k.Color = c;
            GarmentShapes.Torso(k, -0.02f, 0.25f, 0.016f);
            // The peplum starts at y = -0.01, just above the shell's lower edge at -0.02, and ends
            // 0.085 lower at -0.095, widening from 0.15 to 0.2.
            GarmentShapes.Flare(k, -0.01f, 0.085f, 0.15f, 0.2f, 18, 0.01f, 9);
            var rng = b.Rng;
            for (int i = 0; i < 26; i++)
            {
                // Angle zero is the front, so a limit of 2.6 radians either way leaves about 62
                // degrees bare at the back. The heights stay inside the shell's range of -0.02 to
                // 0.25.
                float a = rng.Range(-2.6f, 2.6f), y = rng.Range(0.0f, 0.24f);
                // At 0.018 off the torso the sequins sit just outside the 0.016 shell. Depth is
                // scaled by 0.84 below because the torso is flatter front to back than it is wide.
                float r = RigMeshes.TorsoRadius(y) + 0.018f;
                Motifs.Gem(glow, new Vector3(MathF.Sin(a) * r, y, MathF.Cos(a) * r * 0.84f), 0.009f, P.Gold);
            }
        }
        else
        {
            bool shells = look.Has("seashell");
            var c = b.ByVariant(P.Coral, P.Teal, P.HotPink, P.Lemon);
            k.Color = c;
            foreach (float s in new[] { -1f, 1f })
            {
                var at = new Vector3(s * 0.062f, 0.15f, 0.11f);
                if (shells)
                    k.Local(Kit.At(at, Kit.Euler(-10, s * 18, 0)), kk =>
                    {
                        // Five ribs fan out around the cup's origin, turned by -0.64 to 0.64
                        // radians in steps of 0.32; each is moved up 0.03 before the turn, so they
                        // spread at the top and meet below.
                        for (int f = 0; f < 5; f++) kk.Local(Matrix4x4.CreateRotationZ((f - 2) * 0.32f), k3 => k3.Sphere(new Vector3(0, 0.03f, 0), new Vector3(0.014f, 0.042f, 0.016f), 6, 3));
                    });
                else k.Sphere(at, new Vector3(0.058f, 0.05f, 0.03f), 10, 6);
            }
            k.Color = P.Darker(c, 0.1f);
            var strap = new List<Vector3>();
            // Traces the chest band as a flattened ring around the torso at y = 0.14, 0.01 off the
            // body, with the same 0.84 depth as the sequins.
            for (int i = 0; i <= 20; i++)
            {
                float a = MathF.PI * 2f * i / 20f;
                float r = RigMeshes.TorsoRadius(0.14f) + 0.01f;
                strap.Add(new Vector3(MathF.Sin(a) * r, 0.14f, MathF.Cos(a) * r * 0.84f));
            }
            k.Tube(strap, 0.007f, 4, closed: true);
            // Both straps end at the same point behind the neck, x = 0, which makes a halter.
            foreach (float s in new[] { -1f, 1f }) k.Tube(new[] { new Vector3(s * 0.062f, 0.19f, 0.11f), new Vector3(s * 0.04f, 0.27f, 0.05f), new Vector3(0, 0.3f, -0.02f) }, 0.006f, 4);
        }
        ModelParts.Part(b.T, "top", k);
        // Only the sequin design puts anything in the glow kit.
        ModelParts.Part(b.T, "shine", glow, ItemMaterials.Glow);
    }

    // Coats and flowing tops: sleeves follow the arms, hems and drapes swing (spine space).
    private static void Coat(ModelBuild b)
    {
        var look = b.Look;
        var rig = new GarmentRig();
        var body = new Kit();
        var hem = new Kit();
        var tail = new Kit();
        var sleeve = new Kit();
        Color main, trim;
        // Defaults for designs that don't override them. A length of zero switches the part off:
        // no hem unless a design asks for one, and no sleeves on the toga.
        float hemLength = 0f, hemWidth = 0.22f, sleeveLength = L.ArmLength - 0.02f, sleeveRadius = 0.062f;
        bool lapels = false, fur = false, puffy = false, cape = false, drape = false;
        // Each branch must set main and trim, as neither has a default. The first match wins, and
        // the last branch dresses any look that matches no word.
        if (look.Has("trench")) { main = b.ByVariant(P.Hex(0xD9B38C), P.Hex(0xC9A27C), P.Hex(0xE6C7A0)); trim = P.Cocoa; hemLength = 0.34f; hemWidth = 0.27f; lapels = true; }
        else if (look.Has("blazer")) { main = b.ByVariant(P.Hex(0x2F3F78), P.Hex(0x3B3F8C), P.Hex(0x2B4F7A)); trim = P.Gold; hemLength = 0.09f; lapels = true; }
        else if (look.Has("puffer")) { main = b.ByVariant(P.Silver, P.Lilac, P.Sky); trim = P.White; puffy = true; sleeveRadius = 0.075f; }
        else if (look.Has("robe")) { main = b.ByVariant(P.Hex(0x8C2F5A), P.Hex(0x3B3F8C), P.Hex(0xB0203C)); trim = P.White; hemLength = 0.5f; hemWidth = 0.33f; fur = true; cape = true; }
        else if (look.Has("Santa")) { main = b.ByVariant(P.Cherry, P.Hex(0xD0305C)); trim = P.White; hemLength = 0.15f; hemWidth = 0.24f; fur = true; }
        else if (look.Has("biker")) { main = b.ByVariant(P.Ink, P.Hex(0x4B3B5B)); trim = P.Silver; lapels = true; }
        else if (look.Has("astronaut")) { main = b.ByVariant(P.White, P.Silver); trim = P.Hex(0xE86A3A); hemLength = 0.06f; }
        else if (look.Has("toga")) { main = b.ByVariant(P.White, P.Cream, P.Hex(0xF5EEDD)); trim = P.Gold; drape = true; sleeveLength = 0f; }
        else { main = b.ByVariant(P.Teal, P.Hex(0xE86A8A)); trim = P.Gold; hemLength = 0.22f; hemWidth = 0.22f; sleeveRadius = 0.07f; }

        body.Color = main;
        if (puffy)
            for (int i = 0; i < 4; i++)
            {
                // Padded rings at y = -0.06, 0.03, 0.12 and 0.21. A tube radius of 0.05 covers 0.1
                // of height against a spacing of 0.09, so neighbours overlap and hide the body.
                float y = -0.06f + i * 0.09f;
                float r = RigMeshes.TorsoRadius(y) + 0.03f;
                body.Torus(new Vector3(0, y, 0), r - 0.01f, 0.05f, 14, 5, scaleZ: 0.88f);
            }
        else if (drape) GarmentShapes.Torso(body, -0.07f, 0.22f, 0.016f, -150f, 150f);
        else GarmentShapes.Torso(body, -0.08f, 0.265f, 0.018f);
        if (lapels)
        {
            body.Color = P.Darker(main, 0.15f);
            foreach (float s in new[] { -1f, 1f })
                body.Local(Kit.At(new Vector3(s * 0.035f, 0.2f, 0.13f), Kit.Euler(10, 0, 0)), kk =>
                    kk.Extrude(new[] { new Vector2(0, 0.07f), new Vector2(s * 0.06f, 0.05f), new Vector2(s * 0.02f, -0.1f), new Vector2(0, -0.12f) }, 0.01f));
            body.Color = trim;
            // Buttons come with the lapels, at y = 0.1, 0.04 and -0.02, and sit slightly off
            // centre.
            for (int i = 0; i < 3; i++) body.Sphere(new Vector3(0.025f, 0.1f - i * 0.06f, 0.128f), 0.011f, 6, 3);
        }
        if (look.Has("trench") || look.Has("Santa"))
        {
            body.Color = look.Has("Santa") ? P.Ink : P.Darker(main, 0.25f);
            // The belt's 0.028 clears the coat body's 0.018, so it wraps over the cloth.
            GarmentShapes.Torso(body, -0.02f, 0.015f, 0.028f);
            body.Color = P.Gold;
            body.Box(new Vector3(0, 0.0f, 0.128f), new Vector3(0.05f, 0.04f, 0.01f));
        }
        if (look.Has("biker"))
        {
            body.Color = trim;
            body.Tube(new[] { new Vector3(-0.06f, 0.24f, 0.11f), new Vector3(0.02f, 0.1f, 0.13f), new Vector3(0.04f, -0.06f, 0.125f) }, 0.006f, 4);
        }
        if (look.Has("astronaut"))
        {
            body.Color = trim;
            body.Cylinder(new Vector3(-0.06f, 0.13f, 0.11f), new Vector3(-0.06f, 0.13f, 0.13f), 0.035f, 0.035f, 12);
            body.Color = P.Blue;
            body.Cylinder(new Vector3(0.06f, 0.16f, 0.11f), new Vector3(0.06f, 0.16f, 0.128f), 0.03f, 0.03f, 12);
            body.Color = P.Darker(main, 0.2f);
            body.Torus(new Vector3(0, 0.27f, 0), 0.09f, 0.02f, 16, 5);
        }
        if (look.Has("blazer"))
        {
            body.Color = trim;
            body.Cylinder(new Vector3(-0.07f, 0.15f, 0.112f), new Vector3(-0.07f, 0.15f, 0.125f), 0.025f, 0.025f, 10);
        }
        if (fur)
        {
            // Fur edging down the front and round the neck; the same flag also thickens the hem
            // and cuff rings further down and lowers the flow.
            body.Color = trim;
            body.Tube(new[] { new Vector3(0, 0.27f, 0.06f), new Vector3(0.02f, 0.1f, 0.135f), new Vector3(0.02f, -0.08f, 0.14f) }, 0.025f, 6);
            body.Torus(new Vector3(0, 0.265f, 0), 0.1f, 0.03f, 12, 4, scaleZ: 0.9f);
        }
        if (drape)
        {
            body.Color = main;
            body.Tube(new[] { new Vector3(-0.13f, 0.24f, 0.0f), new Vector3(-0.05f, 0.16f, 0.13f), new Vector3(0.08f, 0.02f, 0.125f), new Vector3(0.13f, -0.05f, 0.06f) }, 0.04f, 8);
            Motifs.Gem(body, new Vector3(-0.12f, 0.25f, 0.06f), 0.03f, trim);
            tail.Color = main;
            // Centred at -0.18 with a height of 0.36, the cloth has its top edge at the node's
            // origin, so it swings from where it is pinned.
            tail.Box(new Vector3(0, -0.18f, 0), new Vector3(0.09f, 0.36f, 0.02f));
        }
        if (cape)
        {
            tail.Color = main;
            // The cape covers 120 of 360 degrees. Heights are relative to its node at y = 0.25, so
            // it hangs from 0.23 down to -0.47 in spine space.
            tail.Lathe(new[] { new Vector2(0.3f, -0.72f), new Vector2(0.17f, -0.02f) }, 12, 120f, 240f);
            tail.Color = trim;
            tail.Lathe(new[] { new Vector2(0.305f, -0.74f), new Vector2(0.3f, -0.7f) }, 12, 120f, 240f);
        }
        if (hemLength > 0f)
        {
            hem.Color = main;
            // Built from y = 0 downward because its node sits at -0.07; the top radius is taken
            // from the torso at that same height so the hem meets the coat. A trench coat's hem
            // thus ends at -0.41. Move the node and this radius together.
            GarmentShapes.Flare(hem, 0f, hemLength, RigMeshes.TorsoRadius(-0.07f) + 0.02f, hemWidth, 20, 0.006f, 10);
            if (fur || look.Has("tunic"))
            {
                hem.Color = trim;
                // The trim ring reuses the flare's length and end radius, which keeps it on the
                // lower edge.
                hem.Torus(new Vector3(0, -hemLength, 0), hemWidth, fur ? 0.022f : 0.01f, 18, 4, scaleZ: 0.9f);
            }
        }
        if (sleeveLength > 0f)
        {
            sleeve.Color = main;
            // Puffer sleeves are four stacked cushions, centred from y = -0.02 to -0.23. Sleeves
            // are modelled hanging down from the origin and centred on it, so one kit serves both
            // arms.
            if (puffy) for (int i = 0; i < 4; i++) sleeve.Sphere(new Vector3(0, -0.02f - i * 0.07f, 0), new Vector3(sleeveRadius, 0.045f, sleeveRadius), 7, 4);
            else GarmentShapes.Sleeve(sleeve, sleeveLength, sleeveRadius, look.Has("tunic") ? sleeveRadius * 1.3f : sleeveRadius * 0.9f);
            sleeve.Color = fur ? trim : P.Darker(main, 0.12f);
            sleeve.Torus(new Vector3(0, -sleeveLength, 0), sleeveRadius * 0.92f, fur ? 0.02f : 0.008f, 12, 4);
        }

        ModelParts.Part(b.T, "coat", body);
        if (!sleeve.IsEmpty)
            foreach (var arm in new[] { RigBones.ArmL, RigBones.ArmR })
            {
                // Each sleeve gets its own follower node for its arm bone, and the bone is listed
                // in Follows alongside; a new moving sleeve needs both.
                var node = GarmentShapes.Follower(b.T, arm);
                rig.Follows.Add(arm);
                ModelParts.Part(node, "sleeve", sleeve);
            }
        if (!hem.IsEmpty)
        {
            var node = ModelParts.Node("Hem", b.T, new Vector3(0, -0.07f, 0)).Transform;
            ModelParts.Part(node, "hem", hem);
            // Flares holds the node's name as text, so it must match the name given to the node
            // above; the same goes for "Tail0" in Trails.
            rig.Flares.Add("Hem");
        }
        if (!tail.IsEmpty)
        {
            // Toga cloth and cape share the tail kit and this node. No design sets both flags; one
            // that did would hang its cape from the toga's shoulder point.
            var node = ModelParts.Node("Tail0", b.T, drape ? new Vector3(-0.1f, 0.24f, -0.12f) : new Vector3(0, 0.25f, 0.0f)).Transform;
            ModelParts.Part(node, "drape", tail);
            rig.Trails.Add("Tail0");
        }
        // The fur-trimmed designs, robe and Santa, get 0.7 and the others 1.
        rig.Flow = fur ? 0.7f : 1f;
        b.Garment = rig;
    }
}
