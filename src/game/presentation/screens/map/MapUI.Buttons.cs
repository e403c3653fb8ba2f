using System.Collections;
using ButtonType = Tarvelle.Game.QuestStageButton.ButtonType;

namespace Tarvelle.Game;

// Which stage buttons show, and what a click on one starts.
public sealed partial class MapUI
{
    private const double ButtonPace = 0.5;

    /// <summary>The first lines of the stages' start blocks that have been played.</summary>
    private static readonly HashSet<string> playedStartMessages = [];

    /// <summary>The toggle between map and search. It lies outside the map, which is hidden during the search.</summary>
    public SceneObject ARButton = null!;
    public Image? ARImage;
    public Sprite? ARSprite;
    public Sprite? PuzzleWithoutARSprite;

    public static void ResetPlayedStartMessages() => playedStartMessages.Clear();

    /// <summary>Every stage button's own click; the current stage starts through <see cref="OnStageButtonClick"/> instead.</summary>
    private void QuestStageButtonClick(QuestStageButton button) { }

    /// <summary>Lights the current stage's button, dims those of the quest's later stages and hides the rest.</summary>
    public void QuestStageConfig()
    {
        if (quest?.CurrentStage is not null)
            UpdateHintsIf(Buttons(ButtonType.Standard).FindAll(UpdateButton).Count > 0);
    }

    /// <summary>Like <see cref="QuestStageConfig"/>, one button after another. The pace is fixed.</summary>
    public IEnumerator QuestStageConfigAsync(float delay)
    {
        if (quest?.CurrentStage is null)
            yield break;
        SetBlockPanelVisible(true);
        var buttons = Buttons(ButtonType.Standard).OrderBy(button => button.Name, StringComparer.Ordinal).ToList();
        buttons.ForEach(button => button.SceneObject.SetActive(false));
        var anyLit = false;
        foreach (var button in buttons)
        {
            anyLit |= UpdateButton(button);
            var next = Clock.RealTime + ButtonPace;
            yield return Wait.Until(() => Clock.RealTime >= next);
        }
        UpdateHintsIf(anyLit);
        SetBlockPanelVisible(false);
    }

    public void DisableAllToggles() =>
        GetAllBelow<QuestStageButton>().ForEach(button => ControlOf(button)?.Interactable = false);

    private static Button? ControlOf(QuestStageButton button) =>
        button.button ?? button.GetBelow<Button>(includeInactive: true);

    private List<QuestStageButton> Buttons(ButtonType type) =>
        GetAllBelow<QuestStageButton>(includeInactive: true).FindAll(button => button.buttonType == type);

    private void UpdateHintsIf(bool anyStageIsLit)
    {
        if (anyStageIsLit)
            Buttons(ButtonType.Hint).ForEach(button => UpdateButton(button));
    }

    /// <summary>Returns whether the button is lit.</summary>
    private bool UpdateButton(QuestStageButton button)
    {
        var lit = button.ValidateVisibility(quest!);
        ListenTo(button, lit && button.buttonType == ButtonType.Standard);
        ControlOf(button)?.Interactable = lit;
        button.SceneObject.SetActive(lit || quest!.GetStage(button.Name) is { isComplete: false });
        button.Glow(lit);
        return lit;
    }

    /// <summary>Touches only the map's own listener: the button's relay and its click sound listen there too.</summary>
    private void ListenTo(QuestStageButton button, bool listen)
    {
        var clicked = ControlOf(button)?.Clicked;
        clicked?.RemoveListener(OnStageButtonClick);
        if (listen)
            clicked?.AddListener(OnStageButtonClick);
    }

    private void QuestStageConfigButtonsHandlersOnly()
    {
        if (quest?.CurrentStage is not null)
            Buttons(ButtonType.Standard).ForEach(button => ListenTo(button, button.ValidateVisibility(quest)));
    }

    private void ListenToQuest()
    {
        quest?.questComplete += OnQuestComplite;
        quest?.currentStageSolved += OnCurrentStageSolved;
    }

    private void StopListeningToQuest()
    {
        quest?.questComplete -= OnQuestComplite;
        quest?.currentStageSolved -= OnCurrentStageSolved;
    }

    private void OnQuestComplite(QuestImpl completed) => QuestStageConfigButtonsHandlersOnly();

    private void OnCurrentStageSolved(QuestStage solved) => QuestStageConfigButtonsHandlersOnly();

    private void OnStageButtonClick()
    {
        if (Quests?.CurrentActiveStage is not { } stage)
            return;
        ShowToggle(stage);
        Introduce(stage);
        stage.Activate(true);
        AudioManager.Instance?.PlayAmbient(stage.Name);
        // At the museum the player first walks to the exhibit, and presses the toggle there.
        if (AppConfig.WorkMode == TQWorkModeEnum.Remotely && ARButton.Get<Toggle>() is { } toggle)
            toggle.IsOn = !toggle.IsOn;
    }

    private void ShowToggle(QuestStage? stage)
    {
        ARImage?.Sprite = stage is { withoutAR: true } ? PuzzleWithoutARSprite : ARSprite;
        ARButton.SetActive(true);
    }

    private void Introduce(QuestStage stage)
    {
        AIPanel.StopDialoguePlaying(true);
        if (stage.IsHavePrePuzzle())
            MessagesBlock.AddModifier(MessageBlockModifierNames.QuestStage.PrePuzzle);
        AIPanel.StoreHintMessages(stage.FindMessageBlock(QuestStageMessageBlockNames.Hint), stage);
        if (stage.FindMessageBlock(QuestStageMessageBlockNames.Start) is not { messages: [var firstLine, ..] } start)
            return;
        if (playedStartMessages.Add(firstLine))
        {
            AIPanel.PlayMessages(start, stage, AIPanelUI.StoreName.Start);
            return;
        }
        AIPanel.StoreMessages(start, AIPanelUI.StoreName.Start, stage);
        AIPanel.StoreMessages(start, AIPanelUI.StoreName.Last, stage);
    }
}
