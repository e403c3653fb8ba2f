/*
 * Paints a floor plan into a bitmap, with map metres as the drawing unit. The static Draw sets up
 * the canvas so that world positions land where the floor's map places them, then an instance
 * paints from back to front: park, shadows, walls, rooms, passages and roundels. Later layers
 * cover earlier ones, so the order of the steps is part of the picture. Inside, Alcove and OnWall
 * turn halls and wall positions into rectangles that these steps share.
 */
using SkiaSharp;
using Tarvelle.Museum;
using static Tarvelle.Bake.Halls.MapPen;

namespace Tarvelle.Bake.Halls;

/// <summary>The illustrated plan of one floor, standing in its park at dusk. It has no lettering.</summary>
internal sealed class FloorMap(MapPen pen, Floor floor, Artwork artwork)
{
    private const int Width = 1920;
    private const int Height = 1080;

    private static readonly SKColor Masonry = new(0xFFE3D3B0);
    private static readonly SKColor Timber = new(0xFF7A5033);
    private static readonly SKColor Daylight = new(0xFF9CCFDD);
    private static readonly SKColor PortalLight = new(0xFF4FE0D0);

    /// <summary>
    /// The caller receives the bitmap and has to dispose of it; the canvas is released here.
    /// </summary>
    public static SKBitmap Draw(Floor floor, Artwork artwork)
    {
        var picture = new SKBitmap(Width, Height, isOpaque: true);
        using var canvas = new SKCanvas(picture);
        var origin = floor.Map.Place(Vector3.Zero);
        // Place gives fractions of the picture measured from the bottom, hence 1 - Y. An origin at
        // (0.5, 0.25) lands on pixel (960, 810). The shift comes before the scaling because it is
        // in pixels, and everything after it is in metres.
        canvas.Translate(origin.X * Width, (1 - origin.Y) * Height);
        canvas.Scale(Width / floor.Map.MetresAcross);
        new FloorMap(new(canvas), floor, artwork).Draw();
        return picture;
    }

    private static SKRect Inside(Hall hall) => Rect(Point(hall.Centre), hall.Width, hall.Depth);

    /// <summary>A hall with its walls and the alcoves in them.</summary>
    private static SKRect Outside(Hall hall) =>
        hall.Exhibits.Aggregate(
            SKRect.Inflate(Inside(hall), 1, 1),
            (all, exhibit) => SKRect.Union(all, SKRect.Inflate(Alcove(hall, exhibit), 0.6f, 0.6f))
        );

    /// <summary>
    /// Starts at the wall's face and goes outwards by the exhibit's depth, so the alcove lies
    /// outside the hall's own rectangle and Outside has to add it.
    /// </summary>
    private static SKRect Alcove(Hall hall, Exhibit exhibit) =>
        OnWall(hall, exhibit.Wall, exhibit.Offset, exhibit.Width, 0, Exhibit.Depth);

    /// <summary>A rectangle along a wall, between two distances behind its face.</summary>
    private static SKRect OnWall(Hall hall, Wall wall, float offset, float width, float near, float far)
    {
        // Takes two opposite corners. Negative distances lie in front of the wall, inside the
        // hall: -1 to -0.4 is a strip between 0.4 and 1 metre into the room. Which corner comes
        // out left or top depends on the wall, so the result is standardized to keep width and
        // height positive.
        var a = Point(hall.At(wall, offset - width / 2, 0) + Hall.Outward(wall) * near);
        var b = Point(hall.At(wall, offset + width / 2, 0) + Hall.Outward(wall) * far);
        return new SKRect(a.X, a.Y, b.X, b.Y).Standardized;
    }

    private void Draw()
    {
        var blocks = floor.Halls.Select(Outside).ToList();
        Park(blocks);
        // Each layer is painted for the whole set of blocks before the next begins, so one hall's
        // shadow cannot fall on a neighbour's walls. Y grows southwards, so a larger Bottom lets
        // the shadow, and then the darker side of the masonry, show below each block.
        blocks.ForEach(block =>
            pen.Box(block with { Bottom = block.Bottom + 0.9f }, SKColors.Black.WithAlpha(120), 0.5f, 0.7f)
        );
        blocks.ForEach(block =>
            pen.Box(block with { Bottom = block.Bottom + 0.45f }, Mix(Masonry, Timber, 0.55f), 0.35f)
        );
        blocks.ForEach(block => pen.Box(block, Masonry, 0.35f));
        foreach (var hall in floor.Halls)
            Room(hall);
        // Passages come after the rooms because they have to paint over the wall outlines at both
        // ends.
        foreach (var doorway in floor.Doorways)
            Passage(doorway);
        foreach (var hall in floor.Halls)
            artwork.Roundel(pen.Canvas, hall, Point(hall.Centre), 1.75f);
    }

