/*
 * Describes each ambient track as a name, an echo amount and a function that stacks layers on a
 * Soundscape. Loop wraps the three into a Recipe, whose function takes a Random, creates a
 * soundscape of the common length, runs the layers over it and renders the result with the echo.
 * Listing the tracks therefore only builds closures, and the samples are made when a recipe's
 * function is called. The repeated voices come from Calls and Instruments, while the melodic
 * tracks at the end of the list also take their chords and tunes from Music.
 */
using static Tarvelle.Bake.Sounds.Calls;
using static Tarvelle.Bake.Sounds.Instruments;

namespace Tarvelle.Bake.Sounds;

/// <summary>The ambient loops, under the track names that the game asks for.</summary>
internal static class Ambients
{
    /// <summary>
    /// The length given to the Soundscape of every track here, so one change lengthens or shortens
    /// them all. None of the numbers in the layer lists is computed from it: the first argument of
    /// each With, the note lists and the six turns of Music.Helix stay as written when it changes.
    /// After altering it, go through the tracks one by one, since a balance of layers chosen for 24
    /// seconds need not suit another length.
    /// </summary>
    private const double LoopSeconds = 24;

    /// <summary>
    /// Each read builds a fresh set of recipes, so keep the sequence if the same instances are
    /// needed twice. The whole name is the key, not its number: 05 occurs twice and 24 not at all,
    /// so renumbering or tidying a name breaks the lookup. In Song, Cry and Hoot the arguments are
    /// times, seconds and then the pitches, and one random factor from 0.92 up to 1.08 scales the
    /// whole line: a 2300 hertz start lands between 2116 and 2484, with the intervals between
    /// pitches unchanged. Chimes takes no Random, hence the lambda that discards it.
    /// </summary>
    public static IEnumerable<Recipe> All =>
        [
            Loop("01_Mountains", echo: 3.5, s => s.Wind(520, 1).With(3, 0.4, Cry(1, 0.9, 2300, 2700, 2100, 1700))),
            Loop(
                "02_Savannah",
                echo: 0.8,
                s => s.Rustle(1500, 0.5).Insects(4600, 14, 0.35).With(4, 0.6, Hoot(3, 0.25, 520, 620, 500))
            ),
            Loop(
                "03_Tropical jungle",
                echo: 1.8,
                s =>
                    s.Insects(5600, 40, 0.35)
                        .Rustle(700, 0.4)
                        .With(7, 0.45, Song(2, 0.25, 1500, 2600, 1900))
                        .With(2, 0.9, Taps(9, 0.11, 170))
                        .With(2, 0.6, Hoot(5, 0.16, 230, 330))
            ),
            Loop(
                "04_North sea coast",
                echo: 1.2,
                s =>
                    s.Surf(4, 1)
                        .With(4, 0.35, Cry(3, 0.3, 1050, 1500, 950))
                        .With(2, 0.6, Growl(0.5, 700, 170, 240, 150))
            ),
            Loop("05_Ocean bottom", echo: 3, s => s.Rumble(170, 1).With(8, 0.35, Bubbles(420))),
            Loop(
                "05_forest-steppe Pliocene",
                echo: 1,
                s => s.Rustle(900, 0.6).With(6, 0.3, Song(9, 0.06, 3300, 4300, 3600)).With(2, 0.7, Taps(18, 0.14, 240))
            ),
            Loop(
                "06_North sea coast2",
                echo: 2.5,
                s => s.Wind(850, 0.8).Surf(3, 0.6).With(4, 0.6, Growl(0.9, 1100, 45, 90, 60)).With(12, 0.3, Drip(1300))
            ),
            Loop(
                "07_Siberian taiga",
                echo: 2.2,
                s =>
                    s.Wind(330, 0.6)
                        .With(3, 0.6, Taps(14, 0.055, 820))
                        .With(5, 0.25, Song(4, 0.07, 5200, 3400))
                        .With(3, 0.4, Hoot(1, 0.7, 700, 700, 690, 560, 550))
            ),
            Loop(
                "08_Forests of Primorye",
                echo: 1.6,
                s =>
                    s.Rustle(2200, 0.5)
                        .With(70, 0.2, Bubbles(950))
                        .With(4, 0.35, Song(1, 0.8, 1900, 1950, 3100, 2300))
                        .With(2, 1, Growl(1.8, 380, 60, 85, 50))
            ),
            Loop(
                "09_North sea_UW",
                echo: 5,
                s =>
                    s.Rumble(120, 0.7)
                        .With(3, 0.6, Hoot(1, 2.6, 190, 420, 470, 300))
                        .With(2, 0.35, Hoot(2, 0.9, 620, 900, 840))
            ),
            Loop(
                "10_Tropical sea_UW",
                echo: 1.5,
                s => s.Rumble(420, 0.8).With(420, 0.22, Crackle(4200)).With(12, 0.4, Bubbles(800))
            ),
            Loop(
                "11_Tropical forests of South America",
                echo: 1.5,
                s =>
                    s.Rustle(3200, 0.7)
                        .With(40, 0.2, Drip(1500))
                        .With(9, 0.5, Growl(0.22, 1300, 130, 190))
                        .With(3, 0.35, Cry(2, 0.28, 900, 1150, 800))
            ),
            Loop(
                "12_Forests of Southeast Asia",
                echo: 2.4,
                s =>
                    s.Insects(3800, 60, 0.45)
                        .Rumble(500, 0.3)
                        .With(3, 0.6, Hoot(5, 0.42, 520, 640, 1150))
                        .With(5, 0.2, Song(3, 0.12, 2800, 2200))
            ),
            Loop(
                "13_Savanna of Africa",
                echo: 1.4,
                s =>
                    s.Wind(400, 0.5)
                        .Insects(5200, 9, 0.2)
                        .With(2, 0.55, Cry(1, 1.2, 380, 560, 590, 480))
                        .With(3, 0.9, Growl(2.4, 160, 30, 36, 28))
            ),
            Loop(
                "14_Savannas of Africa Ethiopia",
                echo: 2.8,
                s =>
                    s.Wind(680, 0.8)
                        .With(7, 0.5, Hoot(6, 0.09, 340, 460, 300))
                        .With(2, 0.45, Growl(0.4, 1200, 320, 280))
            ),
            Loop(
                "15_Australia",
                echo: 1,
                s =>
                    s.Drone(73, 2.5, 0.7, 1, 0.4, 0.9, 0.3, 0.7, 0.2, 0.4)
                        .Insects(6200, 30, 0.2)
                        .With(2, 0.35, Cry(12, 0.1, 900, 1500, 1000))
                        .With(2, 0.7, Steps(5, 0.5, 95))
            ),
            Loop(
                "16_The Jurassic jungles",
                echo: 3,
                s =>
                    s.Rustle(1100, 0.4)
                        .Insects(2900, 18, 0.2)
                        .With(2, 1, Steps(4, 1.3, 55))
                        .With(2, 0.6, Hoot(1, 2.8, 105, 150, 140, 90))
            ),
            Loop(
                "17_Ammonite",
                echo: 4,
                s =>
                    s.Rumble(300, 0.6)
                        .With(5, 0.3, Bubbles(600))
                        .Tune(0.22, note => Bell(note, 3), 74, 77, 81, 84, 0, 0, 0, 0, 72, 76, 79, 83, 0, 0, 0, 0)
            ),
            Loop("18_Trilobite", echo: 1.2, s => s.Rumble(220, 0.7).Surf(2, 0.25).With(9, 0.35, Taps(11, 0.06, 1700))),
            Loop(
                "19_Dunkleosteus",
                echo: 3.5,
                s =>
                    s.Rumble(100, 0.7)
                        .Drone(55, 0.5, 0.6, 1, 0.7, 0.4, 0.2)
                        .With(4, 0.9, Taps(2, 0.13, 210))
                        .With(3, 0.3, Bubbles(260))
            ),
            Loop(
                "20_Inostrancevia",
                echo: 2,
                s =>
                    s.Wind(280, 0.8).Rustle(3800, 0.15).With(3, 0.9, Growl(1.4, 620, 75, 110, 65)).With(1, 0.7, Thunder)
            ),
            Loop(
                "21_VelociRaptor",
                echo: 1.6,
                s => s.Wind(1200, 0.6).With(3, 0.4, Cry(4, 0.13, 1300, 2000, 800)).With(4, 0.5, Taps(12, 0.12, 420))
            ),
            Loop(
                "22_Mammoth",
                echo: 2.6,
                s =>
                    s.Wind(600, 1)
                        .Rustle(4500, 0.2)
                        .With(2, 0.5, Cry(1, 1.7, 230, 370, 390, 280))
                        .With(2, 0.9, Steps(4, 0.95, 68))
            ),
            // The game's table spells these two with a Cyrillic capital, which looks just like the Latin one.
            Loop(
                "23_\u0421ave lion",
                echo: 4.5,
                s => s.Rumble(240, 0.4).With(14, 0.4, Drip(1100)).With(2, 0.9, Growl(2, 440, 70, 125, 90, 55))
            ),
            Loop(
                "25_\u041Dunting",
                echo: 1.5,
                s =>
                    s.Rumble(350, 0.4)
                        .With(260, 0.45, Crackle(2400))
                        .With(6, 0.6, Steps(4, 0.375, 110))
                        .With(2, 0.25, Song(1, 2.4, 587, 587, 698, 698, 784, 587, 587))
            ),
            Loop(
                "26_Glyptodont",
                echo: 0.9,
                s =>
                    s.Rustle(1300, 0.6)
                        .Insects(4300, 4, 0.2)
                        .With(3, 0.7, Steps(5, 0.6, 80))
                        .With(4, 0.6, Growl(0.35, 300, 85, 60))
                        .With(3, 0.25, Song(2, 0.2, 2500, 3000, 2000))
            ),
            Loop(
                "27_Lab",
                echo: 1,
                s =>
                    s.Drone(100, 0.25, 0.6, 1, 0.5, 0.1, 0.2)
                        .Rustle(600, 0.3)
                        .With(6, 0.2, Song(3, 0.07, 1568))
                        .With(6, 0.3, Bubbles(700))
            ),
            Loop(
                "28_In front of the Museum",
                echo: 1.2,
                s =>
                    s.Rumble(260, 0.4)
                        .Rustle(2600, 0.35)
                        .With(9, 0.3, Song(3, 0.08, 3000, 4200, 3200))
                        .With(1, 0.5, _ => Chimes(0.8, 76, 72, 74, 67))
            ),
            Loop(
                "История MIX I Ver. II",
                echo: 2.5,
                s =>
                    s.Chords(0.5, Music.Home, Music.Wistful, Music.Open, Music.Rising)
                        .Tune(0.4, note => Bell(note, 2.4), Music.Theme)
            ),
            Loop(
                "idle_theme",
                echo: 1.5,
                s => s.Chords(0.3, Music.Open, Music.Home, Music.Rising, Music.Home).Tune(0.5, Marimba, Music.Stroll)
            ),
            Loop(
                "dna",
                echo: 4,
                s =>
                    s.Chords(0.4, Music.Wistful, Music.Open)
                        .Tune(0.22, note => Bell(note), [.. Enumerable.Repeat(Music.Helix, 6).SelectMany(turn => turn)])
            ),
        ];

    /// <summary>
    /// The soundscape is created inside the lambda, so each call starts with no layers from an
    /// earlier one and uses the Random it was given. Render is called on what layers returns, not
    /// on the object passed in, so a layer function must return the end of its chain. The echo is
    /// passed once, at the end, and so belongs to the whole track rather than to a layer. For
    /// "05_Ocean bottom" the order is a new Soundscape of 24 seconds, Rumble(170, 1), With(8, 0.35,
    /// ...) and then Render(3).
    /// </summary>
    private static Recipe Loop(string name, double echo, Func<Soundscape, Soundscape> layers) =>
        new(name, random => layers(new Soundscape(random, LoopSeconds)).Render(echo));
}
