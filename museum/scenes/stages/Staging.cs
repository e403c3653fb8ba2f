namespace Tarvelle.Museum;

/// <summary>How an exhibit's figure is shown in its <see cref="Theatre"/>.</summary>
/// <param name="Size">The side of the figure's square picture; the theatre's opening is 1.5 by 0.86.</param>
/// <param name="Lift">Its height above the floor. A lifted figure is held on a rod, and drifts.</param>
/// <param name="IsGiant">It is best seen whole, so it leaves the marker for the screen after a while.</param>
internal sealed record Staging(Air Air, float Size = 0.64f, float Lift = 0, bool IsGiant = false)
{
    public static Staging Of(StageScript stage) =>
        stage.Name switch
        {
            "Node1" => new(Air.Clear, 0.6f, 0.1f),
            "Node2" => new(Air.Clear, 0.7f),
            "Node3" or "Node13" => new(Air.Fireflies, 0.6f),
            "Node4" or "Node9" or "Node21" or "Node22" or "Node26" => new(Air.Clear, 0.82f),
            "Node5" or "Node18" or "Node19" => new(Air.Water, 0.58f, 0.06f),
            "Node7" or "Node24" or "Node24.1" => new(Air.Snow, 0.8f),
            "Node8" or "Node15" => new(Air.Clear, 0.56f),
            "Node10" or "Node20" => new(Air.Water, 0.95f, 0.12f),
            "Node11" => new(Air.Water, 0.72f),
            "Node12" => new(Air.Fireflies, 0.8f, 0.2f),
            "Node14" => new(Air.Clear, 0.76f),
            "Node17" => new(Air.Fireflies, 0.98f, IsGiant: true),
            "Node23" => new(Air.Snow, 0.84f, IsGiant: true),
            "Node25" => new(Air.Fireflies, 0.84f),
            _ => new(Air.Clear),
        };
}

/// <summary>What drifts about in a theatre.</summary>
internal enum Air
{
    Clear,
    Fireflies,
    Snow,
    Water,
}
