/*
 * Plays from the stage Puzzle into the second quest out of a project folder, and checks that
 * neither the server nor the local content list is used. The server is there only to record
 * requests, of which there must be none.
 */
using Tarvelle.Museum;
using static Tarvelle.Game.Tests.Playing;

namespace Tarvelle.Game.Tests;

public sealed class EditorRunTests : IDisposable
{
    private readonly string workingDirectory = Environment.CurrentDirectory;
    private readonly TempFolder folder = new();

    public void Dispose()
    {
        // The test works inside the temporary folder, so the old directory is restored first; some
        // systems refuse to delete the current one.
        Environment.CurrentDirectory = workingDirectory;
        folder.Dispose();
    }

    [Fact]
    public void An_editor_run_plays_on_into_the_second_quest_without_a_server_a_check_or_a_cache()
    {
        using var server = new FileServer(folder["nothing"]);
        var project = new EditorProject(folder["project"], folder["data"]);
        project.Write();
        // Has to be set before the game is created.
        Environment.CurrentDirectory = project.Folder;
        var machine = server.Client() with { PackageFolder = project.PackageFolder, DataFolder = project.DataFolder };

        using var game = TestGame.Returning(AtHome, "Puzzle", machine);
        game.Player.PlayThrough("Node7");

        Assert.True(SplashUI.devEditorRun);
        Assert.True(game.Run.HasLogged("Texture [north.jpg] loaded"));
        // Loading is over at once, so leaving the video early skips nothing.
        Assert.DoesNotContain("Level_Story_Skipped", game.Run.Reported());
        Assert.Empty(server.Requests);
        Assert.Empty(AssetManager.Instance.LoadOrCreateLocalContentDesc().elements);
        Assert.Empty(game.Run.Errors);
    }
}
