/*
 * Builds the three closing screens and stores each one's root object in MainUI, which the flow
 * uses to show them. The search screen lies in PlayGroup, among the screens that shrink and grow
 * into one another, while the portal and laboratory videos lie directly under the root. The
 * portal's video end and its skip button both call MainUI.Next. The thanks are no screen of their
 * own but an inactive panel inside the laboratory screen, handed to LaboratoryUI as panelAbout.
 */
namespace Tarvelle.Museum;

/// <summary>What follows the last stage: the portal's video, the closing video, and the thanks.</summary>
internal static class EndingScreens
{
    public static void Build(Shell shell)
    {
        shell.UI.finalRewardSearchUI = FinalSearch(shell);
        shell.UI.finalRewardFoundUI = Portal(shell);
        shell.UI.laboratoryUI = Laboratory(shell);
    }

    private static SceneObject FinalSearch(Shell shell)
    {
        var screen = shell.PlayGroup.Box("FinalRewardSearchUI").Inactive();
        screen.Chip("Hint", "#search_ark", "flask").At(Anchor.Top, 0, -Boxes.Margin);
        var row = screen.Box("Buttons").At(Anchor.Bottom, 0, Boxes.NarratorStrip + 16, 800, Buttons.Height).AsRow(16);
        var map = row.Button("BackToMap", "#to_map", ButtonStyle.Primary, "map").Does(shell.UI.ToMap);
        var onward = row.Button("ToLaboratory", "#to_laboratory", ButtonStyle.Primary, "flask").Does(shell.UI.Next);
        screen.Add<FinalRewardSearchUI>(search =>
            (search.mapButton, search.laboratoryButton) = (map.SceneObject, onward.SceneObject)
        );
        shell.AddMenuButton(screen);
        return screen;
    }

    private static SceneObject Portal(Shell shell)
    {
        var screen = VideoScreen.Build(shell.Root, "FinalRewardFoundUI");
        var reward = screen.Add<FinalRewardFoundUI>();
        var video = VideoScreen.Story(screen, "Portal", "portal.mp4");
        video.onVideoEnd.Bind(shell.UI.Next);
        Narration.TimedSubtitles(video);
        // AbortVideo is attached before Next, so that the video is stopped before the flow moves
        // on.
        VideoScreen.SkipButton(screen, "SkipPortal").Does(reward.AbortVideo).Does(shell.UI.Next);
        return screen;
    }

    private static SceneObject Laboratory(Shell shell)
    {
        var screen = VideoScreen.Build(shell.Root, "LaboratoryUI");
        var laboratory = screen.Add<LaboratoryUI>();
        laboratory.videoConnect = VideoScreen.Story(screen, "Outro", "outro.mp4");
        laboratory.videoImage = laboratory.videoConnect.Require<TextureImage>();
        Narration.TimedSubtitles(laboratory.videoConnect);
        laboratory.goNext = VideoScreen.SkipButton(screen, "SkipOutro").Does(laboratory.GoNext);
        // Built after the video and its skip button, so it covers both once it is active.
        laboratory.panelAbout = Thanks(shell, screen);
        return screen;
    }

    private static SceneObject Thanks(Shell shell, SceneObject screen)
    {
        var panel = VideoScreen.Backdrop(screen, "About", "lab_back.mp4").Inactive();
        VideoScreen.AddAmbient(panel, CommonConstant.Audio.AmbientNames.Laboratory);
        var card = Page.Sheet(panel, "Card", 860).PopsIn();
        Page.Logo(card, 340);
        card.Text("Title", "#the_end", TextStyle.Title.In(Palette.Amber));
        var thanks = card.Text("Thanks", "#special_thanks", TextStyle.Body);
        thanks.SceneObject.Add<AboutSpecialThanks>(names => names.applyToText = thanks);

        var finds = card.Box("Finds").AsColumn(8, new(0, 4, 0, 12));
        // Chunk gives rows of ten and a shorter last one: 23 stages would make rows of 10, 10 and
        // 3. A full row takes 10 × 60 + 9 × 12 = 708 of the card's 860.
        foreach (var (index, shelf) in Sources.Story.Stages.Chunk(10).Index())
        {
            var row = finds.Box($"Shelf{index}").AsRow(12);
            // The item's name is also its picture's file name, so an item in the story needs a PNG
            // of that name under items.
            foreach (var item in shelf.Select(stage => stage.InventoryItem))
                row.Picture(item, Media.Sprite($"items/{item}.png")).Sized(60, 60);
        }
        card.Button("PlayAgain", "#play_again", ButtonStyle.Primary, "replay").Does(shell.UI.RestartApp);
        return panel;
    }
}
