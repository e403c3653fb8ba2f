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

/// <summary>Leaves its image clear when it is hidden, ready to be faded in again.</summary>
public sealed class ImageAlphaChange : Behaviour
{
    protected override void OnDisabled() => Get<Image>()?.Alpha = 0;
}

/// <summary>Gives one visual's opacity to every visual on and below this object.</summary>
public sealed class SyncChildAlphaUI : Behaviour
{
    public Visual sourceColor = null!;

    private List<Visual> graphics = [];
    private float oldAlpha = -1;

    protected override void OnEnabled()
    {
        graphics = GetAllBelow<Visual>();
        OnLateFrame();
    }

    // Late, so that it follows a clip within the same frame.
    protected override void OnLateFrame()
    {
        if (sourceColor.Alpha == oldAlpha)
            return;
        oldAlpha = sourceColor.Alpha;
        foreach (var graphic in graphics)
            graphic.Alpha = oldAlpha;
    }
}
