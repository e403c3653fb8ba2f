/*
 * Puts the skip dialog into a holder that also carries the panel logic and the timer. The dialog's
 * buttons act through Panel, while Timer gets the dialog's window and the delay of 5 minutes.
 */
namespace Tarvelle.Museum;

/// <summary>Asks whether the narrator should finish the stage: on a button, a long press, or after some minutes.</summary>
internal sealed class SkipWindow
{
    private const float MinutesUntilOffered = 5;

    public SkipWindow(SceneObject parent)
    {
        var holder = parent.Box("SkipPanel");
        var dialog = Dialog.Build(holder, "Window", "skip", "#skip_title");
        Panel = holder.Add<SkipPanelButtonsFunc>(panel => panel.SkipOBJ = holder);
        Timer = holder.Add<SkipByMinutes>(timer =>
            (timer.SkipPanel, timer.minutestoskip) = (dialog.Window, MinutesUntilOffered)
        );
        holder.Add<QuestSkipHack>();
        // Range(1, 3) yields 1, 2 and 3, so the messages carry the texts ##skip1 to ##skip3.
        holder.Add<QuestSkipHackImpl>(skip =>
            skip.RandomMessagesOnSkip = [.. Enumerable.Range(1, 3).Select(n => new GameMessage { text = $"##skip{n}" })]
        );

        dialog.Say("#skip_about");
        var row = dialog.AddButtonRow();
        row.Button("SkipCancel", "#skip_cancel", ButtonStyle.Secondary).Does(Panel.UnskipAction);
        row.Button("SkipConfirm", "#skip", ButtonStyle.Primary, "skip").Does(Panel.SkipAction);
    }

    public SkipPanelButtonsFunc Panel { get; }

    public SkipByMinutes Timer { get; }
}
