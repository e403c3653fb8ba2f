using Tarvelle.Museum;

namespace Tarvelle.Playthroughs;

/// <summary>A process that plays the game is killed without warning, again and again over one data folder.</summary>
public sealed class KillTests : IDisposable
{
    private readonly TempFolder data = new();

    public static TheoryData<int> Seeds => Rounds.Seeds(1);

    public void Dispose() => data.Dispose();

    [Theory]
    [MemberData(nameof(Seeds))]
    public void No_stage_that_was_shown_as_complete_is_lost_and_no_litter_stays(int seed)
    {
        var random = new Random(seed);
        var stages = Sources.Story.Stages.Select(stage => stage.Name).ToList();
        var shown = -1;

        // Among the shipped files and the downloads, and then in play.
        PlayAndKill(_ => FileCount >= 1 + seed % 15);
        PlayAndKill(_ => FileCount >= 20 + seed % 20);
        for (var life = 0; life < 2; life++)
        {
            var count = random.Next(1, 7);
            PlayAndKill(game => StagesOf(game).Count >= count);
        }

        using var last = new TestGame(
            new PlayPlan { Quality = Quality360.Hight },
            PackedMuseum.Options with
            {
                DataFolder = data.Path,
            }
        );
        last.Player.PlayUntil(() => last.State == QuestFSM.State.Map || Hands.CanClick("PlayAgain"));
        Assert.True(Hands.CanClick("PlayAgain") || stages.IndexOf(last.CurrentStage!) > shown);
        Assert.Empty(last.Run.Errors);
        last.Run.Quit();
        Assert.Empty(Litter());

        void PlayAndKill(Func<ChildProcess, bool> isDue)
        {
            _ = PackedMuseum.PackageFolder;
            // A killed test host can't take its own scratch folder away.
            using var temporary = new TempFolder();
            using var game = new ChildProcess(
                "dotnet",
                [Path.Combine(AppContext.BaseDirectory, "Tarvelle.Dev.dll"), "play", "--data-dir", data.Path],
                new() { ["TMPDIR"] = temporary.Path }
            );
            WallWait.Until(() => game.HasExited || isDue(game));
            // The moment is meant to be arbitrary: nothing below depends on it.
            Thread.Sleep(random.Next(60));
            game.Kill();

            Assert.Equal("", game.Errors);
            Assert.Empty(Directory.GetFiles(temporary.Path, "*.tmp"));
            foreach (var stage in StagesOf(game))
            {
                Assert.True(stages.IndexOf(stage) > shown, $"{stage} had to be played again");
                shown = stages.IndexOf(stage);
            }
        }
    }

    private int FileCount => Directory.GetFiles(data.Path).Length;

    private static List<string> StagesOf(ChildProcess game) =>
        [.. game.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split(' ')[1])];

    /// <summary>What is neither the game's own nor listed. An unfinished file has a fixed name, so it can't pile up.</summary>
    private IEnumerable<string> Litter()
    {
        string[] own =
        [
            CommonConstant.saveFilename,
            ContentTools.FileName,
            StoredSettings.FileName,
            Desktop.PlayerLog.FileName,
        ];
        var listed = ContentTools.Load(data[ContentTools.FileName])!.elements.Select(entry => entry.fileName);
        return Directory
            .GetFiles(data.Path, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(data.Path, path))
            .Where(name => name.Split('/', '\\')[0] is not ("BuildData" or JsonLinesSink.FolderName))
            .Except([.. own, .. own.Select(name => name + ".new"), .. listed]);
    }
}
