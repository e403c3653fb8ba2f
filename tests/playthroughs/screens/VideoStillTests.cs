using Tarvelle.Desktop;
using static Tarvelle.Game.QuestFSM;

namespace Tarvelle.Playthroughs;

public sealed class VideoStillTests
{
    [Fact]
    public void Without_ffmpeg_the_welcome_shows_its_video_as_a_still_and_the_game_goes_on_to_the_map()
    {
        var machine = PackedMuseum.Options with
        {
            Draws = true,
            Adjust = setup => setup with { Video = new FfmpegDecoder([]) },
        };
        using var game = new TestGame(new PlayPlan(), machine);
        game.Player.PlayUntil(State.TarvelleWelcome);
        Drawing.Paused = false;
        game.Run.RunFor(1.5);

        var video = Scene.Find<WelcomeUI>()!.SceneObject.GetBelow<VideoPlayback>()!;
        var (still, shown) = ((Picture)video.Still!, video.Target!.Read());
        Assert.Equal((still.Width, still.Height), (shown.Width, shown.Height));
        Assert.InRange(Difference(still, new Picture(still.Width, still.Height, PixelFormat.Opaque)), 0.1, 0.9);
        Assert.InRange(Difference(still, shown), 0, 0.03);
        Drawing.Paused = true;

        game.Player.PlayUntil(State.Map);
        Assert.Empty(game.Run.Errors);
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
