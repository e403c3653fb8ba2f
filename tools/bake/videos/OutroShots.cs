/*
 * Draws the five shots of the closing film, each from its own time t. Film goes on calling a shot
 * after its end, with t up to 1.1, while it fades out over the next one, so motions here either
 * settle before 1 or carry on smoothly past it. TreeGrows and YourTwig draw the same FamilyTree,
 * and the second starts from the first one's framing.
 */
using Tarvelle.Bake.Art;
using static Tarvelle.Bake.Art.Shapes;
using static Tarvelle.Bake.Videos.Sets;

namespace Tarvelle.Bake.Videos;

/// <summary>The ending: what the mended Ark shows, and the morning after.</summary>
internal static class OutroShots
{
    public static readonly Shot[] All = [EveryoneHome, TreeGrows, YourTwig, InOurHands, Morning];

    /// <summary>Draws back from the Ark's picture to a wall of all the others.</summary>
    private static void EveryoneHome(Brush b, float t)
    {
        const int Columns = 7;
        const int Cell = 216;
        const int ArkCell = 10;
        var names = Exhibit.All.Select(exhibit => exhibit.Name).Except(["node25", "node27"]).ToList();
        // Index 10 is column 3, row 1, whose picture has its centre at 16 + 3 * 216 + 104 = 768
        // and 4 + 216 + 104 = 324, or 1.5 cells: just where the camera starts. Insert throws if
        // fewer than 10 names are left.
        names.Insert(ArkCell, "node27");
        var away = Ease(t, 0.12f, 0.6f);
        // The zoom falls from 3.8 to 1 as a power, so equal steps of away shrink the view by equal
        // factors and the retreat looks even; halfway it is 1.95, not 2.4.
        b.Camera(
            768,
            float.Lerp(1.5f, 2, away) * Cell,
            MathF.Pow(3.8f, 1 - away),
            () =>
            {
                foreach (var (i, name) in names.Index())
                {
                    var (x, y) = (16 + i % Columns * Cell, 4 + i / Columns * Cell);
                    b.Inside(
                        Box(x, y, Cell - 8, Cell - 8, 14),
                        () => b.Picture(Baked($"exhibits/{name}.jpg"), x, y, Cell - 8)
                    );
                }
            }
        );
    }

    private static void TreeGrows(Brush b, float t) =>
        b.Camera(
            768,
            560,
            1,
            () =>
            {
                b.Void();
                // The span opens at -0.1, so the tree is already growing when the shot appears.
                FamilyTree.Draw(b, Ease(t, -0.1f, 0.7f));
            }
        );

    private static void YourTwig(Brush b, float t)
    {
        var (near, you) = (Ease(t, 0.1f, 0.5f), FamilyTree.YourTwig);
        // Holds TreeGrows' framing until t = 0.1, when the dissolve is over, so the tree does not
        // jump. The aim is 40 below the twig, which keeps it above the middle of the screen.
        var centre = Vector2.Lerp(new(768, 560), you + new Vector2(0, 40), near);
        b.Camera(
            centre.X,
            centre.Y,
            1 / float.Lerp(1, 0.42f, near),
            () =>
            {
                b.Void();
                b.Glow(you.X, you.Y, 190, Tone.Amber.Light(0.4f).Alpha(near));
                FamilyTree.Draw(b, 1);
            }
        );
    }

    private static void InOurHands(Brush b, float t) =>
        b.Camera(
            768,
            540,
            1,
            () =>
            {
                b.Void();
                b.Glow(768, 560, 640, Tone.Mint.Alpha(0.5f));
                // The animals stand 40 degrees apart, from -100 to 100, turned about the globe's
                // centre. They rise in sequence, the last by t = 0.45, and the globe is drawn
                // after them to cover their feet.
                foreach (var (i, animal) in new[] { "node7", "node3", "node14", "node2", "node9", "node16" }.Index())
                    b.At(
                        768,
                        580,
                        1,
                        i * 40 - 100 + 6 * float.SinPi(t),
                        () =>
                            b.Stand(
                                Baked($"figures/{animal}.png"),
                                0,
                                -212,
                                1 + 189 * Ease(t, i * 0.05f, 0.2f + i * 0.05f)
                            )
                    );
                b.Noto("globe-showing-europe-africa", 768, 580, 470);
                b.At(
                    768,
                    900 - 150 * Ease(t, 0.35f, 0.65f),
                    1,
                    () => b.Faded(Ease(t, 0.35f, 0.55f), () => b.BothSides(() => CuppedHand(b)))
                );
            }
        );

    /// <summary>
    /// One hand, to the right of x = 0; BothSides makes the pair. The cuff comes last, over the
    /// wrist.
    /// </summary>
    private static void CuppedHand(Brush b)
    {
        Tone skin = 0xE0A47C;
        b.Form(
            Union(Limb("90,260,52 84,130,46 140,70,52 216,10,30 246,-60,18"), Limb("100,90,30 120,20,21 150,-20,16")),
            skin,
            () => b.Lines("190,46 228,-2 248,-56|206,50 244,0", skin.Shade(0.25f), 3)
        );
        b.Form(Box(28, 170, 120, 130, 14), Tone.Terracotta);
    }

    private static void Morning(Brush b, float t) =>
        b.Camera(
            768,
            540,
            1,
            () =>
            {
                b.Museum(
                    MuseumFront.Morning,
                    () =>
                    {
                        b.At(t * 40, 0, 1, () => b.Scenery("morning clouds", sky => sky.Clouds(5, Tone.White)));
                        b.At(-t * 160, -t * 30, 1, () => b.Scenery("birds", sky => sky.Birds(520, 260, Tone.Moss)));
                    }
                );
                var wave = Tavi.Waving(t * 3);
                b.Glow(1130, 580, 380, Tone.Pine.Alpha(0.6f));
                // Speaking shuts the mouth from t = 0.75, so from there the waving pose's own
                // mouth is used.
                b.Narrator(1130, 590, 2.4f, wave with { Mouth = t < 0.75f ? Props.Speaking(t).Mouth : wave.Mouth });
            }
        );
}
