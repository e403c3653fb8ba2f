using System.Text.Json;

namespace Tarvelle.Game.Tests;

/// <summary>What an analytics service was sent.</summary>
internal static class AnalyticsFile
{
    public static List<(string Name, JsonElement Parameters)> Events(this TestRun run, string service = "engine") =>
        [
            .. Lines(run, service)
                .Select(line => JsonElement.Parse(line))
                .Select(line => ($"{line.GetProperty("event")}", line.GetProperty("parameters"))),
        ];

    /// <summary>Once the lines sent so far are written.</summary>
    public static string[] Lines(this TestRun run, string service = "engine")
    {
        Assert.True(BackgroundWork.WaitUntilIdle(TimeSpan.FromSeconds(10)), "The events are still being written");
        return $"{run.DataFolder}/analytics/{service}.jsonl" is var path && File.Exists(path)
            ? File.ReadAllLines(path)
            : [];
    }

    /// <summary>The events' names, without the general one that follows each level's own.</summary>
    public static List<string> Reported(this TestRun run) =>
        [.. run.Events().Select(each => each.Name).Where(name => name != "LevelCompleted")];
}
