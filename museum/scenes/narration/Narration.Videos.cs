namespace Tarvelle.Museum;

public static partial class Narration
{
    /// <summary>A video of the content cache, filling its parent and playing whenever it is shown.</summary>
    public static VideoConnect Video(SceneObject parent, string name, string file, bool loop) =>
        Player(parent, name, file, loop)
            .SceneObject.Add<VideoConnect>(video => (video.videoName, video.playOnEnable) = (file, true));

    /// <summary>Like <see cref="Video"/>, but stored in the scene: for screens that may show before there is a cache.</summary>
    public static VideoPlayback BuiltInVideo(SceneObject parent, string name, string file, bool loop)
    {
        var player = Player(parent, name, file, loop);
        player.Clip = Media.Video(Path.GetFileNameWithoutExtension(file));
        player.SceneObject.Add<VideoLocalize>();
        return player;
    }

    /// <summary>Gives each line of a key group an equal part of the video.</summary>
    public static SubtitlesPlayer EvenSubtitles(VideoConnect video, string lines) =>
        video.SceneObject.Add<SubtitlesPlayer>(player =>
        {
            (player.videoConnect, player.subtitles) = (video, [lines]);
            (player.subtitlesPanel, player.subtitleText) = SubtitleStrip(video.SceneObject);
        });

    /// <summary>Shows the video's lines at the times that its voice track was baked with.</summary>
    public static VideoSubtitles TimedSubtitles(VideoConnect video) =>
        video.SceneObject.Add<VideoSubtitles>(subtitles =>
            (subtitles.subtitlesUIPanel, subtitles.subtitlesUIText) = SubtitleStrip(video.SceneObject)
        );

    /// <summary>Shows a still of the video where it can't be played.</summary>
    private static VideoPlayback Player(SceneObject parent, string name, string file, bool loop)
    {
        var frames = new TargetTexture(16, 9) { Name = name };
        var screen = parent.Box(name);
        screen.Add<TextureImage>(image =>
            (image.Texture, image.Fit, image.CatchesPointer) = (frames, PictureFit.Cover, false)
        );
        return screen.Add<VideoPlayback>(player =>
            (player.Target, player.Loop, player.Still) = (frames, loop, Media.Still(file))
        );
    }

    private static (SceneObject Panel, Label Text) SubtitleStrip(SceneObject video)
    {
        var strip = video.Box("Subtitles").At(Anchor.Bottom, 0, 24, 880, 96).Inactive();
        // A video may be bright and busy just where its lines are shown.
        strip.Shape("Ground", Media.Panel, Palette.Ink.Faded(0.6f)).Fill(new(-16, 0));
        var text = strip.Value("Subtitle", TextStyle.Strong with { Size = 30 });
        text.Shadow = Color.Black.Faded(0.8f);
        return (strip, text);
    }
}
