/*
 * Runs the benchmark groups that are named, or all of them. With several groups, Measure starts
 * this same command once for each; with a single one it measures in this process and prints the
 * figures, which is what ends the recursion.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace Tarvelle.Dev;

internal sealed class BenchCommand : Command
{
    private readonly IBenchGroup[] groups =
    [
        new EngineBench(),
        new TrackerBench(),
        new ContentBench(),
        new TourBench(),
        new StartBench(),
        new GameBench(),
    ];

    public BenchCommand()
        : base("bench", "Measures speed and memory. Prints one \"name value\" line a figure.")
    {
        var wanted = new Argument<string[]>("GROUP") { Description = "The groups to measure; all if none is named." };
        wanted.AcceptOnlyFromAmong([.. groups.Select(group => group.Name)]);
        Add(wanted);
        SetAction(parsed => Measure(parsed.GetValue(wanted) ?? []));
    }

    /// <summary>So that one group's memory and compiled code count towards no other's figures.</summary>
    private static int MeasureInOwnProcess(IBenchGroup group)
    {
        using var process = Process.Start("dotnet", [typeof(BenchCommand).Assembly.Location, "bench", group.Name]);
        process.WaitForExit();
        return process.ExitCode;
    }

    private int Measure(string[] names)
    {
        var wanted = Array.FindAll(groups, group => names.Length == 0 || names.Contains(group.Name));
        // Max goes through all the groups, one after another, even if one fails. Exit codes of 0,
        // 1 and 0 give 1, so a failure is not lost.
        if (wanted is not [var only])
            return wanted.Max(MeasureInOwnProcess);
        // The invariant culture keeps the decimal point the same on any machine: 1.23456 is
        // printed as 1.235, and 2 as 2.
        foreach (var (name, value) in only.Measure())
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{only.Name}.{name} {value:0.###}"));
        return 0;
    }
}
