/*
 * Checks how the museum is packed and how the result is used: the same sources give the same
 * bytes, packing happens only when the result is stale, and a store started on the package plays
 * the first quest before any download. The packing tests write to folders of their own and compare
 * them with the shared packed museum by the hashes of their files.
 */
using Tarvelle.Museum;

namespace Tarvelle.Playthroughs;

public sealed class PackTests
{
    private static AssetManager Store => AssetManager.Instance;

    [Fact]
    public void Packing_again_gives_the_same_bytes()
    {
        using var again = new TempFolder();

        Packer.Write(again["package"], again["content"]);

        Assert.Equal(Hashes(PackedMuseum.PackageFolder), Hashes(again["package"]));
        Assert.Equal(Hashes(PackedMuseum.ContentFolder), Hashes(again["content"]));
    }

    [Fact]
    public void Of_several_who_ask_at_once_one_packs_and_a_lost_file_makes_it_stale_again()
    {
        using var build = new TempFolder();

        // Counts the calls that report having packed; the others must return false.
        var packed = Enumerable.Range(0, 3).AsParallel().Count(_ => Pack());
        File.Delete(build["package/Resources/icon.png"]);

        // The tuple is evaluated from left to right, so the first Pack finds the file missing and
        // packs, and the second finds all in order.
        Assert.Equal((1, true, false), (packed, Pack(), Pack()));

        bool Pack() => BuildFolder.PackIfStale(build["package"], build["content"]);
    }

    [Fact]
    public void A_museum_packed_without_ffmpeg_is_packed_again_with_its_stills_once_ffmpeg_is_there()
    {
        using var build = new TempFolder();
        using var noPrograms = new TempFolder();
        var path = Environment.GetEnvironmentVariable("PATH");

        // An empty folder as the whole PATH hides ffmpeg. The variable belongs to the process, so
        // it must be restored even if the assertion fails.
        Environment.SetEnvironmentVariable("PATH", noPrograms.Path);
        try
        {
            Assert.Equal((true, false), (Pack(), Pack()));
        }
        finally
        {
            Environment.SetEnvironmentVariable("PATH", path);
        }

        // ffmpeg's return makes the folder stale just once. This needs a machine that has ffmpeg.
        Assert.Equal((true, false), (Pack(), Pack()));
        Assert.Equal(Hashes(PackedMuseum.PackageFolder), Hashes(build["package"]));

        bool Pack() => BuildFolder.PackIfStale(build["package"], build["content"]);
    }

    [Fact]
    public void The_first_quest_is_heard_without_a_download_and_the_rest_comes_whole_with_it()
    {
        using var run = new TestRun(PackedMuseum.Options with { Platform = PlatformKind.Android });
        run.Finish(Store.CheckForUpdateLocalCache());
        Assert.All(["##A004", "##eagle_start", "##tiles_hint1", "##skip1"], id => Assert.True(IsHeard(id, "ru")));
        Assert.True(IsHeard("01_Mountains", "ambient") && IsHeard("magic", "sounds"));
        Assert.All(
            CommonConstant.GetVideoForStreamingAsset(),
            name => Assert.NotNull(Store.FindAssetInLocalCache(name))
        );
        // Shows that the later quest is really absent, without which hearing it after the download
        // would prove nothing.
        Assert.False(IsHeard("##mammoth_start", "ru"));

        Store.ContentTags = [AssetTags.Pano360Normal];
        AssetManagerValidator.Instance.ExternalRequestUpdateInformation();
        run.Finish(AssetManagerValidator.Instance.WaitForResults());
        // Comes after the wait for the update information. Assert.Null serves as the callback, so
        // anything but null passed to it fails the test.
        run.Finish(new FilesDownloader().DownloadAll(Assert.Null, null, allowToLoadLocalResources: true));

        Assert.True(IsHeard("##mammoth_start", "ru") && IsHeard("22_Mammoth", "ambient"));
        run.Finish(Store.InitAudioData((data, _, _) => Assert.NotNull(data?.FindElement("##mammoth_start"))));
        Assert.True(Store.IsHaveNotLoadedUntaggedABs());
        Assert.Empty(run.Errors);

        bool IsHeard(string name, string category)
        {
            NLAudioStreaming? found = null;
            // Runs the request to its end, so the callback has had its turn before the result is
            // looked at.
            run.Finish(Store.GetAudioClip(name, category, (clip, _) => found = clip));
            using (found)
                return found is not null;
        }
    }

    /// <summary>
    /// Paths relative to the folder let two places be compared, and a missing or extra file shows
    /// as well. Sorting comes last because the parallel query keeps no order.
    /// </summary>
    private static List<string> Hashes(string folder) =>
        [
            .. Directory
                .GetFiles(folder, "*", SearchOption.AllDirectories)
                .AsParallel()
                .Select(file => $"{Path.GetRelativePath(folder, file)} {AssetManager.Md5Sum(file)}")
                .Order(StringComparer.Ordinal),
        ];
}
