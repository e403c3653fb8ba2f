/*
 * Steps the game a frame at a time and, after each step, does one thing that suits what is on
 * show, until the caller's condition holds. An open window is dealt with before the game's state
 * is looked at, since it would take the clicks meant for the screen beneath. After each turn the
 * last solved stage is polled, and a new one goes into the list of completions. That list renews
 * the player's patience and also decides whether the next exhibit in the tour is found by gaze or
 * by tap.
 */
using System.Runtime.CompilerServices;
using static Tarvelle.Game.QuestFSM;

namespace Tarvelle.Harness;

/// <summary>
/// Plays the game from wherever it stands, with pointer and keys alone. It looks at the game to decide what to do, but
/// never fires a trigger or calls it.
/// </summary>
public sealed partial class TestPlayer(TestGame game, PlayPlan plan)
{
    public const string Name = "Alex";

    /// <summary>In game time: longer than any stage takes, so a player who needs more is stuck.</summary>
    private const double Patience = 400;

    private readonly Album album = new(game.Run, plan.ShotFolder);
    private readonly List<(string Stage, QuestStage.CompliteReason Reason)> completed = [];
    private QuestStage? lastSolved;

    /// <summary>
    /// Raised after the stage has joined the completed list, so a handler already finds it there.
    /// </summary>
    public event Action<string, QuestStage.CompliteReason>? StageCompleted;

    /// <summary>The stages completed while this player played, in order.</summary>
    public IReadOnlyList<(string Stage, QuestStage.CompliteReason Reason)> Completed => completed;

    private TestRun Run => game.Run;

    private Hands Hands => game.Hands;

    /// <summary>Plays to the thanks in the laboratory.</summary>
    public void PlayToTheEnd()
    {
        PlayUntil(() => Hands.CanClick("PlayAgain"));
        album.Take("TheEnd");
    }

    public void PlayUntil(State state) => PlayUntil(() => game.State == state, $"the state {state}");

    /// <summary>Plays until that stage is complete.</summary>
    public void PlayThrough(string stage) =>
        PlayUntil(() => completed.Exists(each => each.Stage == stage), $"the end of {stage}");

    /// <exception cref="TimeoutException">The player got stuck.</exception>
    public void PlayUntil(Func<bool> done, [CallerArgumentExpression(nameof(done))] string what = "")
    {
        // No count equals -1, so the first pass sets the deadline. Each completion then grants
        // another 400 seconds of game time.
        var (progress, deadline) = (-1, 0.0);
        while (!done())
        {
            if (progress != completed.Count)
                (progress, deadline) = (completed.Count, Clock.Time + Patience);
            if (Clock.Time > deadline)
            {
                album.Take("Stuck");
                // With no time left to wait, this ends in the timeout, whose message tells where
                // the player stood.
                Run.RunUntil(done, 0, $"{what}, stuck in {game.State} at {game.CurrentStage}");
            }

            Run.Step();
            // The step alone may have reached the goal, and acting then could carry the game past
            // it.
            if (!done())
                Act();
            NoteCompletion();
        }
    }

    private void NoteCompletion()
    {
        var stage = QuestManager.instance.lastSolvedStage;
        // A stage that the loader completed from a save is remembered below but not counted as
        // played. Polling sees just the latest stage, so it must happen after every turn.
        if (stage != lastSolved && stage is { Reason: not QuestStage.CompliteReason.ComplitedByLoader })
        {
            completed.Add((stage.Name, stage.Reason));
            StageCompleted?.Invoke(stage.Name, stage.Reason);
        }
        lastSolved = stage;
    }

    /// <summary>Does the one next thing, if there is one to do yet.</summary>
    public void Act()
    {
        if (CloseWindow())
            return;
        switch (game.State)
        {
            case State.Idle:
                album.Take("Intro", 3);
                Run.Tap(Key.Space);
                break;
            case State.SelectLanguage:
                Choose(plan.Language == "ru" ? "Russian" : "English");
                break;
            case State.Login:
                GiveName();
                break;
            case State.ChooseLocation:
                Choose(plan.Mode == TQWorkModeEnum.InMuseum ? "ModeMuseum" : "ModeRemote");
                break;
            case State.Choose360Quality:
                // The enum spells this value Hight, unlike its button; Normal gives
                // "QualityNormal" as it stands.
                Choose(plan.Quality == Quality360.Hight ? "QualityHigh" : $"Quality{plan.Quality}");
                break;
            case State.Update or State.Download or State.DataUpdateCommon or State.DataUpdate:
                // Until the size is known, going on without the download would be hasty.
                if (AssetManagerValidator.Instance is { IsHaveValidResult: true } or { IsHaveError: true })
                    Choose("Download", "SkipUpdate");
                break;
            case State.Map:
                ReadMap();
                break;
            case State.MapToAR or State.PuzzleSearch:
                Search();
                break;
            case State.PuzzleFound or State.PuzzleFoundWithoutAR:
                FacePuzzle();
                break;
            case State.PuzzleComplete:
                TakeReward();
                break;
            default:
                Choose("Start", "SettingsDone", "SkipVideo", "Continue", "ToLaboratory", "SkipPortal", "SkipOutro");
                break;
        }
    }

    /// <summary>
    /// True means the turn is spent, even if the button went out of reach while its picture was
    /// taken. The first button in reach wins.
    /// </summary>
    private bool CloseWindow()
    {
        string[] buttons =
        [
            "SettingsDone",
            "Retry",
            "CameraBack",
            "MenuCancel",
            "TesterClose",
            "GotIt",
            plan.Skips ? "SkipConfirm" : "SkipCancel",
        ];
        if (buttons.FirstOrDefault(Hands.CanClick) is not { } button)
            return false;
        album.Take($"Window-{button}", 0.6);
        Hands.TryClick(button);
        return true;
    }

    /// <summary>
    /// With a shot folder, the first turn in a state takes its picture and the next one clicks;
    /// without one, the click comes at once.
    /// </summary>
    private void Choose(params string[] controls)
    {
        if (controls.Any(Hands.CanClick) && !album.Take($"{game.State}", 2.5))
            Hands.TryClick(controls);
    }

    private void GiveName()
    {
        if (!Hands.CanClick("NameField"))
        {
            HurryNarrator();
        }
        else if (Hands.CanClick("LoginNext"))
        {
            Choose("LoginNext");
        }
        else
        {
            Hands.Click("NameField");
            Run.Type(Name);
        }
    }

    private void HurryNarrator()
    {
        Run.RunFor(0.3);
        Hands.TryClick("NarratorCard");
    }
}
