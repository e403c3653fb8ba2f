namespace Tarvelle.Game;

/// <summary>Plays the clip of this object's player, in the audio language, each time it is enabled.</summary>
public sealed class VideoLocalize : Behaviour
{
    protected override void OnEnabled()
    {
        var player = Require<VideoPlayback>();
        player.PlayOnEnable = false;
        player.LocalizeAndPlay(AppConfig.AudioLanguage);
    }
}
