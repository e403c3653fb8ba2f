namespace Tarvelle.Game;

/// <summary>Slides a rectangle from wherever it is to one of two others.</summary>
public sealed class LerpElement : Behaviour
{
    public Rectangle src = null!;
    public Rectangle dest = null!;
    public Rectangle goRect = null!;

    /// <summary>The seconds that a slide takes.</summary>
    public float timeLerp = 1;

    private Vector3 tr1;
    private Vector3 tr2;
    private float t = 1;

    public void OnForwardTransition() => SlideTo(dest);

    public void OnBackwardTransition() => SlideTo(src);

    protected override void OnFrame()
    {
        if (t >= 1)
            return;
        t = timeLerp > 0 ? t + Clock.FrameTime / timeLerp : 1;
        goRect.Transform.Position = Maths.Lerp(tr1, tr2, t);
    }

    private void SlideTo(Rectangle target) => (tr1, tr2, t) = (goRect.Transform.Position, target.Transform.Position, 0);
}
