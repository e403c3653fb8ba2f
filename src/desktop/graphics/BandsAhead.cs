using System.Diagnostics;

namespace Tarvelle.Desktop;

/// <summary>
/// The large pictures whose bands are still to be made, made between frames. A software driver clears a band's memory
/// as it makes it, which takes several times as long as writing its pixels: in a frame that also uploads, it was the
/// larger part of the upload's time.
/// </summary>
internal sealed class BandsAhead
{
    private readonly List<GlTexture> pictures = [];

    /// <summary>The making of one band each, none begun too late to end in time.</summary>
    private readonly TimedSteps making = new(Stopwatch.Frequency / 500);

    /// <summary>Made once, so that a frame's time between frames allocates nothing.</summary>
    private Func<bool>? makeOne;

    /// <summary>
    /// Spells between frames in a row that were too short to make a band. One late frame shortens the spell after it;
    /// were the next frame to make a band itself, it would be late in turn.
    /// </summary>
    private int shortSpells;

    /// <summary>
    /// Set while the time between frames is long enough to make a band, so that frames leave the making to it. Frames
    /// that come too close together for a quarter of a second make the bands themselves, or pictures would never arrive.
    /// </summary>
    public bool MakesBetweenFrames { get; private set; }

    private const int ShortSpellsBorne = 15;

    /// <summary>As a frame begins: the time before it has been used, or not offered.</summary>
    public void EndSpareTime() => MakesBetweenFrames = false;

    public void Add(GlTexture picture) => pictures.Add(picture);

    public void Remove(GlTexture picture) => pictures.Remove(picture);

    /// <summary>Makes bands, the oldest picture's first, while each is likely to be done before the timestamp.</summary>
    public void MakeUntil(long until)
    {
        shortSpells = making.Fits(until) ? 0 : shortSpells + 1;
        MakesBetweenFrames = shortSpells <= ShortSpellsBorne;
        making.RunUntil(until, makeOne ??= MakeOneBand);
    }

    /// <summary>False once no picture has a band left to make.</summary>
    private bool MakeOneBand()
    {
        while (pictures.Count > 0)
        {
            if (pictures[0].MakeNextBand())
                return true;
            pictures.RemoveAt(0);
        }
        return false;
    }
}
