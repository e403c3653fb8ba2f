/*
 * Names the sound groups, sounds and ambient tracks, and tells an audio format from a file
 * extension. AmbientMap leads from a stage key or an AmbientNames constant to a track's file name,
 * and its keys match by exact case. Nothing here loads or plays a sound or keeps changing state:
 * the map is built once and is immutable, and GetAudioTypeFromExt depends on its argument alone.
 */
using System.Collections.Immutable;

namespace Tarvelle.Game;

public static partial class CommonConstant
{
    public static class Audio
    {
        // The sound groups.
        public const string Ambient = "ambient";
        public const string Sound = "sounds";

        /// <summary>
        /// A stage, place or ambient name, and its track's file name without the extension. The escapes are Cyrillic
        /// letters that look like Latin ones; the files are named with them.
        /// </summary>
        public static readonly ImmutableDictionary<string, string> AmbientMap = new Dictionary<string, string>
        {
            ["Node1"] = "01_Mountains",
            ["Node2"] = "02_Savannah",
            ["Node3"] = "03_Tropical jungle",
            ["Node4"] = "04_North sea coast",
            ["Node5"] = "05_Ocean bottom",
            ["Puzzle"] = "05_forest-steppe Pliocene",
            ["Node7"] = "06_North sea coast2",
            ["Node8"] = "07_Siberian taiga",
            ["Node9"] = "08_Forests of Primorye",
            ["Node10"] = "09_North sea_UW",
            ["Node11"] = "10_Tropical sea_UW",
            ["Node12"] = "11_Tropical forests of South America",
            ["Node13"] = "12_Forests of Southeast Asia",
            ["Node14"] = "13_Savanna of Africa",
            ["Node15"] = "14_Savannas of Africa Ethiopia",
            ["Node16"] = "15_Australia",
            ["Node17"] = "16_The Jurassic jungles",
            ["Node18"] = "17_Ammonite",
            ["Node19"] = "18_Trilobite",
            ["Node20"] = "19_Dunkleosteus",
            ["Node21"] = "20_Inostrancevia",
            ["Node22"] = "21_VelociRaptor",
            ["Node23"] = "22_Mammoth",
            ["Node24"] = "23_\u0421ave lion",
            ["Node25"] = "25_\u041Dunting",
            ["Node26"] = "26_Glyptodont",
            ["Node27"] = "27_Lab",
            [AmbientNames.Laboratory] = "27_Lab",
            [AmbientNames.InFrontOfTheMuseum] = "28_In front of the Museum",
            [AmbientNames.Default] = "История MIX I Ver. II",
            [AmbientNames.IdleTheme] = "idle_theme",
            [AmbientNames.Dna] = "dna",
        }.ToImmutableDictionary();

        public enum Kind
        {
            /// <summary>
            /// Comes first and so is zero, which makes a Kind that was never set read as Unknown.
            /// </summary>
            Unknown,
            Mpeg,
            Wav,
        }

        /// <summary>
        /// The dot belongs to the extension and case does not matter: ".MP3" gives Mpeg, while
        /// "mp3" without the dot gives Unknown. Null skips the lowering and falls to the last arm,
        /// so it gives Unknown too instead of throwing.
        /// </summary>
        public static Kind GetAudioTypeFromExt(string? ext) =>
            ext?.ToLowerInvariant() switch
            {
                ".mp3" => Kind.Mpeg,
                ".wav" => Kind.Wav,
                _ => Kind.Unknown,
            };

        public static class SoundNames
        {
            public const string OnButtonClick = "button_sound";
        }

        public static class AmbientNames
        {
            public const string Laboratory = "27_Lab";
            public const string InFrontOfTheMuseum = "28_In front of the Museum";
            /// <summary>
            /// Only a key: unlike its neighbours here, it is not the track's file name, which has
            /// to come from AmbientMap.
            /// </summary>
            public const string Default = "Default";
            public const string IdleTheme = "idle_theme";
            public const string Dna = "dna";
        }
    }
}
