namespace Tarvelle.Museum;

/// <summary>A hidden screen in front of the museum at dusk, as all those before the game proper are.</summary>
/// <param name="Content">Fills the screen above the narrator's strip, and fades in.</param>
internal sealed record Page(SceneObject Screen, SceneObject Content)
{
    public static Page Build(SceneObject parent, string name)
    {
        var screen = parent.Box(name).Inactive();
        var front = screen.Picture("Backdrop", Media.Sprite("ui/museum-front.jpg"), PictureFit.Cover);
        (front.Color, front.CatchesPointer) = (Color.Hex(0x66747C), true);
        screen.Add<PlayAmbientOnEnable>(music =>
            music.ambientName = CommonConstant.Audio.AmbientNames.InFrontOfTheMuseum
        );
        return new(screen, screen.Box("Content").Fill(new(0, 0, 0, Boxes.NarratorStrip / 2)).FadesIn());
    }

    public static Image Logo(SceneObject parent, float width) =>
        parent.Picture("Logo", Media.Sprite("ui/logo.png")).Sized(width, width * 320 / 1024);

    /// <summary>A card that is a column, as tall as what it holds.</summary>
    public static SceneObject Sheet(SceneObject parent, string name, float width)
    {
        var card = parent.Card(name, Palette.Pine).At(Anchor.Center, 0, 0, width, 0);
        card.Shape("Rim", Media.Outline, Palette.Moss).Loose();
        return card.AsColumn(20, new(40, 34)).Hugging(width: false);
    }

    /// <summary>The logo over a card, for a page that says one thing.</summary>
    public SceneObject SheetUnderLogo(string titleKey)
    {
        Logo(Content, 420).At(Anchor.Center, 0, 200);
        var sheet = Sheet(Content, "Card", 680);
        sheet.Require<Rectangle>().Pin(Anchor.Center, new(0, 104), new(680, 0), pivot: Anchor.Top);
        sheet.Text("Title", titleKey, TextStyle.Heading);
        return sheet;
    }
}
