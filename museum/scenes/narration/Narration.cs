namespace Tarvelle.Museum;

/// <summary>What the main scene and its screens need to speak and sound: the narrator, the mixer, videos, the cases.</summary>
public static partial class Narration
{
    /// <summary>The ambient's gain under the narrator's voice.</summary>
    public const float DuckedAmbient = 0.25f;

    private const float ChoiceWidth = 170;

    /// <summary>Add it before anything that plays a sound when it wakes.</summary>
    public static AudioManager Sound(SceneObject scene)
    {
        var mixer = new MixerGroup { Name = "Ambient", VolumeParameter = AudioFade.AmbientChannelName };
        var root = scene.AddChild("AudioManager");
        var ambient = root.AddChild("Ambient").Add<SoundSource>(source => source.Group = mixer);
        var manager = root.Add<AudioManager>(sounds => sounds.ambientAudioSource = ambient);
        root.Add<AudioFade>(fade =>
        {
            (fade.ambientMixerGroup, fade.whileDialogueAmbientVolume) = (mixer, DuckedAmbient);
            (fade.defaultToDialogueTransferTime, fade.dialogueEndToDefaultTransferTime) = (0.3f, 1.5f);
        });
        return manager;
    }

    /// <summary>Has the narrator speak the line whenever the screen is shown, and fall silent when it is hidden.</summary>
    public static AIPanelPlayer Say(SceneObject screen, AIPanelUI narrator, string line) =>
        screen.Add<AIPanelPlayer>(player => (player.AIPanel, player.messages) = (narrator, [new() { text = line }]));

    /// <summary>Two rows of choices, 560 by 140 in all: the language of the texts, and that of the voice.</summary>
    public static SceneObject LanguageSwitches(SceneObject parent)
    {
        var block = parent.Box("LanguageSwitches").Sized(560, 140).AsColumn(14);
        LanguageRow<GUILocalizationScript>(block, "Text", "#text_language");
        LanguageRow<GUIAudioLocalizationScript>(block, "Voice", "#voice_language");
        return block;
    }

    private static void LanguageRow<TPicker>(SceneObject block, string name, string titleKey)
        where TPicker : LanguagePicker, new()
    {
        var row = block.Box($"{name}Language").AsRow(10);
        row.Text("Title", titleKey, TextStyle.Strong.In(Palette.Sage).Aligned(Anchor.Left)).Sized(200, Buttons.Height);
        row.Add<ToggleSet>();
        var picker = row.Add<TPicker>(component => component.panelLangs = row);
        foreach (var (language, id) in new[] { ("English", "en"), ("Russian", "ru") })
        {
            var choice = row.Choice(name + language, $"#language_{id}", ChoiceWidth).SceneObject;
            choice.Add<LocalizationItem>(item => (item.languageName, item.languageID) = (language, id));
            choice.Add<PointerRelay>().Pressed.Bind(picker.NotifyPopUpOpened);
        }
    }
}
