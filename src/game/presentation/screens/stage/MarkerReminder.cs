namespace Tarvelle.Game;

/// <summary>On the found screen: asks for the marker again while a puzzle that lives on it has gone with it.</summary>
public sealed class MarkerReminder : Behaviour
{
    public SceneObject reminder = null!;

    protected override void OnFrame() =>
        reminder.SetActive(
            CameraFeed.IsStarted && QuestManager.instance.CurrentActiveStage?.PuzzleObject is { ActiveSelf: false }
        );
}
