namespace Tarvelle.Desktop;

/// <summary>Without a little room in the data folder the game could neither unpack its texts nor keep any progress.</summary>
internal static class DataFolderCheck
{
    private const int LeastRoom = 512 << 10;

    /// <summary>Tries it out, since a drive's free space tells nothing of quotas and rights. Throws the file error.</summary>
    public static void RequireRoom(string dataFolder)
    {
        var path = Path.Combine(dataFolder, PlayerLog.FileName + ".trial");
        using var trial = File.Create(path, bufferSize: 1, FileOptions.DeleteOnClose);
        trial.Write(new byte[LeastRoom]);
    }
}
