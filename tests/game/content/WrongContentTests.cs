/*
 * Runs the game against a file server whose descriptor and one file are swapped through an
 * intercept, so that wrong content matches its listed hash and size. Each case plays until either
 * Retry or the completed stage shows, then clears the intercept, restarts on the same data folder
 * and expects play to go on. Listing builds the intercept, Published and Bytes choose what it
 * sends, and Played and Next tell which stage is due. A second test slows the server instead and
 * expects the running game to recover after Retry.
 */
using System.IO.Compression;
using System.Text;
using Tarvelle.Museum;

namespace Tarvelle.Game.Tests;

/// <summary>
/// A server that sends wrong content under the right hashes and sizes, as a broken upload does. Whatever it got in is
/// mended once the server is right again, on the same data folder, and the player plays on where they were.
/// </summary>
public sealed class WrongContentTests : IDisposable
{
    /// <summary>
    /// These phrases are keys that Bytes turns into content. Any other text in the "sent" column is
    /// taken as the name of a published file.
    /// </summary>
    private const string NoBundle = "bytes that are no bundle";
    private const string NoArchive = "bytes that are no archive";
    private const string HugePictures = "pictures that claim 16384 x 16384 pixels";

    private static readonly PlayPlan Plan = new() { Mode = TQWorkModeEnum.Remotely, Quality = Quality360.Hight };

    private readonly FileServer server = new(PackedMuseum.ContentFolder);

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The file that the server lists wrong, what it sends in its place, the stage that the player returns at, and
    /// whether the first game can't go on with it. A shipped file is replaced by the package's copy, and play goes on.
    /// </summary>
    public static TheoryData<string, string, string, bool> Uploads =>
        new()
        {
            { CommonConstant.questsAssetName, NoBundle, "Node1", false },
            { CommonConstant.questsAssetName, "mainquest-quest1-node2", "Node1", false },
            { "mainquest-quest1-node1", NoBundle, "Node1", false },
            { "mainquest-quest1-node1", "mainquest-quest1-node2", "Node1", false },
            { "mainquest-quest2-node8", "mainquest-quest2-node9", "Node8", true },
            { CommonConstant.PanoramaFirstFlorName, CommonConstant.PanoramaSecondFlorName, "Node1", true },
            { "pano_360_hight.zip", NoArchive, "Node1", true },
            { "pano_360_hight.zip", HugePictures, "Node1", true },
        };

    [Theory]
    [MemberData(nameof(Uploads))]
    public void A_file_that_came_wrong_is_set_aside_and_replaced_once_the_server_is_right(
        string file,
        string sent,
        string stage,
        bool stops
    )
    {
        // Set before the game is built, so that its first request for the descriptor already gets
        // the altered one.
        server.Intercept = Listing(file, Bytes(sent));
        using var game = TestGame.Returning(Plan, stage, server.Client());

        // Either outcome ends the wait, so the assertion below, and not the wait, decides whether
        // it was the right one.
        game.Player.PlayUntil(() => Hands.CanClick("Retry") || Played(game, stage));

        Assert.Equal(stops, Hands.CanClick("Retry"));
        if (stops)
        {
            game.Run.RunFor(1);
            Assert.Equal(Texts.Localize("##E905"), Scene.Find("Reason")!.Require<Label>().Text);
        }
        // Without the intercept the server answers from its own folder, so descriptor and file
        // agree with the real content again.
        server.Intercept = null;
        // A game that finished its stage returns at the following one, a stopped game at the same
        // one: "Node1" played gives the stage listed after Node1, "Node8" stopped stays "Node8".
        var next = Played(game, stage) ? Next(stage) : stage;
        using var again = game.Restart();
        again.Player.PlayUntil(() => Hands.CanClick("Retry") || Played(again, next));

        Assert.False(Hands.CanClick("Retry"), $"The error window is up in {again.State}");
        // The first stage completed after the restart shows where the player was put back, so
        // progress was neither lost nor run ahead.
        Assert.Equal(next, again.Player.Completed[0].Stage);
        Assert.DoesNotContain(again.Run.Log, entry => entry.Level == LogLevel.Exception);
        // The star takes in whatever follows ".damaged" in the name. At least one copy must have
        // been set aside, and the number kept has an upper limit.
        var aside = Directory.GetFiles(again.Run.DataFolder, file + ".damaged*");
        Assert.InRange(aside.Length, 1, SafeFile.KeptDamagedCopies);
    }

    [Fact]
    public void A_server_that_trickles_too_slowly_for_the_file_to_ever_come_is_a_stall_and_the_download_goes_on_once_it_is_fast()
    {
        // The stall timeout is cut to one second, so that a trickling answer counts as a stall
        // soon.
        using var game = TestGame.Returning(
            Plan with
            {
                Skips = true,
            },
            "Node1",
            server.Client() with
            {
                StallTimeout = TimeSpan.FromSeconds(1),
            }
        );
        game.PlayTo("Download");
        server.Forget();
        // Set only when the game has reached the download, so that what comes before it runs at
        // normal speed.
        server.Fail(1, Fault.Trickle);

        game.PlayTo("Retry");
        game.Run.RunFor(1);
        Assert.Equal(Texts.Localize("##E903"), Scene.Find("Reason")!.Require<Label>().Text);

        // The server has to be fast again before Retry is clicked, because the same game, without
        // a restart, must then finish the download and Node1.
        server.Forget();
        game.Hands.Click("Retry");
        game.Player.PlayUntil(() => Hands.CanClick("Retry") || Played(game, "Node1"));
        Assert.False(Hands.CanClick("Retry"), $"The error window is up in {game.State}");
        // Node1 is complete by now, so a restart plays on through Node2 with what the download
        // left in the data folder.
        using var again = game.Restart();
        again.Player.PlayThrough("Node2");
    }

