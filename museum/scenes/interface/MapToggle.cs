/*
 * Builds the round switch from two discs on one body, one leading to the map and one to the
 * search, and hands the toggle and both discs to ToggleARMapUI. The nested boxes keep two kinds of
 * hiding apart: Button starts inactive, while Holder can be switched off without touching that
 * state.
 */
namespace Tarvelle.Museum;

/// <summary>The round switch between the map and the search, in the corner that the narrator leaves free.</summary>
internal sealed class MapToggle
{
    private const float Size = 104;

    public MapToggle(SceneObject parent)
    {
        Holder = parent.Box("MapToggle");
        Button = Holder.Box("ARButton").At(Anchor.BottomRight, -Boxes.Margin, Boxes.Margin, Size, Size).Inactive();
        var body = Button.Shape("Body", Media.Circle, Palette.Parchment.Faded(0.5f));
        body.CatchesPointer = true;
        body.SceneObject.PopsIn();
        var map = Face(body.SceneObject, "LeadsToMap", ButtonStyle.Secondary, "map", "#map").Disc;
        (var search, SearchIcon) = Face(body.SceneObject, "LeadsToSearch", ButtonStyle.Primary, "camera", "#search");
        // The negative margin lets the ring reach 6 units past the edge of the search disc.
        search.SceneObject.Shape("Wave", Media.Ring, Palette.Amber.Faded(0.5f)).Fill(new(-6)).SceneObject.Pulses(1.12f);

        var toggle = Button.Add<Toggle>(control => control.Face = body);
        Button.Add<ToggleARMapUI>(driver =>
            (driver.toggleARMap, driver.mapImage, driver.ARImage) = (toggle, map, search)
        );
    }

    /// <summary>Hides the switch whatever the map does with <see cref="Button"/>.</summary>
    public SceneObject Holder { get; }

    public SceneObject Button { get; }

    public Image SearchIcon { get; }

    private static (Image Disc, Image Icon) Face(
        SceneObject body,
        string name,
        ButtonStyle style,
        string icon,
        string key
    )
    {
        // Y runs upwards from the centre, so the caption spans -35 to -11 and the icon -8 to 34,
        // which leaves 3 units between them.
        var disc = body.Shape(name, Media.Circle, style.Face).Fill(new(3));
        var caption = TextStyle.Strong.In(style.Content) with { Size = 18 };
        disc.SceneObject.Text("Text", key, caption).At(Anchor.Center, 0, -23, 80, 24);
        return (disc, disc.SceneObject.Icon(icon, 42, style.Content).At(Anchor.Center, 0, 13));
    }
}
