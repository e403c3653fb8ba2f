using System.Collections;

namespace Tarvelle.Game;

// Sounds by name and category: from the category's cached archive, else from the package's built-in audio.
public sealed partial class AssetManager
{
    /// <summary>The package's folder of built-in audio, with one folder for each category.</summary>
    public const string AudioFolderName = "Audio";

    private readonly Dictionary<string, AudioData> audioDataCache = [];

    /// <summary>The clips that came from archives and are not disposed of yet.</summary>
    private readonly HashSet<NLAudioStreaming> archiveStreams = [];

    /// <summary>The clips from archives are about to lose what they have not decoded yet.</summary>
    public event Action? BeforeClearAudioCache;

    public static string GetAudioFilePath(string loc) => Path.Combine(GetStreamingAssetsPath(), AudioFolderName, loc);

    /// <summary>Extracts a sound, rewinds the stream, and calls back with an error text or null. Any thread.</summary>
    public static void ExtractAudioClipData(
        AudioData audioData,
        string audioName,
        MemoryStream ms,
        Action<string?> callback
    ) =>
        callback(
            audioData.FindSound(audioName) is { } entry
                ? audioData.Extract(entry, ms, AudioData.LargestSound)?.Message
                : $"file [{audioName}] not found in archive [{audioData.loc}]"
        );

    /// <summary>A category's archive. A missing one is looked for again only after <see cref="ClearAudioCache"/>.</summary>
    public AudioData GetAudioArhive(string loc, out string accessPath)
    {
        if (!audioDataCache.TryGetValue(loc, out var archive))
            audioDataCache[loc] = archive = new AudioData(loc);
        accessPath = archive.accessPath;
        return archive;
    }

    /// <summary>Calls back with either a clip, which the caller then owns, or an error text.</summary>
    /// <param name="audioName">Without extension. It may be a message's id, such as "##A001".</param>
    public IEnumerator GetAudioClip(string audioName, string loc, Action<NLAudioStreaming?, string?> callback)
    {
        var name = WithoutPrefix(WithoutPrefix(audioName, "##"), "#");
        var archive = GetAudioArhive(loc, out _);
        if (archive.FindSound(name) is not { } entry)
        {
            yield return GetBuiltInClip(name + ".mp3", loc, callback);
            yield break;
        }

        var data = new MemoryStream();
        NLAudioStreaming? clip = null;
        Exception? opening = null;
        // Opening reads through the whole sound to find its length, and makes its cache: no frame should wait for that.
        var extraction = BackgroundWork.Run(() =>
        {
            var failed = archive.Extract(entry, data, AudioData.LargestSound);
            if (failed is null)
                opening = FileWork.Try(() => clip = new NLAudioStreaming(data, name));
            return failed;
        });
        yield return extraction;
        // Whatever the worker met, the caller hears of it: a line that waits for its voice would wait for ever.
        var extracted = extraction.IsFaulted ? extraction.Exception.GetBaseException() : extraction.Result;
        if (extracted is not null && audioDataCache.GetValueOrDefault(loc) != archive)
        {
            // The archives were closed meanwhile, as at the end of a download: the one there now is read instead.
            yield return GetAudioClip(audioName, loc, callback);
            yield break;
        }
        var failure = extracted ?? opening;
        if (failure is not null)
        {
            data.Dispose();
            Log.Error($"Can't extract the sound [{entry.FullName}] of [{archive.accessPath}]. {failure.Message}");
        }
        if (clip is not null)
        {
            Log.Info($"loaded sound from arc [{loc}]->[{entry.FullName}]");
            clip.BeforeDispose += OnNLAudioStreamingDisposing;
            archiveStreams.Add(clip);
        }
        callback(clip, failure?.Message);
    }

    /// <summary>Calls back with either a file's bytes or an error text, and with where it was looked for last.</summary>
    public IEnumerator GetStreamingAssetAudioData(string name, string loc, Action<byte[]?, string?, string> callback)
    {
        var archive = GetAudioArhive(loc, out var archivePath);
        if (archive.FindFile(name) is { } entry)
        {
            using var data = new MemoryStream();
            if (archive.Extract(entry, data, AudioData.LargestTimings) is not { } failure)
            {
                callback(data.ToArray(), null, archivePath);
                yield break;
            }
            Log.Exception(failure);
        }

        if (BuiltInPath(name, loc) is { } path)
            yield return LoadFromStreamingAssets(path, (byte[]? bytes, string? error) => callback(bytes, error, path));
        else
            callback(null, Refusal(name, loc), "");
    }

    /// <summary>Closes the archives, so that their files can be replaced. The timing data stays.</summary>
    public void ClearAudioCache()
    {
        BeforeClearAudioCache?.Invoke();
        foreach (var clip in archiveStreams)
            clip.CloseInputStreamAndReader();
        CloseAudioArchives();
    }

    private static string WithoutPrefix(string name, string prefix) =>
        name.StartsWith(prefix, StringComparison.Ordinal) ? name[prefix.Length..] : name;

    /// <summary>Null for names that would lead out of the audio folder: they come from content and saved files.</summary>
    private static string? BuiltInPath(string fileName, string loc) =>
        SafeName.IsPlain(loc) && SafeName.StaysInside(fileName) ? Path.Combine(GetAudioFilePath(loc), fileName) : null;

    private static string Refusal(string fileName, string loc) => $"Audio can't have the name [{loc}]/[{fileName}]";

    private static IEnumerator GetBuiltInClip(string fileName, string loc, Action<NLAudioStreaming?, string?> callback)
    {
        NLAudioStreaming? clip = null;
        string? error;
        if (BuiltInPath(fileName, loc) is not { } path)
        {
            error = Refusal(fileName, loc);
        }
        else if (IsFileIO(path))
        {
            error = File.Exists(path)
                ? FileWork.Try(() => clip = new NLAudioStreaming(path))?.ToString()
                : $"Can't find file [{path}]";
        }
        else
        {
            Log.Info($"requesting audio clip content [{path}]");
            using var request = WebRequest.Get(path);
            yield return request;
            error =
                request.Error
                ?? FileWork.Try(() => clip = new NLAudioStreaming(new MemoryStream(request.Bytes), path))?.Message;
            if (error is not null)
                Log.Warning($"error loading file {path}. {error}");
        }
        callback(clip, error);
    }

    private void OnNLAudioStreamingDisposing(NLAudioStreaming clip)
    {
        if (archiveStreams.Remove(clip))
            clip.BeforeDispose -= OnNLAudioStreamingDisposing;
    }

    private void CloseAudioArchives()
    {
        foreach (var archive in audioDataCache.Values)
            archive.Dispose();
        audioDataCache.Clear();
    }
}
