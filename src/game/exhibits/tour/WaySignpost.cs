using Sorvanta.Vistel;
using Sorvanta.Vistel.Plugins;

namespace Tarvelle.Game;

/// <summary>Shows a sign at the nearer edge of the screen while a way lies out of sight to one side.</summary>
public sealed class WaySignpost : Plugin
{
    /// <summary>A way in this outer share of each half of the screen is too cut off to be read.</summary>
    private const float Rim = 0.1f;

    /// <summary>Where the way lies.</summary>
    public float pan;
    public SceneObject left = null!;
    public SceneObject right = null!;

    protected override Pano? GetPanoInstance() => GetAbove<Pano>();

    protected override void OnLateFrame()
    {
        var side = 0;
        if (FreePano is { activeCamera: { } camera } viewer)
        {
            var halfWidth = MathF.Tan(viewer.fov / 2 * Maths.DegreesToRadians) * camera.Aspect * (1 - Rim);
            var turn = Maths.AngleDifference(viewer.pan, pan);
            side = MathF.Abs(turn) > MathF.Atan(halfWidth) * Maths.RadiansToDegrees ? MathF.Sign(turn) : 0;
        }
        left.SetActive(side < 0);
        right.SetActive(side > 0);
    }
}
