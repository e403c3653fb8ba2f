namespace Tarvelle.Museum;

/// <summary>Pictures, cards and text. Each is a new child that fills its parent; only cards and covers catch the pointer.</summary>
public static class Visuals
{
    public const float CornerSize = 22;

    /// <summary>A tinted shape, or without a sprite a plain colour.</summary>
    public static Image Shape(this SceneObject parent, string name, Sprite? sprite, Color color) =>
        parent
            .Box(name)
            .Add<Image>(image =>
            {
                (image.Sprite, image.Color, image.CatchesPointer) = (sprite, color, false);
                image.CornerSize = sprite == Media.Panel || sprite == Media.Outline ? CornerSize : 0;
            });

    /// <summary>A picture in its own colours and proportions.</summary>
    public static Image Picture(
        this SceneObject parent,
        string name,
        Sprite sprite,
        PictureFit fit = PictureFit.Contain
    )
    {
        var image = parent.Shape(name, sprite, Color.White);
        image.Fit = fit;
        return image;
    }

    public static Image Icon(this SceneObject parent, string icon, float size, Color color) =>
        parent.Shape("Icon", Media.Icon(icon), color).Sized(size, size);

    /// <summary>A plain colour that keeps the pointer from whatever lies behind it.</summary>
    public static Image Cover(this SceneObject parent, string name, Color color)
    {
        var cover = parent.Shape(name, null, color);
        cover.CatchesPointer = true;
        return cover;
    }

    /// <summary>A rounded panel with a shadow. It may be made a row or a column of what is added to it.</summary>
    public static SceneObject Card(this SceneObject parent, string name, Color color)
    {
        var card = parent.Box(name);
        card.DropShadow();
        card.Shape("Face", Media.Panel, color).Loose().CatchesPointer = true;
        return card;
    }

    /// <summary>For a box that draws nothing itself; add it before the children that do.</summary>
    public static Image DropShadow(this SceneObject box)
    {
        var shadow = box.Shape("Shadow", Media.Shadow, Color.Black.Faded(0.4f)).Fill(new(-24, -18, -24, -30)).Loose();
        shadow.CornerSize = 48;
        return shadow;
    }

    /// <summary>The text of a key, in whichever language is current.</summary>
    public static Label Text(this SceneObject parent, string name, string key, TextStyle style)
    {
        var label = parent.Value(name, style, key);
        label.SceneObject.Add<AutoLocalizeText>(text => text.key = key);
        return label;
    }

    /// <summary>A text that is not translated: a number, or one that code writes. It shrinks a little to fit.</summary>
    public static Label Value(this SceneObject parent, string name, TextStyle style, string text = "") =>
        parent
            .Box(name)
            .Add<Label>(label =>
            {
                (label.Text, label.Color, label.Alignment) = (text, style.Color, style.Alignment);
                (label.FontSize, label.MinFontSize, label.Weight) = (style.Size, style.Size * 0.8f, style.Weight);
            });

    /// <summary>An icon and a few words on a dark pill as wide as they are, for saying something over a picture.</summary>
    public static SceneObject Chip(this SceneObject parent, string name, string key, string icon)
    {
        var chip = parent.Shape(name, Media.Pill, Palette.Glass).At(Anchor.Center, 0, 0, 0, 52).SceneObject;
        chip.AsRow(12, new(18, 0, 24, 0)).Hugging(height: false);
        chip.Icon(icon, 28, Palette.Amber);
        chip.Text("Text", key, TextStyle.Strong with { Size = 20 }).Wraps = false;
        return chip;
    }

    /// <summary>A progress bar from 0 to 1.</summary>
    public static Slider Bar(this SceneObject parent, string name, float width = 480)
    {
        var track = parent.Shape(name, Media.Pill, Palette.Parchment.Faded(0.2f)).Sized(width, 14).SceneObject;
        var fill = track.Shape("Fill", Media.Pill, Palette.Amber).Rectangle;
        return track.Add<Slider>(bar => (bar.Fill, bar.Interactable, bar.ShowsState) = (fill, false, false));
    }

    /// <summary>A ring that fills clockwise, with room in the middle. Returns the part that fills.</summary>
    public static Image Gauge(this SceneObject parent, string name, float size)
    {
        var track = parent.Shape(name, Media.Ring, Palette.Parchment.Faded(0.2f)).Sized(size, size);
        var fill = track.SceneObject.Shape("Fill", Media.Ring, Palette.Amber);
        (fill.Fill, fill.FillAmount) = (ImageFill.Clockwise, 0);
        return fill;
    }
}
