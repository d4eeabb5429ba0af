/*
 * Checks that shelf display models cost fewer triangles than the worn ones and share their
 * materials. The first test covers the mechanism, a detail factor that a Kit picks up from the
 * surrounding AtDetail scope. The second covers its result on hair models built by
 * ItemModelLoader.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Characters;

public class DisplayDetailTests
{
    /// <summary>
    /// The scope closes before the sphere is added, so the coarser count shows that a Kit keeps the
    /// detail it was constructed under. Null builds the kit outside any scope.
    /// </summary>
    private static int SphereTriangles(float? detail)
    {
        Kit k;
        if (detail is { } d) using (Kit.AtDetail(d)) k = new Kit();
        else k = new Kit();
        k.Sphere(System.Numerics.Vector3.Zero, 1f, 20, 10);
        return k.TriangleCount;
    }

    [Fact]
    public void A_coarser_kit_divides_round_parts_less_and_the_scope_ends_cleanly()
    {
        int full = SphereTriangles(null), half = SphereTriangles(0.5f), tiny = SphereTriangles(0.1f);
        // Halving 20 x 10 divisions to 10 x 5 leaves about a quarter of the triangles, which lies
        // between a fifth and a third.
        Assert.InRange(half, full / 5, full / 3); // both directions halved
        Assert.True(tiny > 0 && tiny < half);      // never below a closed shape (6 around, 3 rings)
        Assert.Equal(full, SphereTriangles(null)); // the scope did not leak
        Assert.Equal(1f, new Kit().Detail);
    }

    [Fact]
    public void Shelf_displays_are_coarser_than_the_wearables_and_share_materials_by_texture()
    {
        _ = new HeadlessHost();
        var loader = new ItemModelLoader();
        var info = Catalogue.All.First(c => c.Category == ItemType.Hair);
        var hairs = Enumerable.Range(1, 12).Select(info.ItemIdOf).ToList();
        // Comparing by reference counts material instances, so two materials with equal contents
        // would count as two and show up as missed sharing.
        var materials = new HashSet<Material>(ReferenceEqualityComparer.Instance);
        foreach (int id in hairs)
        {
            var wearable = (GameObject)loader.Load(Catalogue.ItemAddressPrefix + id)!;
            var display = (GameObject)loader.Load(Catalogue.DecoAddressPrefix + id)!;
            var hair = wearable.GetComponentsInChildren<MeshRenderer>(true).First(r => r.Name == "hair");
            var shown = display.GetComponentsInChildren<MeshRenderer>(true).First(r => r.Name == "hair");
            Assert.True(shown.SharedMesh!.TriangleCount < hair.SharedMesh!.TriangleCount * 0.7f, $"{id}: display hair not coarser");
            // the hair colour moved into the vertices: the display's material is white over the strand texture
            Assert.Equal(Color.White, shown.Material!.Color);
            Assert.Same(hair.Material!.MainTexture, shown.Material.MainTexture);
            Assert.NotSame(hair.Material, shown.Material);
            foreach (var r in display.GetComponentsInChildren<MeshRenderer>(true))
                if (r.Material is { Transparent: false } m) materials.Add(m);
        }
        // twelve hair displays: the two strand textures and the plain material (mannequin, ties, beads)
        Assert.InRange(materials.Count, 2, 3);
    }
}
