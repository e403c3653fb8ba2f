/*
 * Feeds Headway byte counts and elapsed seconds and checks that half a stretch brings no verdict,
 * while a full one brings a reason only where the table says so.
 */
namespace Tarvelle.Engine.Tests;

public sealed class HeadwayTests
{
    private static readonly TimeSpan Stretch = TimeSpan.FromSeconds(30);

    /// <summary>Bytes a second over one stretch, the bytes still to come, and whether the wait is given up.</summary>
    public static TheoryData<long, long, bool> Rates =>
        new()
        {
            { 200, 15 << 20, true },
            { 200, 3000, false },
            { 20 << 10, 100L << 20, true },
            { 20 << 10, 20L << 20, false },
            { 1_000_000 / 8, 1L << 40, false },
        };

    [Theory]
    [MemberData(nameof(Rates))]
    public void A_rate_that_would_keep_the_player_waiting_for_ever_is_a_stall_and_a_real_link_never_is(
        long rate,
        long rest,
        bool cut
    )
    {
        // At 200 bytes a second this is 6,000 bytes. The 3,000 to come then need 15 seconds, but
        // 15 MiB would need almost 22 hours.
        var received = rate * (long)Stretch.TotalSeconds;
        var headway = new Headway(Stretch, received + rest);

        Assert.Null(headway.Judge(received / 2, Stretch.TotalSeconds / 2));
        Assert.Equal(cut, headway.Judge(received, Stretch.TotalSeconds) is not null);
    }
}
