/*
 * Models windows, closed gates, sconces, pictures and cases of butterflies, each from a frame on
 * the wall's face, where negative z points into the hall. Window and Gate line an opening and set
 * their parts back behind that face. Picture and Butterflies share PictureLight, and all materials
 * that glow as globes need a separate lamp to light the room.
 */
using SkiaSharp;
using static Tarvelle.Bake.Halls.Finishes;

namespace Tarvelle.Bake.Halls;

/// <summary>What is set into a wall or hangs on it, each in the wall's frame.</summary>
internal static class Fixtures
{
    /// <summary>
    /// The arch springs at 3.7 and has a radius of 0.85, so the crown stands at 4.55.
    /// </summary>
    public static Opening WindowOpening => new(0, 1.7f, Walls.DadoHeight, 3.7f, Arched: true);

    public static void Window(Modeller at)
    {
        var (opening, depth) = (WindowOpening, 0.3f);
        var (radius, glazing) = (opening.Width / 2, at.At(0, 0, depth));
        Walls.Archway(at, opening, depth, Plaster);
        // The depth is counted from the glazing, so the sill juts 0.18 out of the wall's face.
        glazing.Ledge(Stone, opening.Width + 0.6f, opening.Bottom - 0.02f, opening.Bottom + 0.06f, depth + 0.18f);
        // The pane is larger than the opening, and the wall hides its edges.
        glazing.Card(WindowPane, opening.Width + 0.2f, opening.Top + radius + 0.1f);
        // Two bars at a sixth of the width from the middle make three equal lights. The fan's
        // inner ring has the same radius, so the bars run into its ends.
        foreach (var x in Shapes.Spread(opening.Width * 2 / 3, 2))
            glazing.At(x, 0, 0).Ledge(Iron, 0.04f, opening.Bottom, opening.Top, 0.04f);
        // These bars stand 0.005 further out than the upright ones, so that the faces do not
        // coincide where they cross.
        for (var y = opening.Top; y > opening.Bottom + 0.1f; y -= 0.63f)
            glazing.Ledge(Iron, opening.Width, y - 0.02f, y + 0.02f, 0.045f);
        var fan = glazing.At(0, opening.Top, 0);
        fan.Arch(Iron, radius / 3 - 0.02f, radius / 3 + 0.02f, -0.04f, 0);
        foreach (var angle in Shapes.Spread(135, 3))
            fan.Rolled(angle).Ledge(Iron, 0.04f, radius / 3, radius, 0.04f);
    }

    /// <summary>Closed double doors, to the street or the stairs.</summary>
    public static void Gate(Modeller at)
    {
        var opening = Doorways.Opening;
        var doors = at.At(0, 0, 0.25f);
        Walls.Archway(at, opening, 0.25f, Stone);
        doors.Ledge(Serpentine, opening.Width, -0.1f, 0, 0.25f);
        // The leaves rise a little past the spring, so no gap opens below the fan.
        doors.Ledge(Walnut, opening.Width, 0, opening.Top + 0.1f, 0.06f);
        doors.At(0, opening.Top, 0).Arch(Skylight, 0.01f, opening.Width / 2, -0.01f, 0);
        doors.At(0, opening.Top, 0).Arch(Walnut, 0.01f, 0.45f, -0.07f, 0);
        foreach (var angle in Shapes.Spread(150, 5))
            doors.At(0, opening.Top, 0).Rolled(angle).Ledge(Walnut, 0.06f, 0, opening.Width / 2, 0.05f);
        foreach (var side in doors.BothSides())
        {
            // The doors' frame is set back by 0.25, which is taken off again to stand the columns
            // at the wall's face.
            Walls.Column(side.At(2.02f, 0, -0.25f));
            side.At(0.1f, 1.2f, -0.13f).Lathe(Brass, (0, -0.25f), (0.025f, -0.2f), (0.025f, 0.2f), (0, 0.25f));
            foreach (var (bottom, height) in new[] { (0.25f, 0.65f), (1.15f, 1.25f) })
            {
                side.At(0.72f, bottom, 0).Border(Brass, 0.9f, height, 0.02f, 0.08f);
                // The panel leaves 0.07 to the border all round: 0.9 - 2 * 0.07 = 0.76.
                side.At(0.72f, bottom, 0).Ledge(Oak, 0.76f, 0.07f, height - 0.07f, 0.09f);
            }
        }
    }

