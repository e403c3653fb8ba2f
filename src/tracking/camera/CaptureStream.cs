/*
 * Opens and reads its source on one background thread, which overwrites a single shared frame;
 * TryRead copies that frame out at most once per picture. The lock on the frame guards both its
 * pixels and the unread flag. Two one-shot signals link the threads: one releases WaitUntilOpen at
 * the first picture or at failure, the other stops the read loops.
 */
using System.Diagnostics;
using OpenCvSharp;

namespace Tarvelle.Tracking;

/// <summary>A webcam or a video, read on a thread of its own. Only the newest picture is kept, so none comes late.</summary>
internal sealed class CaptureStream : ICameraStream
{
    private const double UsualFrameRate = 30;

    private static readonly TimeSpan OpeningPatience = TimeSpan.FromSeconds(8);
    private static readonly TimeSpan ClosingPatience = TimeSpan.FromSeconds(1);

    private readonly TaskCompletionSource opened = new();
    private readonly TaskCompletionSource closing = new();
    private readonly CameraFrame newest = new();
    private readonly string name;
    private readonly Thread reader;
    private volatile string? fault;
    private bool isUnread;

    private CaptureStream(string name, Action<CaptureStream> read)
    {
        this.name = name;
        // As a background thread it can't keep the process alive when a driver never returns.
        reader = new Thread(() => Guard(read)) { Name = "Camera", IsBackground = true };
        reader.Start();
    }

    public string? Fault => fault;

    public static CaptureStream OfWebcam(int index) => new($"Webcam {index}", stream => stream.ReadWebcam(index));

    public static CaptureStream OfVideo(string file) => new($"[{file}]", stream => stream.ReadVideo(file));

    public void WaitUntilOpen()
    {
        if (!opened.Task.Wait(OpeningPatience))
            fault = $"{name} does not answer";
    }

    public bool TryRead(double now, CameraFrame frame)
    {
        lock (newest)
        {
            if (!isUnread)
                return false;
            frame.CopyFrom(newest);
            isUnread = false;
            return true;
        }
    }

    /// <summary>A driver that hangs is not waited for: its thread ends when the driver lets it.</summary>
    public void Dispose()
    {
        closing.TrySetResult();
        reader.Join(ClosingPatience);
    }

    private void Guard(Action<CaptureStream> read)
    {
        try
        {
            read(this);
        }
        catch (OpenCVException exception)
        {
            fault = $"{name} failed: {exception.Message}";
        }
        // Set after any fault is stored, so a waiter released here finds the reason at once
        // instead of sitting out its eight seconds.
        opened.TrySetResult();
    }

    private void ReadWebcam(int index)
    {
        using var webcam = new VideoCapture(index);
        using var picture = new Mat();
        while (!closing.Task.IsCompleted && webcam.IsOpened() && webcam.Read(picture) && !picture.Empty())
            Publish(picture);
        // The first published picture completes the signal, so it tells a webcam that stopped from
        // one that never delivered.
        fault = opened.Task.IsCompleted
            ? $"{name} was unplugged"
            : $"{name} is missing, or another program is using it";
    }

    private void ReadVideo(string file)
    {
        // Each pass opens the file afresh, which makes the video loop; a pass without a single
        // picture ends it.
        while (!closing.Task.IsCompleted && PlayOnce(file)) { }
        fault = $"{name} is neither a picture nor a video";
    }

    /// <summary>False if the file gave no picture.</summary>
    private bool PlayOnce(string file)
    {
        using var video = new VideoCapture(file, VideoCaptureAPIs.FFMPEG);
        using var picture = new Mat();
        // A rate that is zero, absurd or not a number falls back to 30, which also keeps the
        // division below sound.
        var rate = video.Fps is >= 1 and <= 240 ? video.Fps : UsualFrameRate;
        var clock = Stopwatch.StartNew();
        var shown = 0;
        while (!closing.Task.IsCompleted && video.Read(picture) && !picture.Empty())
        {
            Publish(picture);
            // Due times count from the start of the pass, so delays don't add up: at 25 a second,
            // the 50th picture is held until 2.0 s, and a late one is not held at all.
            var early = TimeSpan.FromSeconds(++shown / rate) - clock.Elapsed;
            if (early > TimeSpan.Zero)
                closing.Task.Wait(early);
        }
        return shown > 0;
    }

    private void Publish(Mat picture)
    {
        lock (newest)
        {
            CameraDevice.Deliver(picture, newest);
            isUnread = true;
        }
        opened.TrySetResult();
    }
}
