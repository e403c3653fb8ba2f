using static System.FormattableString;

namespace Tarvelle.Desktop;

/// <summary>Decodes with ffmpeg: one child process for each stream.</summary>
/// <param name="folders">Where to look for the program, in order.</param>
public sealed class FfmpegDecoder(IEnumerable<string> folders) : IVideoDecoder
{
    private readonly string? program = folders
        .Where(Path.IsPathFullyQualified)
        .Select(folder => Path.Combine(folder, OperatingSystem.IsWindows() ? "ffmpeg.exe" : "ffmpeg"))
        .FirstOrDefault(File.Exists);

    /// <summary>Looks beside this program, then along the PATH.</summary>
    public FfmpegDecoder()
        : this([
            AppContext.BaseDirectory,
            .. Environment.GetEnvironmentVariable("PATH")?.Split(Path.PathSeparator) ?? [],
        ]) { }

    public string? Obstacle => program is null ? "ffmpeg is missing: install it, or put it beside the game" : null;

    public Stream OpenPictures(string path, VideoFacts facts, int firstFrame) =>
        Decode(
            path,
            // A little early, or rounding might lose the very frame that is wanted.
            Math.Max(0, firstFrame - 0.1) / facts.FrameRate,
            ["-map", "0:v:0", "-r", Invariant($"{facts.FrameRate}")],
            ["-vf", Invariant($"scale={facts.Width}:{facts.Height},vflip"), "-pix_fmt", "rgba", "-f", "rawvideo"]
        );

    public Stream OpenSound(string path, int track, double fromSeconds) =>
        Decode(
            path,
            fromSeconds,
            ["-map", Invariant($"0:a:{track}")],
            ["-ac", Invariant($"{Mixer.Channels}"), "-ar", Invariant($"{Mixer.SampleRate}"), "-f", "f32le"]
        );

    private ChildOutput Decode(string path, double fromSeconds, string[] selection, string[] format)
    {
        string[] manner = ["-nostdin", "-v", "error", "-threads", "2", "-filter_threads", "1", "-noautorotate"];
        string[] start = fromSeconds > 0 ? ["-ss", Invariant($"{fromSeconds:F6}")] : [];
        // The file may be a download: neither its name nor its content gets to choose a protocol or a format.
        string[] input = ["-protocol_whitelist", "file", "-f", "mov", "-i", $"file:{Path.GetFullPath(path)}"];
        return new ChildOutput(
            program ?? throw new IOException(Obstacle),
            [.. manner, .. start, .. input, .. selection, .. format, "pipe:1"]
        );
    }
}
