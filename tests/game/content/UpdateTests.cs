/*
 * Follows a player through first download, changed files, new versions, offline starts and damaged
 * caches, with a server that is honest or simply switched off. Content is published with Serve or
 * Release, Restart stands for the next start of the game, Check gives the validator's verdict, and
 * Update downloads what is missing. Restart also makes the server forget its requests, so Fetched
 * afterwards shows only what the new run asked for. Tests that need a filled cache begin with
 * UpToDate.
 */
using static Tarvelle.Game.AssetManager.DataUpdateState;
using static Tarvelle.Game.Tests.TestSite;

namespace Tarvelle.Game.Tests;

/// <summary>A player's life with a server that works.</summary>
public sealed class UpdateTests
{
    [Theory]
    [InlineData(PlatformKind.Desktop, "StandaloneWindows")]
    [InlineData(PlatformKind.Android, "Android")]
    [InlineData(PlatformKind.IPhone, "iOS")]
    public void The_first_download_brings_all_that_is_wanted_and_the_next_start_nothing(
        PlatformKind kind,
        string folder
    )
    {
        using var site = new TestSite(machine => machine with { Platform = kind });
        site.Start();
        Assert.Equal(DownloadRequired, site.Check());
        // Read before Update, whose downloads leave nothing missing; it is compared below with the
        // sizes of the files that arrived.
        var size = Validator.MissingContentSize;
        List<(long Done, long Total)> progress = [];

        Assert.Null(site.Update((done, total) => progress.Add((done, total))));

        Assert.Equal(Common, site.Fetched);
        // The program is 1.4.2, but the content lies under v1.4.0, as the last number is not part
        // of the folder.
        Assert.All(site.Server.Requests, path => Assert.StartsWith($"/tarvelle/update/v1.4.0/{folder}/", path));
        Assert.Equal(Common.Sum(name => new FileInfo(site.Cached(name)).Length), size);
        // Sorting must change nothing, so the progress never runs backwards.
        Assert.Equal(progress.Order(), progress);
        Assert.Equal((size, size), progress[^1]);
        // Asked for with a capital letter on purpose: bundles are found whatever the case of the
        // name.
        Assert.Equal("first", TextOf("Node8"));

        site.Restart();
        Assert.Equal((Updated, 0), (site.Check(), Validator.MissingContentSize));
        // Gives false before LoadAll and true after it.
        Assert.False(Store.IsHaveNotLoadedUntaggedABs());
        Assert.Equal("", site.LoadAll());
        Assert.True(Store.IsHaveNotLoadedUntaggedABs());
        Assert.Empty(site.Fetched);
        Assert.Empty(site.Run.Errors);
    }

    [Theory]
    [InlineData("node8")]
    [InlineData("outro.mp4")]
    public void A_changed_file_is_all_that_is_fetched(string name)
    {
        using var site = UpToDate();
        site.Serve("second", name);

        site.Restart();
        Assert.Equal(UpdateNeeded, site.Check());
        // The outdated file is gone before its replacement is fetched, unlike a shipped file,
        // which stays usable until then.
        Assert.False(File.Exists(site.Cached(name)));
        Assert.Null(site.Update());

        Assert.Equal([name], site.Fetched);
        Assert.Contains("second", File.ReadAllText(site.Cached(name)));
        Assert.Equal(Updated, site.Check());
    }

    [Fact]
    public void An_update_of_the_loaded_quests_bundle_arrives_and_is_used_from_the_next_start()
    {
        using var site = UpToDate();
        var inUse = TextOf(Quests);
        // The first replaces the shipped copy, and the second a downloaded one.
        foreach (var text in (string[])["second", "third"])
        {
            site.Serve(text, Quests);
            site.Restart();
            Assert.Null(site.Update());
            Assert.Equal([Quests], site.Fetched);
            // The new file is in the cache, but the bundle in memory stays the old one until the
            // restart.
            Assert.Equal(inUse, TextOf(Quests));

            site.Restart();
            Assert.Equal(Updated, site.Check());
            // The assignment carries the text over to the next round: inUse goes from the shipped
            // text to second, and then to third.
            Assert.Equal(text, inUse = TextOf(Quests));
        }
    }

    [Fact]
    public void Shipped_files_that_the_server_lists_too_stay_usable_until_their_update_has_come()
    {
        using var site = new TestSite();
        site.Serve("newer", Quests, "node1");
        site.Run.Finish(Store.CheckForUpdateLocalCache());
        // The start asked the server before it copied them in, and knows that they are to be replaced.
        Assert.True(site.Run.HasLogged("Override exist on remote server [1.4.2->1.4.2]"));

        Assert.Equal(DownloadRequired, site.Check());

        Assert.Contains(Quests, Missing);
        Assert.Equal("", site.LoadAll());
        Assert.All([Quests, "node1"], name => Assert.Equal("shipped 1.4.2", TextOf(name)));
        // Fetched leaves out the descriptor, so this shows that LoadAll used the copies on the
        // disk and asked for no content file.
        Assert.Empty(site.Fetched);
    }

    [Fact]
    public void Another_quality_needs_only_its_own_archive()
    {
        using var site = UpToDate();
        (AppConfig.WorkMode, AppConfig.Quality360) = (TQWorkModeEnum.Remotely, Quality360.Normal);
        // The validator notices the new settings by itself, but only in its next frame; without
        // this step WaitForResults could answer with the outcome of the old settings.
        site.Run.Step();
        site.Run.Finish(Validator.WaitForResults());
        // These were on the server from the start, yet they are missing only now that the mode
        // calls for them.
        Assert.Equal(["first_floor", "pano_360_normal.zip", "second_floor"], Missing);
        Assert.Null(site.Update());
        site.Server.Forget();

        AppConfig.Quality360 = Quality360.Hight;
        Assert.False(Store.Is360ContentPresent(Quality360.Hight));
        Assert.Null(site.Update());

        Assert.Equal(["pano_360_hight.zip"], site.Fetched);
        Assert.True(Store.Is360ContentPresent(Quality360.Hight));
    }

