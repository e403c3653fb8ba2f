using System.Text;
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
        if (mishap == "a disk without room")
            server.Intercept = ListingATerabyte;
        using var game = new TestGame(AtHome, server.Client() with { StallTimeout = TimeSpan.FromSeconds(1) });
        game.PlayTo("Download");
        if (mishap == "a server that stalls")
            server.Fail(server.Requests.Count + 1, Fault.Stall);
        var entered = WatchStates();

        game.Hands.Click("Download");
        if (mishap == "a server that goes down")
        {
            game.RunUntil(State.Loading);
            server.Stop();
        }
        game.Await("Retry");
        server.Start();
        server.Intercept = null;
        game.Hands.Click("Retry");
        game.Player.PlayUntil(State.Map);

        var afterRetry = entered[(entered.LastIndexOf(State.ErrorWait) + 1)..];
        Assert.Equal([State.Loading, State.TarvelleWelcome, State.Map], afterRetry);
    }

    /// <summary>A descriptor that lists the outro as a terabyte, more than any test machine has free.</summary>
    private async Task<bool> ListingATerabyte(Microsoft.AspNetCore.Http.HttpContext context)
    {
        if (!context.Request.Path.Value!.EndsWith(ContentTools.FileName, StringComparison.Ordinal))
            return false;
        var served = ContentTools.Load(PackedMuseum.ContentFolder + context.Request.Path.Value)!;
        served.FindElement("outro.mp4")!.size = 1L << 40;
        await context.Response.Body.WriteAsync(Encoding.UTF8.GetBytes(Json.Serialize(served, prettyPrint: false)));
        return true;
    }
}
