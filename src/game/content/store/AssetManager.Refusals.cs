using System.Collections;

namespace Tarvelle.Game;

// Cached files that came as listed and still can't be used. A broken upload is listed with the hash and size of what it
// holds, so only using a file shows it: such a file is kept aside, and the package's copy or a new download takes its
// place.
public sealed partial class AssetManager
{
    /// <summary>The template that a bundle must list first to be used under its name, by bundle name.</summary>
    private readonly Dictionary<string, string> expectedFirstTemplates = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// A bundle of that name is used only if the first asset it lists is a template of that name: a stage's bundle must
    /// hold that stage, a floor's bundle that floor. Another one is refused as damaged when it is loaded.
    /// </summary>
    public void ExpectFirstTemplate(string bundleName, string templateName) =>
        expectedFirstTemplates[bundleName] = templateName;

    /// <summary>
    /// Refuses a cached file that can't be used for what it is listed as: it is set aside, and tells
    /// <see cref="OnError"/> that it came damaged. The next check finds it missing, and fetches it again.
    /// </summary>
    public void RefuseDamaged(string name, string reason)
    {
        StartRoutine(cacheLock.Holding(SetAside(name, reason, null)));
        NotifyError(name, reason, ContentNotice.Damaged);
    }

    /// <summary>Why a loaded bundle can't be used under that name; null if it can.</summary>
    private string? Misplaced(string name, Bundle bundle)
    {
        if (!expectedFirstTemplates.TryGetValue(name, out var expected))
            return null;
        var held = bundle.GetAll() is [Template first, ..] ? first.Name : null;
        return held == expected ? null : $"It holds [{held ?? "no template"}] in place of [{expected}]";
    }

    /// <summary>
    /// Moves the cached file aside, within the limit of damaged copies that are kept. If the package ships the file, its
    /// copy takes the place, and the callback gets that copy's path; else it gets null, and the entry stays, so that the
    /// next attempt fetches the file again from the server. Under the cache's lock.
    /// </summary>
    private IEnumerator SetAside(string name, string reason, Action<string?>? recovered)
    {
        var entry = FindAssetInLocalCache(name);
        var path = GetLocalFilePath(entry?.fileName ?? name);
        if (entry is not null)
            ReleaseFile(entry);
        if (File.Exists(path))
        {
            string? aside = null;
            if (FileWork.Try(() => aside = SafeFile.SetAside(path)) is { } failure)
            {
                Log.Error($"Can't set the cached file [{path}] aside. {failure.Message}");
                FileWork.Delete(path);
            }
            Log.Warning($"The cached file [{path}] can't be used; kept as [{aside}]. {reason}");
        }

        var shipped = streamingAssetsContentDesc?.FindElement(name);
        if (shipped is not null && IsSameRelease(shipped.version, VersionDesc.Data?.version ?? ""))
        {
            yield return CopyIn(shipped);
            SaveLocalContentDesc();
        }
        recovered?.Invoke(HasCopyOf(shipped) ? GetLocalFilePath(shipped!.fileName) : null);
    }
}
