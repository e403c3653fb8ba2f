/*
 * Checks the way of objects and assets into bundle files and back, and the loading of scenes that
 * is built on it. Cabinet makes a template with many kinds of stored field, which the tests write,
 * load, instantiate or damage. Body takes the content out of its wrapping, so that a test can
 * change it and wrap it again, and an error then comes from reading the content and not from the
 * checksum. The tests of shared building time depend on the order in which IsDone is asked, since
 * asking is what marks a bundle as waited for.
 */
using System.Text;

namespace Tarvelle.Engine.Tests;

public sealed class BundleTests : IDisposable
{
    private readonly TestRun run = new(new() { Assemblies = [typeof(BundleTests).Assembly] });

    /// <summary>
    /// Hides System.IO.File within this class, which is why the calls to that class are written out
    /// in full.
    /// </summary>
    private string File => Path.Combine(run.DataFolder, "cabinet");

    public void Dispose() => run.Dispose();

    [Fact]
    public void An_instance_has_its_own_references_and_shares_the_assets()
    {
        BundleWriter.Write(File, Cabinet());
        var request = Bundle.LoadAsync(File);
        run.Await(request);
        var template = request.Bundle!.Get<Template>("Cabinet")!;

        var (first, second) = (template.Instantiate().Require<Exhibit>(), template.Instantiate().Require<Exhibit>());
        // The listener was bound to the template's drawer, so this shows that each instance's
        // listener points to its own copy: the first drawer opens and the second stays shut.
        first.opened.Invoke();

        // OnWake compared the drawer's parent with its own object, so the references were in place
        // before the instance woke.
        Assert.True(first.SawDrawerOnWaking);
        Assert.Equal((true, false), (first.drawer!.ActiveSelf, second.drawer!.ActiveSelf));
        Assert.Equal((DayOfWeek.Friday, "Кит", 2f), (first.day, first.shelves[0].Label, first.points[0].Y));
        Assert.Same(first.drawer.Transform, first.shelves[0].Place);
        Assert.Same(first.caption, second.caption);

        // Unloading takes the template and the shared caption with it, but not the instances made
        // from them.
        request.Bundle.Unload();
        Assert.False(template.Exists() || first.caption.Exists());
        Assert.True(first.Exists());
    }

    [Fact]
    public void The_time_between_frames_builds_the_bundles_that_are_waited_for_and_leaves_the_others()
    {
        WriteLarge(File);
        var (waited, forgotten) = (Bundle.LoadAsync(File), Bundle.LoadAsync(File));
        StepOnceRead();
        // Both are asked here, but after the next step only the first is. That makes it the one
        // waited for when the spare time is handed out.
        Assert.Equal((false, false), (waited.IsDone, forgotten.IsDone));

        run.Step();
        Assert.False(waited.IsDone);
        // Ample time to make all 50,000 assets. The last one, "49999", shows that the bundle is
        // whole.
        Drawing.UseSpareTime(TimeSpan.FromSeconds(10));

        Assert.Equal((true, "49999"), (waited.IsDone, waited.Bundle!.Get<TextFile>("49999")?.Name));
        // Must stay the last question: asking earlier would make this bundle a waited-for one too.
        Assert.False(forgotten.IsDone);
    }

    [Fact]
    public void Bundles_asked_about_in_one_frame_share_its_time_of_building()
    {
        var (large, small) = (File, Path.Combine(run.DataFolder, "card"));
        WriteLarge(large);
        BundleWriter.Write(small, [new TextFile { Name = "card", Text = "A moth" }]);
        var (first, second) = (Bundle.LoadAsync(large), Bundle.LoadAsync(small));
        StepOnceRead();

        // The large one takes the whole share, so the small one waits for a frame in which it is asked first.
        Assert.Equal((false, false), (first.IsDone, second.IsDone));
        StepEvenly();
        // The tuple is evaluated from left to right, so here the small bundle is asked first and
        // gets the share. Swapping the two would let the large one use it up again.
        Assert.Equal((true, false), (second.IsDone, first.IsDone));
    }

