namespace Tarvelle.Game;

/// <summary>One narrator line as it is authored.</summary>
[AuthoredRecord]
public class GameMessage
{
    public const float defaultDelay = 5;

    /// <summary>In the syntax of <see cref="GameMessageRuntime.ParseString"/>.</summary>
    public string text = "";
    public SoundClip? audioClip;
    public float emptyAudioDelay = defaultDelay;

    public GameMessage() { }

    public GameMessage(GameMessage source)
    {
        text = source.text;
        audioClip = source.audioClip;
        emptyAudioDelay = source.emptyAudioDelay;
    }

    /// <summary>The seconds for which a line without a voice stays.</summary>
    public float EmptyAudioDelay => emptyAudioDelay > 0 ? emptyAudioDelay : defaultDelay;

    public override string ToString() => text;
}
