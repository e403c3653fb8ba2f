/*
 * Runs the first download against a local web server that fails in a chosen way, and checks the
 * reason shown and the way on after a retry. A fault comes from stopping the server, from Fail for
 * one numbered request, or from Intercept, a handler that returns true when it has answered and
 * false to let the server answer. Descriptor, FirstFile and Listing build such handlers. Whether a
 * fault is set before or after the game is created decides which request it meets.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;
using static Tarvelle.Game.QuestFSM;
using static Tarvelle.Game.Tests.Playing;

namespace Tarvelle.Game.Tests;

/// <summary>A new player's first start meets a server or a disk that fails it.</summary>
public sealed class FirstStartTests : IDisposable
{
    private readonly FileServer server = new(PackedMuseum.ContentFolder);

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData("a server that goes down")]
    [InlineData("a server that stalls")]
    [InlineData("a disk without room")]
    public void After_the_retry_of_a_failed_download_the_story_and_the_welcome_come_as_on_any_first_start(string mishap)
    {
        // Set before the game starts, because the listing is read before the Download button
        // appears. The other two mishaps wait until that button is there, so the descriptor still
        // arrives whole.
        if (mishap == "a disk without room")
            server.Intercept = ListingATerabyte;
        // The short timeout turns a stalled answer into an error after a second.
        using var game = new TestGame(AtHome, server.Client() with { StallTimeout = TimeSpan.FromSeconds(1) });
        game.PlayTo("Download");
        // Requests are counted from one, so this picks the next request, the first after the
        // click.
        if (mishap == "a server that stalls")
            server.Fail(server.Requests.Count + 1, Fault.Stall);
        var entered = WatchStates();

        game.Hands.Click("Download");
        if (mishap == "a server that goes down")
        {
            // Stopping only once Loading is entered makes the server fail during the download and
            // not before it.
            game.RunUntil(State.Loading);
            server.Stop();
        }
        game.Await("Retry");
        // Also runs in the cases that never stopped the server, so Start must accept a server that
        // is already running.
        server.Start();
        server.Intercept = null;
        game.Hands.Click("Retry");
        game.Player.PlayUntil(State.Map);

        // Keeps the states after the last error. They must be those of an ordinary first start,
        // with the welcome not skipped because an earlier attempt got part of the way.
        var afterRetry = entered[(entered.LastIndexOf(State.ErrorWait) + 1)..];
        Assert.Equal([State.Loading, State.TarvelleWelcome, State.Map], afterRetry);
    }

    /// <summary>
    /// Silence has its own reason; a server that answers wrongly shares another, whatever the wrong
    /// answer is.
    /// </summary>
    public static TheoryData<string, string> DescriptorMishaps =>
        new()
        {
            { "nothing answers", "##E906" },
            { "404", "##E907" },
            { "500", "##E907" },
            { "a redirect that loops", "##E907" },
            { "a redirect that leaves the server", "##E907" },
            { "a body without end", "##E907" },
        };

    [Theory]
    [MemberData(nameof(DescriptorMishaps))]
    public void Without_the_servers_descriptor_the_window_says_why_and_not_that_a_quality_is_missing(
        string mishap,
        string reason
    )
    {
        if (mishap == "nothing answers")
            server.Stop();
        else
            server.Intercept = Descriptor(mishap);
        using var game = new TestGame(AtHome, server.Client());

        game.PlayTo("Retry");

        Assert.Equal(Texts.Localize(reason), Shown);
        server.Start();
        server.Intercept = null;
        // With the server sound again, the player gets from the error window to the download in
        // the same game.
        game.PlayTo("Download");
    }

    [Theory]
    [InlineData(TQWorkModeEnum.Remotely, "Node1", "pano_360_", "##E901")]
    [InlineData(TQWorkModeEnum.InMuseum, "Node7", "mainquest-", "##E902")]
    public void A_server_that_answers_without_what_the_player_needs_is_told_as_such(
        TQWorkModeEnum mode,
        string stage,
        string withheld,
        string reason
    )
    {
        // The descriptor arrives whole but lacks the files with this prefix: the panoramas for a
        // player at home, the quests for one in the museum. Each lack has its own reason.
        server.Intercept = Listing(listed =>
            listed.elements.RemoveAll(each => each.fileName.StartsWith(withheld, StringComparison.Ordinal))
        );
        using var game = TestGame.Returning(new PlayPlan { Mode = mode, Skips = true }, stage, server.Client());

        game.PlayTo("Retry");

        Assert.Equal(Texts.Localize(reason), Shown);
    }

    public static TheoryData<string, string> FileMishaps =>
        new()
        {
            { "404", "##E907" },
            { "500", "##E907" },
            { "a body longer than listed", "##E905" },
            { "a connection closed in mid-body", "##E908" },
            { "a name too long for the device", "##E909" },
        };

    [Theory]
    [MemberData(nameof(FileMishaps))]
    public void A_download_that_fails_says_why(string mishap, string reason)
    {
        // This fault lies in the listing, so it must be in place before the game reads it. The
        // others concern a content file and are set once Download can be clicked.
        if (mishap == "a name too long for the device")
            server.Intercept = WithALongName;
        using var game = new TestGame(AtHome, server.Client());
        game.PlayTo("Download");
        if (mishap == "a connection closed in mid-body")
            server.Fail(server.Requests.Count + 1, Fault.CutBody);
        else if (mishap != "a name too long for the device")
            server.Intercept = FirstFile(mishap);

        game.Hands.Click("Download");
        game.Await("Retry");

        Assert.Equal(Texts.Localize(reason), Shown);
    }

    private static Localization Texts => RootContext.GetContainer().Resolve<Localization>()!;

    private static string Shown => Scene.Find("Reason")!.Require<Label>().Text;

    private static bool IsDescriptor(HttpContext context) =>
        context.Request.Path.Value!.EndsWith(ContentTools.FileName, StringComparison.Ordinal);

    private static Func<HttpContext, Task<bool>> Descriptor(string mishap) =>
        async context =>
        {
            if (!IsDescriptor(context))
                return false;
            var response = context.Response;
            switch (mishap)
            {
                case "404" or "500":
                    response.StatusCode = int.Parse(mishap, CultureInfo.InvariantCulture);
                    break;
                case "a redirect that loops":
                    // Redirects to the path just asked for, so each new request meets the same
                    // answer.
                    response.Redirect(context.Request.Path);
                    break;
                case "a redirect that leaves the server":
                    // The top-level name invalid is reserved, so this host never resolves.
                    response.Redirect("http://content.invalid/ContentDesc.cd");
                    break;
                default:
                    await Endless(context);
                    break;
            }
            return true;
        };

    /// <summary>Spoils the answer to the first request for a content file, and serves the rest.</summary>
    private static Func<HttpContext, Task<bool>> FirstFile(string mishap)
    {
        var spoilt = 0;
        return async context =>
        {
            // The descriptor is tested first so that it does not use up the one spoilt answer.
            // Requests may overlap, and the exchange lets exactly one of them see 0.
            if (IsDescriptor(context) || Interlocked.Exchange(ref spoilt, 1) == 1)
                return false;
            if (mishap == "a body longer than listed")
            {
                // The true bytes go first, so the body is right up to its listed size and wrong
                // only by running on.
                await context.Response.Body.WriteAsync(await File.ReadAllBytesAsync(Served(context)));
                await Endless(context);
            }
            else
            {
                context.Response.StatusCode = int.Parse(mishap, CultureInfo.InvariantCulture);
            }
            return true;
        };
    }

    private static string Served(HttpContext context) => PackedMuseum.ContentFolder + context.Request.Path.Value;

    private static async Task Endless(HttpContext context)
    {
        // Writes blocks of 65,536 bytes until the client gives up. The token also ends a write
        // that is under way at that moment.
        var filler = new byte[64 << 10];
        while (!context.RequestAborted.IsCancellationRequested)
            await context.Response.Body.WriteAsync(filler, context.RequestAborted);
    }

    private const string LongName = "a name longer than any file system takes, which goes on and on, and on and on";

    /// <summary>Lists, first of all, a file whose name no file system takes, and serves it.</summary>
    private static readonly Func<HttpContext, Task<bool>> WithALongName = async context =>
    {
        // One LongName has 77 characters and would fit, as common file systems take up to 255.
        // Four of them and the extension make 312.
        var name = string.Concat(Enumerable.Repeat(LongName, 4)) + ".mp4";
        if (context.Request.Path.Value!.EndsWith(name, StringComparison.Ordinal))
        {
            await context.Response.Body.WriteAsync("x"u8.ToArray());
            return true;
        }
        // The entry goes first so that it is met before the real files. Its size and MD5 hash
        // match the single byte served above, which leaves the name as the one thing wrong with
        // it.
        return await Listing(listed =>
            listed.elements.Insert(
                0,
                new()
                {
                    fileName = name,
                    size = 1,
                    hashe = Convert.ToHexStringLower(MD5.HashData("x"u8)),
                    version = listed.version,
                }
            )
        )(context);
    };

    private static Func<HttpContext, Task<bool>> Listing(Action<ContentDesc> change) =>
        async context =>
        {
            if (!IsDescriptor(context))
                return false;
            // Loaded from the disk for each request, so a change touches only this answer and the
            // content folder stays as it is.
            var listed = ContentTools.Load(Served(context))!;
            change(listed);
            await context.Response.Body.WriteAsync(Encoding.UTF8.GetBytes(Json.Serialize(listed, prettyPrint: false)));
            return true;
        };

    /// <summary>A descriptor that lists the outro as a terabyte, more than any test machine has free.</summary>
    private static Func<HttpContext, Task<bool>> ListingATerabyte =>
        Listing(listed => listed.FindElement("outro.mp4")!.size = 1L << 40);
}
