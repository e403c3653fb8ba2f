/*
 * Runs a GoogleStreetView against a StreetViewServer and checks which tiles it asks for, what it
 * puts on the sphere and what it reports when loading fails. A test first fills the server's
 * metadata table or its tile function, then calls Visit, which attaches a view to the shared
 * sphere, and steps the run until something has arrived. Loaded pictures land in shown and errors
 * in errors, and the waits go by the counts of these two lists.
 */
using Sorvanta.Vistel.Directions;
using Sorvanta.Vistel.Renderers;
using Sorvanta.Vistel.Services;
using static Tarvelle.Game.Tests.StreetViewServer;

namespace Tarvelle.Game.Tests;

public sealed class StreetViewTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);

    private readonly StreetViewServer server = new();
    private readonly TestRun run;
    private readonly SphericalPanoRenderer sphere;
    private readonly List<Picture> shown = [];
    private readonly List<string?> errors = [];

    public StreetViewTests()
    {
        run = new TestRun(new() { Settings = server.Settings });
        sphere = SphericalPanoRenderer.CreateSphere(null, 10, 16);
        // The square names two neighbours, but the table has no entry for gone, so following that
        // mark fails, while lane leads back to the square.
        server.Metadata["square"] = ById(
            Panorama("square", 100, [Neighbour("lane", 90, 10, "Mill Lane"), Neighbour("gone", 180, 10)])
        );
        server.Metadata["lane"] = ById(Panorama("lane", 200, [Neighbour("square", 270, 10)]));
    }

    /// <summary>
    /// Looked up on each use and indexed in the order of the neighbours in the metadata: for the
    /// square, 0 is lane and 1 is gone.
    /// </summary>
    private DirectionManager Marks => sphere.Require<DirectionManager>();

    public void Dispose()
    {
        run.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_panorama_sharpens_zoom_by_zoom_and_each_texture_gives_way_to_the_next()
    {
        sphere.pano!.pan = 30;

        Visit("square", zoom: 3);
        run.RunUntil(() => shown.Count == 4);
        // The half second after the fourth picture gives an unwanted fifth the time to show up in
        // the list.
        run.RunFor(0.5);

        Assert.Equal([512, 1016, 2040, 4088], shown.Select(picture => picture.Width));
        Assert.Equal([false, false, false, true], shown.Select(picture => picture.Exists()));
        // One number per zoom level: 1 tile at zoom 0, 2 at zoom 1, 4 by 2 at zoom 2 and 8 by 4 at
        // zoom 3. A tile fetched twice would push the count past 43.
        Assert.Equal(
            1 + 2 + 8 + 32,
            server.Requests.Count(request => request.StartsWith("/tiles/cbk?", StringComparison.Ordinal))
        );
        // North lies at 360 minus the heading of 100, which is 260, and the pan of 30 set before
        // the visit is left alone.
        Assert.Equal((260, 30), (sphere.pano.northPan, sphere.pano.pan));
        // A neighbour without a name is titled by its index, counted from zero.
        Assert.Equal(["Mill Lane", "Direction 1"], Marks.Select(mark => mark.title));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Tiles_are_stitched_from_the_top_and_the_padding_is_cut_off()
    {
        var (red, green, grey) = (PlainTile(Red), PlainTile(Green), PlainTile(Color.Hex(0xCDCDCD)));
        // Rows from 2 on are plain grey padding, and the second tile of the top row can not be
        // had. That arm has to stand before the red one, which would match it too.
        server.Tile = (x, y) =>
            (x, y) switch
            {
                (_, >= 2) => grey,
                (1, 0) => null,
                (_, 0) => red,
                _ => green,
            };

        Visit("square", zoom: 3, view => view.progressive = false);
        run.RunUntil(() => shown.Count == 1);

        // Two rows of 512 are left of the height, and the width is twice that, four tiles.
        Assert.Equal(new Vector2(2048, 1024), shown[0].Size);
        // Pixels count from the bottom, so y 1023 is the top of the picture. There x 600 falls in
        // the tile from 512 to 1023, which did not come and stays black, and (2047, 0) is the
        // green of tile (3, 1).
        Assert.Equal(
            (Red, Color.Black, Green),
            (shown[0].GetPixel(0, 1023), shown[0].GetPixel(600, 1023), shown[0].GetPixel(2047, 0))
        );
    }

    [Fact]
    public void A_mark_leads_to_its_panorama_and_one_that_fails_changes_nothing()
    {
        var view = Visit("square");
        run.RunUntil(() => shown.Count == 1);

        // The failing mark is followed while the square is shown: the id and the picture stay, and
        // the failure does not reach OnError.
        Marks[1].OnClick.Invoke(Marks[1]);
        run.RunFor(0.5);
        Assert.Equal(("square", 1, 0), (view.panoID, shown.Count, errors.Count));

        Marks[0].OnClick.Invoke(Marks[0]);
        run.RunUntil(() => shown.Count == 2);
        Assert.Equal(("lane", 160f), (view.panoID, sphere.pano!.northPan));
        Assert.Equal(270, Assert.Single(Marks).pan, 0.1f);
    }

    [Fact]
    public void A_location_is_searched_for_and_uploaded_photos_come_from_their_own_host()
    {
        server.Metadata["here"] = ByLocation(Panorama("AF1x", 0, []));

        var view = Visit(
            "",
            author: view =>
            {
                (view.loadType, view.locationLat, view.locationLng) = (GoogleStreetView.LoadType.location, 51.5, -0.25);
                view.registerAs = GoogleStreetView.RegisterAs.downloadStreetViewImage;
            }
        );
        run.RunUntil(() => shown.Count == 1);

        Assert.Equal("AF1x", view.panoID);
        // Both coordinates are exact in binary, so their text has no stray digits to upset the
        // comparison.
        Assert.Contains(server.Requests, request => request.Contains("!3d51.5!4d-0.25!2d750"));
        Assert.Contains(server.Requests, request => request.Contains("streetview?size=16x16&location=51.5,-0.25&"));
        Assert.Contains("/photos/p/AF1x=x0-y0-z0", server.Requests);
    }

    [Theory]
    [InlineData("a&zoom=9#!", "/tiles/cbk?cb_client=apiv3&authuser=0&hl=en&panoid=a%26zoom%3D9%23%21&output=tile&x=0")]
    [InlineData("AF1/../../web", "/photos/p/AF1%2F..%2F..%2Fweb=x0-y0-z0")]
    public void Ids_and_the_key_are_escaped_and_the_key_stays_out_of_the_log(string id, string tileAddress)
    {
        // The table is keyed by the raw id, but the address must carry it escaped, or an & would
        // start another parameter and a / another path segment.
        server.Metadata[id] = ById(Panorama(id, 0, []));

        Visit(id);
        run.RunUntil(() => shown.Count == 1);

        Assert.Contains(server.Requests, request => request.StartsWith(tileAddress, StringComparison.Ordinal));
        Assert.Contains("/web/maps/api/js?key=s3cret%20%26key", server.Requests);
        Assert.False(run.HasLogged("s3cret"));
    }

    /// <summary>
    /// The first answer brings its own message and the next four can not be read. The last is
    /// readable, but every tile is refused, so there the failure comes from the tiles.
    /// </summary>
    [Theory]
    [InlineData("""[[5,"generic","Search returned no images."]]""", "Search returned no images.")]
    [InlineData("<html>Sign in</html>", "Can not read the metadata.")]
    [InlineData("[[0],[[[1],[2", "Can not read the metadata.")]
    [InlineData("[[0],[]]", "Can not read the metadata.")]
    [InlineData("", "Can not read the metadata.")]
    [InlineData("""[[0],[[[1],[2,"square"]]]]""", "Can not download any part of the texture.")]
    public void A_failure_is_reported_once_and_shows_nothing(string metadata, string error)
    {
        server.Metadata["square"] = metadata;
        server.Tile = (_, _) => null;

        Visit("square");
        run.RunUntil(() => errors.Count > 0);
        run.RunFor(0.5);

        Assert.StartsWith(error, Assert.Single(errors));
        Assert.True(run.HasLogged(error));
        Assert.Empty(shown);
    }

    [Fact]
    public void A_heading_beyond_any_number_is_bad_metadata_and_leaves_north_where_it_was()
    {
        // The heading stands in the text as [7]. The number 1e39 is well-formed but beyond the
        // largest float, about 3.4e38, so as a float it would be infinite.
        server.Metadata["square"] = ById(Panorama("square", 7, []).Replace("[7]", "[1e39]"));

        Visit("square");
        run.RunUntil(() => errors.Count > 0);

        Assert.Contains("no finite number", Assert.Single(errors));
        Assert.Equal(0, sphere.pano!.northPan);
    }

    /// <summary>
    /// A progressive view raises OnLoaded once per zoom level from 0 up, so zoom 3 adds four
    /// pictures and the default zoom 0 adds one. The author's action runs last and can override the
    /// id, the zoom and anything else set here.
    /// </summary>
    private GoogleStreetView Visit(string id, int zoom = 0, Action<GoogleStreetView>? author = null) =>
        sphere.SceneObject.Add<GoogleStreetView>(view =>
        {
            (view.panoID, view.zoom) = (id, zoom);
            view.OnLoaded += () => shown.Add((Picture)sphere.texture!);
            view.OnError += request => errors.Add(request.error);
            author?.Invoke(view);
        });
}
