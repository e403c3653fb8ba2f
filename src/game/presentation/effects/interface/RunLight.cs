namespace Tarvelle.Game;

/// <summary>A bright head with a fading tail that runs along the images of its children, again and again.</summary>
public sealed class RunLight : Behaviour
{
    /// <summary>Seconds in which the images first fade in to <see cref="alphaMin"/>.</summary>
    public float startFadeTime = 3;

    /// <summary>Seconds from one step to the next.</summary>
    public float deltaTimer = 0.5f;

    /// <summary>The length of the light, head included.</summary>
    public int max = 7;
    public float alphaMin = 0.2f;

    private readonly List<Image> images = [];

    /// <summary>The images that this sweep has lit; they go back to <see cref="alphaMin"/> when it starts over.</summary>
    private readonly List<Image> backImages = [];
    private bool startRun;
    private int index;
    private float timer;

    protected override void OnWake()
    {
        backImages.Clear();
        images.AddRange(SceneObject.Children.Select(child => child.Get<Image>()).OfType<Image>());
        SetAll(alphaMin);
    }

    protected override void OnEnabled()
    {
        (startRun, index, timer) = (false, 0, 0);
        backImages.Clear();
        SetAll(0);
    }

    protected override void OnFrame()
    {
        if (!startRun)
        {
            FadeIn();
        }
        else if (timer < deltaTimer)
        {
            timer += Clock.FrameTime;
        }
        else if (images.Count > 0)
        {
            timer = 0;
            Step();
        }
    }

    private void FadeIn()
    {
        timer += Clock.FrameTime;
        startRun = timer >= startFadeTime;
        SetAll(startRun ? alphaMin : alphaMin * timer / startFadeTime);
        if (startRun)
            timer = 0;
    }

    private void Step()
    {
        for (var behind = 0; behind < max && behind <= index; behind++)
        {
            images[index - behind].Alpha = 1 - behind * (1 - alphaMin) / max;
            backImages.Add(images[index - behind]);
        }
        index = (index + 1) % images.Count;
        if (index != 0)
            return;
        foreach (var image in backImages)
            image.Alpha = alphaMin;
        backImages.Clear();
    }

    private void SetAll(float alpha)
    {
        foreach (var image in images)
            image.Alpha = alpha;
    }
}
