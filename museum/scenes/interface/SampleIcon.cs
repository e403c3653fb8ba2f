namespace Tarvelle.Museum;

/// <summary>The sign of a sample being read: a flicker of finds that settles on a strand of DNA.</summary>
internal static class SampleIcon
{
    private static readonly string[] Frames = ["feather", "fish", "shell", "leaf", "paw", "bone", "spiral", "helix"];

    public static SpriteAnimationScript Build(SceneObject parent) =>
        parent
            .Picture("Finds", Media.Sprite("items/helix.png"))
            .SceneObject.Add<SpriteAnimationScript>(flicker =>
            {
                flicker.sprites = [.. Frames.Select(item => Media.Sprite($"items/{item}.png"))];
                flicker.frameSeconds = 0.09f;
            });
}