    /// <summary>
    /// 1.4.2 and 1.4.3 share the content folder v1.4.0, while 1.5.0 has its own.
    /// </summary>
    [Theory]
    [InlineData("1.4.3", true)]
    [InlineData("1.5.0", false)]
    public void A_new_version_keeps_the_downloads_only_if_just_its_last_number_is_new(string version, bool keeps)
    {
        using var site = UpToDate();
        // With the server off nothing can be fetched again, so the files found after the restart
        // are those that the new version kept.
        site.Server.Stop();
        site.Release(version);

        site.Restart();

        Assert.Equal($"shipped {version}", TextOf(Quests));
        Assert.All(Common, name => Assert.Equal(keeps, File.Exists(site.Cached(name))));
        site.AssertAllListedIsProven();
        site.Server.Start();
        Assert.Null(site.Update());
        Assert.Equal(Updated, site.Check());
    }

    [Fact]
    public void Offline_a_full_cache_loads_in_a_few_frames()
    {
        using var site = new TestSite();
        // Thirty names, node7 to node36.
        string[] stages = [.. Enumerable.Range(7, 30).Select(number => $"node{number}")];
        site.Serve("first", stages);
        site.Start();
        Assert.Null(site.Update());
        site.Server.Stop();

        site.Restart();
        Assert.Equal(NotAvaliable, site.Check());
        Assert.Equal("", site.LoadAll());

        Assert.True(Validator.IsHaveError);
        Assert.All(stages, stage => Assert.Equal("first", TextOf(stage)));
        // At most 15 frames for 30 bundles, so loading may not spend a whole frame on each.
        Assert.InRange(Clock.FrameCount, 1, stages.Length / 2);
    }

    [Fact]
    public void Every_damaged_or_lost_file_is_put_right_at_the_next_start()
    {
        using var site = UpToDate();
        foreach (var name in (string[])[Quests, "story.mp4", "node7", "outro.mp4"])
            site.Damage(name);
        File.Delete(site.Cached("node1"));

        site.Restart();
        Assert.Null(site.Update());

        // Quests, story.mp4 and node1 are shipped and come back from the package; only the two
        // downloaded files need the server.
        Assert.Equal(["node7", "outro.mp4"], site.Fetched);
        // Three shipped files and the three in Common.
        Assert.Equal(6, site.Listed.Count);
        site.AssertAllListedIsProven();
    }

    [Fact]
    public void A_start_cut_off_while_it_checks_the_cache_leaves_the_list_true_to_the_files()
    {
        using var site = UpToDate();
        File.Delete(site.Cached("node7"));

        // The check forgets the lost file at once, and then waits for the hashes of the others.
        var check = Store.StartRoutine(Store.CheckForUpdateLocalCache());
        // If the check were already over, Quit would cut nothing off.
        Assert.False(check.IsDone);
        site.Run.Quit();

        Assert.DoesNotContain(site.Listed, entry => entry.fileName == "node7");
        site.AssertAllListedIsProven();
    }

    /// <summary>A shipped bundle takes the package's copy at once; a downloaded one fails once and is got again.</summary>
    [Theory]
    [InlineData("node1", false)]
    [InlineData("node7", true)]
    public void A_bundle_damaged_during_play_is_set_aside_and_then_loaded_anew(string name, bool failsOnce)
    {
        using var site = UpToDate();
        site.Restart();
        site.Check();
        // Damaged only after the start has checked the cache, so that the fault is first met when
        // the bundle is loaded.
        site.Damage(name);

        Assert.Equal(failsOnce, site.LoadAll().Contains($"{name}...failed", StringComparison.Ordinal));
        Assert.NotNull(TextOf("node8"));
        Assert.Equal("", site.LoadAll());

        Assert.NotNull(TextOf(name));
        Assert.Single(Directory.GetFiles(site.Run.DataFolder, name + ".damaged"));
    }

    [Fact]
    public void The_video_fetcher_gets_what_is_not_there_and_ends_at_the_first_error()
    {
        using var site = new TestSite();
        site.Start();
        var fetcher = new DownloadVideo();
        List<string> endings = [];

        site.Run.Finish(fetcher.LoadVideos(() => endings.Add("complete"), endings.Add));
        // story.mp4 is left out because it is shipped. The Check that follows is needed for the
        // store to learn of the new list.
        site.Serve("first", [.. CommonConstant.AllVideos.Except(["story.mp4"])]);
        site.Check();
        site.Run.Finish(fetcher.LoadVideos(() => endings.Add("complete"), endings.Add));

        Assert.Equal(["download lab_back.mp4 - failed. no descriptor on server for file.", "complete"], endings);
        Assert.Equal(CommonConstant.AllVideos[1..], site.Fetched);
        Assert.Equal(1, fetcher.GetLoadProgress());
    }

    /// <summary>
    /// Gives a site whose cache holds all that is wanted; the caller disposes of it. The server
    /// still remembers these first downloads, so call Restart or Server.Forget before reading
    /// Fetched.
    /// </summary>
    private static TestSite UpToDate()
    {
        var site = new TestSite();
        site.Start();
        Assert.Null(site.Update());
        return site;
    }
}
