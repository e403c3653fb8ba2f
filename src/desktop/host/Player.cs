/*
 * Runs the game in a window and turns its outcome into an exit code. Play first claims the data
 * folder, opens the log in it and checks for room, then hands over to PlayInWindow, which builds
 * the run and repeats the frame loop until App.QuitAsked is true. A signal only asks for that
 * flag, so the loop ends between frames and everything is disposed of in order. Failures past the
 * start-up checks go through Report, which logs them and gives the exit code.
 */
using System.Runtime.InteropServices;

namespace Tarvelle.Desktop;

/// <summary>The program: one run in a window, until it is closed.</summary>
public static class Player
{
    private const int Failure = 1;

    /// <summary>Returns the exit code. The user gets one plain line for a failure, and the log gets the rest.</summary>
    public static int Play(PlayerOptions options)
    {
        var dataFolder = options.DataFolder ?? PlayerOptions.UsualDataFolder();
        DataFolderLock? folderLock = null;
        PlayerLog? log = null;
        try
        {
            // Before the log, which a second run would otherwise empty.
            folderLock = DataFolderLock.Take(dataFolder);
            if (folderLock is null)
            {
                Console.Error.WriteLine($"Tarvelle Quest is already running on the data folder {dataFolder}.");
                return Failure;
            }
            log = new PlayerLog(dataFolder);
            DataFolderCheck.RequireRoom(dataFolder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            var message = $"Can't write to the data folder {dataFolder}: {exception.Message}";
            // Reaches the file only if the log was already open, as when the check for room fails,
            // so it must come before the log is disposed of.
            Log.Error(message);
            log?.Dispose();
            folderLock?.Dispose();
            Console.Error.WriteLine(message);
            return Failure;
        }

        // The log is the inner one and closes first, so the folder stays claimed until its log
        // file is let go.
        using (folderLock)
        using (log)
        {
            // The catch below sees only this thread. A crash on another thread comes here, and
            // exiting at once gives it the same report and exit code.
            AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
                Environment.Exit(Report((Exception)crash.ExceptionObject, log));
            try
            {
                PlayInWindow(options, dataFolder, folderLock);
                return 0;
            }
            catch (Exception exception)
            {
                return Report(exception, log);
            }
        }
    }

    private static void PlayInWindow(PlayerOptions options, string dataFolder, DataFolderLock folderLock)
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, QuitInOrder);

        var packageFolder = options.PackageFolder ?? Installation.PackageFolder;
        // Reading starts before the window is opened, so the two overlap; Wait below joins them
        // again.
        var scene = SceneLoader.ReadAhead(packageFolder, options.Scene, Installation.Assemblies);
        var setup = new RunSetup
        {
            DataFolder = dataFolder,
            PackageFolder = packageFolder,
            Platform = options.Platform,
            SystemLanguage = PlayerOptions.SystemLanguage(),
            Settings = options.LoadSettings(),
        };
        using var window = new SdlWindow(options.Size, options.FullScreen);
        // The window uses nothing of the engine that the reading does; what follows does.
        scene.Wait();
        window.SetIcon(Path.Combine(setup.PackageFolder, App.ResourceFolderName, "icon.png"));
        using var events = new SdlEvents(window, setup.Input);
        // Declared last and so disposed of first, while the window and the surface it draws on
        // still exist.
        using var run = new Run(Devices.Plug(setup with { Window = window }, window.Surface, audible: true));
        events.PauseChanged += run.NotifyPause;
        events.FocusChanged += run.NotifyFocus;

        Log.Info($"Started scene [{options.Scene}] as [{App.Platform}] at [{Screen.Width}x{Screen.Height}]");
        Log.Info($"Drawing with [{window.Surface.Device.Description}]");
        SceneLoader.LoadNow(options.Scene);
        var pacer = new FramePacer();
        while (!App.QuitAsked)
        {
            if (folderLock.TakeRaiseRequest())
            {
                Log.Info("Another start on this data folder asked for the window");
                window.Raise();
            }
            events.Pump();
            run.Step();
            window.Present();
            pacer.Wait(window.DisplayRate);
        }
        Log.Info("Quitting");
    }

    private static void QuitInOrder(PosixSignalContext signal)
    {
        // A second signal is not held up: the run may be stuck.
        signal.Cancel = !App.QuitAsked;
        // Comes after Cancel is set: asked for earlier, the first signal would already count as a
        // second and end the process on the spot.
        App.Quit();
    }

    /// <summary>
    /// The three listed types carry a message that can stand alone for the user; others get a
    /// lead-in and the log's path.
    /// </summary>
    private static int Report(Exception exception, PlayerLog log)
    {
        Log.Exception(exception);
        Console.Error.WriteLine(
            exception is DisplayException or BundleException or InvalidDataException
                ? exception.Message
                : $"Tarvelle Quest had to stop: {exception.Message} There is more in {log.FilePath}"
        );
        return Failure;
    }
}
