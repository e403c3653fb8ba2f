/*
 * Films the change from one screen to another and measures each drawn frame, to catch a black or
 * bare one between them. Film collects the frames while a given action plays, and the tests then
 * look at their brightness or detail. Each test also requires a frame in the state it is about,
 * since a check over an empty or too short film would prove nothing. The games need Draws = true,
 * or there would be no pictures to measure.
 */
using static Tarvelle.Game.QuestFSM;

namespace Tarvelle.Playthroughs;

/// <summary>Every frame that is drawn as one screen gives way to another, as a player sees it.</summary>
public sealed class ScreenChangeTests
{
    [Fact]
    public void The_loading_screen_opens_on_the_story_and_not_on_a_black_frame()
    {
        using var game = TestGame.Returning(
            new PlayPlan { Mode = TQWorkModeEnum.InMuseum, Skips = true },
            "Node1",
            PackedMuseum.Options with
            {
                Draws = true,
            }
        );
        // The way to the download isn't filmed. Film begins just before the click, so the first
        // frames of the change are caught.
        game.Player.PlayUntil(() => Hands.CanClick("Download"));

        var frames = Film(
            game,
            () =>
            {
                game.Hands.Click("Download");
                game.Run.Step(5);
            }
        );

        Assert.Contains(frames, frame => frame.State == State.Loading);
        // The threshold applies to the mean over the whole screen, so dark scenes pass as long as
        // something is lit.
        Assert.All(frames, frame => Assert.True(frame.Brightness > 0.05, $"A black frame in {frame}"));
    }

    [Fact]
    public void A_solved_puzzle_stays_in_view_until_its_reward_takes_its_place()
    {
        using var game = TestGame.OnMap(
            new PlayPlan { Mode = TQWorkModeEnum.Remotely },
            "Node4",
            PackedMuseum.Options with
            {
                Draws = true,
            }
        );
        game.Player.PlayUntil(State.PuzzleFound);
        // The puzzle gets two seconds to settle before it is filmed, so its arrival isn't taken
        // for a bare frame.
        game.Run.RunFor(2);
        var puzzle = game.Stage!.PuzzleObject!.Require<Puzzle_Rk>();

        var frames = Film(
            game,
            () =>
            {
                new PuzzleSolver(game.Run, puzzle).Solve();
                game.RunUntil(State.PuzzleComplete);
                // The three frames after the change of state are those in which the reward has to
                // be in place.
                game.Run.Step(3);
            }
        );

        Assert.Contains(frames, frame => frame.State == State.PuzzleComplete);
        // Brightness wouldn't do here, because an empty but lit background is bright as well.
        // Detail tells it from a puzzle or a reward.
        Assert.All(frames, frame => Assert.True(frame.Detail > 0.008, $"A bare frame in {frame}"));
    }

    /// <summary>Takes the measure of each frame that is drawn while the play goes on.</summary>
    private static List<Frame> Film(TestGame game, Action play)
    {
        List<Frame> frames = [];
        Action<double> take = _ =>
        {
            var picture = Drawing.Screenshot();
            // The count is read before the frame is added, so numbering starts at 0.
            frames.Add(new(frames.Count, game.State, Brightness(picture), Detail(picture)));
            // Each screenshot is destroyed once measured, as a long film would otherwise hold a
            // picture per frame.
            picture.DestroyNow();
        };
        // Drawing is on only during the film. The finally block ends it and removes the handler
        // even when the play throws.
        Drawing.Paused = false;
        game.Run.FrameDrawn += take;
        try
        {
            play();
        }
        finally
        {
            game.Run.FrameDrawn -= take;
            Drawing.Paused = true;
        }
        return frames;
    }

    /// <summary>The mean of the channels over a grid of points, from 0 to 1.</summary>
    private static double Brightness(Picture picture) =>
        Grid(picture, 16, 9).Average(point => Shade(picture.GetPixel(point.X, point.Y)));

    /// <summary>How much neighbouring points of a grid over the middle of the screen differ: a bare ground hardly does.</summary>
    private static double Detail(Picture picture)
    {
        // Points lie 8 pixels apart over the middle three fifths of the screen. At 1280 by 720, x
        // runs from 32 to 127, so pixels 256 to 1016, and y from 18 to 71, so 144 to 568. The
        // neighbour one step further, at 1024 or 576, is still inside the picture.
        const int step = 8;
        return (
            from x in Enumerable.Range(picture.Width / 5 / step, picture.Width * 3 / 5 / step)
            from y in Enumerable.Range(picture.Height / 5 / step, picture.Height * 3 / 5 / step)
            let here = Shade(picture.GetPixel(x * step, y * step))
            select Math.Abs(here - Shade(picture.GetPixel(x * step + step, y * step)))
                + Math.Abs(here - Shade(picture.GetPixel(x * step, y * step + step)))
        ).Average();
    }

    /// <summary>
    /// Only inner points are taken: 16 columns and 9 rows give 15 × 8 = 120 of them. At a width of
    /// 1280 they start at 80 and end at 1200, so none lies on the border.
    /// </summary>
    private static IEnumerable<(int X, int Y)> Grid(Picture picture, int columns, int rows) =>
        from x in Enumerable.Range(1, columns - 1)
        from y in Enumerable.Range(1, rows - 1)
        select (x * picture.Width / columns, y * picture.Height / rows);

    /// <summary>
    /// Alpha is left out, so only the visible colour counts.
    /// </summary>
    private static double Shade(Color color) => (color.R + color.G + color.B) / 3.0;

    /// <summary>
    /// As a record it prints its values, which the failure messages use to say which frame was
    /// wrong.
    /// </summary>
    private sealed record Frame(int Number, State State, double Brightness, double Detail);
}
