using Tarvelle.Museum;

namespace Tarvelle.Dev;

/// <summary>The templates and the story fit together: each has the keys and the map elements that the other names.</summary>
internal sealed class TemplateCheck : IContentCheck
{
    public IEnumerable<string> Problems(MuseumFolder museum) =>
        MissingKeys(museum.Story).Concat(MissingElements(museum.Story));

    private static IEnumerable<string> MissingKeys(Story story)
    {
        var texts = story.Labels.Concat(story.Lines).ToDictionary();
        foreach (var draft in TemplateTexts.Drafts)
        {
            foreach (var (label, keys) in TemplateTexts.Shown(draft, story))
            {
                foreach (var key in keys.Where(key => key.StartsWith('#') && !texts.ContainsKey(key)))
                    yield return $"{label.SceneObject.Path} shows {key}, which is no line or label.";
            }
            foreach (var (speaker, id) in TemplateTexts.Spoken(draft).Where(line => story.KeysOf(line.Id).Count == 0))
                yield return $"{speaker.SceneObject.Path} says {id}, which is no line.";
        }
    }

    private static IEnumerable<string> MissingElements(Story story)
    {
        var map = TemplateTexts.Drafts.SelectMany(draft => draft.GetAllBelow<MapUI>(includeInactive: true)).Single();
        var named = ScriptBlock
            .AllOf(story)
            .SelectMany(block => block.Commands)
            .Where(command => NamesAnElement(command.Name ?? ""))
            .Select(command => command.Argument ?? "");
        return named
            .Concat(story.Stages.Select(stage => stage.Name))
            .Where(name => map.GetMapUIElement<QuestStageBaseElement>(name) is null)
            .Select(name => $"The story needs \"{name}\" on the map, which has no such element.");
    }

    private static bool NamesAnElement(string command) =>
        command.EndsWith("_ui_element", StringComparison.Ordinal)
        || command.EndsWith("_stage_button", StringComparison.Ordinal)
        || command is "map_ui_element_send_message" or "iskin_panel_click_goto";
}
