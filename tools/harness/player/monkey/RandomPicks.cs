/*
 * Picks an element with one draw of the generator; an empty list throws.
 */
namespace Tarvelle.Harness;

internal static class RandomPicks
{
    public static T Pick<T>(this Random random, IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
