/*
 * Checks clip playback from three sides: what tracks do to a scene, when cues call their methods,
 * and what curves give between their points. Most tests go through Stage, which puts a ClipPlayer
 * and a Lamp on one object, so that the path "" means that object and cues find their methods on
 * it. The run then moves time on in quarter seconds, and the test reads the Lamp, its Notes or the
 * run's errors. The first test instead sends its clip through a bundle file, so that the tracks
 * also have to survive being stored.
 */
namespace Tarvelle.Engine.Tests;

public sealed class ClipTests : IDisposable
{
    /// <summary>
    /// A quarter is exact in binary, so the frames land on 0.5 and 1 without rounding, and the
    /// expected values can be compared exactly.
    /// </summary>
    private readonly TestRun run = new(new() { Assemblies = [typeof(ClipTests).Assembly] }) { FrameTime = 0.25 };

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_stored_clip_drives_transforms_flags_parts_of_members_and_references()
    {
        var (first, second) = (new TextFile { Name = "first" }, new TextFile { Name = "second" });
        var root = SceneObject.Draft("Root");
        root.AddChild("Lamp").Add<Lamp>();
        // Eased follows the colour track and leaves the movement alone: at 0.25 the position is 3
        // * 0.0625 - 2 * 0.015625 = 0.15625, while alpha is a plain 0.25.
        var clip = new Clip { Name = "Glow" }
            .Move("Lamp", (0, Vector3.Zero), (1, Vector3.UnitX))
            .Animate("Lamp", (Lamp lamp) => lamp.Color.A, (0, 0), (1, 1))
            .Eased(Ease.Linear)
            .Animate("Lamp", (Lamp lamp) => lamp.Label, (0, first), (0.5f, second))
            .Show("Lamp", (0, true), (1, false));
        root.Add<ClipPlayer>(player => (player.Clips, player.PlayOnEnable) = ([clip], true));
        var file = Path.Combine(run.DataFolder, "glow");
        BundleWriter.Write(file, new Template(root));
        var lamp = Bundle.Load(file).Get<Template>("Root")!.Instantiate().GetBelow<Lamp>()!;

        run.Step();
        Assert.Equal(
            (0.15625f, new Color(1, 1, 1, 0.25f), "first"),
            (lamp.Transform.Position.X, lamp.Color, lamp.Label!.Name)
        );
        // The tuple is filled from left to right, so what GetAbove may allocate is counted before
        // the measuring begins. The direct AdvanceAll is also a quarter second of play: with it
        // and the two steps below, the clip reaches its end at 1.
        var (player, allocated) = (lamp.GetAbove<ClipPlayer>()!, GC.GetAllocatedBytesForCurrentThread());
        ClipPlayer.AdvanceAll();
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());

        run.Step(2);
        Assert.Equal(
            (1f, "second", false, false),
            (lamp.Transform.Position.X, lamp.Label.Name, lamp.IsRunning, player.IsPlaying)
        );
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(ClipWrap.Once, 1, "start middle end")]
    [InlineData(ClipWrap.Once, -1, "end middle start")]
    [InlineData(ClipWrap.Once, 50, "start middle end")]
    [InlineData(ClipWrap.Loop, 1, "start middle end start middle end start")]
    [InlineData(ClipWrap.Loop, -1, "end middle start end middle start end")]
    [InlineData(ClipWrap.BackAndForth, 1, "start middle end middle start")]
    public void Each_cue_is_heard_once_a_pass_in_the_order_of_play(ClipWrap wrap, float speed, string expected)
    {
        // The cues are given out of order, and the middle one only through the player, so the
        // order heard has to come from their times.
        var (player, lamp) = Stage(
            new Clip { Name = "A", Wrap = wrap }
                .Call(1, "Note", "end")
                .Call(0, "Note", "start")
        );
        player["A"]!.AddCue(0.5f, nameof(Lamp.Note), "middle");
        player["A"]!.Speed = speed;

        player.Play();
        // Nine frames, a little more than two passes of the one second clip. Looping hears both
        // "end" and "start" at the seam, while going back and forth hears a turning point once. At
        // speed 50 a single frame covers 12.5 seconds, and still no cue may be skipped.
        run.RunFor(2.25);

        Assert.Equal(expected, string.Join(' ', lamp.Notes));
    }

    [Fact]
    public void Clips_follow_one_another_by_their_last_cue_and_stop_rewinds()
    {
        // A and B give no length and last until their cue at 0.5. C therefore starts at 1 and
        // stands at 0.5 after 1.5 seconds. Having no cue, C needs a Length.
        var (player, lamp) = Stage(
            new Clip { Name = "A" }
                .Call(0.5f, "Note", "a")
                .Call(0.5f, nameof(ClipPlayer.Play), "B"),
            new Clip { Name = "B" }.Call(0.5f, nameof(ClipPlayer.Play), "C"),
            new Clip { Name = "C", Length = 9 }
        );

        player.Play("A");
        run.RunFor(1.5);
        Assert.Equal(("a", "C", 0.5f), (lamp.Notes.Single(), player.Current!.Name, player.Current.Time));

        player.SceneObject.SetActive(false);
        Assert.Equal((false, 0f), (player.IsPlaying, player["C"]!.Time));
    }

    [Theory]
    [InlineData("Nowhere", "Color.A")]
    [InlineData("", "IsRunning")]
    [InlineData("", "Label.Name")]
    [InlineData("", "Color")]
    public void A_track_that_does_not_fit_is_reported_once_and_the_rest_plays(string path, string member)
    {
        var clip = new Clip { Name = "A" }
            .Animate(path, (Lamp lamp) => lamp.Color.A, (0, 0))
            .Scale("", (0, 1), (1, 2));
        // Set as text, because the typed Animate call above could not name a member that doesn't
        // fit.
        clip.Tracks[0].Member = member;
        var (player, _) = Stage(clip);

        player.Play();
        run.RunFor(1);

        Assert.Contains("The clip [A] on [Stage]", Assert.Single(run.Errors));
        Assert.Equal(2, player.Transform.LocalScale.X);
    }

    [Theory]
    [InlineData(-1, 0.5f, 0)]
    [InlineData(16, 1.4f, 0.104f)]
    [InlineData(99, 5, 1)]
    public void Curves_pass_between_their_points_and_are_level_outside(float time, float linear, float smooth)
    {
        // Time 16 is (16 - 5) / 55 = 0.2 of the way: 0.5 + 0.2 * 4.5 = 1.4 in a line, and 3 * 0.04
        // - 2 * 0.008 = 0.104 smoothly.
        Assert.Equal(linear, Curve.Linear(5, 0.5f, 60, 5).ValueAt(time), 1e-4f);
        Assert.Equal(smooth, Curve.Smooth(5, 0, 60, 1).ValueAt(time), 1e-4f);
    }

    private static (ClipPlayer, Lamp) Stage(params List<Clip> clips)
    {
        var stage = new SceneObject("Stage");
        return (stage.Add<ClipPlayer>(player => player.Clips = clips), stage.Add<Lamp>());
    }

    public sealed class Lamp : Component
    {
        public Color Color = Color.White;
        public TextFile? Label;

        public List<string> Notes { get; } = [];

        /// <summary>
        /// Cues call this by name, some of them through the plain text "Note", which a rename would
        /// not catch.
        /// </summary>
        public void Note(string what) => Notes.Add(what);
    }
}
