using SkiaSharp;
using Sorvanta.Vistel.Renderers;

namespace Tarvelle.Museum;

/// <summary>
/// A hall as the viewer's demonstrations use it. Its pictures are asked for by the pixels in a quarter turn, and each is
/// made once, so that the scene stores it once.
/// </summary>
internal sealed class DemoHall
{
    public const int Sharp = 1024;
    public const int Thumbnail = 128;

    private static readonly Dictionary<string, DemoHall> Known = [];

    private readonly Dictionary<string, Picture> pictures = [];
    private readonly Floor floor;
    private readonly Hall hall;

    private DemoHall(string id)
    {
        floor = Sources.FloorPlan["second_floor"];
        hall = floor[id];
    }

    public string Id => hall.Id;

    public string NameKey => hall.NameKey;

    /// <summary>Each is named as its stage.</summary>
    public IEnumerable<Sight> Exhibits => floor.HotSpots(hall);

    public static DemoHall Of(string id) => Known.GetValueOrDefault(id) ?? (Known[id] = new(id));

    public Sight WayTo(DemoHall other) => floor.Ways(hall).First(way => way.Name == other.Id);

    public Picture Sphere(int quarter = Sharp) => Once($"sphere-{quarter}", () => SphereFile(quarter));

    public Picture Cylinder(int quarter = Sharp) =>
        Derived($"cylinder-{quarter}", () => Reprojection.Cylinder(SphereFile(quarter), 4 * quarter));

    public Picture Cube(CubeLayout layout, int quarter = Sharp) =>
        Derived(
            $"cube-{layout.Columns}x{layout.Rows}-{quarter}",
            () =>
                Reprojection.Cube(
                    SphereFile(quarter),
                    new(layout.Columns * quarter, layout.Rows * quarter),
                    layout.Faces
                )
        );

    /// <summary>In the order of <see cref="CubeUV.sides"/>.</summary>
    public Picture[] Faces(int quarter = Sharp) =>
        [
            .. CubeUV.sides.Select(
                (name, side) =>
                    Derived($"face-{name}-{quarter}", () => Reprojection.Face(SphereFile(quarter), quarter, side))
            ),
        ];

    public Cubemap Cubemap()
    {
        var face = CubeUV.sides.Zip(Faces()).ToDictionary();
        return new(face["Right"], face["Left"], face["Top"], face["Bottom"], face["Front"], face["Back"]) { Name = Id };
    }

    private byte[] SphereFile(int quarter) => Panoramas.Scaled(hall.Picture, 4 * quarter);

    private Picture Derived(string form, Func<SKBitmap> draw) =>
        Once(form, () => Panoramas.Derived(hall.Picture, form, draw));

    private Picture Once(string form, Func<byte[]> file) =>
        pictures.GetValueOrDefault(form) ?? (pictures[form] = Picture.FromEncoded(file(), $"{Id}-{form}"));
}

/// <summary>A way to lay a cube's faces out on a grid of square cells.</summary>
internal sealed record CubeLayout(int Columns, int Rows, CubeUV Faces)
{
    public static CubeLayout WideCross => new(4, 3, CubeUVPresets.horizontalCrossPreset);

    public static CubeLayout TallCross => new(3, 4, CubeUVPresets.verticalCrossPreset);

    public static CubeLayout Packed => new(3, 2, CubeUVPresets.youtubePreset);
}