    /// <summary>
    /// Lays the lawn and a lighter border round each block, then scatters trees, and last darkens
    /// the top and bottom. Those dark boxes are centred on the edges, so only half of each is
    /// visible: a tenth of the view at the top and 18 percent at the bottom.
    /// </summary>
    private void Park(List<SKRect> blocks)
    {
        var view = pen.Canvas.LocalClipBounds;
        var middle = Point(new(floor.Map.X, 0, floor.Map.Z));
        pen.Canvas.Clear(Inks.Pine);
        pen.Box(Rect(middle, view.Width * 0.86f, view.Height * 0.62f), Inks.Moss, 8, 6);
        blocks.ForEach(block => pen.Box(SKRect.Inflate(block, 1.3f, 1.3f), Mix(Inks.Moss, Masonry, 0.14f), 1.6f));

        // The fixed seed repeats the same sequence of numbers on each run. A rejected place uses
        // two numbers and a planted tree two more for size and shade, so changing a test below
        // moves the trees that follow.
        var chance = new Random(7);
        List<SKPoint> trees = [];
        for (var attempt = 0; attempt < 900; attempt++)
        {
            var place = new SKPoint(chance.Between(view.Left, view.Right), chance.Between(view.Top, view.Bottom));
            // Crowns are at most 1.7 in radius, so 2.9 keeps them 1.2 clear of the walls. Trees
            // need only 2.4 between them and may overlap into clumps.
            if (
                blocks.Any(block => SKRect.Inflate(block, 2.9f, 2.9f).Contains(place))
                || trees.Any(tree => SKPoint.Distance(tree, place) < 2.4f)
            )
                continue;
            // Slowly varying noise leaves whole patches bare, so the trees gather in groves.
            if (Noise.Smooth(new(place.X / 7, place.Y / 7, 0)) < 0.42f)
                continue;
            trees.Add(place);
            pen.Foliage(place, chance.Between(0.9f, 1.7f), Mix(Inks.Moss, new(0xFF4E7D4E), chance.NextSingle()));
        }

        // The park fades out under the tool bar and the narrator's panel.
        foreach (var edge in (float[])[view.Top, view.Bottom])
            pen.Box(
                Rect(new(middle.X, edge), view.Width * 2, view.Height * (edge == view.Top ? 0.2f : 0.36f)),
                Inks.Pine.WithAlpha(225),
                0,
                2.4f
            );
    }

    private void Room(Hall hall)
    {
        var (inside, colour) = (Inside(hall), SKColor.Parse(hall.Colour));
        pen.Box(inside, Mix(colour, Inks.Parchment, 0.42f));
        // The clip holds the floor pattern inside the room. It must be undone before the wall
        // outline, half of which lies outside, and before the alcoves, which lie wholly outside.
        using (new SKAutoCanvasRestore(pen.Canvas))
        {
            pen.Canvas.ClipRect(inside, antialias: true);
            var seam = Inks.Parchment.WithAlpha(48);
            // The diagonals start one room height to the left, or the left side would miss those
            // that enter from above or below. A room 10 wide and 8 deep gets 18 in each direction.
            for (var x = inside.Left - inside.Height; x < inside.Right; x++)
            {
                pen.Line(new(x, inside.Top), new(x + inside.Height, inside.Bottom), seam, 0.05f);
                pen.Line(new(x, inside.Bottom), new(x + inside.Height, inside.Top), seam, 0.05f);
            }
            pen.Disc(Point(hall.Centre), 3.4f, Inks.Parchment.WithAlpha(110), 1.5f);
            pen.Outline(SKRect.Inflate(inside, -0.75f, -0.75f), colour.WithAlpha(150), 0.1f);
            pen.Box(Rect(new(inside.MidX, inside.Top), inside.Width, 1.1f), Inks.Ink.WithAlpha(80), 0, 0.3f);
        }
        pen.Outline(inside, Mix(colour, Inks.Ink, 0.35f), 0.26f);

        foreach (var exhibit in hall.Exhibits)
        {
            var (alcove, backdrop) = (Alcove(hall, exhibit), artwork.Backdrop(exhibit));
            // The smaller ratio gives the largest part of the backdrop with the alcove's
            // proportions, so nothing is stretched. An 800 by 600 backdrop in a 4 by 1 alcove
            // gives scale 200 and a part of 800 by 200.
            var scale = MathF.Min(backdrop.Width / alcove.Width, backdrop.Height / alcove.Height);
            var part = Rect(
                new(backdrop.Width / 2f, backdrop.Height / 2f),
                alcove.Width * scale,
                alcove.Height * scale
            );
            // Shifts the cut below the middle, by 0.6 of the spare height above it. In that
            // example Top moves from 200 to 320 and the part ends at 520, still within 600.
            part.Offset(0, part.Top * 0.6f);
            pen.Canvas.DrawImage(backdrop, part, alcove, Texture.Smooth);
            pen.Outline(alcove, Timber, 0.16f, 0.1f);
        }
        foreach (var fitting in hall.Fittings)
            Furnish(hall, fitting);
    }

