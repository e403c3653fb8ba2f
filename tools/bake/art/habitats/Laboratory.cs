using static Tarvelle.Bake.Art.Landscape;
using static Tarvelle.Bake.Art.Shapes;

namespace Tarvelle.Bake.Art;

/// <summary>The laboratory, and the Ark that stands in it.</summary>
internal static class Laboratory
{
    private static readonly Tone Brass = 0xCF9A48;
    private static readonly Tone Wood = 0x6E4A34;
    private static readonly Tone[] Bases = [Tone.Amber, Tone.Mint, 0xEE8068, 0x7FC0F0];

    public static void Room(Brush b)
    {
        b.Wash(Band(0, Height), Tone.Pine, Tone.Moss, Tone.Pine);
        for (var x = 0; x < Width; x += 128)
            b.Line(Box(x + 14, 660, 100, 120, 6), Tone.Pine.Alpha(0.7f), 4);
        var window = Arch(768, 630, 520, 570);
        b.Inside(
            window,
            () =>
            {
                b.Sky(0x14284C, 0x3C6C8C);
                b.Stars(420);
                b.Sun(920, 220, 30, Tone.Parchment);
                b.Across(30, x => b.Conifer(x, 660, b.Any(90, 190), 0x1C3C4C));
                b.Lines("680,0 680,640|856,0 856,640|500,320 1040,320|500,480 1040,480", Tone.Pine, 8);
            }
        );
        b.Line(window, Brass.Shade(0.3f), 16);
        b.Wash(Band(810, Height), Wood, Wood.Shade(0.45f));
        for (var x = -1600; x < 1600; x += 110)
            b.Line(Segment(new(768 + x * 0.55f, 810), new(768 + x, Height)), Wood.Shade(0.5f), 2);
        b.Fill(Band(800, 814), Brass.Shade(0.45f));
        Shelves(b, 70, ["microscope", "potted-plant", "spiral-shell", "alembic", "bone", "books"]);
        Shelves(
            b,
            1086,
            ["globe-showing-europe-africa", "test-tube", "feather", "hourglass-done", "coral", "petri-dish"]
        );
        foreach (var x in new[] { 260, 1276 })
        {
            b.Glow(x, 130, 380, Tone.Amber.Alpha(0.4f));
            b.Line(Segment(new(x, 0), new(x, 90)), Brass, 4);
            b.Fill(Disc(x, 128, 17), 0xFFF0C0);
            b.At(x, 80, 1, () => b.Form(Blob("-62,48! -36,12 0,0 36,12 62,48!"), Brass));
        }
    }

    /// <summary>The Ark, 120 wide and 200 tall, standing on the origin.</summary>
    /// <param name="turn">How far its helix has turned, in whole turns.</param>
    /// <param name="scramble">From 0 for a whole helix to 1 for a shattered one.</param>
    public static void Ark(Brush b, float turn, float scramble)
    {
        var light = Tone.Mint.Mix(Tone.Terracotta, scramble);
        b.BothSides(() =>
        {
            b.Lines("30,-168 50,-160 54,-140 54,-30", Brass.Shade(0.25f), 4.4f);
            b.Form(Box(47, -112, 14, 40, 6), light.Shade(0.15f));
            b.Lines("48,-112 60,-112|48,-72 60,-72", Brass, 4);
        });
        var glass = Box(-38, -172, 76, 142, 12);
        b.Wash(glass, light.Shade(0.78f), light.Shade(0.6f), light.Shade(0.4f));
        b.Inside(
            glass,
            () =>
            {
                b.Glow(0, -96, 80, light.Alpha(0.55f));
                b.At(0, -101, 1, 90, () => Helix(b, 124, 21, turn, scramble));
                b.Lines("-30,-156 -30,-84|-30,-74 -30,-66", Tone.White.Alpha(0.4f), 3.4f);
            }
        );
        b.Line(glass, light.Light(0.4f), 1.2f);
        b.Form(Disc(0, -195, 5.5f), light);
        b.Form(Blob("-38,-172! -26,-186 0,-192 26,-186 38,-172!"), Brass);
        b.Form(Box(-43, -175, 86, 9, 4), Brass.Light(0.15f));
        b.Form(Blob("-48,-32! 48,-32! 60,-4! -60,-4!"), Tone.Parchment.Shade(0.08f));
        b.Form(Box(-58, -37, 116, 8, 4), Brass.Light(0.15f));
        b.Form(Box(-64, -6, 128, 6, 3), Brass);
        b.Fill(Box(-20, -25, 40, 15, 3), Tone.Pine);
        b.Lines("-16,-17! -8,-17! -5,-23! -1,-12! 2,-17! 16,-17!", light, 1.2f);
        for (var i = 0; i < Bases.Length; i++)
            b.Form(Disc((i < 2 ? -42 : 8) + i * 11.4f, -17, 3.6f), Bases[i]);
    }

    /// <summary>A double helix lying along X, centred on the origin.</summary>
    public static void Helix(Brush b, float length, float radius, float turn, float scramble = 0)
    {
        const int BeadsARung = 4;
        var beads = (int)(length / radius * 2.8f) * BeadsARung;
        // Far beads first, then the rungs, then the near beads.
        for (var layer = -1; layer <= 1; layer++)
        for (var i = 0; i <= beads; i++)
        {
            var rung = (i + BeadsARung / 2) / BeadsARung;
            var (swing, depth) = float.SinCosPi(2 * turn + i * 0.034f);
            // A rung always strays the same way, so the frames of a film follow one another.
            var stray = new Vector2(MathF.Sin(rung * 12.9f), MathF.Sin(rung * 7.3f + turn * MathF.Tau)) * scramble;
            var reach = swing * (1 - 0.5f * scramble);
            b.At(
                length * (i / (float)beads - 0.5f) + stray.X * radius * 0.4f,
                stray.Y * radius * 0.7f,
                radius,
                stray.X * 110,
                () =>
                {
                    foreach (var side in new[] { -1, 1 })
                    {
                        var near = side * depth;
                        if (layer == 0 && i % BeadsARung == 0)
                            b.Line(
                                Segment(default, new(0, side * reach)),
                                Bases[(rung * 7 % 5 + side + 1) % Bases.Length],
                                0.11f
                            );
                        else if (layer == (near < 0 ? -1 : 1))
                            b.Fill(
                                Disc(0, side * reach, 0.13f + near * 0.035f),
                                (side > 0 ? Tone.Parchment : Tone.Amber).Shade(0.17f - near * 0.25f)
                            );
                    }
                }
            );
        }
    }

    private static void Shelves(Brush b, float left, string[] things)
    {
        for (var shelf = 0; shelf < 3; shelf++)
        {
            var y = 310 + shelf * 160;
            b.Form(Box(left, y, 380, 16, 4), Wood.Light(0.15f));
            b.Noto(things[shelf * 2], left + 66, y - 48, 100);
            b.Noto(things[shelf * 2 + 1], left + 316, y - 48, 100);
            for (var x = left + 130; x < left + 240; x += 42)
            {
                var height = b.Any(50, 96);
                b.Fill(Box(x, y - height, 34, height, 8), Tone.White.Alpha(0.22f));
                b.Form(Box(x + 3, y - height * 0.65f, 28, height * 0.65f - 2, 6), b.OneOf(Bases));
                b.Fill(Box(x + 5, y - height - 7, 24, 9, 2), Brass);
            }
        }
    }
}
