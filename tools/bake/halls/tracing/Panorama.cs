/*
 * Traces the picture in two passes over one pixel grid. Constructing it already traces the coarse
 * light map, so Render only has to look up light for most surfaces. Render sends one ray through
 * each pixel's centre, then replaces the pixels on edges with the mean of four new rays. Each ray
 * goes through Sample, which finds the surface, has Shade light it, and adds glass glow and halo
 * before converting to display levels.
 */
using SkiaSharp;

namespace Tarvelle.Bake.Halls;

/// <summary>Takes the full 360-degree picture from one viewpoint.</summary>
internal sealed class Panorama(Scene scene, Vector3 eye, int width, int lightWidth)
{
    /// <summary>A pixel that differs from a neighbour by more levels than this is on an edge and gets more rays.</summary>
    private const int EdgeContrast = 12;

    /// <summary>
    /// No two share an offset across or down, so a nearly upright or level edge passes them one at
    /// a time and blends in steps of a quarter.
    /// </summary>
    private static readonly Vector2[] EdgeRays = [new(0.3f, 0.1f), new(0.9f, 0.3f), new(0.7f, 0.9f), new(0.1f, 0.7f)];

    private readonly Equirectangle grid = new(width);
    private readonly LightMap lighting = new(scene, eye, new(lightWidth));
    private readonly Halo halo = new(scene, eye);

    public SKBitmap Render()
    {
        var rough = new SKColor[grid.Area];
        grid.ForEach((x, y) => rough[grid.Index(x, y)] = Pixel(Sample(x + 0.5f, y + 0.5f)));

        var fine = new SKColor[grid.Area];
        // Edges are judged on the rough picture alone, because fine is still being filled.
        grid.ForEach((x, y) => fine[grid.Index(x, y)] = IsEdge(rough, x, y) ? Refined(x, y) : rough[grid.Index(x, y)]);
        return new SKBitmap(grid.Width, grid.Height, isOpaque: true) { Pixels = fine };
    }

    private static SKColor Pixel(Vector3 shown) =>
        new((byte)(shown.X + 0.5f), (byte)(shown.Y + 0.5f), (byte)(shown.Z + 0.5f));

    private bool IsEdge(SKColor[] pixels, int x, int y)
    {
        var own = pixels[grid.Index(x, y)];
        return Differs(x - 1, y) || Differs(x + 1, y) || Differs(x, y - 1) || Differs(x, y + 1);

        bool Differs(int otherX, int otherY) =>
            Math.Abs(pixels[grid.Index(otherX, otherY)].Green - own.Green) > EdgeContrast;
    }

    private SKColor Refined(int x, int y)
    {
        var sum = Vector3.Zero;
        foreach (var offset in EdgeRays)
            sum += Sample(x + offset.X, y + offset.Y);
        return Pixel(sum / EdgeRays.Length);
    }

    private Vector3 Sample(float x, float y)
    {
        var (view, place) = (grid.Direction(x, y), new Vector2(x / grid.Width, y / grid.Height));
        var surface = scene.Look(eye, view, out var hit, out var sheen) ? Shade(hit, view, place) : default;
        return Colours.Shown(surface + sheen + halo.At(place));
    }

    private Vector3 Shade(in Hit hit, Vector3 view, Vector2 place)
    {
        var (material, colour) = (hit.Material, hit.Colour);
        if (material.Lit == 0)
            return colour * material.Glow;

        var light = lighting.At(place, hit, view);
        var matt = colour * (light.Falling * material.Lit + new Vector3(material.Glow));
        // The light map holds no mirrored light for such a surface, so blending it in would
        // blacken the edges.
        if (material.Gloss == 0)
            return matt;

        var glancing = 1 - MathF.Abs(Vector3.Dot(view, hit.Normal));
        // With a gloss of 0.04 seen 60 degrees from square on, glancing is 0.5, its fifth power
        // 0.031, and the mirror share 0.06.
        var mirror = float.Lerp(material.Gloss, 0.7f, glancing * glancing * glancing * glancing * glancing);
        return Vector3.Lerp(matt, material.Metal ? light.Mirrored * colour * 2 : light.Mirrored, mirror);
    }
}
