namespace Tarvelle.Museum;

/// <summary>The parts that screens with a video have in common.</summary>
internal static class VideoScreen
{
    /// <summary>A hidden screen for a story video, black unless the video begins and ends on another colour.</summary>
    public static SceneObject Build(SceneObject parent, string name, Color? ground = null) =>
        parent.Cover(name, ground ?? Color.Black).SceneObject.Inactive();

    /// <summary>A narrated video, which is shown whole in a window of any shape.</summary>
    public static VideoConnect Story(SceneObject screen, string name, string video)
    {
        var story = Narration.Video(screen, name, video, loop: false);
        story.Require<TextureImage>().Fit = PictureFit.Contain;
        return story;
    }

    /// <summary>A ground on which a looping video fades in, to put text in front of.</summary>
    public static SceneObject Backdrop(SceneObject parent, string name, string video)
    {
        var ground = parent.Cover(name, Palette.Pine).SceneObject;
        var picture = Narration.Video(ground, "Video", video, loop: true).SceneObject;
        picture.Require<TextureImage>().Alpha = 0;
        picture.Add<FadeImageScript>(fade => fade.SecondsToChange = 1);
        return ground;
    }

    /// <summary>Add it after the video, which stops the ambient as it starts.</summary>
    public static void AddAmbient(SceneObject screen, string ambient) =>
        screen.AddChild("Ambient").Add<PlayAmbientOnEnable>(music => music.ambientName = ambient);

    public static Button SkipButton(SceneObject screen, string name) =>
        screen.Button(name, "#skip", ButtonStyle.Quiet, "skip").At(Anchor.TopRight, -Boxes.Margin, -Boxes.Margin);
}
