namespace Tarvelle.Engine;

/// <summary>The light that comes from everywhere. The one enabled last holds; without any, the defaults do.</summary>
public sealed class AmbientLight : Component
{
    private static readonly List<AmbientLight> Running = [];

    /// <summary>Falls on what faces up.</summary>
    public Color Sky = UsualSky;

    /// <summary>Falls on what faces down.</summary>
    public Color Ground = UsualGround;

    internal static (Color Sky, Color Ground) Current =>
        Running is [.., var last] ? (last.Sky, last.Ground) : (UsualSky, UsualGround);

    private static Color UsualSky => new(0.62f, 0.65f, 0.7f);

    private static Color UsualGround => new(0.36f, 0.33f, 0.3f);

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled() => Running.Remove(this);
}
