using System.IO.Pipes;
using System.Security.Cryptography;
using System.Text;

namespace Tarvelle.Desktop;

/// <summary>
/// One run to a data folder: two would write one progress file and one log. The lock is the system's own on an open
/// file, so it goes with its process however that ends, and a crash leaves nothing that keeps the next start out.
/// While it holds the lock, the run listens for a second start, which asks it to bring its window forward.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "player.lock";

    private readonly FileStream file;
    private readonly CancellationTokenSource stop = new();
    private readonly Task listening;
    private int raiseAsked;

    private DataFolderLock(FileStream file, string pipeName)
    {
        this.file = file;
        listening = Task.Run(() => Listen(pipeName, stop.Token));
    }

    /// <summary>A second start asked for the window since the last look.</summary>
    public bool TakeRaiseRequest() => Interlocked.Exchange(ref raiseAsked, 0) == 1;

    /// <summary>Makes the folder when it is missing, and touches nothing else in it.</summary>
    /// <returns>Null when another run holds the folder; that run has been asked to show its window.</returns>
    /// <exception cref="IOException">The folder or the lock file can't be made.</exception>
    /// <exception cref="UnauthorizedAccessException">The same.</exception>
    public static DataFolderLock? Take(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        var pipeName = PipeName(dataFolder);
        try
        {
            var path = Path.Combine(dataFolder, FileName);
            return new(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), pipeName);
        }
        catch (IOException error) when (SafeFile.IsHeldByAnother(error))
        {
            AskToRaise(pipeName);
            return null;
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        // The listener ends at the cancellation; a pipe that the system keeps busy must not keep the program open.
        listening.Wait(TimeSpan.FromSeconds(1));
        stop.Dispose();
        file.Dispose();
    }

    /// <summary>The same folder by any path gives the same name, and the name says nothing of the folder.</summary>
    private static string PipeName(string dataFolder)
    {
        var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataFolder));
        if (OperatingSystem.IsWindows())
            folder = folder.ToUpperInvariant();
        return "TarvelleQuest-" + Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(folder)))[..16];
    }

    private static void AskToRaise(string pipeName)
    {
        try
        {
            using var client = new NamedPipeClientStream(".", pipeName, PipeDirection.Out);
            client.Connect(TimeSpan.FromSeconds(1));
        }
        catch (Exception exception) when (exception is IOException or TimeoutException or UnauthorizedAccessException)
        {
            // The other run may be starting or ending; then there is no window to bring forward.
        }
    }

    private async Task Listen(string pipeName, CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            try
            {
                await using var server = new NamedPipeServerStream(
                    pipeName,
                    PipeDirection.In,
                    1,
                    PipeTransmissionMode.Byte,
                    PipeOptions.Asynchronous
                );
                await server.WaitForConnectionAsync(token);
                Interlocked.Exchange(ref raiseAsked, 1);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            catch (IOException exception)
            {
                // Without the pipe a second start still ends; only the window stays where it is.
                Log.Warning($"Can't listen for a second start: {exception.Message}");
                return;
            }
        }
    }
}
