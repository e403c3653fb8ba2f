namespace Tarvelle.Harness;

/// <summary>Numbered pictures of a playthrough, one of each subject. Without a folder it does nothing and takes no time.</summary>
public sealed class Album(TestRun run, string? folder)
{
    private readonly HashSet<string> subjects = [];

    /// <summary>Lets the screen settle and takes its picture. False when there is one already.</summary>
    public bool Take(string subject, double settleSeconds = 1.5)
    {
        if (folder is null || !subjects.Add(subject))
            return false;
        run.RunFor(settleSeconds);

        // Videos and big pictures arrive only over frames that are drawn.
        var wasPaused = Drawing.Paused;
        Drawing.Paused = false;
        run.Step(6);
        run.SavePicture(Path.Combine(folder, $"{subjects.Count:000}-{subject}.png"));
        Drawing.Paused = wasPaused;
        return true;
    }
}