    /// <summary>
    /// Looked up on each read and not kept, so the container of the moment answers.
    /// </summary>
    private static Localization Texts => RootContext.GetContainer().Resolve<Localization>()!;

    private static bool Played(TestGame game, string stage) => game.Player.Completed.Any(done => done.Stage == stage);

    /// <summary>
    /// The stage must be in the story and not its last one: IndexOf gives -1 for an unknown name,
    /// which yields the first stage, and the last one throws.
    /// </summary>
    private static string Next(string stage)
    {
        var stages = Sources.Story.Stages.Select(each => each.Name).ToList();
        return stages[stages.IndexOf(stage) + 1];
    }

    /// <summary>
    /// The descriptor's name may occur in several folders, so the path must also contain the
    /// default folder's name. Single throws unless exactly one path is left.
    /// </summary>
    private static string ServedFolder =>
        Path.GetDirectoryName(
            Directory
                .GetFiles(PackedMuseum.ContentFolder, ContentTools.FileName, SearchOption.AllDirectories)
                .Single(path => path.Contains(CommonConstant.defaultFolder, StringComparison.Ordinal))
        )!;

    /// <summary>A file of the server's or of the package's.</summary>
    private static byte[] Published(string name)
    {
        // A file shipped in the package wins over the server's file of the same name; only when
        // there is none is the served folder read.
        var shipped = Path.Combine(
            PackedMuseum.PackageFolder,
            AssetManager.ShippedFolderName,
            CommonConstant.defaultFolder,
            name
        );
        return File.ReadAllBytes(File.Exists(shipped) ? shipped : Path.Combine(ServedFolder, name));
    }

    /// <summary>
    /// The first two keys send a video, real bytes that are neither bundle nor archive. The
    /// pictures key keeps a readable archive with the usual entry names, so that only its pictures
    /// are wrong.
    /// </summary>
    private static byte[] Bytes(string sent) =>
        sent switch
        {
            NoBundle or NoArchive => Published("outro.mp4"),
            HugePictures => EveryPictureAs(PictureBomb.Jpeg(), Published("pano_360_hight.zip")),
            _ => Published(sent),
        };

    /// <summary>
    /// The server's descriptor, which lists the file as these bytes, and the bytes under the file's name; the rest as
    /// the server has it.
    /// </summary>
    private static Func<Microsoft.AspNetCore.Http.HttpContext, Task<bool>> Listing(string file, byte[] bytes)
    {
        // Read from disk on each call, so the changes below stay in this copy and the server's own
        // descriptor is untouched.
        var listed = ContentTools.Load(Path.Combine(ServedFolder, ContentTools.FileName))!;
        // Lends its time stamp and version to a new entry when the descriptor doesn't list the
        // file. First throws if there is no bundle at all.
        var model = listed.elements.First(element => element.IsAssetBundle());
        var entry =
            listed.FindElement(file)
            ?? new ContentDesc.Element
            {
                fileName = file,
                timeStamp = model.timeStamp,
                version = model.version,
                contentType = ContentDesc.ContentType.AssetBundle,
            };
        // Hash and size are taken from the very bytes that will be sent, so a check against the
        // descriptor passes and the content itself is what fails.
        entry.hashe = AssetManager.Md5Sum(new MemoryStream(bytes));
        entry.size = bytes.Length;
        listed.UpdateElement(entry);
        var descriptor = Encoding.UTF8.GetBytes(Json.Serialize(listed, prettyPrint: false));

        return async context =>
        {
            // Only the last segment of the path is compared, unescaped, so the file is caught in
            // whichever folder it is requested from.
            var name = Uri.UnescapeDataString(context.Request.Path.Value!.Split('/')[^1]);
            var answer =
                name == ContentTools.FileName ? descriptor
                : name == file ? bytes
                : null;
            // False leaves the request to the server's usual handling; true below says that the
            // answer has been written.
            if (answer is null)
                return false;
            context.Response.ContentLength = answer.Length;
            await context.Response.Body.WriteAsync(answer);
            return true;
        };
    }

    /// <summary>An archive with the entries of another, each of them holding that picture.</summary>
    private static byte[] EveryPictureAs(byte[] picture, byte[] archive)
    {
        using var source = new ZipArchive(new MemoryStream(archive));
        using var target = new MemoryStream();
        // The inner block ends before ToArray because the archive's directory is written on
        // disposal. leaveOpen keeps the target stream open past that.
        using (var written = new ZipArchive(target, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var entry in source.Entries)
            {
                // An archive being created allows one open entry at a time, so each stream has to
                // close before the next turn of the loop.
                using var stream = written.CreateEntry(entry.FullName).Open();
                stream.Write(picture);
            }
        }
        return target.ToArray();
    }
}
