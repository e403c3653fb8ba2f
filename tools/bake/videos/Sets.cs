using System.Collections.Concurrent;
using SkiaSharp;
using Tarvelle.Bake.Art;

namespace Tarvelle.Bake.Videos;

/// <summary>The camera and the still scenery of the shots, on the landscape sheet.</summary>
internal static class Sets
{
    private static readonly ConcurrentDictionary<string, Lazy<SKImage>> Stills = new();

    public static SKPath Sheet => Landscape.Band(0, Landscape.Height);

    /// <summary>Goes smoothly from 0 to 1 while <paramref name="t"/> goes from one moment to the other.</summary>
    public static float Ease(float t, float from, float to)
    {
        var part = Math.Clamp((t - from) / (to - from), 0, 1);
        return part * part * (3 - 2 * part);
    }

    /// <summary>Looks at a point of the sheet. At zoom 1 the sheet's width fills the frame.</summary>
    public static void Camera(this Brush b, float x, float y, float zoom, Action draw) =>
        b.At(Film.Width / 2f, Film.Height / 2f, zoom * Film.Width / Landscape.Width, () => b.At(-x, -y, 1, draw));

    /// <summary>A picture that the art step has made, by its path in museum/media.</summary>
    public static SKImage Baked(string file) =>
        Still(
            file,
            () =>
                SKImage.FromEncodedData(Repository.At($"museum/media/{file}"))?.ToRasterImage(true)
                ?? throw new BakeException($"museum/media/{file} is missing: bake the art first.")
        );

    /// <summary>Scenery that never changes, painted once and then copied into each frame.</summary>
    public static void Scenery(this Brush b, string name, Action<Brush> paint) =>
        b.Picture(Still(name, () => Pictures.Paint(Landscape.Width, Landscape.Height, paint)), 0, 0, Landscape.Width);

    public static void Museum(this Brush b, MuseumFront hour, Action? weather = null)
    {
        b.Scenery($"sky {hour.Dark}", hour.DrawSky);
        weather?.Invoke();
        b.Scenery($"grounds {hour.Dark}", hour.DrawGrounds);
    }

    public static void Room(this Brush b, float dimmed)
    {
        b.Scenery("room", Laboratory.Room);
        b.Fill(Sheet, Tone.Pine.Shade(0.4f).Alpha(dimmed));
    }

    /// <summary>Deep green with a soft light in the middle, for shots that are set nowhere.</summary>
    public static void Void(this Brush b) =>
        b.Scenery(
            "void",
            sheet =>
            {
                sheet.Fill(Sheet, Tone.Pine);
                sheet.Glow(768, 480, 1000, Tone.Moss);
            }
        );

    private static SKImage Still(string name, Func<SKImage> make) => Stills.GetOrAdd(name, _ => new(make)).Value;
}
