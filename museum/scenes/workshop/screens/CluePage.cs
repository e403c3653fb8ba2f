/*
 * Lays out two pages on one canvas, an empty one and the clue card, and gives the kit's clue
 * manager the pictures, texts and buttons that it works with. Nothing here decides which clue
 * shows: the card's buttons call the clue manager or the page manager, and those act on the
 * objects assigned here.
 */
namespace Tarvelle.Museum;

/// <summary>The canvas on which the kit shows a puzzle's clues.</summary>
internal static class CluePage
{
    public static void Build(SceneObject scene)
    {
        var canvas = scene.Overlay(KitNames.ClueCanvas, 3);
        var pages = canvas.Add<Menu_Manager_Rk>();
        // The kit fills the page before it opens it, and finds only active objects: the manager stands beside the page.
        var clues = canvas.Box(KitNames.ClueManager).Add<RV_ClueUIManager_Rk>();
        var page = canvas.Cover("Clues", Palette.Ink.Faded(0.6f)).SceneObject.Inactive();
        // The order gives the page numbers: 0 is the empty page, to which the close button leads,
        // and 1 is the card.
        pages.List_GroupCanvas = [canvas.Box("NoClue").Add<FadeGroup>(), page.Add<FadeGroup>()];

        var card = page.Card("Card", Palette.Pine).At(Anchor.Center, 0, 0, 640, 500);
        card.Shape("Rim", Media.Outline, Palette.Moss);
        card.Text("Title", "#workshop_clues", TextStyle.Heading).At(Anchor.Top, 0, -24, 400, 44);
        card.IconButton("CloseClues", "close", ButtonStyle.Secondary)
            .At(Anchor.TopRight, -20, -20)
            .Does(pages.GoToOtherPageWithHisNumber, 0)
            .Does(pages.DeactivateCLueMode);

        clues.obj_Sprite_Clue = card.Picture("Picture", Media.Icon("hint")).At(Anchor.Top, 0, -88, 210, 210);
        // Has the picture's place and size, so that either can stand there without moving the text
        // below.
        clues.obj_Faketxt = card.Value("NoPicture", TextStyle.Title.In(Palette.Amber) with { Size = 140 }, "?")
            .At(Anchor.Top, 0, -88, 210, 210);
        clues.obj_Txt_Clue = card.Value("ClueText", TextStyle.Body).At(Anchor.Top, 0, -310, 540, 96);

        (clues.spriteLock, clues.spriteNoneAvailable) = (Media.Icon("key"), Media.Icon("lock"));
        // The caption and the unlock button are children of the padlock, so they come and go with
        // it.
        clues.obj_padLock = card.Shape("Padlock", clues.spriteLock, Palette.Amber).At(Anchor.Top, 0, -104, 130, 130);
        var padlock = clues.obj_padLock.SceneObject;
        padlock.Text("Order", "#workshop_clue_locked", TextStyle.Caption).At(Anchor.Bottom, 0, -56, 520, 40);
        padlock
            .Button("UnlockClue", "#workshop_unlock", ButtonStyle.Primary)
            .At(Anchor.Bottom, 0, -130)
            .Does(clues.RV_Btn_ShowAds);

        clues.previousClue = card.IconButton("PreviousClue", "arrow-left", ButtonStyle.Secondary)
            .At(Anchor.Bottom, -100, 24)
            .Does(clues.RV_Btn_PreviousClue)
            .SceneObject;
        clues.nextClue = card.IconButton("NextClue", "arrow-right", ButtonStyle.Secondary)
            .At(Anchor.Bottom, 100, 24)
            .Does(clues.RV_Btn_NextClue)
            .SceneObject;
        clues.obj_Txt_HowManyClues = card.Value("ClueNumber", TextStyle.Strong)
            .At(Anchor.Bottom, 0, 24, 120, Buttons.Height);
    }
}
