/*
 * Finds the texts of the interface by walking all components of a draft, inactive ones too, and
 * asking ShownBy and SpokenBy what each kind names. The drafts are built at first use and then
 * shared by the checks, so a check that alters one must work on a copy, as LabelFitCheck does.
 */
using Tarvelle.Museum;

namespace Tarvelle.Dev;

/// <summary>The museum's scenes and templates, and the keys that their components name.</summary>
internal static class TemplateTexts
{
    /// <summary>Built once: they depend on the code, not on the story that is being checked.</summary>
    public static IReadOnlyList<SceneObject> Drafts =>
        field ??= [
            .. MuseumContent.Scenes(),
            .. MuseumContent.Bundles().SelectMany(bundle => bundle.Assets).OfType<Template>().Select(each => each.Root),
        ];

    /// <summary>Each label with the keys whose texts it may come to show.</summary>
    public static IEnumerable<(Label Label, IEnumerable<string> Keys)> Shown(SceneObject draft, Story story) =>
        draft.GetAllBelow<Component>(includeInactive: true).SelectMany(component => ShownBy(component, story));

    /// <summary>The ids of the lines that components have the narrator say.</summary>
    public static IEnumerable<(Component Speaker, string Id)> Spoken(SceneObject draft) =>
        from component in draft.GetAllBelow<Component>(includeInactive: true)
        from line in SpokenBy(component)
        select (component, line.text);

    /// <summary>
    /// Kinds not listed yield nothing, so a new component that sets a label's text must be added
    /// here, or its texts go unchecked. A localized text without a key uses the label's own text as
    /// the key. Patterns with braces skip components whose label is not set. For rewards, label i
    /// gets the title at index i of each stage; a stage with two titles adds nothing to a third
    /// label.
    /// </summary>
    private static IEnumerable<(Label, IEnumerable<string>)> ShownBy(Component component, Story story) =>
        component switch
        {
            AutoLocalizeText text =>
            [
                (text.Require<Label>(), [text.key == "" ? text.Require<Label>().Text : text.key]),
            ],
            TextRepeat cycle => [(cycle.Require<Label>(), cycle.texts)],
            WelcomeUI { welcome: { } label } => [(label, ["#welcome_back"])],
            SelectModeUI { welcome: { } label } => [(label, ["#select_mode_welcome"])],
            DataUpdateText size => [(size.text, ["##download_size", "##wait_for_download_size"])],
            ErrorUI { errorText: { } label } => [(label, ErrorUI.Text.All)],
            AIPanelUI narrator => [(narrator.AIText, story.Lines.Keys)],
            SubtitlesPlayer subtitles => [(subtitles.subtitleText, VideoLines(story))],
            VideoSubtitles { subtitlesUIText: { } label } => [(label, VideoLines(story))],
            RewardUI reward => reward.rewardTitles.Select(
                (label, i) => (label, story.Stages.SelectMany(stage => stage.RewardTitles.Skip(i).Take(1)))
            ),
            _ => [],
        };

    /// <summary>
    /// As with ShownBy, a component that makes the narrator speak is checked only if its kind is
    /// listed.
    /// </summary>
    private static IEnumerable<GameMessage> SpokenBy(Component component) =>
        component switch
        {
            AIPanelPlayer player => player.messages,
            QuestSkipHackImpl skip => skip.RandomMessagesOnSkip,
            StageButtonClickPlayAIPanelMessage button => button.playOnClick,
            _ => [],
        };

    /// <summary>
    /// A video names its lines by one id, which KeysOf expands to the keys. Any subtitle label may
    /// show the lines of any video, so it gets them all.
    /// </summary>
    private static IEnumerable<string> VideoLines(Story story) =>
        story.Videos.SelectMany(video => story.KeysOf(video.Lines));
}
