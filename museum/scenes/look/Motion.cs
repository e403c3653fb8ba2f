namespace Tarvelle.Museum;

/// <summary>Small movements that start whenever their object is shown. An object takes one of them.</summary>
public static class Motion
{
    public static SceneObject Plays(this SceneObject target, Clip clip)
    {
        target.Add<ClipPlayer>(player => (player.Clips, player.PlayOnEnable) = ([clip], true));
        return target;
    }

    public static SceneObject FadesIn(this SceneObject target, float seconds = 0.3f) =>
        target.Plays(target.FadeIn(seconds));

    /// <summary>Fades in while it grows to its size.</summary>
    public static SceneObject PopsIn(this SceneObject target) =>
        target.Plays(target.FadeIn(0.2f).Scale("", (0, 0.92f), (0.3f, 1)).Eased(Ease.Overshoot));

    /// <summary>Swells and shrinks for ever, to draw the eye.</summary>
    public static SceneObject Pulses(this SceneObject target, float scale = 1.15f) =>
        target.Plays(new Clip { Name = "Pulse", Wrap = ClipWrap.BackAndForth }.Scale("", (0, 1), (0.9f, scale)));

    /// <summary>Drifts up and down for ever from where it has been placed.</summary>
    public static SceneObject Hovers(this SceneObject target, float distance = 12, float seconds = 1.8f)
    {
        var y = target.Require<Rectangle>().AnchoredPosition.Y;
        var clip = new Clip { Name = "Hover", Wrap = ClipWrap.BackAndForth };
        return target.Plays(
            clip.Animate("", (Rectangle box) => box.AnchoredPosition.Y, (0, y), (seconds, y + distance))
        );
    }

    private static Clip FadeIn(this SceneObject target, float seconds)
    {
        target.GetOrAdd<FadeGroup>();
        return new Clip { Name = "Appear" }.Animate("", (FadeGroup group) => group.Alpha, (0, 0), (seconds, 1));
    }
}
