namespace Tarvelle.Game.Puzzles;

/// <summary>
/// Where one save of one scene is kept: under a key of the stored settings, or in a file of that name. Trouble with the
/// file is logged, and the game goes on.
/// </summary>
public readonly record struct SaveSlot(int Slot, string Name, int SceneIndex)
{
    public const string UsualName = "Puzzles_";

    private const long MaxFileBytes = 1 << 20;

    /// <summary>As in "0_Puzzles_1": the slot, then the scene's key.</summary>
    public string Key => FormattableString.Invariant($"{Slot}_{SceneKey(Name, SceneIndex)}");

    /// <summary>As in "Puzzles_1": the save's name, then the scene's index. A saver without slots keeps its save here.</summary>
    public static string SceneKey(string name, int sceneIndex) => FormattableString.Invariant($"{name}{sceneIndex}");

    public string FilePath =>
        SafeName.IsPlain(Key)
            ? Path.Combine(App.DataFolder, $"{Key}.dat")
            : throw new IOException("Its name is no plain file name.");

    /// <summary>Empty when there is no file or it can't be read. A damaged one is set aside.</summary>
    public string ReadFile()
    {
        var text = "";
        _ = WithFile(
            "read",
            path =>
            {
                if (!File.Exists(path))
                    return;
                // Far more than a scene's puzzles can write: a larger file is no save of ours, and is not read at all.
                if (
                    new FileInfo(path).Length <= MaxFileBytes
                    && ObjectsDatasInSceneTwo.FromBytes(File.ReadAllBytes(path)) is { } save
                )
                    text = save.s_ObjectsDatas;
                else
                    Log.Warning($"The puzzle save is damaged; kept as [{SafeFile.SetAside(path)}]");
            }
        );
        return text;
    }

    /// <summary>The old save stays until the new one is whole.</summary>
    /// <returns>False when the new one could not be written.</returns>
    public bool WriteFile(string text) =>
        WithFile("write", path => SafeFile.Write(path, new ObjectsDatasInSceneTwo(text).ToBytes()));

    /// <summary>Deletes the save from both places.</summary>
    public void Erase()
    {
        StoredSettings.Delete(Key);
        _ = WithFile(
            "delete",
            path =>
            {
                if (File.Exists(path))
                    File.Delete(path);
            }
        );
    }

    private bool WithFile(string verb, Action<string> work)
    {
        try
        {
            work(FilePath);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Can't {verb} the puzzle save [{Key}]. {exception.Message}");
            return false;
        }
    }
}
