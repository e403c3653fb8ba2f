namespace Tarvelle.Engine;

/// <summary>
/// A video's pictures or its sound, as blocks that can be asked for in any order. Nothing is decoded before the first
/// is asked for, and the decoder starts anew wherever reading on would not get there soon.
/// </summary>
/// <param name="open">Starts decoding at a block.</param>
internal sealed class Reel(Func<int, ReadAhead> open, int blocks, double blocksASecond) : IDisposable
{
    /// <summary>A clock that is stepped can wait for the decoder; the wall clock can't.</summary>
    private static TimeSpan Patience => TimeSpan.FromSeconds(Run.Setup.Time.WaitsForWork ? 20 : 0);

    private ReadAhead? nextLap;

    /// <summary>Where the block last wound to comes from.</summary>
    public ReadAhead? Reader { get; private set; }

    /// <summary>Whether the decoder ran out well before the end that the header promised.</summary>
    public bool EndedEarly => Reader is { HasEnded: true } reader && reader.Next < blocks - blocksASecond / 2;

    /// <param name="loop">Has the start ready when the end comes, so that there is no gap.</param>
    public ReadAhead WindTo(int block, bool loop)
    {
        if (Reader is null || !Reaches(Reader, block))
        {
            Reader?.Dispose();
            if (nextLap is not null && Reaches(nextLap, block))
                (Reader, nextLap) = (nextLap, null);
            else
                Reader = open(block);
        }
        if (loop && block >= blocks - blocksASecond)
            nextLap ??= open(0);
        Reader.Want(block, Patience);
        return Reader;
    }

    public void Dispose()
    {
        Reader?.Dispose();
        nextLap?.Dispose();
        Reader = nextLap = null;
    }

    /// <summary>A decoder that is slow to start is given its time, or it would be started over for ever.</summary>
    private bool Reaches(ReadAhead reader, int block) =>
        block >= reader.Wanted && block <= (reader.HasBegun ? reader.Next : reader.Wanted) + 2 * blocksASecond;
}
