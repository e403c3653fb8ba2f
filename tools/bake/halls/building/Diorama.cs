using Tarvelle.Museum;
using static Tarvelle.Bake.Halls.Finishes;

namespace Tarvelle.Bake.Halls;

/// <summary>An exhibit's alcove: a painted habitat, the figure, modelled ground, and the marker on its stand.</summary>
internal static class Diorama
{
    private const float Height = Exhibit.Top - Exhibit.Sill;

    /// <summary>How far the alcove reaches behind the wall on either side of its opening.</summary>
    private const float Wing = 0.45f;

    /// <summary>The strip at either side of the opening that the figure leaves to the plants.</summary>
    private const float Verge = 0.65f;

    private static readonly Vector3 Spotlight = new(1, 0.96f, 0.88f);

    /// <param name="at">The wall's frame, at the middle of the alcove.</param>
    public static void Build(Modeller at, Hall hall, Exhibit exhibit, Artwork artwork)
    {
        var backdrop = Texture.Of(artwork.Backdrop(exhibit), 1024);
        Matrix4x4.Invert(at.Frame, out var toLocal);
        var eye = Vector3.Transform(hall.Eye, toLocal);

        Alcove(at, exhibit.Width, Painted(backdrop, exhibit.Width, eye, toLocal));
        var figureWidth = Figure(at, exhibit, Texture.Of(artwork.Figure(exhibit), 768), eye);
        new Scenery(at, exhibit.Width + 2 * Wing, backdrop).Build(exhibit.Ground, figureWidth);
        MarkerStand(at.At((eye.X > 1 ? -1 : 1) * (exhibit.Width / 2 - 0.5f), 0, -0.55f), artwork.Marker(exhibit));
    }

    /// <summary>The habitat as cast from the viewpoint, so that from there the alcove's curve does not bend it.</summary>
    private static Material Painted(Texture backdrop, float width, Vector3 eye, Matrix4x4 toLocal)
    {
        var size = new Vector2(backdrop.Aspect, 1) * MathF.Max(width / backdrop.Aspect, Height);
        var corner = new Vector2(-size.X / 2, Exhibit.Sill - 0.2f * (size.Y - Height));
        return new(
            (position, _) =>
            {
                var ray = Vector3.Transform(position, toLocal) - eye;
                var through = eye - ray * eye.Z / ray.Z;
                // Darker towards the frame, which sets the painting back behind it.
                var margin =
                    Noise.Ramp(-0.5f, 1, width / 2 - MathF.Abs(through.X))
                    * Noise.Ramp(-0.5f, 0.8f, Exhibit.Top - through.Y);
                return backdrop.ColourAt((through.AsVector2() - corner) / size) * float.Lerp(0.55f, 1, margin);
            }
        )
        {
            Glow = 0.5f,
            Lit = 0.5f,
        };
    }

    private static void Alcove(Modeller at, float width, Material painted)
    {
        var (inside, front) = (width + 2 * Wing, Walls.Thickness + 0.01f);
        var depth = Exhibit.Depth - front;
        at.Sheet(
            painted,
            64,
            1,
            (u, v) =>
            {
                // Between a half ellipse and a box, so that no corner shows in the sky.
                var way = Shapes.OnCircle(u / 2);
                way /= MathF.Sqrt((way * way).Length());
                return new(way.X * inside / 2, v * Walls.Height, front + way.Y * depth);
            }
        );
        at.At(0, Walls.Height, front + depth / 2).Slab(Plaster, inside, depth);
        at.At(-0.22f * width, Exhibit.Top - 0.35f, -0.9f).Lamp(Spotlight * width * 1.5f, 0.14f, new(0.4f, -0.7f, 1));
        at.At(0.3f * width, Exhibit.Top - 0.35f, -0.9f).Lamp(Spotlight * width * 0.6f, 0.25f, new(-0.3f, -0.7f, 1));

        var opening = at.At(0, Exhibit.Sill, front);
        opening.Border(Brass, width - 0.06f, Height - 0.02f, 0.035f, front + 0.12f);
        opening.Border(Walnut, width, Height, 0.2f, front + 0.1f);
        at.At(0, Exhibit.Top + 0.2f, 0).Ledge(Oak, width + 0.5f, 0, 0.08f, 0.2f);
    }

    /// <returns>The figure's width.</returns>
    private static float Figure(Modeller at, Exhibit exhibit, Texture figure, Vector3 eye)
    {
        var tallest = Height - 0.35f - exhibit.Lift;
        var height = exhibit.Scale * MathF.Min(tallest, (exhibit.Width - 2 * Verge) / figure.Aspect);
        var foot = Scenery.Level - 0.03f + exhibit.Lift;
        // Half turned to the viewpoint: fully turned, one end would come out of the alcove.
        var turn = float.RadiansToDegrees(MathF.Atan2(-eye.X, Exhibit.FigureDepth - eye.Z)) / 2;
        at.At(0, foot, Exhibit.FigureDepth)
            .Turned(turn)
            .Card(CutOut(figure) with { Glow = 0.72f, Lit = 0.32f }, height * figure.Aspect, height);
        return height * figure.Aspect;
    }

    private static void MarkerStand(Modeller at, SkiaSharp.SKImage marker)
    {
        at.Lathe(Brass, (0.2f, 0), (0.19f, 0.03f), (0.04f, 0.07f), (0.022f, 0.16f), (0.022f, 0.85f));
        var board = at.At(0, 0.72f, -0.12f).Tipped(32);
        board.Card(Printed(Texture.Of(marker, 110)), 0.6f, 0.45f, -0.01f);
        board.Border(Pine, 0.6f, 0.45f, 0.035f, 0.03f);
    }
}
