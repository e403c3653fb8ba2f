using System.IO.Compression;

namespace Tarvelle.Game;

public sealed partial class AssetManager
{
    /// <summary>The cached archive of one category of audio, open or not. Any thread may read from it.</summary>
    public sealed class AudioData : IDisposable
    {
        internal const string FileNamePrefix = "audio_";

        /// <summary>Some hours of narration, as a sound is held in memory while it plays.</summary>
        internal const long LargestSound = 64 << 20;

        /// <summary>The archive of a language's timing data, which is read into memory whole.</summary>
        internal const long LargestTimings = 16 << 20;

        /// <summary>A zip archive reads through one stream, so extractions and the close take turns.</summary>
        private readonly Lock gate = new();

        /// <summary>By lower-case name without folder and extension.</summary>
        private readonly Dictionary<string, ZipArchiveEntry> files = [];
        private ZipArchive? zip;

        internal AudioData(string loc)
        {
            this.loc = loc;
            accessPath = GetLocalFilePath(FileNameOf(loc));
            err =
                SafeName.IsPlain(loc) && File.Exists(accessPath)
                    ? FileWork.Try(Open)?.ToString()
                    : $"File [{accessPath}] not exist";
        }

        /// <summary>The category: a language's code, "ambient" or "sounds".</summary>
        public string loc { get; }

        public string accessPath { get; }

        /// <summary>Why the archive could not be opened; null if it was.</summary>
        public string? err { get; }

        public static string FileNameOf(string loc) => $"{FileNamePrefix}{loc}.zip";

        /// <summary>Waits for a running extraction. Later ones fail.</summary>
        public void Dispose()
        {
            lock (gate)
            {
                zip?.Dispose();
                zip = null;
            }
        }

        internal ZipArchiveEntry? FindSound(string audioName) => files.GetValueOrDefault(audioName.ToLowerInvariant());

        internal ZipArchiveEntry? FindFile(string fileName) =>
            zip?.Entries.FirstOrDefault(entry => NameOf(entry).Equals(fileName, StringComparison.OrdinalIgnoreCase));

        /// <summary>
        /// Leaves the target rewound. Gives what went wrong, or null; an entry that is or unpacks to more than
        /// <paramref name="largest"/> bytes is damaged.
        /// </summary>
        internal Exception? Extract(ZipArchiveEntry entry, Stream target, long largest) =>
            FileWork.Try(() =>
            {
                lock (gate)
                {
                    if (zip is null)
                        throw new IOException($"The archive [{accessPath}] has been closed");
                    var cap = new ByteCap(largest, $"{accessPath}/{entry.FullName}");
                    cap.Check(entry.Length);
                    using var content = entry.Open();
                    cap.Copy(content, target);
                }
                target.Position = 0;
            });

        private static string NameOf(ZipArchiveEntry entry) => entry.FullName.Split('/', '\\')[^1];

        private void Open()
        {
            zip = ZipFile.OpenRead(accessPath);
            Log.Info($"Loading audio data file [{accessPath}]");
            try
            {
                foreach (var entry in zip.Entries)
                    files[Path.GetFileNameWithoutExtension(NameOf(entry)).ToLowerInvariant()] = entry;
            }
            catch (InvalidDataException)
            {
                Dispose();
                throw;
            }
        }
    }
}
