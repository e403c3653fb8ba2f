namespace Tarvelle.Museum;

/// <summary>Makes and places the rectangles of an interface, in the units of a 1280 by 720 screen with Y upwards.</summary>
public static class Boxes
{
    /// <summary>The gap between the edge of the screen and whatever sits in its corners.</summary>
    public const float Margin = 20;

    /// <summary>The height of the strip along the bottom that is kept for the narrator and for subtitles.</summary>
    public const float NarratorStrip = 144;

    /// <summary>A canvas over all cameras, scaled so that 1280 by 720 is always wholly in view.</summary>
    public static SceneObject Overlay(this SceneObject parent, string name, int sortingOrder = 0)
    {
        var overlay = parent.AddChild(name);
        overlay.Layer = Layers.UI;
        overlay.Add<Rectangle>();
        overlay.Add<Canvas>(canvas => canvas.SortingOrder = sortingOrder);
        overlay.Add<ReferenceSize>();
        return overlay;
    }

    /// <summary>An empty child that fills its parent until it is placed otherwise.</summary>
    public static SceneObject Box(this SceneObject parent, string name) => parent.AddChild(name).Fill();

    /// <summary>Makes the box follow its parent, less the margins.</summary>
    public static SceneObject Fill(this SceneObject box, Insets margins = default)
    {
        box.GetOrAdd<Rectangle>().Stretch(margins);
        return box;
    }

    /// <summary>Pins a point of the box to the same point of its parent, moved by <paramref name="x"/> and <paramref name="y"/>.</summary>
    public static SceneObject At(this SceneObject box, Vector2 anchor, float x, float y, float width, float height)
    {
        box.GetOrAdd<Rectangle>().Pin(anchor, new(x, y), new(width, height));
        return box;
    }

    /// <summary>Pins a box that has its size already, or takes it from its content.</summary>
    public static SceneObject At(this SceneObject box, Vector2 anchor, float x = 0, float y = 0)
    {
        var size = box.Require<Rectangle>().ExtraSize;
        return box.At(anchor, x, y, size.X, size.Y);
    }

    /// <summary>Gives the box a size, which a row or column above it respects.</summary>
    public static SceneObject Sized(this SceneObject box, float width, float height)
    {
        var item = box.At(Anchor.Center, 0, 0, width, height).GetOrAdd<LayoutItem>();
        (item.PreferredWidth, item.PreferredHeight) = (width, height);
        return box;
    }

    /// <summary>Has a row or column above leave the box where its anchors put it.</summary>
    public static SceneObject Loose(this SceneObject box)
    {
        box.GetOrAdd<LayoutItem>().Ignored = true;
        return box;
    }

    public static SceneObject Inactive(this SceneObject box)
    {
        box.SetActive(false);
        return box;
    }

    /// <summary>Lays the children side by side, centred.</summary>
    public static SceneObject AsRow(this SceneObject box, float spacing, Insets padding = default) =>
        box.AsLine<Row>(spacing, padding);

    /// <summary>Lays the children one below another, centred.</summary>
    public static SceneObject AsColumn(this SceneObject box, float spacing, Insets padding = default) =>
        box.AsLine<Column>(spacing, padding);

    /// <summary>Sizes the box to its text, row or column.</summary>
    public static SceneObject Hugging(this SceneObject box, bool width = true, bool height = true)
    {
        var fit = box.GetOrAdd<FitToContent>();
        (fit.Width, fit.Height) = (width, height);
        return box;
    }

    public static T Fill<T>(this T part, Insets margins = default)
        where T : Component => part.After(part.SceneObject.Fill(margins));

    public static T At<T>(this T part, Vector2 anchor, float x, float y, float width, float height)
        where T : Component => part.After(part.SceneObject.At(anchor, x, y, width, height));

    public static T At<T>(this T part, Vector2 anchor, float x = 0, float y = 0)
        where T : Component => part.After(part.SceneObject.At(anchor, x, y));

    public static T Sized<T>(this T part, float width, float height)
        where T : Component => part.After(part.SceneObject.Sized(width, height));

    public static T Loose<T>(this T part)
        where T : Component => part.After(part.SceneObject.Loose());

    public static T Inactive<T>(this T part)
        where T : Component => part.After(part.SceneObject.Inactive());

    private static T After<T>(this T part, SceneObject _) => part;

    private static SceneObject AsLine<T>(this SceneObject box, float spacing, Insets padding)
        where T : LineLayout, new()
    {
        box.Add<T>(line => (line.Spacing, line.Padding, line.Alignment) = (spacing, padding, Anchor.Center));
        return box;
    }
}
