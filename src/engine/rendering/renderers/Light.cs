namespace Tarvelle.Engine;

public enum LightKind
{
    /// <summary>Shines along the object's forward axis, from infinitely far away.</summary>
    Directional,
    Point,
}

/// <summary>Lights the objects with a lit material; each takes the first four lights that reach it. No shadows.</summary>
public sealed class Light : Component
{
    internal static readonly Roster<Light> Running = new();

    public LightKind Kind;
    public Color Color = Color.White;
    public float Intensity = 1;

    /// <summary>The distance at which a point light has faded to nothing.</summary>
    public float Range = 10;

    /// <summary>The layers that it lights.</summary>
    public int CullingMask = Layers.Everything;

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled() => Running.Remove(this);
}
