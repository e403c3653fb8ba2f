using System.Runtime.InteropServices;

namespace Tarvelle.Bake.Audio;

/// <summary>How a kind of sound is stored: mono MP3 at a constant bit rate.</summary>
internal sealed record Mp3(int Rate, int Kilobits)
{
    /// <summary>Encodes samples that run at <paramref name="sourceRate"/>. The same samples give the same bytes.</summary>
    public void Write(string path, float[] samples, int sourceRate)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string[] source = ["-f", "f32le", "-ar", $"{sourceRate}", "-ac", "1", "-i", "-"];
        string[] coding = ["-ar", $"{Rate}", "-c:a", "libmp3lame", "-b:a", $"{Kilobits}k"];
        Tool.Run(
            "ffmpeg",
            ["-v", "error", "-y", .. source, .. coding, "-bitexact", "-id3v2_version", "0", path],
            input: stream => stream.Write(MemoryMarshal.AsBytes(samples.AsSpan()))
        );
    }
}
