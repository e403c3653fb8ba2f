namespace Tarvelle.Game;

/// <summary>A line as the narrator holds it: parsed, and fitted to its recording. The narrator fills it in.</summary>
public sealed partial class GameMessageRuntime : GameMessage
{
    public GameMessageRuntime() { }

    public GameMessageRuntime(GameMessage source)
        : base(source) => originalText = source.text;

    public string? uid { get; set; }

    public string? originalText { get; set; }

    public ParseData? parseData { get; set; }

    /// <summary>Seconds; -1 until it is worked out.</summary>
    public float calculatedDelay { get; set; } = -1;

    /// <summary>Seconds; -1 until it is worked out.</summary>
    public float totalAudioLen { get; set; } = -1;

    /// <summary>The numbered lines of a key group, which share one recording.</summary>
    public List<GameMessageRuntime> subElements { get; } = [];

    /// <summary>The key group that this line belongs to.</summary>
    public GameMessageRuntime? parent { get; set; }

    public bool isLastGroupMessage { get; set; }

    /// <summary>This line's stretch of the recording.</summary>
    public AudioData.FilePartInfoRuntime? filePartInfoRuntime { get; set; }

    /// <summary>The timing of the whole recording.</summary>
    public AudioData.FileInfoRuntime? filePartInfoRuntimeRoot { get; set; }
}
