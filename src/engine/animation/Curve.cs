namespace Tarvelle.Engine;

/// <summary>A point of a <see cref="Curve"/>, with the slopes at which the curve arrives and leaves.</summary>
[AuthoredRecord]
public struct CurvePoint(float time, float value, float slopeIn = 0, float slopeOut = 0)
{
    public float Time = time;
    public float Value = value;
    public float SlopeIn = slopeIn;
    public float SlopeOut = slopeOut;
}

/// <summary>A function through points. It is level before the first and after the last, and zero without any.</summary>
[AuthoredRecord]
public sealed class Curve
{
    /// <summary>In order of time.</summary>
    public List<CurvePoint> Points = [];

    public static Curve Linear(float fromTime, float fromValue, float toTime, float toValue)
    {
        var slope = toTime == fromTime ? 0 : (toValue - fromValue) / (toTime - fromTime);
        return new() { Points = [new(fromTime, fromValue, slope, slope), new(toTime, toValue, slope, slope)] };
    }

    /// <summary>With a soft start and a soft end.</summary>
    public static Curve Smooth(float fromTime, float fromValue, float toTime, float toValue) =>
        new() { Points = [new(fromTime, fromValue), new(toTime, toValue)] };

    public float ValueAt(float time)
    {
        if (Points.Count == 0)
            return 0;
        var next = 0;
        while (next < Points.Count && Points[next].Time <= time)
            next++;
        if (next == 0 || next == Points.Count)
            return Points[Math.Max(next - 1, 0)].Value;

        var (from, to) = (Points[next - 1], Points[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        return Maths.SmoothStep(from.Value, to.Value, t)
            + span * t * (1 - t) * ((1 - t) * from.SlopeOut - t * to.SlopeIn);
    }
}
