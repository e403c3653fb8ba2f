namespace Tarvelle.Game;

/// <summary>An author's note of which marker an object belongs to.</summary>
public sealed class ImageTargetInfo : Component
{
    public string trackableName = "";
}
