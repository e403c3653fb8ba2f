namespace Tarvelle.Engine;

/// <summary>A named text in a bundle.</summary>
public sealed class TextFile : Asset
{
    [Authored]
    public string Text { get; set; } = "";
}
