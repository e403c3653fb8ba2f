/*
 * Checks how full panorama pictures get from the archives on disk to the nodes of the tour,
 * through the queue and the cache of Pano360TexturesManager. Most cases set up a SmallTour, change
 * its archive or quality, enter it and let it settle, then tell by the texture's width which
 * picture arrived. The others look at the manager itself: how many requests are pending, which are
 * still held, and how much texture memory is alive.
 */
using SkiaSharp;
using static Tarvelle.Game.Tests.LabelledPanorama;

namespace Tarvelle.Game.Tests;

public class StreamingTests
{
    private static Pano360TexturesManager Manager => Pano360TexturesManager.Instance;

    /// <summary>
    /// The reason is a piece of the logged error. A deleted archive is reported as not opened,
    /// while one that is cut short is reported as no archive.
    /// </summary>
    [Theory]
    [InlineData("no picture", "not found")]
    [InlineData("not a picture", "damaged")]
    [InlineData("cut picture", "damaged")]
    [InlineData("no archive", "not opened")]
    [InlineData("cut archive", "no archive")]
    public void A_failed_load_leaves_the_small_picture_one_error_and_a_working_tour(string fault, string reason)
    {
        // Drawn, since only then are pictures decoded, and a damaged one found out.
        using var tour = new SmallTour(draws: true);
        var archive = tour.ArchiveOf(Quality360.Hight);
        var whole = File.ReadAllBytes(Tarvelle.Museum.Sources.Media("exhibits/node1.jpg"));
        Action spoil = fault switch
        {
            "no picture" => () => tour.WriteArchive(Quality360.Hight, []),
            "not a picture" => () => tour.WriteArchive(Quality360.Hight, [("north.jpg", [1, 2, 3])]),
            "cut picture" => () => tour.WriteArchive(Quality360.Hight, [("north.jpg", whole[..(whole.Length / 2)])]),
            "no archive" => () => File.Delete(archive),
            "cut archive" => () => File.WriteAllBytes(archive, File.ReadAllBytes(archive)[..500]),
            _ => () => { },
        };
        spoil();

        tour.Enter();
        tour.Settle();

        Assert.True(tour.ShowsPreview);
        Assert.Contains(reason, Assert.Single(tour.Run.Errors));

        // The manager has to let go of the spoilt archive before a whole one is written in its
        // place. The walk to ocean and back then makes north ask for its picture again.
        Manager.CloseArchive();
        tour.WriteArchive(Quality360.Hight, SmallTour.Pictures(SmallTour.HighWidth));
        tour.Walker.WalkToNode("ocean");
        tour.Walker.WalkToNode("north");
        tour.Settle();
        Assert.Equal(SmallTour.HighWidth, tour.Here.texture!.Width);
        Assert.Single(tour.Run.Errors);
    }

    [Fact]
    public void A_quality_chosen_while_a_picture_is_on_its_way_arrives_without_a_walk()
    {
        using var tour = new SmallTour();
        tour.Enter();
        tour.Run.Step();
        Assert.Equal(1, Manager.LoadRequestsCount);

        // The request for the 64 wide picture is still pending here, so the 32 wide one has to
        // replace it without the visitor leaving the node.
        AppConfig.Quality360 = Quality360.Normal;
        tour.Settle();

        Assert.Equal(SmallTour.NormalWidth, tour.Here.texture!.Width);
        Assert.Empty(tour.Run.Errors);
    }

    [Fact]
    public void Queued_pictures_are_all_read_at_once_and_the_newest_nine_stay_cached()
    {
        using var tour = new SmallTour();
        // Just the names are wanted, so the pictures made along the way are as small as can be.
        var names = SmallTour.Pictures(2).Select(picture => picture.Name).ToList();
        var requests = names.ConvertAll(name => Manager.RequestLoadTexture(name, null));

        Assert.True(BackgroundWork.WaitUntilIdle(TimeSpan.FromSeconds(5)));
        // The reading is over by now; the frames, one for each picture, let the textures be made.
        tour.Run.Step(names.Count);
        var textures = requests.ConvertAll(request => request.Texgure);
        Assert.All(textures, texture => Assert.True(texture.Exists()));

        requests.ForEach(request => request.Release());
        // With every request released, the cache alone keeps textures alive. Ten were asked for
        // and nine fit, so the first one is destroyed.
        Assert.Equal([false, .. Enumerable.Repeat(true, 9)], textures.Select(texture => texture.Exists()));
        Texture? atOnce = null;
        // The second name is the oldest still cached. Its callback runs within the call, before
        // any frame, and this request is not released, which is what keeps the texture alive
        // through the flush below.
        Manager.RequestLoadTexture(names[1], (request, _) => atOnce = request.Texgure);
        Assert.Same(textures[1], atOnce);

        // The cache's own hold ends with it; the one who asked last still holds the second.
        Assert.Equal(names[1..].Order(), Manager.LiveRequestNames.Order());
        Manager.FlushCache();
        Assert.Equal([names[1]], Manager.LiveRequestNames);
        Assert.True(atOnce.Exists());
    }

    [Fact]
    public void The_language_has_its_own_variant_whatever_the_case_and_the_slashes()
    {
        using var tour = new SmallTour();
        // The entries differ in width, 16 for Russian and 8 for the common one, and neither is
        // spelled the way the tour asks for it.
        tour.WriteArchive(
            Quality360.Hight,
            [(@"ru\NORTH.JPG", PlainFile(16, SKColors.Red)), ("North.jpg", PlainFile(8, SKColors.Red))]
        );
        tour.Enter();
        tour.Settle();
        Assert.Equal(8, tour.Here.texture!.Width);

        tour.Leave();
        tour.Localization.SetCurrentLanguage("Russian");
        tour.Enter();
        tour.Settle();
        Assert.Equal(16, tour.Here.texture!.Width);
    }

    [Fact]
    public void A_large_picture_arrives_over_several_frames_and_one_that_is_left_behind_leaks_nothing()
    {
        using var tour = new SmallTour(draws: true);
        AppConfig.Quality360 = Quality360.Ultra;
        tour.WriteArchive(Quality360.Ultra, [("north.jpg", PlainFile(8192, SKColors.Orange))]);
        tour.Enter();
        // Kept now, since the node has to be looked at after the tour has been left.
        var (node, preview) = (tour.Here, tour.Here.texture);
        tour.Run.RunUntil(() => Pano360TexturesManager.LoadingProgress > 0.5f);
        Assert.True(tour.ShowsPreview);
        Assert.NotNull(Scene.Find("TourLoading"));

        tour.Leave();
        tour.Settle();
        Assert.Same(preview, node.texture);
        // The bound is 16 MiB. A picture 8192 wide and half as high would take 8192 * 4096 * 4
        // bytes, or 128 MiB, so one left behind could not hide under it.
        Assert.InRange(Drawing.LiveTextureBytes, 0, 16 << 20);

        tour.Enter();
        tour.Settle();
        Assert.Equal(8192, node.texture!.Width);
        tour.Leave();
        Assert.InRange(Drawing.LiveTextureBytes, 0, 16 << 20);
        // Not even the cache holds on to this picture once the tour is left.
        Assert.Empty(Manager.LiveRequestNames);
        Assert.Empty(tour.Run.Errors);
    }
}
