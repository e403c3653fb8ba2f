using System.Collections;

namespace Tarvelle.Game;

// When each line is spoken, in the present audio language.
public sealed partial class AssetManager
{
    /// <summary>The archive of timing data, inside a language's audio archive and in its built-in folder.</summary>
    public const string TimingsFileName = "data.zip";

    /// <summary>The timing data of the present audio language; null until it is read, and after a failure.</summary>
    private Game.AudioData? audioData;

    /// <summary>Why the timing data could not be read. While it is set, it is not tried again.</summary>
    private string? audioDataLoadFailReason;

    /// <summary>Where the timing data was read from, or looked for last.</summary>
    private string audioDataAccessPath = "";

    private static string TimingsLanguage =>
        SavedStateAndConfig.Data?.audioLanguage is { Length: > 0 } language ? language : "en";

    private bool HasTimingsOutcome => audioData is not null || !string.IsNullOrEmpty(audioDataLoadFailReason);

    /// <summary>Calls back with either the timing data or an error text, and with where it was looked for.</summary>
    public IEnumerator InitAudioData(Action<Game.AudioData?, string?, string> callback)
    {
        while (!HasTimingsOutcome)
        {
            var language = TimingsLanguage;
            yield return GetStreamingAssetAudioData(
                TimingsFileName,
                language,
                (bytes, error, path) =>
                {
                    // The player may have chosen another language while the package was read.
                    if (language != TimingsLanguage)
                        return;
                    audioDataAccessPath = path;
                    if (bytes is null)
                        audioDataLoadFailReason = string.IsNullOrEmpty(error) ? "null data returned" : error;
                    else
                        Read(bytes);
                }
            );
        }
        callback(audioData, audioData is null ? audioDataLoadFailReason : null, audioDataAccessPath);
    }

    private void Read(byte[] bytes)
    {
        try
        {
            audioData = Game.AudioData.Load(new MemoryStream(bytes));
            audioData.accessedByName = audioDataAccessPath;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            audioDataLoadFailReason = exception.Message is { Length: > 0 } reason ? reason : exception.GetType().Name;
        }
    }

    private void ForgetTimings() => (audioData, audioDataLoadFailReason) = (null, null);
}
