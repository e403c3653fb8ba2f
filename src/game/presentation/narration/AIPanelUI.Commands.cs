using System.Collections;
using static Tarvelle.Game.NarratorCommand;

namespace Tarvelle.Game;

public sealed partial class AIPanelUI
{
    private string waitForOnIskinClickSkipUntil = "";
    private bool shouldResetWaitCmd;
    private bool shouldResetWaitCmdDialogue;

    /// <summary>The event that a command is waiting for; empty when none is.</summary>
    public string waitForEventName { get; private set; } = "";

    /// <summary>The last event delivered. It stays until a wait for it takes it.</summary>
    public string acceptedEventName { get; private set; } = "";

    public void AcceptEvent(string eventName) => acceptedEventName = eventName;

    /// <summary>Runs one command line. A faulty one is logged and does nothing.</summary>
    public IEnumerator ProcessCommand(GameMessageRuntime msg)
    {
        var command = new NarratorCommand(msg.text);
        if (!command.IsWellFormed)
            Log.Error($"command sintax error [{msg.text}]");
        else if (command.Action == Verb.Unknown)
            Log.Error($"unknown command [{msg.text}]");
        else if (command.Action == Verb.WaitForEvent)
            yield return WaitForEvent(command.First.Trim(), command.Second.Trim());
        else
            Perform(command);
    }

    /// <summary>Moves the current block on to that line, or to its end if it has no such line.</summary>
    public void SkipMessagesUntil(string msgId)
    {
        if (currentlyPlayingMessage is not { } block)
            return;
        while (block.CurrentMessage is { } line && line.text != msgId)
            block.ToNextMessage();
        if (!block.IsHaveCurrentMessage())
            Log.Error($"SkipMessagesUntil - failed. [{msgId}]");
    }

    public void CompliteWaitForWait()
    {
        waitForEventName = "";
        AIPanelRobot?.SetVisible(true);
    }

    private void Perform(NarratorCommand command)
    {
        switch (command.Action)
        {
            case Verb.PlayAmbient:
                AudioManager.Instance?.PlayAmbient(command.First);
                break;
            case Verb.StopAmbient:
                AudioManager.Instance?.PlayAmbient(null);
                break;
            case Verb.PlaySound:
                AudioManager.Instance?.PlaySound(command.First);
                break;
            case Verb.SetMapVisible:
                mapUI?.SceneObject.SetActive(bool.Parse(command.First));
                break;
            case Verb.ShowAllowedStageButtons:
                mapUI?.QuestStageConfig();
                break;
            case Verb.SendToMapElement:
                mapUI?.GetMapUIElement<Behaviour>(command.First)?.SceneObject.Send(command.Second);
                break;
            case Verb.ShowMapElement or Verb.HideMapElement:
                mapUI?.ShowMapUIElement<QuestStageBaseElement>(command.First, command.Action == Verb.ShowMapElement);
                break;
            case Verb.ClearMessages:
                foreach (var store in command.Stores)
                    StoreMessages(null, store);
                break;
        }
    }

    /// <summary>Gives the map to the player until the event comes, or a tap on the icon asks to hear the block again.</summary>
    private IEnumerator WaitForEvent(string eventName, string lineToRepeatFrom)
    {
        AIText.Text = "";
        LogFigureState();
        AIPanelRobot?.SetVisible(false);
        mapUI?.SetBlockPanelVisible(false);
        (waitForEventName, waitForOnIskinClickSkipUntil, shouldResetWaitCmd) = (eventName, lineToRepeatFrom, false);

        yield return Wait.Until(() => acceptedEventName == eventName || shouldResetWaitCmd);

        mapUI?.SetBlockPanelVisible(true);
        CompliteWaitForWait();
        if (acceptedEventName == eventName)
        {
            acceptedEventName = "";
            yield break;
        }
        // The rest of the block must not start in the frame before the restart.
        shouldResetWaitCmdDialogue = true;
        yield return null;
    }

    private void RestartDialogue()
    {
        shouldResetWaitCmdDialogue = false;
        StopDialoguePlaying(false);
        PlayMessages(lastMessages);
        if (lastMessages is not null && waitForOnIskinClickSkipUntil != "")
            repeatFrom = (lastMessages, waitForOnIskinClickSkipUntil);
        waitForOnIskinClickSkipUntil = "";
    }
}
