/*
 * Runs the engine as a user would start it, as a separate process on a virtual display, and checks
 * what shows on the screen, in the log and in the exit code. The constructor saves one small scene
 * into a temporary package folder, and the tests start the program on that folder, on a damaged
 * copy of the scene or with arguments it can't use. The scene tells its state by the colour of the
 * whole window, so a single pixel is enough to follow it. One test draws the same scene without a
 * display, for comparison.
 */
namespace Tarvelle.Engine.Tests;

public sealed class ProgramTests : IDisposable
{
    private const string Password = "Лев 7a";

    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);

    private readonly TempFolder package = new();

    /// <summary>
    /// xUnit makes a new instance for each test, so a test may damage the package without harm to
    /// the others.
    /// </summary>
    public ProgramTests() => SceneLoader.Save(package.Path, PasswordScene());

    public void Dispose() => package.Dispose();

    [Fact]
    public void A_real_window_takes_clicks_and_Cyrillic_typing_follows_a_resize_and_ends_in_order()
    {
        using var display = new VirtualDisplay(800, 600);
        using var program = new RealProgram(display, "--package-dir", package.Path, "--size", "400x300");
        var window = program.AwaitWindow();
        display.Xdotool("windowmove", window, "0", "0", "windowsize", window, "800", "600");
        // Outside the 400 by 300 window the program was started with, so red here shows that the
        // drawing has followed the resize. Neither the button nor the field covers this spot.
        var corner = new Vector2(780, 20);
        program.WaitUntil(() => display.ColorAt(corner) == Red);

        // The middle of the 120 by 60 button at the top left, with heights counted from the
        // bottom: 600 - 30 = 570.
        display.Click(new(60, 570));
        program.WaitUntil(() => display.ColorAt(corner) == Blue);

        display.Click(new(400, 300));
        // The extra letter has to be taken back by BackSpace; otherwise the text submitted is not
        // the password and green never shows.
        display.Type(Password + "x");
        display.Tap("BackSpace");
        display.Tap("Return");
        // An error in the log ends the wait early, and the check of the log below then fails the
        // test.
        program.WaitUntil(() => display.ColorAt(corner) == Green || program.Log.Contains("Error"));

        program.Process.Terminate();
        Assert.Equal(0, program.Process.WaitForExit());
        Assert.EndsWith("Quitting\n", program.Log);
        Assert.DoesNotMatch("Error|Exception", program.Log);
    }

    [Fact]
    public void A_run_without_a_display_draws_the_same_scene_also_after_a_restart()
    {
        using var first = new TestRun(new() { Draws = true, PackageFolder = package.Path });
        using var run = first.Restart();
        SceneLoader.LoadNow("main");
        run.Step();

        run.SavePicture(package["shot.png"]);

        Assert.Equal(Red, Picture.FromFile(package["shot.png"]).GetPixel(Screen.Width - 1, 0));
    }

    [Fact]
    public void A_second_start_on_the_same_data_folder_asks_for_the_first_window_and_ends_touching_nothing()
    {
        using var display = new VirtualDisplay(800, 600);
        using var first = new RealProgram(display, "--package-dir", package.Path);
        first.AwaitWindow();
        // Taken while the first program is running, to be compared once the second start has come
        // and gone.
        var (before, log) = (Snapshot(first.DataFolder), first.Log);

        using (var second = RealProgram.Beside(first, "--package-dir", package.Path))
        {
            Assert.NotEqual(0, second.WaitForExit());
            Assert.Contains("already running", second.Errors);
        }

        // The request reaches the first program on its own time, so its log has to be waited for.
        // It may only have grown: what stood there before must still be its beginning.
        first.WaitUntil(() => first.Log.Contains("Another start on this data folder asked for the window"));
        Assert.StartsWith(log, first.Log);
        Assert.Equal(before, Snapshot(first.DataFolder));

        // Killed, it leaves its lock file behind, and that keeps nobody out.
        first.Process.Kill();
        using var third = RealProgram.Over(first.DataFolder, display, "--package-dir", package.Path);
        third.AwaitWindow();
        third.Process.Terminate();
        Assert.Equal(0, third.Process.WaitForExit());

        static List<string> Snapshot(string folder) =>
            [
                .. Directory
                    .GetFiles(folder, "*", SearchOption.AllDirectories)
                    .Where(path => Path.GetFileName(path) != Desktop.PlayerLog.FileName)
                    .Order(StringComparer.Ordinal)
                    .Select(path => new FileInfo(path))
                    .Select(file => $"{file.FullName} {file.Length} {file.LastWriteTimeUtc.Ticks}"),
            ];
    }

    [Theory]
    [InlineData("needs a display")]
    [InlineData("Usage:", "--colour")]
    [InlineData("'big' won't do for --size", "--size", "big")]
    [InlineData("won't do for --content-server", "--content-server", "http://museum.example")]
    [InlineData("won't do for --package-dir", "--package-dir", "no such folder")]
    public void What_keeps_it_from_starting_is_told_plainly(string told, params string[] arguments)
    {
        // No display is given, so the case without arguments fails for want of one, while the
        // others must name their bad argument.
        using var program = new RealProgram(null, arguments);

        Assert.NotEqual(0, program.Process.WaitForExit());
        Assert.Contains(told, program.Process.Errors + program.Process.Output);
        // The lines of a .NET stack trace begin like this, and a user should not get to see one.
        Assert.DoesNotContain("   at ", program.Process.Errors);
    }

    [Fact]
    public void A_damaged_scene_is_one_line_that_names_the_file()
    {
        var file = Directory.GetFiles(package.Path, "*main*", SearchOption.AllDirectories).Single();
        // Cuts off the last 20 bytes, so the file is there under its right name but incomplete.
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..^20]);
        using var display = new VirtualDisplay(800, 600);
        using var program = new RealProgram(display, "--package-dir", package.Path);

        Assert.NotEqual(0, program.Process.WaitForExit());
        // Single fails on a second line, so the message has to be the only thing told.
        Assert.Contains(Path.GetFileName(file), Assert.Single(program.Process.Errors.Trim().Split('\n')));
    }

    [Fact]
    public void A_package_folder_without_scenes_is_told_as_such()
    {
        using var empty = new TempFolder();
        using var display = new VirtualDisplay(800, 600);
        using var program = new RealProgram(display, "--package-dir", empty.Path);

        Assert.NotEqual(0, program.Process.WaitForExit());
        Assert.Contains(
            $"There are no scenes in [{empty.Path}",
            Assert.Single(program.Process.Errors.Trim().Split('\n'))
        );
    }

    /// <summary>Red at first, blue after a click on its button, green once the password is entered.</summary>
    private static SceneObject PasswordScene()
    {
        var scene = SceneObject.Draft("main");
        var canvas = scene.AddChild("Canvas");
        canvas.Add<Rectangle>();
        canvas.Add<Canvas>();
        canvas.Add<PointerSystem>();
        // Later panels are drawn over earlier ones: blue covers red, and green covers blue, which
        // is still active by then.
        Panel(canvas, "Red", Red).Stretch();
        var blue = Panel(canvas, "Blue", Blue).Stretch().SceneObject;
        blue.SetActive(false);
        Panel(canvas, "Green", Green).Stretch().SceneObject.SetActive(false);

        var button = Panel(canvas, "Button", Color.White).Pin(Anchor.TopLeft, default, new(120, 60)).SceneObject;
        // The argument true is stored with the listener, so a click switches the blue panel on,
        // and further clicks change nothing.
        button.Add<Button>().Clicked.Bind(blue.SetActive, true);

        var clips = canvas.Add<ClipPlayer>();
        // Otherwise green could show without a password.
        clips.PlayOnEnable = false;
        // The password check is the clip's name: the field passes its text to Play, and only the
        // right text names the clip that shows the green panel.
        clips.Clips = [new Clip { Name = Password }.Show("Green", (0, true))];
        var box = Panel(canvas, "Field", Color.Black).Pin(Anchor.Center, default, new(300, 60)).SceneObject;
        var text = box.AddChild("Text");
        text.Add<Rectangle>().Stretch();
        var field = box.Add<TextField>();
        field.Label = text.Add<Label>();
        field.Submitted.BindValue(clips.Play);
        return scene;
    }

    /// <summary>
    /// Returns the rectangle rather than the object, so that the caller can go on to Stretch or Pin
    /// it.
    /// </summary>
    private static Rectangle Panel(SceneObject parent, string name, Color color)
    {
        var panel = parent.AddChild(name);
        var rectangle = panel.Add<Rectangle>();
        panel.Add<Image>().Color = color;
        return rectangle;
    }
}
