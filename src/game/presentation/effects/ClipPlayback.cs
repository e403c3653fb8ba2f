namespace Tarvelle.Game;

internal static class ClipPlayback
{
    /// <summary>Plays a clip from one end to the other, whatever the player was doing.</summary>
    public static void PlayWhole(this ClipPlayer player, string clipName, bool backwards)
    {
        player.Stop();
        player[clipName]?.Speed = backwards ? -1 : 1;
        player.Play(clipName);
    }

    /// <summary>Leaves everything as the clip would, without playing it or passing its cues.</summary>
    public static void JumpToEnd(this ClipPlayer player, string clipName)
    {
        player.Stop();
        if (player[clipName] is not { } state)
            return;
        state.Time = state.Length;
        state.Apply();
        state.Time = 0;
    }
}
