/*
 * Draws the inventory's items and writes two pictures of each to "items": the coloured cut-out and
 * its white silhouette. The Items table pairs a file name with a delegate that draws about the
 * origin, taken from an emoji drawing, an icon pressed on a stone, another class's animal or
 * plant, or shapes given here. Bake runs each delegate once and makes the silhouette from the
 * finished cut-out, so the two outlines agree.
 */
using static Tarvelle.Bake.Art.Shapes;

namespace Tarvelle.Bake.Art;

/// <summary>The inventory's samples, each with the white silhouette that stands for it until it is found.</summary>
internal static class ItemPictures
{
    private const int Size = 256;
    private static readonly Tone Ivory = 0xF4E8CC;
    private static readonly Tone Green = 0x6FAE4C;

    /// <summary>Each is drawn about the origin.</summary>
    private static readonly (string Name, Action<Brush> Draw)[] Items =
    [
        ("feather", Noto("feather")),
        ("acacia", Noto("herb")),
        ("bamboo", Bamboo),
        ("fish", Noto("fish")),
        ("shell", Noto("spiral-shell")),
        ("tooth", Noto("tooth")),
        ("ice", Noto("ice")),
        ("nut", Noto("chestnut")),
        ("paw", b => Print(b, "paw", 0xD9B98A, 0x6A4630)),
        ("song", b => Print(b, "music", 0x4F9CC4, Tone.Parchment)),
        ("coral", b => b.Coral(0, 60, 130, 0xEE6E5C)),
        ("leaf", b => b.BigLeaves(0, 50, 100, Green)),
        ("mango", Noto("mango")),
        ("water", Noto("droplet")),
        ("stripes", Stripes),
        ("grass", b => Array.ForEach([-10, 0, 10], x => b.Tuft(new(x, 50), 110, Green))),
        ("boomerang", Noto("boomerang")),
        ("fern", b => b.Frond(new(-30, 50), -62, 130, Green)),
        ("spiral", b => AncientSeaAnimals.AmmoniteShell(b, 0xE8C48C)),
        ("fossil", b => AncientSeaAnimals.TrilobiteFromAbove(b, 0xB57C48)),
        ("armour", Armour),
        (
            "fang",
            b =>
                b.Form(
                    Blob("-10,-60 22,-52 22,-6 4,36 -22,62! -14,20 -16,-24"),
                    Ivory,
                    () => b.Fill(Oval(4, -56, 40, 26), 0xC8A070)
                )
        ),
        (
            "claw",
            b =>
                b.Form(
                    Blob("52,36! 46,-14 6,-42 -40,-24 -56,26! -30,-6 2,-10 18,12 20,44!"),
                    0x8A7468,
                    () => b.Fill(Oval(38, 42, 30, 20), Ivory)
                )
        ),
        (
            "tusk",
            b =>
                b.Form(
                    Limb("50,-44,13 36,10,12 -6,42,9.5 -46,22,6 -50,-20,1"),
                    Ivory,
                    () => b.Fill(Disc(52, -50, 22), 0xC8A070)
                )
        ),
        ("bone", Noto("bone")),
        (
            "horn",
            b =>
                b.Form(
                    Blob("-14,58! -32,10 -30,-26 -10,-64! -8,-20 10,16 38,40! 16,56"),
                    0xD0B488,
                    () => b.Lines("-30,30 14,12|-36,6 0,-6|-36,-18 -4,-26", 0x9A7C54, 2)
                )
        ),
        ("handprint", b => Print(b, "hand-back-right", 0xD4B48C, 0xA83E26)),
        ("scute", Scute),
        ("helix", b => b.At(0, 0, 1, -50, () => Laboratory.Helix(b, 130, 30, 0.1f))),
    ];

