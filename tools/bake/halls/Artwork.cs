/*
 * Loads baked pictures from museum/media for the halls and keeps them until it is disposed.
 * Backdrop, Marker and Figure each turn an exhibit into a file name and go through Read, which
 * decodes a file on its first request and afterwards returns the same image. Roundel draws on a
 * canvas with such a figure.
 */
using SkiaSharp;
using Tarvelle.Museum;

namespace Tarvelle.Bake.Halls;

/// <summary>The pictures of the art step that the halls display, each read once.</summary>
internal sealed class Artwork : IDisposable
{
    /// <summary>
    /// Keyed by path below museum/media. The images belong to this object: callers share them and
    /// must not dispose them, nor use them after Dispose.
    /// </summary>
    private readonly Dictionary<string, SKImage> images = [];

    public SKTypeface Typeface { get; } =
        SKTypeface.FromFile(Repository.At("src/engine/text/fonts/Inter-SemiBold.ttf"));

    public SKImage Backdrop(Exhibit exhibit) =>
        Read($"exhibits/{NameOf(exhibit)}-backdrop.jpg", SKImage.FromEncodedData);

    public SKImage Marker(Exhibit exhibit) => Read($"markers/{NameOf(exhibit)}.jpg", SKImage.FromEncodedData);

    /// <summary>The figure without its transparent margins.</summary>
    public SKImage Figure(Exhibit exhibit) => Read($"figures/{NameOf(exhibit)}.png", Trimmed);

    /// <summary>A hall's emblem on a disc: its first animal in silhouette, or the helix if it has none.</summary>
    public void Roundel(SKCanvas canvas, Hall hall, SKPoint middle, float radius)
    {
        using var disc = Inks.Fill(Inks.Pine);
        using var rim = Inks.Stroke(Inks.Amber, radius * 0.04f);
        canvas.DrawCircle(middle, radius, disc);
        canvas.DrawCircle(middle, radius * 0.93f, rim);
        // A hall without exhibits, or whose first one stands on Tiles, gets the helix.
        if (hall.Exhibits is not [{ Ground: not Ground.Tiles } first, ..])
        {
            Inks.Helix(canvas, middle, radius * 0.62f, Inks.Parchment);
            return;
        }
        var figure = Figure(first);
        // Normalising fixes the half-diagonal at 0.86 of the radius, so the corners stay inside
        // the rim at 0.93 whatever the proportions. A 300x400 figure at radius 100 gets half sides
        // of 51.6 and 68.8.
        var half = Vector2.Normalize(new(figure.Width, figure.Height)) * radius * 0.86f;
        // SrcIn keeps the figure's transparency but replaces its colours.
        using var tint = SKColorFilter.CreateBlendMode(Inks.Parchment, SKBlendMode.SrcIn);
        using var silhouette = new SKPaint { ColorFilter = tint };
        canvas.DrawImage(
            figure,
            new SKRect(middle.X - half.X, middle.Y - half.Y, middle.X + half.X, middle.Y + half.Y),
            Texture.Smooth,
            silhouette
        );
    }

    public void Dispose()
    {
        Typeface.Dispose();
        foreach (var image in images.Values)
            image.Dispose();
    }

    private static string NameOf(Exhibit exhibit) => exhibit.Stage.ToLowerInvariant();

    private static string Find(string file)
    {
        var path = Repository.At($"museum/media/{file}");
        return File.Exists(path) ? path : throw new BakeException($"The halls need [{path}]. Bake the art first.");
    }

    private static SKImage Trimmed(string path)
    {
        using var whole = SKBitmap.Decode(path);
        // Pixels come row by row, so the first solid one lies in the top row and the last in the
        // bottom row; only the columns need a search. A picture without a solid pixel makes Min
        // throw.
        var solid = whole
            .Pixels.Index()
            .Where(pixel => pixel.Item.Alpha > 127)
            .Select(pixel => (X: pixel.Index % whole.Width, Y: pixel.Index / whole.Width))
            .ToList();
        using var image = SKImage.FromBitmap(whole);
        // The right and bottom edges are exclusive, hence the added 1.
        return image.Subset(new SKRectI(solid.Min(at => at.X), solid[0].Y, solid.Max(at => at.X) + 1, solid[^1].Y + 1));
    }

    /// <summary>
    /// Find runs only on a miss, and a failed load stores nothing.
    /// </summary>
    private SKImage Read(string file, Func<string, SKImage> decode) =>
        images.TryGetValue(file, out var known) ? known : images[file] = decode(Find(file));
}
