using System.Globalization;

namespace Tarvelle.Playthroughs;

/// <summary>The seeds of a random test: a few as a rule, and as many as TARVELLE_ROUNDS asks for in a long run.</summary>
internal static class Rounds
{
    public static TheoryData<int> Seeds(int usual) =>
        [
            .. Enumerable.Range(
                1,
                int.TryParse(
                    Environment.GetEnvironmentVariable("TARVELLE_ROUNDS"),
                    CultureInfo.InvariantCulture,
                    out var asked
                )
                    ? asked
                    : usual
            ),
        ];
}
