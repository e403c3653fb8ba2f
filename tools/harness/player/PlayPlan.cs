namespace Tarvelle.Harness;

/// <summary>The choices that the test player makes.</summary>
public sealed record PlayPlan
{
    public TQWorkModeEnum Mode { get; init; } = TQWorkModeEnum.Remotely;

    /// <summary>"en" or "ru", for text and voice.</summary>
    public string Language { get; init; } = "en";

    public Quality360 Quality { get; init; } = Quality360.Normal;

    /// <summary>Skips every stage, instead of finding its exhibit and solving its puzzle.</summary>
    public bool Skips { get; init; }

    /// <summary>Gets a picture of every screen and stage. The run must be one that draws.</summary>
    public string? ShotFolder { get; init; }
}
