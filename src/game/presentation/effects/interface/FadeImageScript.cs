namespace Tarvelle.Game;

/// <summary>Fades a texture image in each time it is shown.</summary>
public sealed class FadeImageScript : Behaviour
{
    public TextureImage? Background;
    public float SecondsToChange = 2;

    private float curTimeS;

    protected override void OnEnabled() => Background ??= Get<TextureImage>();

    protected override void OnDisabled() => Show(0);

    protected override void OnFrame()
    {
        if (curTimeS < 1)
            Show(SecondsToChange > 0 ? curTimeS + Clock.FrameTime / SecondsToChange : 1);
    }

    private void Show(float alpha)
    {
        curTimeS = Maths.Clamp01(alpha);
        Background?.Color = Color.White with { A = curTimeS };
    }
}
