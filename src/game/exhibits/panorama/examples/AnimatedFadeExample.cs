using Sorvanta.Vistel.Renderers;

namespace Sorvanta.Vistel.Examples;

/// <summary>Fades a panorama in, then removes itself. The renderer needs a material that blends.</summary>
public sealed class AnimatedFadeExample : Behaviour
{
    public SphericalPanoRenderer panoRenderer = null!;
    public Curve curve = Curve.Linear(0, 0, 1, 1);

    /// <summary>In seconds.</summary>
    public float duration = 1;

    private float progress;

    protected override void OnFirstFrame() => Show();

    protected override void OnPhysicsStep()
    {
        progress = MathF.Min(progress + Clock.PhysicsStep / duration, 1);
        Show();
        if (progress >= 1)
            Destroy();
    }

    private void Show() => panoRenderer.material?.Color = Color.White with { A = progress };
}
