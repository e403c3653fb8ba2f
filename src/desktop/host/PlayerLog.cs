using System.Globalization;
using System.Text;

namespace Tarvelle.Desktop;

/// <summary>Writes the log to its file in the data folder, anew for each run.</summary>
public sealed class PlayerLog : IDisposable
{
    public const string FileName = "player.log";

    private readonly FileStream file;

    public PlayerLog(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        Log.Written += Write;
    }

    public string FilePath => file.Name;

    public void Dispose()
    {
        Log.Written -= Write;
        file.Dispose();
    }

    private void Write(LogEntry entry)
    {
        try
        {
            var line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:HH:mm:ss.fff} {entry}\n");
            file.Write(Encoding.UTF8.GetBytes(line));
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException)
        {
            // A full disk must not end the game, and there is nowhere left to tell of it.
        }
    }
}
