using System.Text.Json;

namespace Tarvelle.Game.Tests;

/// <summary>What an analytics service was sent.</summary>
internal static class AnalyticsFile
{
    public static List<(string Name, JsonElement Parameters)> Events(this TestRun run, string service = "engine") =>
        $"{run.DataFolder}/analytics/{service}.jsonl" is var path && File.Exists(path)
            ?
            [
                .. File.ReadLines(path)
                    .Select(line => JsonElement.Parse(line))
                    .Select(line => ($"{line.GetProperty("event")}", line.GetProperty("parameters"))),
            ]
            : [];

    /// <summary>The events' names, without the general one that follows each level's own.</summary>
    public static List<string> Reported(this TestRun run) =>
        [.. run.Events().Select(each => each.Name).Where(name => name != "LevelCompleted")];
}
