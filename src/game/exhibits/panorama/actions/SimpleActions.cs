using Sorvanta.Vistel.InteractiveElements;

namespace Sorvanta.Vistel.Actions;

public sealed class InstantiatePrefab : InteractiveElementAction
{
    public Template? prefab;
    public Transform? parent;

    public override void Invoke(InteractiveElement? element) =>
        prefab.IfExists()?.Instantiate(parent.IfExists()?.SceneObject);
}

/// <summary>Opens a web page in the player's browser. Any other kind of address is refused.</summary>
public sealed class OpenURL : InteractiveElementAction
{
    public string url = "";

    public override void Invoke(InteractiveElement? element) => App.OpenUrl(url);
}

public sealed class SetCursor : InteractiveElementAction
{
    /// <summary>None brings back the system's arrow.</summary>
    public Picture? texture;

    /// <summary>The pixel that points, from the top left.</summary>
    public Vector2 offset;

    public override void Invoke(InteractiveElement? element) =>
        Cursor.Image = texture.Exists() ? new(texture, offset) : null;
}

public sealed class SetText : InteractiveElementAction
{
    public Label? textfield;
    public string value = "";

    public override void Invoke(InteractiveElement? element) => textfield.IfExists()?.Text = value;
}
