namespace Tarvelle.Game;

/// <summary>
/// The record of progress and settings, and its file. Changing the record does not write it; <see cref="Save"/> does.
/// Main thread only.
/// </summary>
public static partial class SavedStateAndConfig
{
    private const long MaxFileBytes = 1 << 20;

    private static SaveData? data;

    public static event Action? OnSaveDataMissing;

    /// <summary>There was nothing to load, so a fresh record was made.</summary>
    public static event Action<SaveData>? OnSaveDataInitialized;

    /// <summary>The record was loaded, or rewritten behind its users' backs.</summary>
    public static event Action<SaveData>? OnSaveDataChanged;

    public static string SaveDataFileName => Path.Combine(App.DataFolder, CommonConstant.saveFilename);

    /// <summary>Loaded or made on first use, which must not come before <see cref="AppConfig.Initialize"/>.</summary>
    public static SaveData Data
    {
        get
        {
            if (data is null)
                Load();
            if (data is null)
            {
                data = new SaveData();
                OnSaveDataInitialized?.Invoke(data);
            }
            return data;
        }
    }

    /// <summary>An unreadable file is logged and kept under another name, and the record stays as it was.</summary>
    public static void Load()
    {
        if (!File.Exists(SaveDataFileName))
        {
            OnSaveDataMissing?.Invoke();
        }
        else if (Read() is { } loaded)
        {
            data = loaded;
            OnSaveDataChanged?.Invoke(loaded);
        }
    }

    /// <summary>The record holds what the last write could not put on the disk.</summary>
    public static bool HasUnsavedChanges { get; private set; }

    /// <summary>A failure is thrown. Neither that nor a crash harms the file that was there.</summary>
    public static void Save()
    {
        try
        {
            Json.SaveToFile(Data, SaveDataFileName);
        }
        catch
        {
            HasUnsavedChanges = true;
            throw;
        }
        HasUnsavedChanges = false;
    }

    public static void NotifySaveDataChanged() => OnSaveDataChanged?.Invoke(Data);

    private static SaveData? Read()
    {
        try
        {
            // The record holds names and a few settings: a larger file is no progress of ours, and is not read at all.
            if (new FileInfo(SaveDataFileName).Length > MaxFileBytes)
                throw new InvalidDataException($"The file is larger than {MaxFileBytes} bytes.");
            return Json.LoadFromFile<SaveData>(SaveDataFileName);
        }
        catch (Exception exception)
        {
            Log.Error($"LoadProgress exception: {exception.Message}\r\n StackTrace:\r\n{exception.StackTrace}");
            KeepUnreadableFile();
            return null;
        }
    }

    private static void KeepUnreadableFile()
    {
        try
        {
            Log.Warning($"The unreadable progress file is kept as [{SafeFile.SetAside(SaveDataFileName)}]");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Exception(exception);
        }
    }
}
