using System.Text.Json.Serialization;

namespace Tarvelle.Game;

public static partial class SavedStateAndConfig
{
    /// <summary>The file's one JSON object. The members' names and order are the file format.</summary>
    public sealed class SaveData : IJsonOnDeserialized
    {
        /// <summary>More than a player can type. A far longer name would push the greeting's button off the screen.</summary>
        private const int LongestLogin = 64;

        /// <summary>The last view in each tour.</summary>
        public List<Pano360Data> pano360Data = [];
        public string? login;

        /// <summary>The play-time allowance, in seconds.</summary>
        public float timer;

        /// <summary>The object names of the leading complete quests.</summary>
        public List<string> completeQuests = [];

        /// <summary>The object names of the leading complete stages of the first incomplete quest.</summary>
        public List<string> completeStages = [];

        /// <summary>The interface language's name, such as "English".</summary>
        public string? language;

        /// <summary>"ru" or "en".</summary>
        public string? audioLanguage;
        public bool isPano360NotificationWasShown;
        public Quality360 quality360;

        /// <summary>The play time so far, in seconds.</summary>
        public float gameComplitionTime;

        /// <summary>A value that the game can't have written gives way to its default; the rest is kept.</summary>
        void IJsonOnDeserialized.OnDeserialized()
        {
            pano360Data = WithoutNulls(pano360Data);
            completeQuests = WithoutNulls(completeQuests);
            completeStages = WithoutNulls(completeStages);
            pano360Data.RemoveAll(view => !float.IsFinite(view.tilt) || !float.IsFinite(view.pan));
            login = login?[..Math.Min(login.Length, LongestLogin)];
            timer = float.IsFinite(timer) ? timer : default;
            gameComplitionTime = float.IsFinite(gameComplitionTime) ? gameComplitionTime : default;
            quality360 = Enum.IsDefined(quality360) ? quality360 : default;
        }

        private static List<T> WithoutNulls<T>(List<T>? read) => read?.FindAll(item => item is not null) ?? [];

        public sealed class Pano360Data
        {
            /// <summary>The name of the tour's template.</summary>
            public string? name;

            /// <summary>The name of the tour's item that was in view.</summary>
            public string? nodeId;
            public float tilt;
            public float pan;
        }
    }
}
