using System.Collections;

namespace Tarvelle.Engine;

public static class Tween
{
    /// <summary>
    /// Steps that show the share of the time that has passed, once a frame: 0 at once, and never 1. What the end looks
    /// like is for the routine that goes on to set.
    /// </summary>
    public static IEnumerator Over(float seconds, Action<float> show)
    {
        for (var fraction = 0f; fraction < 1; fraction += Clock.FrameTime / seconds)
        {
            show(fraction);
            yield return null;
        }
    }
}
