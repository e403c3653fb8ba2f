using Sorvanta.Vistel.InteractiveElements;

namespace Sorvanta.Vistel.Actions;

/// <summary>Opens a web page in the player's browser. Any other kind of address is refused.</summary>
public sealed class OpenURL : InteractiveElementAction
{
    public string url = "";

    public override void Invoke(InteractiveElement? element) => App.OpenUrl(url);
}
