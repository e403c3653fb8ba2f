namespace Meridane.IO.Tools;

/// <summary>
/// Unpacks the build data when it wakes, once for each build and again after damage. The dictionaries are in it, so it
/// must wake before any component that is given the localisation service.
/// </summary>
public sealed class StoragePersistentData : Component
{
    private const string StampFile = MacroPath.BuildDataPath + "/.timestamp";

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
        MacroDirectory.CopyRecursive(
            MacroPath.Combine(MacroPath.GetDirectoryName(MacroPath.DrelmAppDataPath), "PersistentCache"),
            MacroPath.PersistentPath,
            overwrite: true
        );

    protected override void OnWake()
    {
        if (instance.Exists())
            return;
        instance = this;

        using var packed = new MemoryStream(Convert.FromBase64String(GetData()));
        if (
            MacroFile.Exists(StampFile)
            && MacroFile.ReadAllText(StampFile) == TimeStamp
            && FolderChecksums.Hold(MacroPath.BuildDataPath)
        )
            return;

        if (MacroDirectory.Exists(MacroPath.BuildDataPath))
            MacroDirectory.Delete(MacroPath.BuildDataPath, recursive: true);
        MacroDirectory.CreateDirectory(MacroPath.BuildDataPath);
        new FileSystemDecoder(packed).ExtractAll(MacroPath.BuildDataPath);
        FolderChecksums.Write(MacroPath.BuildDataPath);
        // The stamp comes last: unpacking that was cut short is done again at the next start.
        MacroFile.WriteAllText(StampFile, TimeStamp);
        CopyCache();
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
            instance = null;
    }
}
