using System.Diagnostics;
using Tarvelle.Museum;

namespace Tarvelle.Bake.Halls;

/// <summary>Ray-traces a panorama of every hall and draws the map of every floor, all from the floor plan.</summary>
internal sealed class HallsStep : IBakeStep
{
    /// <summary>The language of the plain panoramas. Lettered halls have another in each other language's folder.</summary>
    private const string MainLanguage = "en";

    /// <summary>Keeps the masters, all together, within their share of the repository.</summary>
    private const int MostBytes = 1_060_000;

    public string Name => "halls";

    public string Description => "The halls' panoramas and the floors' maps. Names: a hall's id, or \"maps\".";

    public IReadOnlyList<string> Packages => [Jpeg.Package];

    public void Run(BakeRequest request)
    {
        using var artwork = new Artwork();
        foreach (var floor in FloorPlan.Load(Repository.At("museum/story/floorplan.json")).Floors)
        {
            if (request.Wants("maps"))
            {
                using var map = FloorMap.Draw(floor, artwork);
                Jpeg.Save(map, Path.Combine(Folder("maps", request), floor.Name + ".jpg"), MostBytes);
            }

            var pictures =
                from hall in floor.Halls
                where request.Wants(hall.Id)
                from language in hall.Lettered ? hall.Name.Keys : [MainLanguage]
                group hall by language;
            foreach (var halls in pictures)
            {
                var scene = HallBuilder.SceneOf(floor, artwork, halls.Key);
                var folder = Folder(halls.Key == MainLanguage ? "panoramas" : $"panoramas/{halls.Key}", request);
                foreach (var hall in halls)
                    Photograph(scene, hall, folder, request.Draft);
            }
        }
    }

    private static string Folder(string name, BakeRequest request) =>
        request.Draft ? Repository.Scratch(name) : Repository.Media(name);

    private static void Photograph(Scene scene, Hall hall, string folder, bool draft)
    {
        var watch = Stopwatch.StartNew();
        var (width, lightWidth) = draft ? (2048, 768) : (8192, 3072);
        using var picture = new Panorama(scene, hall.Eye, width, lightWidth).Render();
        Jpeg.Save(picture, Path.Combine(folder, hall.Picture), MostBytes);
        Console.WriteLine($"  {hall.Id}: {watch.Elapsed.TotalSeconds:0} s");
    }
}
