/*
 * Decides whether a map button shows for a given quest, and passes a click on twice: first as a
 * message sent by method name on its scene object, then as an event. It listens to the button only
 * while enabled.
 */
namespace Tarvelle.Game;

/// <summary>The map's button for a hint, or for the stage whose name it has.</summary>
public sealed class QuestStageButton : QuestStageBaseElement
{
    public Button? button;
    public SceneObject? glow;
    public ButtonType buttonType;

    /// <summary>When set, the name of the only quest that shows this button.</summary>
    public string? visibleOnlyInStage;
    public bool hideHintIn360Mode = true;

    public event Action<QuestStageButton>? OnButtonClick;

    public enum ButtonType
    {
        Standard,
        Hint,
    }

    public bool ValidateVisibility(QuestImpl quest)
    {
        if (!string.IsNullOrEmpty(visibleOnlyInStage) && visibleOnlyInStage != quest.Name)
            return false;
        // A hint ignores the current stage and hides only in remote mode with hideHintIn360Mode
        // set. A standard button must have exactly the current stage's name, so renaming just one
        // of the two hides it.
        return buttonType == ButtonType.Hint
            ? !(hideHintIn360Mode && AppConfig.WorkMode == TQWorkModeEnum.Remotely)
            : Name == quest.CurrentStage?.Name && !quest.isComplete;
    }

    public void Glow(bool isOn) => glow?.SetActive(isOn);

    protected override void OnEnabled()
    {
        button ??= GetBelow<Button>();
        glow ??= SceneObject.FindChild("Glow");
        button?.Clicked.AddListener(Relay);
    }

    protected override void OnDisabled() => button?.Clicked.RemoveListener(Relay);

    private void Relay()
    {
        SceneObject.Send(nameof(StageButtonClickPlayAIPanelMessage.StageButtonClick), this);
        OnButtonClick?.Invoke(this);
    }
}