    /// <summary>
    /// Draws a fitting in plan, placed by its wall and offset. Negative distances in Piece stand in
    /// the room and positive ones sit in the wall's thickness. A kind without a case draws nothing.
    /// </summary>
    private void Furnish(Hall hall, Fitting fitting)
    {
        switch (fitting.Kind)
        {
            case FittingKind.Window:
                Piece(1.7f, 0, 1, Daylight);
                break;
            case FittingKind.Gate:
                Piece(Doorway.Width, -0.1f, 1, Timber);
                break;
            case FittingKind.Bench:
                Piece(1.7f, -1, -0.4f, Inks.Terracotta);
                break;
            case FittingKind.Cabinet:
                Piece(1.7f, -0.65f, -0.1f, Timber);
                break;
            case FittingKind.Case:
                Piece(0.95f, -1.4f, -0.45f, Daylight);
                break;
            case FittingKind.Workbench:
                Piece(2.4f, -1.15f, -0.3f, Inks.Parchment);
                break;
            case FittingKind.Desk:
                Piece(3.8f, -2, -1, Timber);
                break;
            case FittingKind.Globe:
                // The piece is 2.4 by 2.4, so a rounding of 1.2 makes it a circle.
                Piece(2.4f, -3.2f, -0.8f, new(0xFF2B5F8A), rounding: 1.2f);
                break;
            case FittingKind.Palm:
                pen.Foliage(
                    Point(hall.At(fitting.Wall, fitting.Offset, 0) - Hall.Outward(fitting.Wall) * 0.9f),
                    0.7f,
                    new(0xFF3F7F48)
                );
                break;
        }

        void Piece(float width, float near, float far, SKColor colour, float rounding = 0.12f)
        {
            var rect = OnWall(hall, fitting.Wall, fitting.Offset, width, near, far);
            pen.Box(rect, colour, rounding);
            pen.Outline(rect, Mix(colour, Inks.Ink, 0.45f), 0.07f, rounding);
        }
    }

    private void Passage(Doorway doorway)
    {
        var (from, to) = (floor[doorway.From], floor[doorway.To]);
        var wall = from.WallTowards(to);
        var length = Vector3.Distance(from.Centre, to.Centre);
        // What remains between the two facing walls: centres 20 apart, with walls 6 and 5 away
        // from them, leave 9. This relies on the second hall lying straight out from the first
        // one's wall, since everything below is measured along that line.
        var gap = length - from.DistanceTo(wall) - to.DistanceTo(wall);
        if (doorway.Mark is null)
        {
            // Reaching 0.15 into both rooms hides their outlines, which extend 0.13 inwards.
            pen.Box(OnWall(from, wall, 0, Doorway.Width, -0.15f, gap + 0.15f), Inks.Parchment);
        }
        else
        {
            pen.Box(OnWall(from, wall, 0, Doorway.Width + 1.6f, 0.2f, gap - 0.2f), Masonry);
            pen.Box(
                OnWall(from, wall, 0, Doorway.Width + 0.6f, -0.6f, gap + 0.6f),
                PortalLight.WithAlpha(190),
                1,
                0.5f
            );
            pen.Box(OnWall(from, wall, 0, Doorway.Width, -0.15f, gap + 0.15f), Inks.Pine);
            // Eight bars, fading from the portal's colour to amber. Dividing by slightly more than
            // 7 puts the last one just short of gap, so rounding cannot drop it. The gap must be
            // above zero, or depth would not advance.
            for (var depth = 0f; depth <= gap; depth += gap / 7.001f)
                pen.Box(
                    OnWall(from, wall, 0, Doorway.Width, depth - 0.08f, depth + 0.08f),
                    Mix(PortalLight, Inks.Amber, depth / gap)
                );
        }

        foreach (var side in (int[])[-1, 1])
        {
            // One depth lies inside each hall, which gives four bushes, a pair flanking the
            // doorway on either side.
            foreach (var depth in (float[])[-0.4f, gap + 0.4f])
                pen.Disc(Point(from.At(wall, side * 2.02f, 0) + Hall.Outward(wall) * depth), 0.3f, Inks.Moss);
        }
        // Footsteps start and stop clear of both centres, where the roundels go. A length of 20
        // gives 21 dots, from 2.5 to 17.5.
        for (var walked = 2.5f; walked < length - 2.4f; walked += 0.75f)
            pen.Disc(Point(from.Centre + Hall.Outward(wall) * walked), 0.14f, Inks.Terracotta);
    }
}