    /// <summary>So many assets that a frame's share of the building makes only some of them.</summary>
    private static void WriteLarge(string path) =>
        BundleWriter.Write(
            path,
            Enumerable.Range(0, 50_000).Select(i => new TextFile { Name = $"{i}", Text = "A whale" })
        );

    /// <summary>Once the files are read, one frame that keeps frames even and has no time between frames.</summary>
    private void StepOnceRead()
    {
        BundleRequest.KeepsFramesEven = true;
        // Reading happens in the background. Without this wait a bundle might be unfinished only
        // because its file was not read yet, and the tests would say nothing about building.
        Assert.True(BackgroundWork.WaitUntilIdle(TimeSpan.FromSeconds(10)));
        StepEvenly();
    }

    /// <summary>
    /// One frame after the time between frames was offered, and none of it was left: a frame that follows one without
    /// that offer builds as much as it likes, and the share would not be what is measured.
    /// </summary>
    private void StepEvenly()
    {
        Drawing.UseSpareTime(TimeSpan.Zero);
        run.Step();
    }

    /// <summary>
    /// The two cabinets are built separately, so nothing that differs from one object to the next,
    /// such as an identity or a hash order, may get into the bytes.
    /// </summary>
    [Fact]
    public void The_same_content_gives_the_same_bytes() =>
        Assert.Equal(BundleWriter.ToBytes("a", Cabinet()), BundleWriter.ToBytes("a", Cabinet()));

    [Fact]
    public void A_reference_out_of_the_template_is_refused()
    {
        var cabinet = Cabinet();
        // This draft is a tree of its own, not below the cabinet's root, so the template can't
        // take it along.
        cabinet.Root.Require<Exhibit>().drawer = SceneObject.Draft("Elsewhere");

        var error = Assert.Throws<BundleException>(() => BundleWriter.Write(File, cabinet));
        Assert.Contains("[Cabinet] Exhibit, field [drawer]", error.Message);
    }

