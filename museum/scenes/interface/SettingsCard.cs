namespace Tarvelle.Museum;

/// <summary>The languages and the tour's quality, as the settings screen and the error window both offer them.</summary>
internal static class SettingsCard
{
    private const float ChoiceWidth = 170;

    /// <summary>Returns the button that closes it, for the caller to bind.</summary>
    public static Button Build(SceneObject parent)
    {
        var card = Page.Sheet(parent, "Card", 840);
        card.Text("Title", "#settings", TextStyle.Heading);
        var rows = card.Box("Rows").AsColumn(7, new(0, 0, 0, 14));
        rows.Require<Column>().Alignment = Anchor.Left;
        Narration.LanguageSwitches(rows);
        Qualities(rows.Box("Qualities").AsRow(10));
        return card.Button("SettingsDone", "#done", ButtonStyle.Primary, "check");
    }

    private static void Qualities(SceneObject row)
    {
        var title = TextStyle.Strong.In(Palette.Sage).Aligned(Anchor.Left);
        row.Text("Title", "#quality_title", title).Sized(200, Buttons.Height);
        row.Add<ToggleSet>();
        row.Add<Pano360QualityControl>(picker =>
        {
            picker.normalQualityToggle = row.Choice("TourNormal", "#quality_normal", ChoiceWidth);
            picker.hightQualityToggle = row.Choice("TourHigh", "#quality_high", ChoiceWidth);
            picker.ultraQualityToggle = row.Choice("TourUltra", "#quality_ultra", ChoiceWidth);
            picker.ultraOnEveryPlatform = true;
        });
    }
}