    public static void Sconce(Modeller wall)
    {
        var at = wall.At(0, 3.3f, 0);
        at.Scaled(1, 2, 0.3f).Ball(Brass, 0.1f);
        // Both arms lean out from the wall, 40 degrees either side of straight ahead.
        foreach (var angle in (float[])[50, 130])
        {
            at.Turned(angle).Tube(Brass, 8, t => new(0.34f * t, 0.12f * t - 0.16f * float.SinPi(t), 0), _ => 0.015f);
            at.Turned(angle).At(0.34f, 0.22f, 0).Ball(LampGlobe, 0.105f);
        }
        at.At(0, 0.25f, -0.42f).Lamp(WarmLight * 0.45f, 0.15f);
    }

    public static void Picture(Modeller wall, SKImage landscape)
    {
        var at = wall.At(0, 2.05f, 0);
        // The glow is half of what Printed gives, as the lamp above lights the picture too.
        at.Card(Printed(Texture.Of(landscape, 240)) with { Glow = 0.2f }, 1.5f, 1, -0.03f);
        at.Border(Brass, 1.5f, 1, 0.04f, 0.09f);
        at.Border(Walnut, 1.56f, 1.02f, 0.09f, 0.07f);
        PictureLight(at.At(0, 1.35f, 0));
    }

    public static void Butterflies(Modeller wall)
    {
        var (at, chance) = (wall.At(0, 2, 0), wall.Chance());
        // 360 by 300 has the shape of the 1.5 by 1.25 card, so nothing is stretched.
        var tray = Texture.Drawn(
            360,
            300,
            canvas =>
            {
                canvas.Clear(Inks.Parchment);
                // Four columns by three rows, with equal margins: x runs from 51 to 309 and y from
                // 56 to 244.
                for (var i = 0; i < 12; i++)
                    Butterfly(canvas, new(51 + i % 4 * 86, 56 + i / 4 * 94), chance);
            }
        );
        at.Card(Printed(tray) with { Glow = 0.15f }, 1.5f, 1.25f, -0.03f);
        at.Border(Walnut, 1.5f, 1.25f, 0.08f, 0.08f);
        PictureLight(at.At(0, 1.6f, 0));
    }

    private static void PictureLight(Modeller at)
    {
        at.Ledge(Brass, 0.04f, 0, 0.03f, 0.25f);
        // Rolled onto its side, the tube of 0.7 starts at 0.35 and so ends up centred over the
        // picture.
        at.At(0.35f, 0, -0.27f).Rolled(90).Lathe(Brass, (0, 0), (0.035f, 0.01f), (0.035f, 0.69f), (0, 0.7f));
        // The lamp hangs in front of the picture and shines down and back at it.
        at.At(0, -0.05f, -0.55f).Lamp(WarmLight * 0.7f, 0.1f, new(0, -1, 0.5f));
    }

    private static void Butterfly(SKCanvas canvas, SKPoint middle, Random chance)
    {
        // Colour is drawn from chance before size, and all twelve share it, so another draw here
        // would change every butterfly after it.
        var shown = Colours.Shown(Specimens.Bright(chance));
        using var wing = Inks.Fill(new((byte)shown.X, (byte)shown.Y, (byte)shown.Z));
        using var edge = Inks.Stroke(Inks.Ink, 3);
        var size = chance.Between(0.75f, 1);
        foreach (var side in (int[])[-1, 1])
        {
            // Without this, the second side would inherit the first one's shift, scale and turns.
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(middle);
            canvas.Scale(side * size, size);
            canvas.DrawLine(0, -16, 0, 18, edge);
            // The turns add up: the lower wing lies at 48 degrees and the upper at 48 - 84 = -36.
            // Each oval's centre is its own half length away, so it starts at the body.
            foreach (var (turn, length) in new[] { (48, 15), (-84, 21) })
            {
                canvas.RotateDegrees(turn);
                canvas.DrawOval(length, 0, length, 11, wing);
                canvas.DrawOval(length, 0, length, 11, edge);
            }
        }
    }
}
