namespace Tarvelle.Game;

/// <summary>Videos carry one sound track for each language.</summary>
public static class VideoPlayerExt
{
    /// <summary>Plays from the start, enabling the player if need be.</summary>
    public static void LocalizeAndPlay(this VideoPlayback videoPlayer, string? shortLangName)
    {
        videoPlayer.Stop();
        videoPlayer.LocalizeInt(shortLangName);
        videoPlayer.Enabled = true;
        videoPlayer.Play();
    }

    /// <summary>Picks the language's track, or the first if it has none.</summary>
    public static void LocalizeInt(this VideoPlayback videoPlayer, string? shortLangName) =>
        videoPlayer.SoundTrack = CommonConstant.GetTrackNumber(shortLangName?.ToLowerInvariant());
}
