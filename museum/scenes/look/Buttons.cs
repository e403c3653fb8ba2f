namespace Tarvelle.Museum;

/// <summary>The colours of a button.</summary>
public sealed record ButtonStyle(Color Face, Color Content, bool HasRim = false)
{
    /// <summary>The one thing to do next.</summary>
    public static ButtonStyle Primary => new(Palette.Amber, Palette.Ink);

    /// <summary>As good a way on as the primary one, and at times the only one.</summary>
    public static ButtonStyle Light => new(Palette.Parchment, Palette.Ink);

    public static ButtonStyle Secondary => new(Palette.Moss, Palette.Parchment);

    /// <summary>Over a picture, a video or a puzzle. Its rim sets it off from a dark ground.</summary>
    public static ButtonStyle Quiet => new(Palette.Glass, Palette.Parchment, HasRim: true);
}

/// <summary>Buttons. The test player finds them by name, so no two that show together may share one.</summary>
public static class Buttons
{
    public const float Height = 56;

    /// <summary>A pill as wide as its text and icon.</summary>
    public static Button Button(
        this SceneObject parent,
        string name,
        string key,
        ButtonStyle style,
        string? icon = null
    )
    {
        var pill = parent.Pill(name, style).AsRow(10, new(icon is null ? 32 : 22, 0, icon is null ? 32 : 28, 0));
        if (icon is not null)
            pill.Icon(icon, 28, style.Content);
        pill.Text("Text", key, TextStyle.Strong.In(style.Content)).Wraps = false;
        pill.Add<LayoutItem>(item => item.PreferredHeight = Height);
        return pill.Hugging(height: false).Add<Button>();
    }

    /// <summary>A round button with an icon alone.</summary>
    public static Button IconButton(
        this SceneObject parent,
        string name,
        string icon,
        ButtonStyle style,
        float size = Height
    )
    {
        var disc = parent.Pill(name, style).Sized(size, size);
        disc.Icon(icon, size * 0.54f, style.Content);
        return disc.Add<Button>();
    }

    /// <summary>One of several, lit while it is the chosen one. Put a <see cref="ToggleSet"/> above them.</summary>
    public static Toggle Choice(this SceneObject parent, string name, string key, float width)
    {
        var pill = parent.Pill(name, ButtonStyle.Secondary).Sized(width, Height);
        var off = pill.Text("Text", key, TextStyle.Strong).Fill(new(12, 0)).SceneObject;
        var on = pill.Shape("Chosen", Media.Pill, Palette.Parchment).SceneObject.AsRow(6).Inactive();
        on.Icon("check", 24, Palette.Moss);
        on.Text("Text", key, TextStyle.Strong.In(Palette.Ink)).Wraps = false;
        return pill.Add<Toggle>(toggle => (toggle.ShownWhenOn, toggle.ShownWhenOff) = (on, off));
    }

    /// <summary>Binds a public method of a component or scene object to the click.</summary>
    public static Button Does(this Button button, Action method)
    {
        button.Clicked.Bind(method);
        return button;
    }

    public static Button Does<T>(this Button button, Action<T> method, T argument)
    {
        button.Clicked.Bind(method, argument);
        return button;
    }

    private static SceneObject Pill(this SceneObject parent, string name, ButtonStyle style)
    {
        var face = parent.Shape(name, Media.Pill, style.Face).At(Anchor.Center, 0, 0, Height, Height);
        face.CatchesPointer = true;
        if (style.HasRim)
            face.SceneObject.Shape("Rim", Media.PillOutline, Palette.Sage.Faded(0.4f)).Loose();
        return face.SceneObject;
    }
}