    /// <summary>
    /// Each replacement is as long as what it replaces, padded with spaces where needed, so that
    /// lengths and positions stored in the content still hold. "SetActive" has nine characters, and
    /// so has "GetType" with two spaces.
    /// </summary>
    [Theory]
    [InlineData("Tarvelle.Engine.Tests.BundleTests+Exhibit", "System.Diagnostics.ProcessStartInfo      ", "[Cabinet]")]
    [InlineData("shelves", "shelfes", "[Cabinet] Exhibit, field [shelfes]")]
    [InlineData("SetActive", "GetType  ", "field [opened]: the listener")]
    public void What_the_program_lacks_fails_the_load_and_is_named(string known, string foreign, string expected)
    {
        // Latin1 turns each byte into one character and back, so the bytes that are not replaced
        // come through unchanged, the Cyrillic label's among them.
        var body = Encoding.Latin1.GetString(Body()).Replace(known, foreign);
        System.IO.File.WriteAllBytes(File, BundleFile.Wrap(Encoding.Latin1.GetBytes(body)));

        var error = Assert.Throws<BundleException>(() => Bundle.Load(File));
        Assert.Contains(File, error.Message);
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void Damage_is_an_error_and_nothing_worse_even_under_a_valid_checksum()
    {
        // The fixed seed damages the same bytes in each run, so a failure can be repeated.
        var random = new Random(1);
        var whole = BundleWriter.ToBytes("cabinet", Cabinet());
        System.IO.File.WriteAllBytes(File, whole[..^1]);
        Assert.Throws<BundleException>(() => Bundle.Load(File));

        for (var round = 0; round < 500; round++)
        {
            // A fresh body each round, so damage doesn't pile up. The new byte may equal the old
            // one or do no harm, which is why a load without an error passes as well; any
            // exception but BundleException fails the test.
            var body = Body();
            body[random.Next(body.Length)] = (byte)random.Next(256);
            System.IO.File.WriteAllBytes(File, BundleFile.Wrap(body));
            Assert.True(Record.Exception(() => Bundle.Load(File).Unload()) is null or BundleException);
        }
    }

    [Fact]
    public void Loading_a_scene_replaces_all_but_the_survivors()
    {
        var (menu, hall) = (SceneObject.Draft("menu"), SceneObject.Draft("hall"));
        menu.AddChild("Title");
        menu.AddChild("Keeper");
        hall.AddChild("Door");
        SceneLoader.Save(run.PackageFolder, menu, hall);
        SceneLoader.LoadNow("menu");
        // Title and Keeper were children of the draft and are roots once loaded. Only Keeper is
        // marked, so Title goes when the hall, saved second and thus index 1, is loaded.
        Scene.Find("Keeper")!.SurvivesSceneLoad = true;

        run.Await(SceneLoader.LoadAsync(1));

        Assert.Equal(1, SceneLoader.ActiveIndex);
        Assert.Equal(["Keeper", "Door"], Scene.Roots.Select(root => root.Name));
    }

    [Fact]
    public async Task A_scene_read_ahead_is_what_its_load_shows_and_its_damage_is_told_by_the_load()
    {
        var (menu, hall) = (SceneObject.Draft("menu"), SceneObject.Draft("hall"));
        menu.AddChild("Title");
        hall.AddChild("Case").Add<Exhibit>().points = [new(1, 2, 3)];
        SceneLoader.Save(run.PackageFolder, menu, hall);
        string FileOf(int index) =>
            System.IO.Directory.GetFiles(Path.Combine(run.PackageFolder, "Scenes"), $"{index}_*")[0];
        var (menuFile, hallFile) = (FileOf(0), FileOf(1));
        var goodMenu = System.IO.File.ReadAllBytes(menuFile);

        await SceneLoader.ReadAhead(run.PackageFolder, "hall", [typeof(BundleTests).Assembly]);
        // With the file spoiled after the reading ahead, the load can only succeed from what was
        // read before.
        System.IO.File.WriteAllBytes(hallFile, [1, 2, 3]);
        SceneLoader.LoadNow("hall");
        Assert.Equal([new(1, 2, 3)], Scene.Find("Case")!.Get<Exhibit>()!.points);

        System.IO.File.WriteAllBytes(menuFile, [1, 2, 3]);
        await SceneLoader.ReadAhead(run.PackageFolder, "menu", []);
        // The reverse case: the file is whole again, yet the load must still report the damage met
        // while reading ahead, which itself threw nothing. The hall then stays the active scene.
        System.IO.File.WriteAllBytes(menuFile, goodMenu);
        var error = Assert.Throws<BundleException>(() => SceneLoader.LoadNow("menu"));
        Assert.Contains("Can't load bundle", error.Message);
        Assert.Equal(1, SceneLoader.ActiveIndex);
    }

    private static byte[] Body() => BundleFile.Unwrap(BundleWriter.ToBytes("cabinet", Cabinet())).ToArray();

    private static Template Cabinet()
    {
        var root = SceneObject.Draft("Cabinet");
        var drawer = root.AddChild("Drawer");
        // Shut in the template, so that invoking opened, bound below with the argument true, has
        // an effect to see.
        drawer.SetActive(false);
        var exhibit = root.Add<Exhibit>();
        exhibit.drawer = drawer;
        exhibit.day = DayOfWeek.Friday;
        exhibit.points = [new(1, 2, 3)];
        exhibit.shelves.Add(new Shelf { Label = "Кит", Place = drawer.Transform });
        exhibit.caption = new TextFile { Name = "caption", Text = "A whale" };
        exhibit.opened.Bind(drawer.SetActive, true);
        return new Template(root);
    }

    [AuthoredRecord]
    public sealed class Shelf
    {
        public string Label = "";
        public Transform? Place;
    }

    public sealed class Exhibit : Behaviour
    {
        public SceneObject? drawer;
        public DayOfWeek day;
        public Vector3[] points = [];
        public List<Shelf> shelves = [];
        public TextFile? caption;
        public EventList opened = new();

        public bool SawDrawerOnWaking { get; private set; }

        /// <summary>
        /// A drawer that is still null gives false here, not an exception.
        /// </summary>
        protected override void OnWake() => SawDrawerOnWaking = drawer?.Parent == SceneObject;
    }
}
