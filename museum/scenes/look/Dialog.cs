namespace Tarvelle.Museum;

/// <summary>A card in the middle of a dimmed screen, as tall as what it holds. It starts hidden.</summary>
/// <param name="Window">The whole of it, to show and hide.</param>
/// <param name="Card">A column, to which texts and then a row of buttons are added.</param>
public sealed record Dialog(SceneObject Window, SceneObject Card)
{
    public static Dialog Build(SceneObject parent, string name, string icon, string titleKey, float width = 640)
    {
        var window = parent.Cover(name, Palette.Ink.Faded(0.6f)).SceneObject.Inactive();
        var card = window.Card("Card", Palette.Pine).At(Anchor.Center, 0, Boxes.NarratorStrip / 4, width, 0);
        card.AsColumn(18, new(44, 36)).Hugging(width: false).PopsIn();
        card.Shape("Rim", Media.Outline, Palette.Moss).Loose();
        card.Shape("Badge", Media.Circle, Palette.Moss).Sized(76, 76).SceneObject.Icon(icon, 44, Palette.Amber);
        card.Text("Title", titleKey, TextStyle.Heading);
        return new(window, card);
    }

    public Label Say(string key) => Card.Text("About", key, TextStyle.Body.In(Palette.Sage));

    /// <summary>Adds the row for the buttons; the one to do next goes last.</summary>
    public SceneObject AddButtonRow() => Card.Box("Buttons").AsRow(16, new(0, 10, 0, 0));
}
