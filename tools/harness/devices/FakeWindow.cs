namespace Tarvelle.Harness;

/// <summary>A window that nobody sees. A test resizes it by setting its size.</summary>
public sealed class FakeWindow : IWindow
{
    public int Width { get; set; }

    public int Height { get; set; }

    public string Clipboard { get; set; } = "";

    public List<Uri> Browsed { get; } = [];

    public List<string> AskedPermissions { get; } = [];

    /// <summary>The permissions that the user refuses when asked.</summary>
    public HashSet<string> Refused { get; init; } = [];

    public void Browse(Uri page) => Browsed.Add(page);

    public bool AskPermission(string permission)
    {
        AskedPermissions.Add(permission);
        return !Refused.Contains(permission);
    }
}
