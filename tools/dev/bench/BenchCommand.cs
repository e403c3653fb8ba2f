using System.CommandLine;
using System.Globalization;

namespace Tarvelle.Dev;

internal sealed class BenchCommand : Command
{
    private readonly IBenchGroup[] groups = [new EngineBench(), new TrackerBench(), new ContentBench()];

    public BenchCommand()
        : base("bench", "Measures speed and memory. Prints one \"name value\" line a figure.")
    {
        var wanted = new Argument<string[]>("GROUP") { Description = "The groups to measure; all if none is named." };
        wanted.AcceptOnlyFromAmong([.. groups.Select(group => group.Name)]);
        Add(wanted);
        SetAction(parsed => Measure(parsed.GetValue(wanted) ?? []));
    }

    private void Measure(string[] names)
    {
        foreach (var group in groups.Where(group => names.Length == 0 || names.Contains(group.Name)))
        {
            foreach (var (name, value) in group.Measure())
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{group.Name}.{name} {value:0.###}"));
        }
    }
}
