using System.Globalization;
using System.Text.Json;

namespace Tarvelle.Engine;

/// <summary>Small values that outlive the run, by key. Changes are saved as the frame ends. Main thread only.</summary>
public static class StoredSettings
{
    public const string FileName = "stored_settings.json";

    /// <summary>The largest file that is read: room for many puzzle saves, each far under their own cap.</summary>
    public const long MaxFileBytes = 16 << 20;

    private static Dictionary<string, string>? values;
    private static bool changed;

    private static Dictionary<string, string> Values => values ??= Load();

    private static string FilePath => Path.Combine(App.DataFolder, FileName);

    public static bool Has(string key) => Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void Set(string key, string value)
    {
        changed |= Values.GetValueOrDefault(key) != value;
        Values[key] = value;
    }

    public static void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key) => changed |= Values.Remove(key);

    internal static void SaveChanges()
    {
        if (!changed)
            return;
        changed = false;
        try
        {
            SafeFile.WriteText(FilePath, JsonSerializer.Serialize(Values));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Can't save the stored settings [{FilePath}]. {exception.Message}");
        }
    }

    private static Dictionary<string, string> Load()
    {
        try
        {
            return File.Exists(FilePath) ? ReadOrSetAside() : [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Can't read the stored settings [{FilePath}]. {exception.Message}");
            return [];
        }
    }

    private static Dictionary<string, string> ReadOrSetAside()
    {
        // Far more than the game keeps here: a larger file is no file of ours, and reading it could take the memory.
        if (new FileInfo(FilePath).Length > MaxFileBytes)
        {
            Log.Error($"The stored settings are too large to be ours; kept as [{SafeFile.SetAside(FilePath)}].");
            return [];
        }
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(FilePath)) ?? [];
        }
        catch (JsonException exception)
        {
            Log.Error($"The stored settings are damaged; kept as [{SafeFile.SetAside(FilePath)}]. {exception.Message}");
            return [];
        }
    }
}
