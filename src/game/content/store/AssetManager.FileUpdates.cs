using System.Collections;

namespace Tarvelle.Game;

// Whether one file is up to date.
public sealed partial class AssetManager
{
    public enum UpdateState
    {
        ShouldBeUpdated,
        ShouldNotBeUpdated,
        UpdateCheckError,
    }

    /// <summary>The error text is empty unless the cached file is listed as current and fails its check.</summary>
    public void CheckForFileUpdateAsync(string fileName, Action<UpdateState, string>? callback)
    {
        StartRoutine(Ask());

        IEnumerator Ask()
        {
            yield return KnowRemoteContentDesc();
            var isCurrent = NeedsNoUpdate(fileName, out var error);
            callback?.Invoke(isCurrent ? UpdateState.ShouldNotBeUpdated : UpdateState.ShouldBeUpdated, error);
        }
    }

    /// <summary>Checks a cached file's size; a bundle passes unseen. The entry of an unreadable file is dropped.</summary>
    public bool ValidateLocalContent(ContentDesc.Element el, out string errMsg)
    {
        string? mismatch = null;
        var failure = FileWork.Try(() => mismatch = SizeMismatch(el, GetLocalFilePath(el.fileName)));
        errMsg = failure is null
            ? mismatch ?? ""
            : $"cached content file check failed {el.fileName}. {failure.Message}";
        if (failure is not null)
        {
            Log.Error(errMsg);
            LoadOrCreateLocalContentDesc().elements.Remove(el);
            SaveLocalContentDesc();
        }
        return errMsg == "";
    }

    /// <summary>Null if the file has the entry's size, or is a bundle. Throws if it can't be read.</summary>
    private static string? SizeMismatch(ContentDesc.Element element, string path) =>
        !element.IsAssetBundle() && new FileInfo(path).Length is var length && length != element.size
            ? $"cached content file check failed {element.fileName}. files sizes miss match. "
                + $"Actual {length} != expected {element.size}"
            : null;
}
