/*
 * Builds the hidden screens around a download and binds their buttons to shell.UI or to the panel
 * on the screen itself. Offer makes the two screens that share a layout, and leaves their settings
 * buttons for Build to bind, because each reaches the settings through a different method. The
 * other screens are stored in shell.UI, from which they are shown.
 */
namespace Tarvelle.Museum;

/// <summary>The screens that tell what there is to download, and the settings that they lead to.</summary>
internal static class UpdateScreens
{
    public static void Build(Shell shell)
    {
        var update = Offer(shell, "UpdateUI");
        update.settingsButton!.Does(update.ToSettings);
        // Page.Build returns hidden screens, so the search for DataUpdateText below has to include
        // inactive objects, or it would find nothing.
        var download = Offer(shell, "DownloadUI");
        download.settingsButton!.Does(shell.UI.ToSettings);
        // The flow leaves this screen's buttons alone, so its size line hides the one with nothing to fetch.
        download.GetBelow<DataUpdateText>(includeInactive: true)!.downloadButton = download.nextButton!.SceneObject;
        shell.UI.allUpdatedUI = AllUpdated(shell);
        shell.UI.dataUpdateUI = DataUpdate(shell);

        var settings = Page.Build(shell.Root, "SettingsUI");
        SettingsCard.Build(settings.Content).Does(shell.UI.Next);
        shell.UI.settingsUI = settings.Screen;
    }

    private static DataUpdateUIPanel Offer(Shell shell, string name)
    {
        var page = Page.Build(shell.Root, name);
        var card = page.SheetUnderLogo("#update_title");
        // The size lies over the other line, and uncovers it when there is nothing to download.
        var status = card.Box("Status").Sized(600, 36);
        status.Text("Ready", "#ready_to_play", TextStyle.Body.In(Palette.Sage));
        // The cover must be added after the ready line to lie over it. It has the same Pine as the
        // sheet, so it does not stand out as a patch.
        var size = status.Shape("Size", null, Palette.Pine).SceneObject.Value("Text", TextStyle.Body.In(Palette.Sage));
        status.Add<DataUpdateText>(line => line.text = size);

        // The sheet is 680 wide with 40 of padding on either side, which leaves exactly these 600
        // units.
        var row = card.Box("Buttons").Sized(600, Buttons.Height + 8).AsRow(16);
        shell.AddMenuButton(page.Screen);
        return page.Screen.Add<DataUpdateUIPanel>(panel =>
        {
            panel.skipButton = row.Button("SkipUpdate", "#play", ButtonStyle.Light, "play").Does(shell.UI.SkipUpdate);
            panel.nextButton = DownloadButton(row).Does(shell.UI.Next);
            panel.settingsButton = SettingsButton(page);
        });
    }

    private static SceneObject AllUpdated(Shell shell)
    {
        var page = Page.Build(shell.Root, "AllUpdatedUI");
        var card = page.SheetUnderLogo("#all_updated");
        card.Text("About", "#ready_to_play", TextStyle.Body.In(Palette.Sage)).Sized(600, 36);
        card.Button("Start", "#play", ButtonStyle.Primary, "play").Does(shell.UI.Next);
        SettingsButton(page).Does(shell.UI.ToSettings);
        return page.Screen;
    }

    private static SceneObject DataUpdate(Shell shell)
    {
        var page = Page.Build(shell.Root, "DataUpdateUI");
        var card = page.SheetUnderLogo("#more_halls");
        var panel = page.Screen.Add<DataUpdatePanel>();
        // Request and Progress are equally large and only Request starts active, so the card keeps
        // its height when one replaces the other. The 116 units hold the line of 36, the gap of 20
        // and the button of 56, which make 112.
        panel.requestUI = card.Box("Request").Sized(600, 116).AsColumn(20);
        panel.text = panel.requestUI.Value("Size", TextStyle.Body.In(Palette.Sage)).Sized(600, 36);
        panel.downloadButton = DownloadButton(panel.requestUI).Does(panel.ProcessDownload);
        panel.downloadUI = card.Box("Progress").Sized(600, 116).AsColumn(24).Inactive();
        panel.downloadUI.Text("Status", "#downloading", TextStyle.Body.In(Palette.Sage));
        panel.progressSlider = panel.downloadUI.Bar("Bar");
        shell.AddMenuButton(page.Screen);
        return page.Screen;
    }

    private static Button DownloadButton(SceneObject parent) =>
        parent.Button("Download", "#download", ButtonStyle.Primary, "download");

    private static Button SettingsButton(Page page) =>
        page
            .Screen.Button("Settings", "#settings", ButtonStyle.Quiet, "settings")
            .At(Anchor.TopRight, -Boxes.Margin, -Boxes.Margin);
}
