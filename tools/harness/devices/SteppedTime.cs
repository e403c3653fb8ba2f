namespace Tarvelle.Harness;

/// <summary>Time that moves only when told to.</summary>
public sealed class SteppedTime : ITimeSource
{
    private double seconds;

    public double Seconds => Volatile.Read(ref seconds);

    /// <summary>Cleared while it is stepped at the wall clock's pace, where a wait would show as a long frame.</summary>
    public bool WaitsForWork { get; set; } = true;

    public void Advance(double by) => Volatile.Write(ref seconds, seconds + by);
}
