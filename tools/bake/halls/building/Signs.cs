/*
 * Draws the signs of a hall onto textures and hangs them as thin models. Board and Banner paint
 * their face through Draw, which turns metres into pixels and fills the background, and set each
 * line of text with Letter. OverDoor shows a pictogram or, in a lettered hall, a Board. The words
 * must hold an entry for the given language, since a missing key throws.
 */
using SkiaSharp;
using Tarvelle.Museum;
using static Tarvelle.Bake.Halls.Finishes;

namespace Tarvelle.Bake.Halls;

/// <summary>The signs of one hall: pictograms, or words in the given language if the hall is a lettered one.</summary>
internal sealed class Signs(Artwork artwork, Hall hall, string language)
{
    /// <summary>
    /// A door's board of 3 by 0.56 metres gets 720 by 134 pixels, as the cast drops the fraction.
    /// </summary>
    private const int PixelsPerMetre = 240;

    /// <summary>Hangs by its middle and tells of the hall beyond.</summary>
    public void OverDoor(Modeller at, Hall beyond)
    {
        if (hall.Lettered)
        {
            // A board stands on its axis, so half its height is taken off to hang it by the
            // middle.
            Board(at.At(0, -0.28f, 0), beyond.Name, 3, 0.56f);
            return;
        }
        var roundel = Texture.Drawn(240, 240, canvas => artwork.Roundel(canvas, beyond, new(120, 120), 120));
        at.At(0, -0.5f, -0.04f).Card(CutOut(roundel), 1, 1);
        at.At(0, 0, -0.04f).Tipped(90).Ring(Brass, 0.5f, 0.035f);
    }

    /// <summary>A framed board that stands on the X axis. A line break in the words starts a smaller line.</summary>
    public void Board(Modeller at, IReadOnlyDictionary<string, string> words, float width, float height)
    {
        var lines = words[language].Split('\n');
        var face = Draw(
            width,
            height,
            (canvas, size) =>
            {
                // A single line sits in the middle; two sit at 0.36 and 0.74 of the height. A
                // third would fall at 1.12, off the board, so the words may hold one break.
                foreach (var (index, line) in lines.Index())
                {
                    var middle = new SKPoint(
                        size.Width / 2,
                        size.Height * (lines.Length == 1 ? 0.5f : 0.36f + 0.38f * index)
                    );
                    // The root shrinks the first line to make room: 0.46 of the height alone, but
                    // 0.33 above a second line, which gets 0.2.
                    Letter(
                        canvas,
                        line,
                        middle,
                        size.Width * 0.88f,
                        size.Height * (index == 0 ? 0.46f : 0.2f) / MathF.Sqrt(lines.Length - index),
                        index == 0 ? Inks.Parchment : Inks.Amber
                    );
                }
            }
        );
        // Sits at half the frame's depth of 0.06, so the brass stands out round the face.
        at.Card(Printed(face), width, height, -0.03f);
        at.Border(Brass, width, height, 0.04f, 0.06f);
    }

    /// <summary>A cloth with the hall's emblem, and with words if there are any.</summary>
    public void Banner(Modeller at, IReadOnlyDictionary<string, string>? words)
    {
        const float Width = 1.3f,
            Height = 2.7f;
        var cloth = Draw(
            Width,
            Height,
            (canvas, size) =>
            {
                using var amber = Inks.Stroke(Inks.Amber, 5);
                canvas.DrawRect(18, 18, size.Width - 36, size.Height - 36, amber);
                artwork.Roundel(canvas, hall, new(size.Width / 2, size.Width * 0.56f), size.Width * 0.35f);
                var foot = new SKPoint(size.Width / 2, size.Height * 0.72f);
                if (words is null)
                    Inks.Helix(canvas, foot, size.Height * 0.18f, Inks.Amber);
                // Without words the list is empty and only the helix is drawn. Lines start 70
                // pixels above the foot and follow 62 apart.
                foreach (var (index, line) in (words?[language].Split('\n') ?? []).Index())
                    Letter(
                        canvas,
                        line,
                        foot + new SKPoint(0, 62 * index - 70),
                        size.Width * 0.78f,
                        44,
                        Inks.Parchment
                    );
            }
        );
        var top = at.At(0, 4.55f, -0.14f);
        // At v = 1 the cloth hangs flat from its rod, and its folds grow to 3 centimetres at the
        // hem. The sine makes about three folds, and 24 columns are enough to keep them round.
        top.Sheet(
            Printed(cloth) with
            {
                Glow = 0.25f,
                Lit = 0.9f,
            },
            24,
            1,
            (u, v) => new((u - 0.5f) * Width, (v - 1) * Height, 0.03f * MathF.Sin(u * 19) * (1 - v))
        );
        // One rod for the top and one for the hem, each built from the middle outwards. They run 5
        // centimetres past the cloth before the knob.
        foreach (var y in (float[])[0, -Height])
        {
            foreach (var end in top.At(0, y, 0).BothSides())
                end.Rolled(90).Lathe(Brass, (0.03f, 0), (0.03f, 0.7f), (0.05f, 0.74f), (0, 0.8f));
        }
    }

    private static Texture Draw(float width, float height, Action<SKCanvas, SKSize> draw)
    {
        var size = new SKSizeI((int)(width * PixelsPerMetre), (int)(height * PixelsPerMetre));
        return Texture.Drawn(
            size.Width,
            size.Height,
            canvas =>
            {
                // The background has to be filled before the caller draws, or it would cover the
                // drawing.
                canvas.Clear(Inks.Pine);
                draw(canvas, size);
            }
        );
    }

    private void Letter(SKCanvas canvas, string line, SKPoint middle, float widest, float size, SKColor colour)
    {
        using var font = new SKFont(artwork.Typeface, size);
        using var ink = Inks.Fill(colour);
        // Only ever shrinks the text: a line that measures 800 pixels where 600 fit is set at
        // three quarters of its size. An empty line measures 0, the ratio becomes infinite and the
        // size stays.
        font.Size *= MathF.Min(1, widest / font.MeasureText(line));
        // Text is drawn from its baseline, so it is lowered by about half the height of a capital,
        // taken from the size after shrinking.
        canvas.DrawText(line, middle.X, middle.Y + font.Size * 0.36f, SKTextAlign.Center, font, ink);
    }
}