    public static void Bake()
    {
        // One paint serves all the items, and is disposed after the last.
        using var white = Pictures.Silhouette(Tone.White);
        foreach (var (name, draw) in Items)
        {
            // Items have coordinates on both sides of zero, so the origin moves to 100, 100: an
            // emoji's left edge at -64 lands at 36. The image must stay alive until the silhouette
            // below has been painted from it.
            using var item = Pictures.Cutout(Size, 14, standing: false, b => b.At(100, 100, 1, () => draw(b)));
            item.Save("items", $"{name}.png");
            Pictures.Paint(Size, Size, b => b.Picture(item, 0, 0, Size, white)).Save("items", $"{name}-silhouette.png");
        }
    }

    /// <summary>
    /// Only builds a delegate, so filling the table loads no emoji; that happens when Bake draws. A
    /// width of 128 is the drawing's own, a scale of 1.
    /// </summary>
    private static Action<Brush> Noto(string name) => b => b.Noto(name, 0, 0, 128);

    /// <summary>
    /// The mark is laid over the finished slab, so it takes none of the slab's shading and is not
    /// clipped to it.
    /// </summary>
    private static void Print(Brush b, string icon, Tone stone, Tone mark)
    {
        b.Form(Blob("-56,-20 -30,-54 24,-56 58,-20 52,34 10,58 -44,44"), stone);
        b.Icon(icon, 0, 0, 80, mark);
    }

    private static void Bamboo(Brush b) =>
        b.At(
            0,
            0,
            1,
            24,
            () =>
            {
                // Three joints, at y = -66, -22 and 22. Each is 43 tall on a step of 44, and the
                // ring from y + 39 to y + 45 hides the gap and laps over the next joint, which is
                // then drawn over its last unit.
                for (var y = -66; y < 60; y += 44)
                {
                    b.Form(Box(-11, y, 22, 43, 5), 0x9CC250);
                    b.Form(Box(-14, y + 39, 28, 6, 3), Green.Shade(0.15f));
                }
                b.Form(Leaf(new(10, 20), -40, 60, 18), Green);
                b.Form(Leaf(new(-10, -24), -150, 56, 16), Green);
            }
        );

    private static void Stripes(Brush b) =>
        b.Form(
            Disc(0, 0, 60),
            Tone.Parchment,
            () =>
            {
                // Six pairs, from x = -66 to 54. Their roots at y = -76 and 76 lie outside the
                // disc of radius 60, and being markings they are cut off at its edge. The lower
                // stripes are shifted by 6, so that they slip between the upper ones.
                for (var x = -66; x < 70; x += 24)
                {
                    b.Fill(Leaf(new(x, -76), 76, 100, 14, 0.14f), Tone.Ink);
                    b.Fill(Leaf(new(x + 6, 76), -84, 80, 12, 0.1f), Tone.Ink);
                }
            }
        );

    private static void Armour(Brush b)
    {
        var plate = Blob("0,-58! 50,-40! 46,20 0,62! -46,20 -50,-40!");
        b.Form(
            plate,
            0x98A4A2,
            () =>
            {
                // The plate's own outline bounds the spots. They come before the seams, so that
                // the Y-shaped lines stay unbroken on top.
                b.Spots(plate, 0x6E7A7C, 160, 1.4f);
                b.Lines("0,-58 0,-10! -46,18|0,-10 46,18", 0x485458, 2.4f);
            }
        );
    }

    private static void Scute(Brush b)
    {
        // Corners every 60 degrees from 0 give a hexagon with a flat top and bottom, whose sides
        // are 53.7 from the centre.
        b.Form(Polygon(Enumerable.Range(0, 6).Select(i => Polar(i * 60, 62))), 0xA07848);
        b.Form(Disc(0, 0, 22), 0xDCBC88);
        // Nine knobs. On a circle of 38 their centres are 26 apart, so knobs 23 wide keep clear of
        // each other, of the middle disc (26.5 against 22) and of the sides (49.5 against 53.7).
        for (var degrees = 0; degrees < 360; degrees += 40)
            b.Form(Disc(Polar(degrees, 38).X, Polar(degrees, 38).Y, 11.5f), 0xC8A068);
    }
}
