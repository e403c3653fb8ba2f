/*
 * Walks the drafts from TemplateTexts and looks up what their labels, hot spots and speakers name
 * in the story, then goes the other way and looks for each stage of the story on the map. Shown
 * texts are looked up by key, spoken lines by id through KeysOf.
 */
using Sorvanta.Vistel.HotSpots;
using Tarvelle.Museum;

namespace Tarvelle.Dev;

/// <summary>The templates and the story fit together: the story has their keys, and the map a button for each stage.</summary>
internal sealed class TemplateCheck : IContentCheck
{
    public IEnumerable<string> Problems(MuseumFolder museum) =>
        MissingKeys(museum.Story).Concat(MissingStageButtons(museum.Story));

    private static IEnumerable<string> MissingKeys(Story story)
    {
        // The first language alone decides which keys exist.
        var texts = Dictionaries.Words(story, Story.Languages[0]);
        foreach (var draft in TemplateTexts.Drafts)
        {
            foreach (var (label, keys) in TemplateTexts.Shown(draft, story))
            {
                // Only what starts with # is taken for a key; any other string passes as plain
                // text.
                foreach (var key in keys.Where(key => key.StartsWith('#') && !texts.ContainsKey(key)))
                    yield return $"{label.SceneObject.Path} shows {key}, which is no line or label.";
            }
            // The manager is itself a sequence of hot spots, so the inner lambda flattens it.
            foreach (var hotSpot in draft.GetAllBelow<HotSpotManager>(includeInactive: true).SelectMany(each => each))
            {
                if (hotSpot.tooltip.StartsWith('#') && !texts.ContainsKey(hotSpot.tooltip))
                    yield return $"The hot spot {hotSpot.title} shows {hotSpot.tooltip}, which is no line or label.";
            }
            foreach (var (speaker, id) in TemplateTexts.Spoken(draft).Where(line => story.KeysOf(line.Id).Count == 0))
                yield return $"{speaker.SceneObject.Path} says {id}, which is no line.";
        }
    }

    private static IEnumerable<string> MissingStageButtons(Story story)
    {
        // Single demands exactly one MapUI in all the drafts together, inactive ones included.
        var map = TemplateTexts.Drafts.SelectMany(draft => draft.GetAllBelow<MapUI>(includeInactive: true)).Single();
        return story
            .Stages.Select(stage => stage.Name)
            .Where(name => map.GetMapUIElement<QuestStageBaseElement>(name) is null)
            .Select(name => $"The story needs \"{name}\" on the map, which has no such element.");
    }
}
