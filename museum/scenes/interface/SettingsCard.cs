namespace Tarvelle.Museum;

/// <summary>The languages and the tour's quality, as the settings screen and the error window both offer them.</summary>
internal static class SettingsCard
{
    /// <summary>Returns the button that closes it, for the caller to bind.</summary>
    public static Button Build(SceneObject parent)
    {
        var card = Page.Sheet(parent, "Card", 720);
        card.Text("Title", "#settings", TextStyle.Heading);
        Narration.LanguageSwitches(card).Sized(560, 140);
        card.Text("QualityTitle", "#quality_title", TextStyle.Strong.In(Palette.Sage));
        var row = card.Box("Qualities").AsRow(10, new(0, 0, 0, 14));
        row.Add<ToggleSet>();
        row.Add<Pano360QualityControl>(picker =>
        {
            picker.normalQualityToggle = row.Choice("TourNormal", "#quality_normal", 180);
            picker.hightQualityToggle = row.Choice("TourHigh", "#quality_high", 180);
            picker.ultraQualityToggle = row.Choice("TourUltra", "#quality_ultra", 180);
            picker.ultraOnEveryPlatform = true;
        });
        return card.Button("SettingsDone", "#done", ButtonStyle.Primary, "check");
    }
}
