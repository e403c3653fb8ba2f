namespace Tarvelle.Engine;

/// <summary>
/// Whether a body that keeps coming comes fast enough to be worth the wait. It is judged a stretch at a time, each one
/// stall time-out long: a stretch whose rate would bring the rest in only after <see cref="PatienceStretches"/> of them
/// (half an hour at the usual time-out) has stalled, unless it brought <see cref="LeastRate"/> or more. So a trickle
/// that keeps a large file from ever finishing is cut, while a small file at the same rate, or a slow but real link, is
/// never cut. A stretch with too few bytes to judge is the stall time-out's own business. Any one thread.
/// </summary>
internal sealed class Headway(TimeSpan stretch, long expected)
{
    /// <summary>Bytes a second; half of what a link of 1 Mbit/s brings, to allow for its ups and downs.</summary>
    public const long LeastRate = 64 << 10;

    public const int PatienceStretches = 60;

    private double stretchFrom;
    private long bytesBefore;

    /// <summary>Why the body is too slow to wait for, once a stretch has ended; otherwise null.</summary>
    /// <param name="received">All bytes so far.</param>
    /// <param name="seconds">Since the body began.</param>
    public string? Judge(long received, double seconds)
    {
        var elapsed = seconds - stretchFrom;
        if (elapsed < stretch.TotalSeconds || expected <= 0)
            return null;
        var rate = (received - bytesBefore) / elapsed;
        (stretchFrom, bytesBefore) = (seconds, received);
        var wait = (expected - received) / Math.Max(rate, 1);
        var patience = PatienceStretches * stretch.TotalSeconds;
        return rate >= LeastRate || wait <= patience
            ? null
            : $"The server sends too little: {rate:0} bytes a second, at which the rest would take {wait / 60:0} minutes";
    }
}
