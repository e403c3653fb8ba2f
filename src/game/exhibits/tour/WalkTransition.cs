using Sorvanta.Vistel;
using Sorvanta.Vistel.HotSpots;
using Sorvanta.Vistel.Renderers;
using Sorvanta.Vistel.Transitions;

namespace Tarvelle.Game;

/// <summary>
/// Walks from one spherical node to the one that the clicked element switches to. The old panorama slides back past the
/// camera while the new one slides in over it, and ends exactly as the new node then shows it. The heading is kept;
/// the tilt and the zoom come to rest.
/// </summary>
public sealed class WalkTransition : TimeBasedTransition
{
    /// <summary>The new panorama lies this far inside the old one, and hides its elements as it fades in.</summary>
    private const float VeilScale = 0.2f;

    /// <summary>Of the walk's progress: from here the new panorama hides the old one wholly.</summary>
    private const float VeiledAt = 0.9f;

    /// <summary>How far the camera seems to move, in radii of a panorama.</summary>
    public float stride = 0.5f;
    public float arrivalFov = 60;

    private Walk? walk;

    protected internal override void Init()
    {
        if (
            element?.pano is not { panoRenderer: SphericalPanoRenderer { mesh: { } sphere } here } from
            || element.switchToPanorama.IfExists()?.Get<Pano>() is not { } to
        )
            throw new InvalidOperationException(
                $"[{Name}] needs an element that leads from a sphere to another panorama"
            );

        var veil = from.SceneObject.AddChild("Next Panorama").Add<SolidRenderer>();
        (veil.Mesh, veil.SortingOrder) = (sphere, int.MaxValue);
        veil.SharedMaterial = new Material(Shaders.Unlit) { Blend = Blend.Alpha };
        veil.Transform.LocalScale = new(VeilScale);
        veil.Transform.LocalRotation = Rotations.Euler(0, from.northPan - to.northPan, 0);
        element.GetPanTilt(out var heading, out _);
        var step = from.Transform.PointToLocal(here.GetWorldPosition(heading, 0)) * stride;
        walk = new(from, to, veil, step, from.tilt, from.fov);
    }

    protected internal override void Process()
    {
        if (walk is not var (from, to, veil, step, startTilt, startFov) || !veil.Exists())
            return;
        var way = curvedProgress;
        Shift(from, -step * way);
        veil.Transform.LocalPosition = step * (1 - way) * VeilScale;
        veil.SharedMaterial!.MainTexture =
            to.Get<MRTourItemTextureLoader>()?.TextureLoadRequest?.Texgure
            ?? to.Get<ISingleTexturePanoRenderer>()?.texture;
        var opacity = Maths.SmoothStep(0, 1, Maths.InverseLerp(0.15f, VeiledAt, progress));
        veil.SharedMaterial.Color = Color.White with { A = opacity };
        // A panorama that nothing of shows is not drawn: drawing two costs a frame about twice as much as one.
        veil.Enabled = opacity > 0;
        from.panoRenderer?.ShowMesh(progress < VeiledAt);
        // Nothing of the old panorama shows through any more, and its picture is a large share of all memory.
        if (progress >= VeiledAt)
            from.Get<MRTourItemTextureLoader>()?.LetGo();

        (from.tilt, from.fov) = (Maths.Lerp(startTilt, 0, way), Maths.Lerp(startFov, arrivalFov, way));
        (to.pan, to.tilt, to.fov) = (from.pan, from.tilt, from.fov);
    }

    protected override void OnDestroyed()
    {
        if (walk is not { Veil: var veil } || !veil.Exists())
            return;
        Shift(walk.From, Vector3.Zero);
        walk.From.panoRenderer?.ShowMesh(true);
        veil.SharedMaterial?.DestroyNow();
        veil.SceneObject.DestroyNow();
    }

    /// <summary>Moves the panorama with the hot spots that are on it.</summary>
    private static void Shift(Pano node, Vector3 offset)
    {
        node.panoRenderer?.meshGameObject?.Transform.LocalPosition = offset;
        node.Get<HotSpotManager>()?.container?.LocalPosition = offset;
    }

    private sealed record Walk(Pano From, Pano To, SolidRenderer Veil, Vector3 Step, float StartTilt, float StartFov);
}
