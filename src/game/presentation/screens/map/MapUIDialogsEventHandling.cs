namespace Tarvelle.Game;

/// <summary>An author's list of which map commands go with which lines. Only a block's own commands are run.</summary>
public sealed class MapUIDialogsEventHandling : Component
{
    public Command[] dialogueCommands = [];
    public AIPanelUI? aIPanelUI;
    public MapUI? mapUI;

    [AuthoredRecord]
    public sealed class Command
    {
        public string msgId = "";
        public string cmdLine = "";
    }
}
