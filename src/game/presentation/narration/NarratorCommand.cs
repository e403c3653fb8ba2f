namespace Tarvelle.Game;

/// <summary>
/// A command line such as "*after_##B004.1 play_sound magic": a trigger, a name and arguments, between single spaces.
/// The trigger names a spoken line of the same block; without a prefix the command runs both before and after it.
/// </summary>
public sealed class NarratorCommand(string line)
{
    public const string Before = "before_";
    public const string After = "after_";

    private readonly string[] words = line.Split(' ');

    public enum Verb
    {
        Unknown,
        PlayAmbient,
        StopAmbient,
        PlaySound,
        SetMapVisible,
        ShowAllowedStageButtons,
        SendToMapElement,
        ShowMapElement,
        HideMapElement,
        ClearMessages,
        WaitForEvent,
    }

    public Verb Action => Meaning.Verb;

    /// <summary>It has a name, and the arguments that its name needs.</summary>
    public bool IsWellFormed =>
        words.Length >= 2 + Meaning.Arguments
        && Action switch
        {
            Verb.SetMapVisible => bool.TryParse(First, out _),
            Verb.ClearMessages => Stores.Length > 0,
            _ => true,
        };

    /// <summary>The first argument; empty when there is none.</summary>
    public string First => Word(2);

    /// <summary>The second argument; empty when there is none.</summary>
    public string Second => Word(3);

    /// <summary>The stores that the first argument names.</summary>
    public AIPanelUI.StoreName[] Stores =>
        First.Trim() switch
        {
            "start" => [AIPanelUI.StoreName.Start],
            "hint" => [AIPanelUI.StoreName.Hint],
            "last" => [AIPanelUI.StoreName.Last],
            "all" => [AIPanelUI.StoreName.Start, AIPanelUI.StoreName.Hint, AIPanelUI.StoreName.Last],
            _ => [],
        };

    private (Verb Verb, int Arguments) Meaning =>
        Word(1).Trim() switch
        {
            "play_ambient" => (Verb.PlayAmbient, 1),
            "stop_ambient" => (Verb.StopAmbient, 0),
            "play_sound" => (Verb.PlaySound, 1),
            "map_ui_set_visible" => (Verb.SetMapVisible, 1),
            "map_ui_show_allowed_stage_buttons" => (Verb.ShowAllowedStageButtons, 0),
            "map_ui_element_send_message" => (Verb.SendToMapElement, 2),
            "map_ui_show_ui_element" or "map_ui_show_stage_button" => (Verb.ShowMapElement, 1),
            "map_ui_hide_ui_element" or "map_ui_hide_stage_button" => (Verb.HideMapElement, 1),
            "iskin_panel_click_goto" => (Verb.HideMapElement, 1),
            "clear_messages" => (Verb.ClearMessages, 1),
            "wait_for_event" => (Verb.WaitForEvent, 1),
            _ => (Verb.Unknown, 0),
        };

    /// <param name="stage"><see cref="Before"/> or <see cref="After"/>.</param>
    public bool RunsAt(string stage, string spokenLine) =>
        words[0] == $"*{stage}{spokenLine}" || words[0] == $"*{spokenLine}";

    private string Word(int index) => index < words.Length ? words[index] : "";
}
