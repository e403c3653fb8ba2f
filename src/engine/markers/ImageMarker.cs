namespace Tarvelle.Engine;

public enum MarkerStorage
{
    /// <summary>The data file's name is relative to the package.</summary>
    Packaged,
    AbsolutePath,
}

/// <summary>
/// A picture in the real world. It lies in its object's XZ plane, face up, with its top towards +Z. Only an enabled
/// marker leads the <see cref="ArCameraDriver"/>.
/// </summary>
public abstract class ImageMarker : Component
{
    private static readonly Roster<ImageMarker> Running = new();

    public string MarkerName = "";
    public MarkerStorage Storage;

    /// <summary>The marker's picture. Empty for a marker that is never looked for.</summary>
    public string DataFile = "";

    /// <summary>In world units, however large it is printed.</summary>
    public float Width = 1;

    internal static bool IsEnabled(string markerName)
    {
        foreach (var marker in Running)
        {
            if (marker.MarkerName == markerName)
                return true;
        }
        return false;
    }

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled() => Running.Remove(this);
}
