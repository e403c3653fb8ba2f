/*
 * Checks what a camera source turns into once opened: a picture file, a looping video, or a fault
 * with a reason. Each test opens a CameraDevice on a file or number and polls the stream's
 * TryRead, which tells by its result whether a new frame was put into the given CameraFrame.
 */
using OpenCvSharp;

namespace Tarvelle.Tracking.Tests;

public sealed class CameraDeviceTests
{
    [Fact]
    public void A_picture_stands_in_for_the_camera_in_its_own_colours_and_shape()
    {
        using var folder = new TempFolder();
        Assert.Null(OpenCv.Load());
        using var picture = new Mat(1000, 2560, MatType.CV_8UC3, Scalar.Blue);
        // OpenCV colours run blue, green, red, while the frame is expected to start with 255, 0,
        // 0, so this corner also proves the change of channel order.
        picture.Rectangle(new OpenCvSharp.Rect(0, 0, 100, 100), Scalar.Red, thickness: -1);
        picture.SaveImage(folder["hall.png"]);
        using var stream = new CameraDevice(folder["hall.png"]).Open();
        var frame = new CameraFrame();

        Assert.True(stream.TryRead(0, frame));
        Assert.Equal((1280, 500), (frame.Width, frame.Height));
        Assert.Equal([255, 0, 0], frame.Pixels[..3]);
        // A still picture is paced like a camera: a hundredth of a second later there is nothing
        // new yet.
        Assert.False(stream.TryRead(0.01, frame));
        Assert.True(stream.TryRead(1, frame));
    }

    [Fact]
    public void A_video_stands_in_for_the_camera_and_loops()
    {
        using var folder = new TempFolder();
        using var stream = new CameraDevice(TestMedia.Video(folder["three-frames.mp4"], seconds: 0.3)).Open();
        var (frame, count) = (new CameraFrame(), 0);

        // The count rises only on a successful read, and eight frames are more than the clip
        // holds, so it must have started again.
        Assert.True(SpinWait.SpinUntil(() => stream.TryRead(0, frame) && ++count == 8, TimeSpan.FromSeconds(30)));
        Assert.Null(stream.Fault);
    }

    [Theory]
    [InlineData("63", "missing, or another program")]
    [InlineData("absent.jpg", "There is no file")]
    [InlineData("notes.txt", "neither a picture nor a video")]
    [InlineData("cut.png", "is not a picture")]
    public void A_camera_that_can_not_be_had_says_why(string source, string reason)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["notes.txt"], "x");
        File.WriteAllBytes(folder["cut.png"], [0x89, .. "PNG\r\n\x1a\n0000"u8]);
        using var stream = new CameraDevice(source.Contains('.') ? folder[source] : source).Open();

        stream.WaitUntilOpen();

        Assert.Contains(reason, stream.Fault);
        Assert.False(stream.TryRead(0, new CameraFrame()));
    }
}
