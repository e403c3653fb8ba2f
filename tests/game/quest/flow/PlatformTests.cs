/*
 * Runs the game as if on Windows, iPhone or Android, with the platform handed in through Client,
 * against a file server that records each request. The tests compare the questions asked, the
 * folder and archives fetched and the camera permission's effect with what that platform calls
 * for. Where only later downloads matter, the server's record is cleared with Forget once the map
 * is reached.
 */
using static Tarvelle.Game.QuestFSM;
using static Tarvelle.Game.Tests.Playing;

namespace Tarvelle.Game.Tests;

public sealed class PlatformTests : IDisposable
{
    private readonly FileServer server = new(PackedMuseum.ContentFolder);

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData(PlatformKind.WindowsPlayer, "StandaloneWindows", Quality360.Hight, false, false)]
    [InlineData(PlatformKind.IPhone, "iOS", Quality360.Normal, true, false)]
    [InlineData(PlatformKind.Android, "Android", Quality360.Ultra, true, true)]
    public void Each_platform_asks_its_own_questions_and_fetches_from_its_own_folder(
        PlatformKind platform,
        string folder,
        Quality360 quality,
        bool asksMode,
        bool asksQuality
    )
    {
        // The plan would pick Ultra everywhere, but it has a say only where the quality is asked:
        // Android ends with Ultra, Windows with Hight and iPhone with Normal.
        using var game = new TestGame(AtHome with { Quality = Quality360.Ultra }, server.Client(platform));
        // Needs the game to exist, because it subscribes to the current flow, and must come before
        // any play, because earlier states are not listed.
        var road = WatchStates();

        game.Player.PlayUntil(State.TarvelleWelcome);

        Assert.Equal((TQWorkModeEnum.Remotely, quality), (AppConfig.WorkMode, AppConfig.Quality360));
        Assert.Equal(
            (asksMode, asksQuality),
            (road.Contains(State.ChooseLocation), road.Contains(State.Choose360Quality))
        );
        Assert.All(server.Requests, path => Assert.StartsWith($"/tarvelle/update/v1.0.0/{folder}/", path));
        // Exactly one panorama archive may be fetched, the one for the resulting quality.
        Assert.Equal([CommonConstant.Get360PanoImagesArchiveName(quality)], server.Fetched().Where(IsPanoramas));
        Assert.Empty(game.Run.Errors);

        static bool IsPanoramas(string file) => file.StartsWith(AssetTags.Pano360, StringComparison.Ordinal);
    }

    [Fact]
    public void On_Windows_a_restart_keeps_the_remote_narration_and_fetches_another_quality()
    {
        using var game = TestGame.OnMap(AtHome, "Node2", server.Client(PlatformKind.WindowsPlayer));
        server.Forget();

        game.ClickThrough("Menu", "MenuConfirm");
        game.RunUntil(State.AllUpdated);
        // The message is stored under the remote prefix but looked up as plain "hint", so finding
        // it shows that the remote mode outlived the restart.
        game.Stage!.messages = [new() { name = MessageBlockModifierNames.WorkMode.Remote + "hint" }];
        Assert.NotNull(game.Stage.FindMessageBlock("hint"));
        game.ClickThrough("Settings", "TourHigh", "SettingsDone");
        game.PlayTo("Node3");

        // Nothing but the archive of the newly chosen quality is fetched; the content already on
        // the disk is kept.
        Assert.Equal([CommonConstant.Panorama360HightArhiveName], server.Fetched());
        Assert.Equal(0, game.Camera.TimesOpened);
        Assert.Empty(game.Run.Errors);
    }

    [Fact]
    public void On_Android_a_refused_camera_keeps_the_player_on_the_map_until_it_is_allowed()
    {
        var phone = server.Client(PlatformKind.Android) with { RefusedPermissions = [Permissions.Camera] };
        using var game = TestGame.OnMap(AtMuseum with { Skips = false }, "Node3", phone);
        Assert.Equal([Permissions.Storage, Permissions.Camera], game.Run.Window.AskedPermissions);

        // Goes to the camera twice, with a way back between, so that the refusal is met again and
        // not just the first time.
        game.ClickThrough("Node3", "ARButton", "CameraBack", "ARButton");
        game.Run.Window.Refused.Clear();
        game.Hands.Click("CameraRetry");
        game.Run.RunFor(1);
        // Allowing the camera and retrying does not start the search by itself; the player is
        // still on the map a second later.
        Assert.Equal(State.Map, game.State);
        game.Player.PlayThrough("Node3");

        Assert.Equal([("Node3", QuestStage.CompliteReason.ComplitedByAr)], game.Player.Completed);
        Assert.Empty(game.Run.Errors);
    }
}
