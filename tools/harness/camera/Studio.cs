using OpenCvSharp;
using Tarvelle.Museum;
using Tarvelle.Tracking;

namespace Tarvelle.Harness;

/// <summary>
/// Makes the frames of a cheap webcam in one of the museum's halls: clutter, uneven light, blur and noise, all chosen by a
/// seed, with markers held up in front.
/// </summary>
public sealed class Studio : IDisposable
{
    public const int Width = 640;
    public const int Height = 480;

    private static readonly Size FrameSize = new(Width, Height);
    private static readonly Scalar Skin = new(120, 150, 205);

    private readonly Random random;
    private readonly Mat hall;
    private readonly Mat light;
    private readonly Mat scene = new();
    private readonly double blur;
    private readonly double noise;

    /// <param name="panorama">From <see cref="LoadHall"/>; it stays the caller's.</param>
    public Studio(Mat panorama, int seed)
    {
        random = new Random(seed);
        var corner = new Point(
            random.Next(panorama.Width - Width),
            (panorama.Height - Height) / 2 + random.Next(-80, 80)
        );
        using (var view = panorama[new OpenCvSharp.Rect(corner, FrameSize)])
            hall = view.Clone();
        AddClutter();
        light = UnevenLight();
        (blur, noise) = (Between(0.6, 1.2), Between(3, 6));
        Arrange();
    }

    public static float FocalLength => CameraFrame.FocalLengthOf(Width, Height);

    public static string[] HallFiles => [.. Sources.MediaFiles("panoramas", "*.jpg")];

    /// <summary>The one hall in which no marker stands on a lectern.</summary>
    public static string EmptyHallFile => Sources.Media("panoramas/entrance.jpg");

    public static string[] MarkerFiles => [.. Sources.MediaFiles("markers", "*.jpg")];

    /// <summary>The picture of a stage's marker.</summary>
    public static string MarkerFile(string stage) => Sources.Media($"markers/{stage.ToLowerInvariant()}.jpg");

    public static Mat LoadHall(string file) =>
        OpenCv.Load() is { } fault
            ? throw new InvalidOperationException(fault)
            : OpenCv.ReadPicture(file, ImreadModes.ReducedColor2);

    /// <summary>Sets what the next frames show. With no marker, that is the bare hall.</summary>
    public void Arrange(params (Mat Picture, Holding Holding)[] markers)
    {
        hall.CopyTo(scene);
        foreach (var (picture, holding) in markers)
            Paint(picture, holding);
        Cv2.Multiply(scene, light, scene, dtype: MatType.CV_8U);
        Cv2.GaussianBlur(scene, scene, default, blur);
    }

    /// <summary>Each frame has noise of its own.</summary>
    public void Shoot(CameraFrame frame)
    {
        Cv2.SetTheRNG((ulong)random.Next(1, int.MaxValue));
        using var grain = new Mat(FrameSize, MatType.CV_16SC3);
        grain.Randn(Scalar.All(0), Scalar.All(noise));
        using var shot = new Mat();
        Cv2.Add(scene, grain, shot, dtype: MatType.CV_8U);
        shot.CopyTo(frame);
    }

    public void Dispose()
    {
        hall.Dispose();
        light.Dispose();
        scene.Dispose();
    }

    private double Between(double least, double most) => double.Lerp(least, most, random.NextDouble());

    /// <summary>Signs, with the sharp corners and the lettering that draw a feature detector away.</summary>
    private void AddClutter()
    {
        for (var sign = 0; sign < 12; sign++)
        {
            var board = new OpenCvSharp.Rect(
                random.Next(Width),
                random.Next(Height),
                random.Next(50, 110),
                random.Next(24, 70)
            );
            var (paper, ink) = (
                new Scalar(Between(120, 250), Between(120, 250), Between(120, 250)),
                Scalar.All(Between(0, 70))
            );
            hall.Rectangle(board, paper, thickness: -1);
            for (var line = 14; line < board.Height; line += 14)
            {
                var text = random.GetString("ABEGHKMRSTW aegkmrs 2358", board.Width / 10);
                hall.PutText(
                    text,
                    board.TopLeft + new Point(3, line),
                    HersheyFonts.HersheySimplex,
                    0.42,
                    ink,
                    1,
                    LineTypes.AntiAlias
                );
            }
        }
    }

    private Mat UnevenLight()
    {
        using var gains = new Mat(3, 4, MatType.CV_32FC3);
        for (var i = 0; i < 12; i++)
        {
            var gain = (float)Between(0.5, 1.2);
            gains.Set(i / 4, i % 4, new Vec3f(gain * 0.92f, gain, gain * 1.04f));
        }
        return gains.Resize(FrameSize, interpolation: InterpolationFlags.Cubic);
    }

    /// <summary>At twice the size, then shrunk, as a sensor's cells average what falls on them.</summary>
    private void Paint(Mat picture, Holding holding)
    {
        using var print = picture.Scaled(Math.Min(1, 2.0 * holding.Size * Width / picture.Width));
        if (holding.Covered > 0)
            print.Rectangle(
                new OpenCvSharp.Rect(0, 0, (int)(print.Width * holding.Covered), print.Height),
                Skin,
                thickness: -1
            );

        var corners = holding.Corners((float)picture.Height / picture.Width).Select(corner => corner * 2);
        using var map = Quad.Of(print.Size()).MapOnto(corners);
        using var large = scene.Resize(default, 2, 2, InterpolationFlags.Nearest);
        Cv2.WarpPerspective(print, large, map, large.Size(), borderMode: BorderTypes.Transparent);
        Cv2.Resize(large, scene, FrameSize, interpolation: InterpolationFlags.Area);
    }
}
