/*
 * Breaks one thing at a time in a TestSite, be it a request, a bundle's source or a path on the
 * disk, then checks what is reported and what is left in the cache. The usual path is Start, the
 * obstacle, an Update that must give an error text, and, with the obstacle gone, an Update that
 * must give null. Where a request is made to fail by its number, Server.Forget comes first, so
 * that the count begins with the next request. Paths are blocked by putting a folder where a file
 * should go, or a file where the folder should be.
 */
using static Tarvelle.Game.Tests.TestSite;

namespace Tarvelle.Game.Tests;

/// <summary>A bad network, a bad server and a bad disk.</summary>
public sealed class FailureTests
{
    /// <summary>A drip or a trickle that ends within the time-out is only a slow server.</summary>
    public static TheoryData<Fault> Faults => [.. Enum.GetValues<Fault>().Except([Fault.Drip, Fault.Trickle])];

    [Theory]
    [MemberData(nameof(Faults))]
    public void Whichever_request_fails_nothing_unproven_is_listed_and_a_retry_fetches_only_the_rest(Fault fault)
    {
        // The first request is for the descriptor.
        for (var request = 1; request <= 1 + Common.Length; request++)
        {
            // Only the stall has to run into the time-out, so only that case shortens it; the
            // other faults keep the default.
            using var site = new TestSite(machine =>
                fault == Fault.Stall ? machine with { StallTimeout = TimeSpan.FromSeconds(1.5) } : machine
            );
            site.Start();
            site.Check();
            site.Server.Forget();
            site.Server.Fail(request, fault);
            // The files not yet fetched when the request fails. Request 1 is the descriptor and
            // request 2 is node7, so both leave the whole of Common; request 3 leaves node8 and
            // outro.mp4, and request 4 only outro.mp4.
            var rest = Common[Math.Max(0, request - 2)..];

            Assert.NotEmpty(site.Update() ?? "");

            // Nothing more is asked of the server after the request that failed.
            Assert.Equal(request, site.Server.Requests.Count);
            site.AssertAllListedIsProven();
            Assert.DoesNotContain(rest, name => File.Exists(site.Cached(name)));
            Assert.Empty(Directory.GetFiles(site.Run.DataFolder, "*.part", SearchOption.AllDirectories));
            Assert.False(AssetManager.IsLoadingInProgress);

            site.Server.Forget();
            Assert.Null(site.Update());
            Assert.Equal(rest, site.Fetched);
        }
    }

    [Theory]
    [InlineData(Fault.WrongBytes)]
    [InlineData(Fault.CutBody)]
    public void A_failed_download_leaves_the_good_file_and_is_reported_both_ways(Fault fault)
    {
        using var site = new TestSite();
        site.Serve("newer", "story.mp4");
        site.Start();
        site.Check();
        site.Server.Forget();
        site.Server.Fail(1, fault);
        List<string> reports = [];
        // The event and the callback below write to the same list, so one failure has to show up
        // as two equal entries.
        Store.OnError += (_, message) => reports.Add(message);

        site.Run.Finish(Store.IntDownloadFile("story.mp4", reports.Add, null));

        Assert.Equal([reports[0], reports[0]], reports);
        Assert.StartsWith("shipped", File.ReadAllText(site.Cached("story.mp4")));
        Assert.Equal(1, Store.GetFileDownloadProgress("story.mp4"));
    }

    [Fact]
    public void A_bundle_that_can_be_had_from_nowhere_is_a_failure_for_every_loader()
    {
        using var site = new TestSite();
        site.Start();
        site.Update();
        site.Server.Stop();
        site.Restart();
        File.Delete(site.Cached("node7"));
        List<string?> endings = [];

        site.Run.Finish(Store.LoadFromURL("node99", site.Server.Address, false, null, endings.Add, null));
        site.Run.Finish(Store.LoadAssetInt("node99", true, true, endings.Add, null));

        Assert.Equal(
            ["download node99 - failed. no descriptor on server for file.", "Can't load content [node99]"],
            endings
        );
        Assert.Equal($"file {site.Cached("node7")} not found\r\n", site.LoadAll());
    }

    [Theory]
    [InlineData("Temp/download.part")]
    [InlineData("node8")]
    [InlineData("ContentDesc.cd.new")]
    public void A_file_that_cannot_be_written_is_a_reported_failure_that_a_retry_gets_over(string blocked)
    {
        using var site = new TestSite();
        // A folder under the file's own name makes the write fail. Directory.Delete below takes
        // only an empty folder, so it also shows that nothing was put inside.
        Directory.CreateDirectory(site.Cached(blocked));
        site.Start();

        Assert.NotEmpty(site.Update() ?? "");

        Assert.DoesNotContain(site.Run.Log, entry => entry.Level == LogLevel.Exception);
        Directory.Delete(site.Cached(blocked));
        Assert.Null(site.Update());
        site.AssertAllListedIsProven();
    }

    [Fact]
    public void A_list_that_the_disk_does_not_take_after_the_last_file_fails_the_download()
    {
        using var site = new TestSite();
        site.Start();
        Assert.Null(site.Update());
        site.Serve("second", "outro.mp4");
        site.Restart();
        var obstacle = Directory.CreateDirectory(site.Cached("ContentDesc.cd.new"));

        Assert.StartsWith("Can't save the cache's descriptor", site.Update());
        Assert.True(site.Run.HasLogged("Can't load asset [ContentDesc.cd]. Can't save"));

        obstacle.Delete();
        site.Restart();
        Assert.Null(site.Update());
        // The list on the disk never took in the new outro.mp4, so after the restart that one file
        // is fetched again.
        Assert.Equal(["outro.mp4"], site.Fetched);
        site.AssertAllListedIsProven();
    }

    [Fact]
    public void A_data_folder_that_takes_nothing_ends_the_start_with_a_failure()
    {
        using var site = new TestSite();
        // This must come before anything is stored, as Directory.Delete refuses a folder that is
        // not empty. The file then put in its place keeps anything from being created below that
        // path.
        Directory.Delete(site.Run.DataFolder);
        File.WriteAllText(site.Run.DataFolder, "");
        string? error = null;

        // The steps of TestSite.Start are spelled out here because Start itself asserts that the
        // quests bundle was loaded.
        site.Run.Finish(Store.CheckForUpdateLocalCache());
        site.Run.Finish(Store.LoadAssetInt(Quests, false, true, text => error = text, null));

        Assert.EndsWith("not found", error);
        Assert.NotEmpty(site.Update() ?? "");
        Assert.DoesNotContain(site.Run.Log, entry => entry.Level == LogLevel.Exception);
    }
}
