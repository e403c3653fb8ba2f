/*
 * Holds the note lists that the ambient loops, the effects and the video beds share, and builds
 * the beds. Bed lays one pad under each shot, mixes in accents at absolute times, trims to the
 * video's length, then adds echo and a closing fade. In tunes, 0 is a rest that still takes up its
 * step.
 */
using static Tarvelle.Bake.Sounds.Instruments;
using static Tarvelle.Bake.Sounds.Wave;

namespace Tarvelle.Bake.Sounds;

/// <summary>The game's few chords and tunes, and the beds that the narrated videos play under the voice.</summary>
internal static class Music
{
    /// <summary>
    /// Only the reference is read-only; writing to an element of these arrays would change the
    /// chord for all their users.
    /// </summary>
    public static readonly int[] Home = [48, 55, 60, 64];
    public static readonly int[] Wistful = [45, 57, 60, 64];
    public static readonly int[] Open = [41, 57, 60, 65];
    public static readonly int[] Rising = [43, 55, 59, 62];
    /// <summary>
    /// Ends on 72 rather than returning to 69, so repeats join without a doubled note.
    /// </summary>
    public static readonly int[] Helix = [69, 72, 76, 81, 84, 81, 76, 72];

    // csharpier-ignore
    public static readonly int[] Theme =
    [
        72, 0, 76, 79, 0, 76, 79, 0,
        81, 0, 79, 76, 0, 72, 76, 0,
        77, 0, 81, 84, 0, 81, 77, 0,
        79, 0, 74, 71, 0, 74, 0, 0,
    ];

    // csharpier-ignore
    public static readonly int[] Stroll =
    [
        65, 0, 69, 72, 0, 69, 74, 0, 72, 69, 0, 0,
        64, 0, 67, 72, 0, 67, 76, 0, 74, 72, 0, 0,
        62, 0, 67, 71, 0, 67, 74, 0, 71, 67, 0, 0,
        64, 67, 72, 0, 67, 64, 60, 0, 0, 0, 0, 0,
    ];

    /// <summary>
    /// Seconds per chord. Accent times do not follow it, so they must be moved by hand if it
    /// changes.
    /// </summary>
    private const double Shot = 6;
    private const double FadeSeconds = 1.5;

    private static readonly int[] Uneasy = [38, 50, 57, 65];

    /// <summary>
    /// In "outro", Index comes before Where so that rests keep their time: the 81 at index 8 starts
    /// at 6 seconds. The 32 steps of 0.75 fill 24 seconds, just where the closing chimes enter.
    /// </summary>
    public static IEnumerable<Recipe> Beds =>
        [
            Bed(
                "story",
                [Wistful, Open, Uneasy, Uneasy, Rising, Home],
                random =>
                    [
                        (1, 0.3, Chimes(0.75, 81, 76, 72, 76)),
                        (6.5, 0.25, Chimes(0.5, Helix)),
                        (11, 0.5, Whoosh(random, 2500, 11)),
                        (15, 2.5, Calls.Thunder(random)),
                        (19, 0.25, Chimes(0.4, 86, 81, 77, 74, 69, 65)),
                        (30, 0.35, Chimes(0.5, 72, 76, 79, 84)),
                    ]
            ),
            Bed(
                "portal",
                [Wistful, Open, Rising, Home],
                random =>
                    [
                        (0.2, 0.3, Chimes(0.3, [.. Helix, .. Helix])),
                        (6, 0.7, Effects.Portal(random)),
                        (12, 0.3, Chimes(0.6, 67, 71, 74, 79, 83, 86)),
                        (19, 0.5, Chimes(0.15, 72, 76, 79, 84, 88, 91)),
                    ]
            ),
            Bed(
                "outro",
                [Home, Wistful, Open, Rising, Home],
                random =>
                    [
                        .. Theme
                            .Index()
                            .Where(note => note.Item > 0)
                            .Select(note => (note.Index * 0.75, 0.3, Bell(note.Item, 2.4))),
                        (24, 0.35, Chimes(0.3, 72, 76, 79, 84)),
                        (25, 0.1, Calls.Song(4, 0.08, 3000, 4200, 3200)(random)),
                    ]
            ),
        ];

    /// <summary>One chord a shot, with accents at given times, faded out at the video's end.</summary>
    private static Recipe Bed(string video, int[][] chords, Func<Random, (double, double, float[])[]> accents) =>
        new(
            video,
            random =>
            {
                // Six chords make 36 seconds. Pads last 9 seconds and, after the first, start a
                // second early to overlap; the last runs from 29 to 38, so the mix is long enough
                // for the slice. Shape comes after Echo so that the echoes fade too.
                var seconds = chords.Length * Shot;
                var pads = chords.Select((chord, shot) => (Math.Max(0, shot * Shot - 1), 0.5, Pad(chord, Shot + 3)));
                return Mix([.. pads, .. accents(random)])[..Count(seconds)]
                    .Echo(2.5)
                    .Shape(point => Math.Min(1, (1 - point) * seconds / FadeSeconds));
            }
        );
}
