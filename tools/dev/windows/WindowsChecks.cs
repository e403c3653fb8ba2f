using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Tarvelle.Harness;

namespace Tarvelle.Dev;

/// <summary>What the trial under Wine looks for, beyond errors in the log.</summary>
public static partial class WindowsChecks
{
    /// <summary>A second of the story's pictures, and of its sound, is the least that shows it played.</summary>
    private const int LeastPictures = 24;

    private const double LeastSoundSeconds = 1;

    /// <summary>
    /// The names of the windows on show other than the game's. Wine keeps a few windows of its own without a name; a
    /// console, or a program's window, always has one.
    /// </summary>
    public static IEnumerable<string> OtherWindows(VirtualDisplay display)
    {
        // It finds windows with a name of any length, and fails when there are none.
        string shown;
        try
        {
            shown = display.Xdotool("search", "--onlyvisible", "--name", "");
        }
        catch (InvalidOperationException)
        {
            yield break;
        }
        foreach (var window in shown.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var name = Name(display, window);
            if (name is not (null or "" or "Tarvelle Quest"))
                yield return name;
        }
    }

    /// <summary>Whether a Windows ffmpeg runs on this machine, as Wine shows it among the processes.</summary>
    public static bool FfmpegRunning() =>
        Directory
            .EnumerateDirectories("/proc")
            .Select(folder => Path.Combine(folder, "cmdline"))
            .Any(file => Read(file).Contains(WindowsFfmpeg.Program, StringComparison.OrdinalIgnoreCase));

    /// <summary>What the log's line on closing the story video says against its having been seen and heard.</summary>
    public static IEnumerable<string> StoryPlayed(string log)
    {
        var closed = StoryClosed().Matches(log);
        if (closed.Count == 0)
        {
            yield return "The story video was never opened: the log has no line on closing it.";
            yield break;
        }
        var (pictures, sound) = (
            closed.Max(line => int.Parse(line.Groups[1].Value, CultureInfo.InvariantCulture)),
            closed.Max(line => double.Parse(line.Groups[2].Value, CultureInfo.InvariantCulture))
        );
        if (pictures < LeastPictures)
            yield return $"Only {pictures} of the story's pictures were shown.";
        if (sound < LeastSoundSeconds)
            yield return $"Only {sound} s of the story's sound was played.";
        if (pictures >= LeastPictures && sound >= LeastSoundSeconds)
            Console.Error.WriteLine($"The story: {pictures} pictures shown, {sound} s of its sound played.");
    }

    /// <summary>Whether anything but silence reached the loudspeakers, whose samples are in the file.</summary>
    public static IEnumerable<string> Heard(string recording)
    {
        if (!File.Exists(recording))
            yield return "Wine opened no loudspeakers.";
        else if (File.ReadAllBytes(recording).All(sample => sample == 0))
            yield return "Wine's loudspeakers got nothing but silence.";
        else
            Console.Error.WriteLine($"Wine played {new FileInfo(recording).Length >> 20} MB of sound.");
    }

    /// <summary>Whether the name typed is the one that the game saved, letter for letter.</summary>
    public static IEnumerable<string> NameKept(string dataFolder, string name)
    {
        var save = Directory.EnumerateFiles(dataFolder, CommonConstant.saveFilename, SearchOption.AllDirectories);
        var saved = save.Select(Login).FirstOrDefault(login => login is not null);
        if (saved != name)
            yield return $"The name typed was [{name}], and the game kept [{saved}].";
    }

    private static string? Login(string file)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(file));
        return document.RootElement.TryGetProperty("login", out var login) ? login.GetString() : null;
    }

    /// <summary>Null for a window that is gone by now.</summary>
    private static string? Name(VirtualDisplay display, string window)
    {
        try
        {
            return display.Xdotool("getwindowname", window);
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Empty for a process that is gone, or not ours to read.</summary>
    private static string Read(string file)
    {
        try
        {
            return File.ReadAllText(file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }

    [GeneratedRegex(
        @"Closed the video \[[^\]]*story[^\]]*\] at frame \[\d+\] of \[\d+\]: \[(\d+)\] pictures shown, \[([\d.]+)\] s"
    )]
    private static partial Regex StoryClosed();
}
