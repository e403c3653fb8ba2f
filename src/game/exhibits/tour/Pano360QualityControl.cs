namespace Tarvelle.Game;

/// <summary>The choice of panorama quality in the settings. Its toggles belong to one <see cref="ToggleSet"/>.</summary>
public sealed class Pano360QualityControl : Component
{
    public Toggle? normalQualityToggle;
    public Toggle? hightQualityToggle;

    /// <summary>Shown only where such pictures can be held and, unless asked otherwise, only on the Windows player.</summary>
    public Toggle? ultraQualityToggle;
    public bool ultraOnEveryPlatform;
    public bool stopDialoguePlayingOnChange;

    private IEnumerable<(Toggle Toggle, Quality360 Quality)> Choices =>
        new (Toggle? Toggle, Quality360 Quality)[]
        {
            (normalQualityToggle, Quality360.Normal),
            (hightQualityToggle, Quality360.Hight),
            (ultraQualityToggle, Quality360.Ultra),
        }.Where(choice => choice.Toggle.Exists())!;

    public void ToNormalQuality() => AppConfig.Quality360 = Quality360.Normal;

    public void ToHightQuality() => AppConfig.Quality360 = Quality360.Hight;

    protected override void OnEnabled()
    {
        foreach (var (toggle, _) in Choices)
            toggle.Changed.AddListener(OnToggleValueChanged);
        ultraQualityToggle
            .IfExists()
            ?.SceneObject.SetActive(
                (ultraOnEveryPlatform || AppConfig.IsWindowsPlayer())
                    && AppConfig.MaxTextureSize >= AppConfig.UltraTextureSize
            );
        UpdateToggles();
    }

    protected override void OnDisabled()
    {
        foreach (var (toggle, _) in Choices)
            toggle.Changed.RemoveListener(OnToggleValueChanged);
    }

    private void UpdateToggles()
    {
        foreach (var (toggle, quality) in Choices)
            toggle.SetQuietly(quality == AppConfig.Quality360);
    }

    // One click changes two toggles, but must set the quality once: that starts a check for content.
    private void OnToggleValueChanged(bool isOn)
    {
        var chosen = Choices.FirstOrDefault(choice => choice.Toggle.IsOn).Quality;
        if (chosen != Quality360.Undefined && chosen != AppConfig.Quality360)
        {
            AppConfig.Quality360 = chosen;
            QuestManager.instance.IfExists()?.SaveProgress(false);
            if (stopDialoguePlayingOnChange)
                QuestManager.instance.IfExists()?.MainUI?.AIPanel.StopDialoguePlaying(true);
        }
        UpdateToggles();
    }
}
