using System.Diagnostics;
using static System.FormattableString;

namespace Tarvelle.Harness;

/// <summary>Small sounds and videos whose content a test can recognise, made with ffmpeg.</summary>
public static class TestMedia
{
    /// <summary>A tone at an eighth of the full level.</summary>
    public static byte[] Mp3(double seconds, int hertz = 440, int channels = 1, int sampleRate = 44100)
    {
        using var folder = new TempFolder();
        var path = folder["tone.mp3"];
        Encode($"-f lavfi -i sine={hertz}:d={seconds}:r={sampleRate} -ac {channels}", path);
        return File.ReadAllBytes(path);
    }

    /// <summary>
    /// 64 x 32 pixels at 10 frames a second. The upper half is white; the lower half of frame n is grey, of level 8 n.
    /// Track 0 is a tone of 300 Hz and track 1 of 600 Hz; both go up an octave after the first second.
    /// </summary>
    public static string Video(string path, double seconds)
    {
        const string level = "'if(lt(Y,16),255,8*N)'";
        var pictures = Invariant($"color=s=64x32:r=10:d={seconds},format=gbrp,geq=r={level}:g={level}:b={level}");
        Encode(
            $"-f lavfi -i {pictures} {Tone(300)} {Tone(600)} -map 0 -map 1 -map 2 -pix_fmt yuv420p -qp 1 -movflags faststart",
            path
        );
        return path;

        string Tone(int hertz) =>
            Invariant($"-f lavfi -i aevalsrc='sin(2*PI*t*{hertz}*if(lt(t,1),1,2))/2':d={seconds}");
    }

    private static void Encode(FormattableString options, string path)
    {
        using var ffmpeg = Process.Start(
            "ffmpeg",
            [.. Invariant(options).Split(' '), "-v", "error", "-nostdin", "-y", path]
        );
        ffmpeg.WaitForExit();
        if (ffmpeg.ExitCode != 0)
            throw new InvalidOperationException($"ffmpeg could not make [{path}]");
    }
}
