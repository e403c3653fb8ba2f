namespace Tarvelle.Game;

public sealed partial class LoadingVideoUI
{
    /// <summary>Progress made up of named parts, each with a weight.</summary>
    public sealed class ProgressInfo
    {
        /// <summary>
        /// Of objects, not of pairs of numbers: the library's code for a dictionary of these is compiled ahead, where one
        /// of pairs would be compiled as the download screen first shows, a few milliseconds of its first frame.
        /// </summary>
        private readonly Dictionary<string, Entry> progress = [];

        public event Action? Changed;

        public float Progress => progress.Values.Sum(entry => entry.Progress * entry.Part);

        public float EmptyProgressPart => 1 - progress.Values.Sum(entry => entry.Part);

        public void Clear() => progress.Clear();

        public void AddProgress(string name, float part) => Put(name, part, 0);

        public void UpdateProgress(string name, float value)
        {
            if (progress.TryGetValue(name, out var entry))
                Put(name, entry.Part, value);
        }

        public void SetProgressPart(string name, float part)
        {
            if (progress.TryGetValue(name, out var entry))
                Put(name, part, entry.Progress);
        }

        private void Put(string name, float part, float value)
        {
            progress[name] = new(part, value);
            Changed?.Invoke();
        }

        private sealed record Entry(float Part, float Progress);
    }
}
