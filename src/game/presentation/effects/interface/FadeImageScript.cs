namespace Tarvelle.Game;

/// <summary>Fades a texture image in each time it is shown.</summary>
public sealed class FadeImageScript : Behaviour
{
    public TextureImage? Background;
    public float SecondsToChange = 2;

    /// <summary>The fade runs.</summary>
    private bool start;

    /// <summary>The image's opacity, from 0 to 1.</summary>
    private float curTimeS;

    protected override void OnEnabled()
    {
        Background ??= Get<TextureImage>();
        start = true;
    }

    protected override void OnDisabled()
    {
        start = false;
        Show(0);
    }

    protected override void OnFrame()
    {
        if (!start)
            return;
        Show(SecondsToChange > 0 ? curTimeS + Clock.FrameTime / SecondsToChange : 1);
        // Full opacity ends the fade; counting on would only push the colour past what it can hold.
        start = curTimeS < 1;
    }

    private void Show(float alpha)
    {
        curTimeS = Maths.Clamp01(alpha);
        Background?.Color = Color.White with { A = curTimeS };
    }
}
