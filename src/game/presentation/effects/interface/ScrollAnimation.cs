namespace Tarvelle.Game;

/// <summary>Scrolls slowly down by itself while the player leaves the pointer alone.</summary>
public sealed class ScrollAnimation : Behaviour
{
    public ScrollBar scrollbar = null!;

    /// <summary>In lengths of the bar a second.</summary>
    public float scrollSpeed = 0.01f;
    public float timeBeforeScrolling = 5;

    private float idleTime;

    public void ResetIdleTime() => idleTime = 0;

    protected override void OnEnabled() => ResetIdleTime();

    protected override void OnFrame()
    {
        if (Input.WentDown(Key.MouseLeft))
            ResetIdleTime();
        idleTime += Clock.FrameTime;
        if (idleTime > timeBeforeScrolling)
            scrollbar.Value = Math.Max(scrollbar.Value - scrollSpeed * Clock.FrameTime, 0);
    }
}
