/*
 * Reads the saved time each frame but rewrites the label only when the whole second changes, so
 * going from 59.9 to 59.2 leaves 00:59 standing.
 */
namespace Tarvelle.Game;

/// <summary>Shows the saved timer.</summary>
public sealed class QuestTimer : Behaviour
{
    private Label? timer;
    private int? shownSeconds;

    public static string Format(int seconds)
    {
        var time = TimeSpan.FromSeconds(seconds);
        // 3599 gives 59:59 and 3600 gives 1:00:00.
        return time.Hours > 0
            ? $"{time.Hours}:{time.Minutes:00}:{time.Seconds:00}"
            : $"{time.Minutes:00}:{time.Seconds:00}";
    }

    protected override void OnEnabled() => timer = GetBelow<Label>();

    protected override void OnFrame()
    {
        var seconds = (int)AppConfig.TimeLeft;
        if (seconds != shownSeconds)
            timer?.Text = Format(seconds);
        shownSeconds = seconds;
    }
}
