/*
 * Shows a hall on each kind of surface a panorama can be drawn on, and beside it the flat picture
 * it came from. A method takes the set and a hall, prepares the renderer with the hall's picture
 * in the matching form, and ends by asking Inset for the corner card. Spheres reuse the viewer
 * that set.Hall makes, while the other surfaces build their own through Viewer. The inset uses the
 * thumbnail size of the picture, so the full one goes only to the renderer.
 */
using Sorvanta.Vistel;
using Sorvanta.Vistel.Plugins;
using Sorvanta.Vistel.Renderers;
using static Tarvelle.Museum.DemoHall;

namespace Tarvelle.Museum;

/// <summary>Every renderer and cube layout, each with the flat picture that it is showing in a corner.</summary>
internal static class SurfaceDemos
{
    private const float InsetWidth = 256;
    private const float InsetMargin = 10;

    public static DemoChapter Chapter =>
        new(
            "surfaces",
            new("sphere", set => Sphere(set, Of("north"), SphericalPanoRenderer.MeshType.sphere)),
            new("icosahedron", set => Sphere(set, Of("ocean"), SphericalPanoRenderer.MeshType.icosahedron)),
            new("cylinder", set => Cylinder(set, Of("rainforest"))),
            new("wide_cross", set => Cube(set, Of("africa"), CubeLayout.WideCross)),
            new("tall_cross", set => Cube(set, Of("australia"), CubeLayout.TallCross)),
            new("packed_cube", set => Cube(set, Of("hunters"), CubeLayout.Packed)),
            new("six_faces", set => SixFaces(set, Of("ice_age"))),
            new("cubemap", set => Cubemap(set, Of("people")))
        );

    private static void Sphere(DemoSet set, DemoHall hall, SphericalPanoRenderer.MeshType mesh)
    {
        // set.Hall already gives a spherical renderer with its picture, so only the mesh is
        // changed here.
        var sphere = set.Hall(hall).Require<SphericalPanoRenderer>();
        (sphere.meshType, sphere.quality) = (mesh, 4);
        Inset(set, columns: 1, hall.Sphere(Thumbnail));
    }

    private static void Cylinder(DemoSet set, DemoHall hall)
    {
        // The height is twice the radius, so from the middle the band ends 45 degrees above and
        // below the horizon. The radius is read from the renderer itself, and the proportion holds
        // if that changes.
        var viewer = set.Viewer<CylindricalPanoRenderer>(cylinder =>
            (cylinder.texture, cylinder.height, cylinder.sides) = (hall.Cylinder(), 2 * cylinder.radius, 96)
        );
        // Any further, and the view would slide off the band.
        var limits = viewer.Require<Limits>();
        (limits.fovLimits, limits.tiltLimits) = (new(20, 60), new(-36, 36));
        Inset(set, columns: 1, hall.Cylinder(Thumbnail));
    }

    private static void Cube(DemoSet set, DemoHall hall, CubeLayout layout)
    {
        // Picture and face map must come from the same layout, or the renderer would cut the faces
        // from the wrong places.
        set.Viewer<SingleTextureCubeFacesPanoRenderer>(cube =>
            (cube.texture, cube.cubeUV) = (hall.Cube(layout), layout.Faces)
        );
        Inset(set, columns: 1, hall.Cube(layout, Thumbnail));
    }

    private static void SixFaces(DemoSet set, DemoHall hall)
    {
        set.Viewer<CubeFacesPanoRenderer>(cube => cube.textures = [.. hall.Faces()]);
        Inset(set, columns: 3, hall.Faces(Thumbnail));
    }

    private static void Cubemap(DemoSet set, DemoHall hall)
    {
        // A cubemap is not a flat picture, so the inset shows the six faces instead.
        set.Viewer<CubemapPanoRenderer>(cube => cube.cubemap = hall.Cubemap());
        Inset(set, columns: 3, hall.Faces(Thumbnail));
    }

    /// <summary>
    /// Hangs the viewer under set.Root, and lets the caller name only the renderer type and the way
    /// to fill it.
    /// </summary>
    private static Pano Viewer<TRenderer>(this DemoSet set, Action<TRenderer> fill)
        where TRenderer : PanoRenderer, new() => set.Root.AddChild("Panorama").Viewer(fill);

    private static void Inset(DemoSet set, int columns, params Picture[] pictures)
    {
        // The first picture sets the cell for the whole card, so there must be at least one, and
        // the others should have its proportions.
        var size = pictures[0].Size;
        // Scales the longer side to a column's share of 256. One picture of 1024 by 512 becomes
        // 256 by 128. Square faces in three columns become about 85 each, whatever their size in
        // pixels. Spacing and padding come on top.
        var cell = size * (InsetWidth / columns / Math.Max(size.X, size.Y));
        var card = set
            .Canvas.Card("Flat picture", Palette.Pine)
            .At(Anchor.BottomRight, -Boxes.Margin, Boxes.Margin, 0, 0);
        // The card was placed with no size, because it takes its size from the grid.
        card.Hugging()
            .Add<Grid>(grid =>
                (grid.CellSize, grid.Columns, grid.Spacing, grid.Padding) = (cell, columns, 4, new(InsetMargin))
            );
        foreach (var picture in pictures)
            card.Picture(picture.Name, new(picture));
    }
}
