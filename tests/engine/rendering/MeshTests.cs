/*
 * Checks generated meshes by their volume and a renderer's material by its copying. Each entry in
 * Solids pairs a function that builds a mesh with the volume known from geometry, and Names feeds
 * the keys to the theory so that each solid is a case of its own. A test case looks its entry up
 * again by name and builds the mesh only then.
 */
namespace Tarvelle.Engine.Tests;

public sealed class MeshTests
{
    private static readonly Dictionary<string, (Func<Mesh> Make, float Volume)> Solids = new()
    {
        ["box"] = (() => Meshes.Box(new(1, 2, 3)), 6),
        ["box rounded to a ball"] = (() => Meshes.RoundedBox(new(2), 1, steps: 8), 4.189f),
        ["sphere"] = (() => Meshes.Sphere(1, sides: 64), 4.189f),
        ["cylinder"] = (() => Meshes.Cylinder(1, 2, sides: 64), 6.283f),
        ["torus"] = (() => Meshes.Torus(2, 0.5f, sides: 64, tubeSides: 48), 9.87f),
        ["mirrored"] = (() => Meshes.Box(Vector3.One).Transformed(Vector3.One, scale: new(-2, 1, 1)), 2),
        ["bevelled slab"] = (() => Meshes.Extrude(Square(2), 1, bevel: 0.1f), 3.923f),
        ["clockwise L with a straight corner"] = (
            () => Meshes.Extrude([new(0, 0), new(0, 1), new(0, 2), new(1, 2), new(1, 1), new(2, 1), new(2, 0)], 1),
            3
        ),
        ["grating"] = (
            () =>
                Meshes.Extrude(
                    Square(7),
                    1,
                    0,
                    [.. Enumerable.Range(0, 9).Select(i => Square(1, new(i % 3 * 2 - 2, i / 3 * 2 - 2)))]
                ),
            40
        ),
    };

    public static TheoryData<string> Names => [.. Solids.Keys];

    /// <summary>The signed volume comes out right only if no face is missing, doubled or wound the wrong way.</summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void A_solid_is_closed_and_faces_outwards(string name)
    {
        var (make, expected) = Solids[name];
        var mesh = make().Transformed(new(0.3f, 0.5f, 0.7f));

        // Adds up the signed volumes of the tetrahedra between the origin and each triangle, a ·
        // (b × c) / 6. Parts outside the solid are counted once with each sign and cancel,
        // wherever the origin lies.
        var volume = mesh
            .Triangles.Chunk(3)
            .Sum(corners =>
                Vector3.Dot(
                    mesh.Positions[corners[0]],
                    Vector3.Cross(mesh.Positions[corners[1]], mesh.Positions[corners[2]])
                ) / 6
            );

        // Flat facets cut inside a curved surface, so the sum may fall up to 1% short: a 64-sided
        // cylinder loses about 0.16%. Above the true volume only rounding is allowed for.
        Assert.InRange(volume, expected * 0.99f, expected * 1.002f);
        Assert.All(mesh.Normals, normal => Assert.Equal(1, normal.Length(), 3));
    }

    [Fact]
    public void A_renderer_s_own_material_is_copied_once_and_leaves_the_shared_one_alone()
    {
        var shared = new Material(Shaders.Lit) { Color = Color.White };
        var renderer = SceneObject.Draft("Lamp").Add<SolidRenderer>(lamp => lamp.SharedMaterial = shared);

        // The first read of Material makes the renderer's own copy, and this colour goes to that
        // copy. A new copy on each read would lose it before the next line.
        renderer.Material.Color = Color.Black;

        Assert.Equal((Color.White, Color.Black), (shared.Color, renderer.Material.Color));
        // After the copy is made, SharedMaterial returns it too, no longer the material that was
        // assigned.
        Assert.Same(renderer.Material, renderer.SharedMaterial);
    }

    /// <summary>
    /// With zero rounding the outline is a plain square. It serves both as an outer edge and, with
    /// a centre, as the grating's holes: 7 × 7 less nine of 1 × 1 leaves 40.
    /// </summary>
    private static Vector2[] Square(float side, Vector2 center = default) =>
        Outlines.RoundedRectangle(new(side), 0, center, steps: 1);
}
