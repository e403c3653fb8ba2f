namespace Tarvelle.Harness;

/// <summary>Time that moves only when told to.</summary>
public sealed class SteppedTime : ITimeSource
{
    private double seconds;

    public double Seconds => Volatile.Read(ref seconds);

    public void Advance(double by) => Volatile.Write(ref seconds, seconds + by);
}
