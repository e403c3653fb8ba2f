/*
 * Covers the still pictures that take a video's place when it can't be decoded. The first test
 * runs the welcome without a decoder and compares the still with what reaches the screen's target,
 * then plays on to the map. The second checks the stills of four videos for a real picture. Both
 * sample a coarse grid of 15 × 8 points instead of each pixel.
 */
using Tarvelle.Desktop;
using Tarvelle.Museum;
using static Tarvelle.Game.QuestFSM;

namespace Tarvelle.Playthroughs;

public sealed class VideoStillTests
{
    [Fact]
    public void Without_ffmpeg_the_welcome_shows_its_video_as_a_still_and_the_game_goes_on_to_the_map()
    {
        // An empty list gives the decoder no program to run, which stands for a machine without
        // ffmpeg.
        var machine = PackedMuseum.Options with
        {
            Draws = true,
            Adjust = setup => setup with { Video = new FfmpegDecoder([]) },
        };
        using var game = new TestGame(new PlayPlan(), machine);
        game.Player.PlayUntil(State.TarvelleWelcome);
        // Drawing is needed only while the video's target is filled, so it is paused again after
        // the comparison.
        Drawing.Paused = false;
        game.Run.RunFor(1.5);

        var video = Scene.Find<WelcomeUI>()!.SceneObject.GetBelow<VideoPlayback>()!;
        var (still, shown) = ((Picture)video.Still!, video.Target!.Read());
        // Difference takes its points from the size of the first picture for both, so the sizes
        // must agree before it is called.
        Assert.Equal((still.Width, still.Height), (shown.Width, shown.Height));
        // The still must differ clearly from a fresh picture. Otherwise two blank ones would pass
        // the next check.
        Assert.InRange(Difference(still, new Picture(still.Width, still.Height, PixelFormat.Opaque)), 0.1, 0.9);
        Assert.InRange(Difference(still, shown), 0, 0.03);
        Drawing.Paused = true;

        game.Player.PlayUntil(State.Map);
        Assert.Empty(game.Run.Errors);
    }

    /// <summary>The story, outro and portal videos fade in from a blank frame; the others begin with their picture.</summary>
    [Theory]
    [InlineData("story.mp4")]
    [InlineData("outro.mp4")]
    [InlineData("portal.mp4")]
    [InlineData("lab_back.mp4")]
    public void A_still_shows_the_video_s_picture_and_not_the_blank_frame_it_fades_in_from(string video)
    {
        var still = Media.Still(video)!;

        Assert.Equal((1280, 720), (still.Width, still.Height));
        // A blank frame has one shade throughout, so its spread is 0. At least 0.25 between the
        // darkest and lightest point shows that there is a picture.
        var shades = (
            from x in Enumerable.Range(1, 15)
            from y in Enumerable.Range(1, 8)
            let pixel = still.GetPixel(x * still.Width / 16, y * still.Height / 9)
            select (pixel.R + pixel.G + pixel.B) / 3.0
        ).ToList();
        Assert.InRange(shades.Max() - shades.Min(), 0.25, 1);
    }

    /// <summary>The mean difference of two pictures of one size, over a grid of points, from 0 to 1.</summary>
    private static double Difference(Picture one, Picture other) =>
        (
            from x in Enumerable.Range(1, 15)
            from y in Enumerable.Range(1, 8)
            let a = one.GetPixel(x * one.Width / 16, y * one.Height / 9)
            let b = other.GetPixel(x * one.Width / 16, y * one.Height / 9)
            select (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B)) / 3.0
        ).Average();
}
