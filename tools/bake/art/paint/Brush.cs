/*
 * Wraps a Skia canvas with the drawing steps that the pictures share: fills, strokes, gradients,
 * shaded bodies, clipping, moved origins and scattered marks. Most shape methods make a
 * short-lived paint through NewPaint and draw at once, so the order of calls decides what covers
 * what. At and Inside change the canvas only while their action runs, and they nest. Random values
 * all come from one seeded source, so the same calls in the same order give the same picture.
 */
using SkiaSharp;
using static Tarvelle.Bake.Art.Shapes;

namespace Tarvelle.Bake.Art;

/// <summary>Paints on one picture. Its chance is seeded, so a bake always gives the same result.</summary>
internal sealed class Brush(SKCanvas canvas, int seed)
{
    /// <summary>
    /// Shared by Any, OneOf, Vary and Scatter. One more or one fewer draw shifts all the values
    /// after it, so even a small edit can rearrange the rest of a picture.
    /// </summary>
    private readonly Random _chance = new(seed);

    public SKCanvas Canvas => canvas;

    public float Any(float from, float to) => float.Lerp(from, to, _chance.NextSingle());

    /// <summary>
    /// Needs at least one choice; an empty list fails on the index.
    /// </summary>
    public T OneOf<T>(params T[] choices) => choices[_chance.Next(choices.Length)];

    public Tone Vary(Tone tone, float amount = 0.12f) => tone.Shade(Any(-amount, amount));

    public void Fill(SKPath shape, Tone tone, float blur = 0)
    {
        using var paint = NewPaint(tone, blur);
        canvas.DrawPath(shape, paint);
    }

    /// <summary>Fills with tones that run evenly from the shape's top to its bottom.</summary>
    public void Wash(SKPath shape, params Tone[] tones)
    {
        // Opaque white, because Skia multiplies a shader by the paint's opacity; the tones then
        // keep their own.
        using var paint = NewPaint(Tone.White);
        // The tight bounds follow the curve itself, not its control points, so the first and last
        // tones fall on the visible edges.
        var box = shape.TightBounds;
        paint.Shader = SKShader.CreateLinearGradient(
            new(0, box.Top),
            new(0, box.Bottom),
            [.. tones.Select(t => t.Color)],
            SKShaderTileMode.Clamp
        );
        canvas.DrawPath(shape, paint);
    }

    public void Line(SKPath line, Tone tone, float width, float blur = 0)
    {
        using var paint = NewPaint(tone, blur);
        (paint.IsStroke, paint.StrokeWidth, paint.StrokeCap, paint.StrokeJoin) = (
            true,
            width,
            SKStrokeCap.Round,
            SKStrokeJoin.Round
        );
        canvas.DrawPath(line, paint);
    }

    /// <summary>Strokes several hand-drawn curves, parted by "|".</summary>
    public void Lines(string curves, Tone tone, float width)
    {
        foreach (var curve in curves.Split('|'))
            Line(Curve(curve), tone, width);
    }

    public void Glow(float x, float y, float radius, Tone tone)
    {
        using var paint = NewPaint(Tone.White);
        var opacity = tone.Color.Alpha / 255f;
        // Nine stops of a squared fall: full opacity at the centre, a quarter of it halfway out
        // and zero at the rim, so the circle has no visible edge.
        SKColor[] fall = [.. Enumerable.Range(0, 9).Select(i => tone.Alpha(opacity * MathF.Pow(1 - i / 8f, 2)).Color)];
        paint.Shader = SKShader.CreateRadialGradient(new(x, y), radius, fall, SKShaderTileMode.Clamp);
        canvas.DrawCircle(x, y, radius, paint);
    }

    /// <summary>A solid body lit from the upper left. Its markings are clipped to it and shaded with it.</summary>
    public void Form(SKPath shape, Tone tone, Action? markings = null)
    {
        // Shading scales with the shorter side: a shape of 100 by 50 gets a depth of 3, so its
        // shadow shifts 1.8 left and 3 up.
        var depth = Math.Min(shape.TightBounds.Width, shape.TightBounds.Height) * 0.06f;
        Wash(shape, tone.Light(0.1f), tone, tone.Shade(0.1f));
        Inside(
            shape,
            () =>
            {
                markings?.Invoke();
                // An inverse fill paints all but the shape. Shifted a little and blurred, it
                // creeps over the edge into the clip, which stays where it was. A copy is used so
                // that the caller's path keeps its fill type.
                using var outside = new SKPath(shape) { FillType = SKPathFillType.InverseWinding };
                // An even-odd shape needs the even-odd inverse, or its holes would be taken for
                // solid.
                if (shape.FillType == SKPathFillType.EvenOdd)
                    outside.FillType = SKPathFillType.InverseEvenOdd;
                // The outside moved up and left darkens the lower right edge. The next line moves
                // it the other way to light the upper left. Both follow the markings, so they
                // shade those too.
                At(-depth * 0.6f, -depth, 1, () => Fill(outside, tone.Shade(0.7f).Alpha(0.3f), depth * 0.3f));
                At(depth * 0.2f, depth * 0.4f, 1, () => Fill(outside, tone.Light(0.8f).Alpha(0.35f), depth * 0.2f));
            }
        );
    }

