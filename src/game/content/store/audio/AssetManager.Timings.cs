using System.Collections;

namespace Tarvelle.Game;

// When each line is spoken, in the present audio language.
public sealed partial class AssetManager
{
    /// <summary>The archive of timing data, inside a language's audio archive and in its built-in folder.</summary>
    public const string TimingsFileName = "data.zip";

    /// <summary>The outcome of the last attempt. A failure stands too, until the audio language changes.</summary>
    private Timings? timings;

    private static string TimingsLanguage =>
        SavedStateAndConfig.Data?.audioLanguage is { Length: > 0 } language ? language : "en";

    /// <summary>Calls back with either the timing data or an error text, and with where it was looked for.</summary>
    public IEnumerator InitAudioData(Action<Game.AudioData?, string?, string> callback)
    {
        while (timings is null)
        {
            var language = TimingsLanguage;
            yield return GetStreamingAssetAudioData(
                TimingsFileName,
                language,
                (bytes, error, path) =>
                {
                    // The player may have chosen another language while the package was read.
                    if (language == TimingsLanguage)
                        timings = bytes is null ? new(null, error ?? "null data returned", path) : Read(bytes, path);
                }
            );
        }
        callback(timings.Data, timings.Error, timings.AccessPath);

        static Timings Read(byte[] bytes, string path)
        {
            try
            {
                var data = Game.AudioData.Load(new MemoryStream(bytes));
                data.accessedByName = path;
                return new(data, null, path);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                return new(null, exception.Message, path);
            }
        }
    }

    private void ForgetTimings() => timings = null;

    private sealed record Timings(Game.AudioData? Data, string? Error, string AccessPath);
}
