namespace Tarvelle.Engine;

/// <summary>The values that one member takes in the course of a <see cref="Clip"/>.</summary>
[AuthoredRecord]
public sealed class Track
{
    /// <summary>From the player's object down, such as "Panel/Title"; empty for that object itself.</summary>
    public string Path = "";

    /// <summary>The component's type by its full name; empty for the object's active flag.</summary>
    public string Component = "";

    /// <summary>A public field or property, or a part of one, such as "Color.A".</summary>
    public string Member = "";

    public Ease Ease;

    /// <summary>In rising order, one for each value.</summary>
    public float[] Times = [];

    /// <summary>Numbers, vectors, rotations and colours are blended; anything else jumps from key to key.</summary>
    public object?[] Values = [];

    internal bool IsWellFormed =>
        Times.Length > 0
        && Times.Length == Values.Length
        && Times.All(time => float.IsFinite(time) && time >= 0)
        && Times.SequenceEqual(Times.Order());

    public override string ToString() => $"{Path}: {Component}.{Member}";
}

/// <summary>A call by name to the components of the player's object, made when the clip passes a time.</summary>
[AuthoredRecord]
public sealed class Cue
{
    public float Time;
    public string Method = "";

    /// <summary>A bool, int, float, string or asset, for a method that takes one.</summary>
    public object? Argument;
}
