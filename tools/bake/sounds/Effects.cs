/*
 * Builds the short effects as recipes, each a name and a function from a Random to samples. Most
 * are a Mix of parts given as start in seconds, level and samples, so a click can land just as a
 * slide ends. Sounds with noise in them pass the recipe's Random on, while purely tonal ones
 * ignore it. The private helpers hold the parts that several recipes share.
 */
using static Tarvelle.Bake.Sounds.Instruments;
using static Tarvelle.Bake.Sounds.Wave;

namespace Tarvelle.Bake.Sounds;

/// <summary>The short sounds of the interface and the puzzles.</summary>
internal static class Effects
{
    /// <summary>Sounds that mark an event, and may stand out.</summary>
    public static IEnumerable<Recipe> Fanfares =>
        [
            new("magic", _ => Chimes(0.06, 84, 88, 91, 96, 100).Echo(1)),
            new("sample_collected", r => Mix((0, 0.6, Calls.Bubbles(700)(r)), (0.25, 1, Chimes(0.12, 79, 84)))),
            new("solved", _ => Mix((0, 1, Chimes(0.13, 72, 76, 79, 84)), (0.2, 0.5, Pad(Music.Home, 1.8))).Echo(1)),
            new("portal", Portal),
            new("map_sound1", r => Mix((0, 0.7, Paper(r)), (0.4, 1, Chimes(0.16, 67, 72, 76)))),
            new("map_sound2", r => Mix((0, 0.7, Paper(r)), (0.3, 1, Repeat(5, 0.14, step => Marimba(60 + step * 5))))),
        ];

    /// <summary>Sounds that are heard again and again, and must not tire.</summary>
    public static IEnumerable<Recipe> Touches =>
        [
            new("button_sound", _ => Tone(0.09, Glide(620, 820), 1, 0.2).Struck()),
            new("tile_slide", r => Mix((0, 0.5, Whoosh(r, 1100, 0.18)), (0.16, 1, Knock(r, 330)))),
            new(
                "pipe_turn",
                r =>
                    Mix(
                        (0, 0.3, Tone(0.16, Glide(520, 700), Buzzy).Band(1500, 3).Swell()),
                        (0.14, 1, Clink(r, 620, 0.3))
                    )
            ),
            new(
                "lever",
                r => Mix((0, 0.4, Ratchet(r, 3, 0.04)), (0.14, 1, Knock(r, 150, 0.2)), (0.14, 0.4, Clink(r, 900)))
            ),
            new("cylinder_click", r => Mix((0, 0.5, Clink(r, 2100, 0.04)), (0.05, 1, Clink(r, 1500, 0.08)))),
            new("key_press", r => Mix((0, 0.5, Knock(r, 900, 0.03)), (0.01, 1, Tone(0.1, _ => 1175).Swell()))),
            new(
                "wrong_code",
                _ => Repeat(2, 0.2, step => Tone(0.18, _ => 262 - step * 54, 1, 0, 0.3, 0, 0.12).Swell())
            ),
            new("pick", r => Mix((0, 0.5, Knock(r, 520, 0.05)), (0, 1, Tone(0.12, Glide(380, 640)).Swell()))),
            new("drop", r => Mix((0, 1, Knock(r, 220, 0.16)), (0.08, 0.3, Knock(r, 260)))),
            new(
                "gear_turn",
                r => Mix((0, 1, Ratchet(r, 22, 0.09)), (0, 0.3, Tone(2, _ => 82, Buzzy).Low(500).Swell()))
            ),
            new(
                "lock_open",
                r => Mix((0, 0.6, Clink(r, 1900)), (0.08, 0.3, Whoosh(r, 3200, 0.14)), (0.2, 1, Clink(r, 1100, 0.45)))
            ),
            new(
                "reset",
                r => Mix((0, 0.5, Whoosh(r, 1400, 0.4)), (0, 1, Repeat(3, 0.09, step => Marimba(79 - step * 5))))
            ),
            .. Enumerable
                .Range(1, 4)
                .Select(number => new Recipe($"footstep{number}", r => Footstep(r, 95 + number * 9))),
        ];

    /// <summary>
    /// Also played as an accent in the "portal" bed of Music, so a change here is heard there too.
    /// The sweep climbs from 90 to 720 hertz, three octaves, and the chimes start at 1.3 seconds,
    /// before its 2.2 seconds are over. The echo is applied after mixing, so all three parts share
    /// it.
    /// </summary>
    public static float[] Portal(Random random) =>
        Mix(
                (0, 0.7, Tone(2.2, Glide(90, 180, 720), 1, 0.5, 0.3).Flutter(9, 0.5).Swell()),
                (0, 0.5, Whoosh(random, 900, 2.4)),
                (1.3, 0.7, Chimes(0.08, 81, 84, 88, 93))
            )
            .Echo(1.2);

    /// <summary>
    /// Lasts 0.6 seconds, while the map sounds bring in their notes at 0.4 and 0.3, so shortening
    /// it can open a gap.
    /// </summary>
    private static float[] Paper(Random random) => Whoosh(random, 2600, 0.6).Flutter(13, 0.7);

    /// <summary>
    /// Teeth count from 0 and alternate between two pitches. The "gear_turn" recipe asks for 22
    /// teeth at 0.09, about 1.98 seconds, to match its 2 second hum; change the two together.
    /// </summary>
    private static float[] Ratchet(Random random, int teeth, double interval) =>
        Repeat(teeth, interval, tooth => Clink(random, tooth % 2 == 0 ? 1300 : 1050, 0.05));

    /// <summary>
    /// The scuff enters at 0.06 seconds, under the 0.14 second knock, so the two are heard as one
    /// step. The four recipes pass 104, 113, 122 and 131 hertz.
    /// </summary>
    private static float[] Footstep(Random random, double hertz) =>
        Mix((0, 1, Knock(random, hertz, 0.14)), (0.06, 0.3, Noise(random, 0.12).Band(1300).Struck()));
}
