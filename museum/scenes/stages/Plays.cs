namespace Tarvelle.Museum;

/// <summary>Short scenes in a <see cref="Theatre"/> that stand in for a puzzle. They play by themselves.</summary>
internal static class Plays
{
    private const float ScanSeconds = 2.4f;

    /// <summary>Tavi's scanner brings a fossil to life. The visitor has then seen the theatre, so no reward screen follows.</summary>
    public static void Scan(StageScript stage, SceneObject root)
    {
        var theatre = Theatre.Build(Prepare(root), "Scan", stage);
        var figure = theatre.PathOf(theatre.Actor.FindBelow(TheatreSet.Figure)!);
        var (stone, alive) = (Color.Hex(0x4A443C), Color.White);
        var clip = new Clip { Name = "Scan" }.Animate(
            figure,
            (CutoutRenderer body) => body.Color,
            (1.5f, stone),
            (1.5f + ScanSeconds, alive)
        );
        theatre.OpenCurtains();
        EndWithScan(theatre, clip, from: 1.5f).waitAfterAnimationEnd = 2.5f;
        root.Require<QuestStageEvents>().SkipComplete = true;
        // Nothing here can be got wrong, so a long press has nothing to skip.
        root.Require<CamTransition>().Key = true;
    }

    /// <summary>The animal slips away when it is found, and must be found once more before it holds still for the scanner.</summary>
    public static void HideAndSeek(StageScript stage, SceneObject root)
    {
        var puzzle = Prepare(root);
        var (hiding, returning) = (Theatre.Build(puzzle, "Hiding", stage), Theatre.Build(puzzle, "Returning", stage));
        puzzle.Add<ActivateNextStep>(steps =>
        {
            (steps.previousStep, steps.nextStep) = (hiding.Root, returning.Root.Inactive());
            (steps.camTransition, steps.timer) = (root.Require<CamTransition>(), 0.5f);
            steps.NextStepMessages = Quests.Lines(stage.SecondStep!);
        });

        hiding.OpenCurtains();
        var exit = Slink(
            new() { Name = "Hide" },
            $"{hiding.Root.Name}/{hiding.PathOf(hiding.Actor)}",
            (2, 0),
            (3.2f, 1)
        );
        puzzle.Plays(exit.Call(3.6f, nameof(ActivateNextStep.NextStep)));
        EndWithScan(
            returning,
            Slink(new() { Name = "Return" }, returning.PathOf(returning.Actor), (0, 1), (1, 0)),
            from: 1
        );
    }

    /// <summary>Adds the empty "Puzzle", and leaves it to the play to complete the stage.</summary>
    private static SceneObject Prepare(SceneObject root)
    {
        root.Require<QuestStageEvents>().manualMode = true;
        root.Require<CamTransition>().focusCamera = Theatre.Viewpoint(root, "FocusCamera");
        return root.Part("Puzzle").Inactive();
    }

    /// <summary>Moves an actor between the middle of the stage (0) and the far distance in the wings (1).</summary>
    private static Clip Slink(Clip clip, string actor, params (float Time, float Away)[] keys) =>
        clip.Animate(
                actor,
                (Transform place) => place.LocalPosition.X,
                [.. keys.Select(key => (key.Time, -0.66f * key.Away))]
            )
            .Scale(actor, [.. keys.Select(key => (key.Time, 1 - 0.99f * key.Away))]);

    /// <summary>Adds the scanner's sweep to the clip, and completes the stage once that has played.</summary>
    private static AnimationFakePuzzle EndWithScan(Theatre theatre, Clip clip, float from)
    {
        var beam = theatre.Box.Decal(
            "Beam",
            Media.Glow,
            new(0, Theatre.Height / 2, 0.07f),
            new(0.22f, 1),
            Palette.Mint.Faded(0)
        );
        var (path, to) = (theatre.PathOf(beam.SceneObject), from + ScanSeconds);
        clip.Animate(
                path,
                (Transform place) => place.LocalPosition.X,
                (from, -0.55f),
                ((from + to) / 2, 0.55f),
                (to, -0.55f)
            )
            .Animate(
                path,
                (CutoutRenderer light) => light.Color.A,
                (from, 0),
                (from + 0.3f, 1),
                (to - 0.3f, 1),
                (to, 0)
            );

        var sights = theatre
            .Root.Overlay("Scanner")
            .Shape("Sights", Media.Viewfinder, Color.White)
            .At(Anchor.Center, 0, 0, 780, 440);
        sights.CornerSize = 56;
        return theatre.Root.Add<AnimationFakePuzzle>(play =>
        {
            play.animationPuzzle = theatre.Root.Add<ClipPlayer>(player => player.Clips = [clip]);
            play.animEventHandler = theatre.Root.Add<AnimEventHandler>();
            play.stageEvents = theatre.Root.GetAbove<QuestStageEvents>()!;
            (play.imageFade, play.waitAfterAnimationEnd) = (sights, 0.2f);
        });
    }
}
