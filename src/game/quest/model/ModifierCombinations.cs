namespace Tarvelle.Game;

/// <summary>Every prefix that a block's name can have while a set of modifiers is active.</summary>
internal static class ModifierCombinations
{
    /// <summary>
    /// Each ordered selection of one or more of the modifiers, keyed by its concatenation. The order settles ties
    /// between blocks, so content depends on it: it is the order in which the selections first come up when counting
    /// through all numbers of n digits in base n, where n is one more than the number of modifiers, a digit names a
    /// modifier, and a repeated digit or the highest one names nothing.
    /// </summary>
    public static OrderedDictionary<string, string[]> Of(IReadOnlyList<string> modifiers)
    {
        OrderedDictionary<string, string[]> combinations = [];
        var selections = Extensions([], modifiers.Count).OrderBy(each => FirstNumber(each, modifiers.Count + 1));
        foreach (var selection in selections)
        {
            var chosen = Array.ConvertAll(selection, digit => modifiers[digit]);
            combinations.TryAdd(string.Concat(chosen), chosen);
        }
        return combinations;
    }

    private static IEnumerable<int[]> Extensions(int[] selection, int count) =>
        Enumerable
            .Range(0, count)
            .Except(selection)
            .Select(int[] (digit) => [.. selection, digit])
            .SelectMany(longer => Extensions(longer, count).Prepend(longer));

    /// <summary>The smallest number that names the selection: spare places repeat its least digit so far, if that helps.</summary>
    private static long FirstNumber(int[] selection, int radix)
    {
        var (number, least, taken) = (0L, int.MaxValue, 0);
        for (var placesLeft = radix; placesLeft > 0; placesLeft--)
        {
            var due = selection.Length - taken;
            var repeat = due == 0 || (placesLeft > due && least < selection[taken]);
            var digit = repeat ? least : selection[taken++];
            least = Math.Min(least, digit);
            number = number * radix + digit;
        }
        return number;
    }
}
