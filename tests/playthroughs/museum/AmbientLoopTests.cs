/*
 * Decodes each ambient file whole and compares its end with its start, which meet when it is
 * played in a loop.
 */
using Tarvelle.Museum;

namespace Tarvelle.Playthroughs;

public sealed class AmbientLoopTests
{
    [Fact]
    public void Every_ambient_comes_round_without_a_gap_or_a_click()
    {
        Assert.All(
            Directory.GetFiles(Sources.Media("ambient")),
            path =>
            {
                using var file = File.OpenRead(path);
                using var decoder = new Mp3Decoder(file);
                var loop = new float[decoder.Frames];
                decoder.Read(loop);

                var (tail, head) = (loop[^2000..], loop[..2000]);
                var nearby = Math.Max(Steepest(tail), Steepest(head));
                // The step across the seam may be at most twice the steepest one near it; a larger
                // one would be heard as a click.
                Assert.InRange(Math.Abs(head[0] - tail[^1]), 0, 2 * nearby);
                Assert.InRange(Level(head[..500]) / Level(tail[^500..]), 0.2, 5);
            }
        );
    }

    private static float Steepest(float[] samples) => samples.Zip(samples[1..], (a, b) => Math.Abs(b - a)).Max();

    private static float Level(float[] samples) => samples.Average(Math.Abs);
}
