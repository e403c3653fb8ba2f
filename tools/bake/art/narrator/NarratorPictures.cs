/*
 * Bakes the narrator's pictures into "narrator": three loops of twelve frames, two large poses and
 * a face. Bake makes one resting Tavi per frame and derives the idle, talking and hinting poses
 * from it with record copies, so the loops hover in step. The private Save scales a pose to its
 * picture, while Bulb and Cake draw what the hand holds.
 */
using static Tarvelle.Bake.Art.Shapes;

namespace Tarvelle.Bake.Art;

/// <summary>Tavi's looping frames and large poses.</summary>
internal static class NarratorPictures
{
    private const int Frames = 12;

    /// <summary>
    /// The mouth's opening in each frame, so it needs at least as many entries as there are frames.
    /// A zero gives the closed smile.
    /// </summary>
    private static readonly float[] Syllables = [0.3f, 0.9f, 0.5f, 0, 0.7f, 1, 0.3f, 0.8f, 0, 0.5f, 0.9f, 0];

    public static void Bake()
    {
        for (var frame = 0; frame < Frames; frame++)
        {
            // The phase stops at 11/12: a frame at 1 would repeat frame 0 and make the loop
            // stutter. The cast keeps the division from being whole-numbered.
            var still = new Tavi { Phase = frame / (float)Frames };
            // Runs from 0 to 1 at frame 3 and -1 at frame 9, so the talking arm swings between 48
            // and 76 degrees and the hinting lamp between 0.2 and 1.
            var sway = float.SinPi(still.Phase * 2);
            Save($"idle-{frame:00}", 256, still with { Blinking = frame == 9 });
            Save(
                $"talk-{frame:00}",
                256,
                still with
                {
                    Mouth = Syllables[frame],
                    HeadTilt = 2.5f * sway,
                    RightArm = 62 + 14 * sway,
                }
            );
            Save(
                $"hint-{frame:00}",
                256,
                still with
                {
                    HeadTilt = -7,
                    RightArm = 92,
                    Lamp = 0.6f + 0.4f * sway,
                    Holding = b => Bulb(b, sway),
                }
            );
        }
        Save("welcome", 768, Tavi.Waving(0));
        Save("cake", 768, Tavi.Waving(0) with { RightArm = 66, LeftArm = 100, Holding = Cake });
        Pictures
            .Cutout(256, 8, standing: false, b => b.At(100, 100, 1, () => new Tavi().DrawHead(b)))
            .Save("narrator", "face.png");
    }

    /// <summary>
    /// The scale fits 204 units into the picture, leaving a thin margin about the 200 that a pose
    /// fills. The origin lies just below the middle.
    /// </summary>
    private static void Save(string name, int size, Tavi pose) =>
        Pictures
            .Paint(size, size, b => b.At(size / 2f, size * 0.505f, size / 204f, () => pose.Draw(b)))
            .Save("narrator", $"{name}.png");

    /// <summary>
    /// Drawn about the hand, in time with the lamp: the bulb is 36 to 40 wide and its glow's
    /// opacity runs from 0.4 to 1.
    /// </summary>
    private static void Bulb(Brush b, float pulse)
    {
        b.Glow(6, -30, 26, Tone.Amber.Light(0.4f).Alpha(0.7f + 0.3f * pulse));
        b.Noto("light-bulb", 6, -26, 38 + 2 * pulse, 10);
    }

    private static void Cake(Brush b) =>
        b.At(
            8,
            -6,
            1,
            () =>
            {
                var sponge = Box(-20, -22, 40, 21, 4);
                // The icing's stroke reaches above the sponge's top at y = -22, and as a marking
                // it is cut off level there.
                b.Form(
                    sponge,
                    0xD99A58,
                    () =>
                    {
                        b.Lines("-20,-8 20,-8", Tone.Terracotta, 3);
                        b.Lines(
                            "-20,-20 20,-20|-15,-20 -15,-15|-5,-20 -5,-17|5,-20 5,-14|15,-20 15,-16",
                            0xFFF4EC,
                            6.4f
                        );
                    }
                );
                b.Form(Box(-25, -2, 50, 4, 2), Tone.Mint);
                // The candle stands on that top, from -22 up to -36, where the flame begins.
                b.Form(Box(-1.6f, -36, 3.2f, 14, 1), Tone.Terracotta);
                b.Glow(0, -42, 14, Tone.Amber);
                b.Fill(Leaf(new(0, -36), -90, 12, 6), 0xFFD860);
            }
        );
}
