using System.Globalization;
using SkiaSharp;

namespace Tarvelle.Harness;

/// <summary>An X server of its own that draws into memory, with a pointer and a keyboard worked by xdotool.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly int width;
    private readonly int height;
    private readonly ChildProcess server;

    public VirtualDisplay(int width, int height)
    {
        (this.width, this.height) = (width, height);
        server = new ChildProcess(
            "Xvfb",
            ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", folder.Path, "-noreset"]
        );
        // It prints the number it chose once it takes connections.
        WallWait.Until(() => server.Output != "" || server.HasExited, "Xvfb to start");
        Name = server.HasExited ? throw new InvalidOperationException(server.Errors) : ":" + server.Output.Trim();
        // For a letter that the layout lacks, xdotool remaps a key for a moment, and a slow frame would miss it.
        RunClient("setxkbmap", ["-layout", "us,ru"]);
    }

    /// <summary>What DISPLAY is set to.</summary>
    public string Name { get; }

    /// <summary>Runs xdotool and returns what it printed.</summary>
    public string Xdotool(params string[] arguments) => RunClient("xdotool", arguments);

    /// <summary>Points are pixels from the bottom left, as in the engine.</summary>
    public void Click(Vector2 point) => Xdotool("mousemove", Whole(point.X), Whole(height - 1 - point.Y), "click", "1");

    public void Hold(Vector2 point, double seconds) =>
        Xdotool(
            "mousemove",
            Whole(point.X),
            Whole(height - 1 - point.Y),
            "mousedown",
            "1",
            "sleep",
            seconds.ToString(CultureInfo.InvariantCulture),
            "mouseup",
            "1"
        );

    /// <summary>Latin and Cyrillic.</summary>
    public void Type(string text) => Xdotool("type", "--", text);

    /// <param name="key">As xdotool names it: "BackSpace", "ctrl+v".</param>
    public void Tap(string key) => Xdotool("key", key);

    public Color ColorAt(Vector2 point)
    {
        using var screen = Grab();
        var pixel = screen.GetPixel((int)point.X, height - 1 - (int)point.Y);
        return new Color(pixel.Red / 255f, pixel.Green / 255f, pixel.Blue / 255f);
    }

    /// <summary>Saves what the screen shows as a PNG file.</summary>
    public void Save(string path)
    {
        using var screen = Grab();
        using var file = File.Create(path);
        screen.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    /// <summary>The share of the screen's pixels that differ from those of an earlier <see cref="Pixels"/>.</summary>
    public static double ChangedShare(byte[] before, byte[] after)
    {
        var changed = 0;
        for (var pixel = 0; pixel < before.Length; pixel += 4)
            changed += before.AsSpan(pixel, 3).SequenceEqual(after.AsSpan(pixel, 3)) ? 0 : 1;
        return changed * 4.0 / before.Length;
    }

    /// <summary>The screen as it is now, four bytes a pixel, top row first.</summary>
    public byte[] Pixels() => File.ReadAllBytes(folder["Xvfb_screen0"])[^(width * height * 4)..];

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
    }

    private string RunClient(string program, string[] arguments)
    {
        using var client = new ChildProcess(program, arguments, new() { ["DISPLAY"] = Name, ["LC_ALL"] = "C.UTF-8" });
        return client.WaitForExit() == 0
            ? client.Output.Trim()
            : throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed: {client.Errors}");
    }

    private static string Whole(float number) => ((int)number).ToString(CultureInfo.InvariantCulture);

    /// <summary>The server keeps its screen in a file that ends with the pixels, top row first.</summary>
    private SKBitmap Grab()
    {
        var dump = File.ReadAllBytes(folder["Xvfb_screen0"]);
        var screen = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        var pixels = screen.GetPixelSpan();
        dump.AsSpan(^pixels.Length).CopyTo(pixels);
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = byte.MaxValue;
        return screen;
    }
}
