using Sorvanta.Vistel.InteractiveElements;

namespace Sorvanta.Vistel.Actions;

public sealed class SetCursor : InteractiveElementAction
{
    /// <summary>None brings back the system's arrow.</summary>
    public Picture? texture;

    /// <summary>The pixel that points, from the top left.</summary>
    public Vector2 offset;

    /// <summary>
    /// How the platform is to draw the picture. Here the window system always draws the cursor itself, from the
    /// picture, so every mode gives the same cursor.
    /// </summary>
    public int cursorMode;

    public override void Invoke(InteractiveElement? element) =>
        Cursor.Image = texture.Exists() ? new(texture, offset) : null;
}
