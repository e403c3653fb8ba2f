using System.Diagnostics;

namespace Tarvelle.Game.Tests;

/// <summary>This assembly as a program: it saves one record after another in a data folder, until it is killed.</summary>
internal static class EndlessSaver
{
    /// <summary>Enough that writing a record takes a good share of the time.</summary>
    public const int Stages = 20_000;

    /// <summary>Returns once the process has saved its first record.</summary>
    public static Process Start(string dataFolder)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(EndlessSaver).Assembly.Location, dataFolder])
        {
            RedirectStandardOutput = true,
        };
        var process = Process.Start(start)!;
        Assert.Equal("saved", process.StandardOutput.ReadLine());
        return process;
    }

    private static void Main(string[] args)
    {
        using var run = new Run(new RunSetup { DataFolder = args[0] });
        SaveNext();
        Console.WriteLine("saved");
        // Bounded, in case the test is gone before it gets to the killing.
        for (var running = Stopwatch.StartNew(); running.Elapsed.TotalSeconds < 30; )
            SaveNext();
    }

    /// <summary>Every stage is named after the record's number, so that a mix of two records shows.</summary>
    private static void SaveNext()
    {
        var record = SavedStateAndConfig.Data;
        record.completeStages = [.. Enumerable.Repeat($"{++record.timer}", Stages)];
        SavedStateAndConfig.Save();
    }
}
