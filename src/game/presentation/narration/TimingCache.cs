using System.Collections;

namespace Tarvelle.Game;

/// <summary>A copy of the content store's timing data, or of its reason for having none. It asks once, until told to forget.</summary>
internal sealed class TimingCache
{
    public AudioData? Data { get; private set; }

    public string? FailReason { get; private set; }

    /// <summary>Where the data was read from, for the log.</summary>
    public string? AccessPath { get; private set; }

    public IEnumerator Load()
    {
        if (Data is null && string.IsNullOrEmpty(FailReason))
            yield return AssetManager.Instance.InitAudioData(Keep);
    }

    public void Forget() => Keep(null, null, null);

    private void Keep(AudioData? data, string? error, string? accessPath) =>
        (Data, FailReason, AccessPath) = (data, error, accessPath);
}
