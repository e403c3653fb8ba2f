namespace Meridane.IO.Tools;

/// <summary>
/// Unpacks the build data when it wakes, once for each build and again after damage. The dictionaries are in it, so it
/// must wake before any component that is given the localisation service.
/// </summary>
public sealed class StoragePersistentData : Component
{
    private const string StampFile = Path.BuildDataPath + "/.timestamp";

    /// <summary>Any text that changes when the packed data does.</summary>
    public string TimeStamp = "";

    /// <summary>A packed folder (see <see cref="FileSystemEncoder"/>), in Base64.</summary>
    public TextFile? TextAsset;

    private static StoragePersistentData? instance;

    public static StoragePersistentData? Instance =>
        instance = instance.IfExists() ?? Scene.Find<StoragePersistentData>();

    public static string GetData() => Instance?.TextAsset.IfExists()?.Text ?? "";

    /// <summary>The instance; a hidden, empty one is made if there is none.</summary>
    public static StoragePersistentData CreateStoragePersistentData() =>
        Instance
        // It is the instance before it wakes, so that it does not replace the build data with nothing.
        ?? new SceneObject("_StoragePersistentData") { Hidden = true }.Add<StoragePersistentData>(made =>
            instance = made
        );

    public static void SaveData(TextFile textAsset, string timeStamp)
    {
        var storage = CreateStoragePersistentData();
        storage.TextAsset = textAsset;
        storage.TimeStamp = timeStamp;
    }

    /// <summary>Copies the folder "PersistentCache", if one lies beside the package, into the persistent folder.</summary>
    public void CopyCache() =>
        Directory.CopyRecursive(
            Path.Combine(Path.GetDirectoryName(Path.DrelmAppDataPath), "PersistentCache"),
            Path.PersistentPath,
            overwrite: true
        );

    protected override void OnWake()
    {
        if (instance.Exists())
            return;
        instance = this;

        using var packed = new MemoryStream(Convert.FromBase64String(GetData()));
        if (
            File.Exists(StampFile)
            && File.ReadAllText(StampFile) == TimeStamp
            && FolderChecksums.Hold(Path.BuildDataPath)
        )
            return;

        if (Directory.Exists(Path.BuildDataPath))
            Directory.Delete(Path.BuildDataPath, recursive: true);
        Directory.CreateDirectory(Path.BuildDataPath);
        new FileSystemDecoder(packed).ExtractAll(Path.BuildDataPath);
        FolderChecksums.Write(Path.BuildDataPath);
        // The stamp comes last: unpacking that was cut short is done again at the next start.
        File.WriteAllText(StampFile, TimeStamp);
        CopyCache();
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
            instance = null;
    }
}
