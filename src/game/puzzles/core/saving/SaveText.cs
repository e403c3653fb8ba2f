namespace Tarvelle.Game.Puzzles;

/// <summary>
/// The frame of a scene's save: an entry for each object, each ended by a colon, as in "F_2_0_1_:T_:". The values of an
/// entry are parted by underscores.
/// </summary>
public static class SaveText
{
    public const char EntryEnd = ':';
    public const char ValueEnd = '_';

    public static string Flag(bool value) => value ? "T" : "F";

    /// <summary>The value at a place in an entry; null past its end.</summary>
    public static string? ValueAt(string entry, int place) => entry.Split(ValueEnd).ElementAtOrDefault(place);
}
