namespace Tarvelle.Game;

/// <summary>The update screen's buttons, which the flow shows and hides.</summary>
public sealed class DataUpdateUIPanel : Behaviour
{
    public Button? skipButton;
    public Button? nextButton;
    public Button? settingsButton;

    /// <summary>
    /// Works in every state that shows this screen. It does not fire the settings trigger as well, which would remember
    /// the way back twice and send a later visit to the wrong screen.
    /// </summary>
    public void ToSettings()
    {
        var flow = QuestManager.instance.questFSM;
        flow.ToSettings(flow.CurrentState);
    }
}