    public void Inside(SKPath shape, Action draw)
    {
        // Saves the canvas now and restores it on leaving, even if the action throws. A clip can
        // only narrow the one around it.
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipPath(shape, antialias: true);
        draw();
    }

    /// <summary>Draws about a new origin. A negative scale mirrors left and right.</summary>
    public void At(float x, float y, float scale, Action draw) => At(x, y, scale, 0, draw);

    /// <summary>
    /// Points are scaled first, then turned, then moved, so a mirrored drawing still turns the same
    /// way for the same angle. With x = 100, y = 50, a scale of -2 and no turn, the point (3, 4)
    /// lands at (94, 58).
    /// </summary>
    public void At(float x, float y, float scale, float degrees, Action draw)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        // Only x takes the sign, so a negative scale mirrors without turning upside down.
        canvas.Scale(scale, Math.Abs(scale));
        draw();
    }

    /// <summary>Draws the right half of something, and its mirror image about x = 0.</summary>
    public void BothSides(Action draw)
    {
        // The action runs twice, so one that draws random values gives two unlike halves.
        draw();
        At(0, 0, -1, draw);
    }

    /// <summary>
    /// Draws into a layer that is faded as a whole, so overlapping shapes do not show through one
    /// another.
    /// </summary>
    public void Faded(float opacity, Action draw)
    {
        using var paint = NewPaint(Tone.White.Alpha(opacity));
        canvas.SaveLayer(paint);
        draw();
        canvas.Restore();
    }

    /// <summary>Visits random points of an area from the top down, so nearer things cover farther ones.</summary>
    public void Scatter(SKPath area, int count, Action<Vector2> draw)
    {
        // The count is of tries, not of marks: points are picked in the bounding box and those
        // outside the area dropped, so an ellipse keeps about 78 in 100.
        var box = area.TightBounds;
        var points = Enumerable
            .Range(0, count)
            .Select(_ => new Vector2(Any(box.Left, box.Right), Any(box.Top, box.Bottom)));
        // Sorting reads all the points before the first is drawn, so random values used by the
        // action come after the points' own and cannot move them.
        foreach (var point in points.Where(p => area.Contains(p.X, p.Y)).OrderBy(p => p.Y))
            draw(point);
    }

    public void Fur(SKPath area, Tone tone, int count, float degrees, float length) =>
        Scatter(
            area,
            count,
            p =>
                Fill(
                    Leaf(p, degrees + Any(-14, 14), length * Any(0.6f, 1.3f), length * 0.11f, Any(-0.15f, 0.15f)),
                    Vary(tone, 0.2f).Alpha(0.6f)
                )
        );

    /// <summary>
    /// Spots are centred inside the area but may spill over its edge; call this within Form or
    /// Inside to trim them.
    /// </summary>
    public void Spots(SKPath area, Tone tone, int count, float radius) =>
        Scatter(area, count, p => Fill(Oval(p.X, p.Y, radius * Any(0.6f, 1.3f), radius * Any(0.5f, 1)), tone));

    /// <summary>The shape with locks of hair hanging from its outline.</summary>
    public SKPath Shaggy(SKPath shape, float degrees, float length) =>
        Union([
            shape,
            .. Along(shape, length * 0.3f)
                .Select(p =>
                    Leaf(
                        p.At - Polar(degrees, length * 0.5f),
                        degrees + Any(-16, 16),
                        length * Any(0.9f, 1.4f),
                        length * 0.3f
                    )
                ),
        ]);

    public void Eye(float x, float y, float radius, Tone? iris = null)
    {
        // Nested discs leave a dark rim, the iris from 0.82 down to 0.52 of the radius, and the
        // pupil. Without an iris tone the eye is plain ink with a glint.
        Fill(Disc(x, y, radius), Tone.Ink);
        Fill(Disc(x, y, radius * 0.82f), iris ?? Tone.Ink);
        Fill(Disc(x, y, radius * 0.52f), Tone.Ink);
        Fill(Disc(x - radius * 0.3f, y - radius * 0.35f, radius * 0.27f), Tone.White);
    }

    /// <summary>
    /// The height follows from the picture's proportions. Multiplying by the float width first
    /// keeps the division from being whole-numbered.
    /// </summary>
    public void Picture(SKImage picture, float x, float y, float width, SKPaint? paint = null) =>
        canvas.DrawImage(
            picture,
            SKRect.Create(x, y, width, width * picture.Height / picture.Width),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear),
            paint
        );

    /// <summary>Draws a picture with the middle of its bottom edge at the point.</summary>
    public void Stand(SKImage picture, float x, float y, float width, SKPaint? paint = null) =>
        Picture(picture, x - width / 2, y - width * picture.Height / picture.Width, width, paint);

    /// <summary>
    /// The caller owns the paint and must dispose of it. A blur of zero sets no filter, which keeps
    /// edges crisp.
    /// </summary>
    private static SKPaint NewPaint(Tone tone, float blur = 0) =>
        new()
        {
            Color = tone.Color,
            IsAntialias = true,
            MaskFilter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null,
        };
}
