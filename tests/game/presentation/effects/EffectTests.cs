/*
 * Runs small visual effects over simulated time and checks what they leave behind in materials,
 * alphas, sprites, positions and active flags. A test builds scene objects, sets up the component
 * in the callback given to Add, starts the effect and compares the result, moving time on through
 * the shared run where the effect needs it. xUnit makes a new instance of the class for each test
 * case, so the run and its scene start afresh, and Dispose ends them. Slide and Animal at the end
 * build the component set-ups that need several helper objects.
 */
namespace Tarvelle.Game.Tests;

public sealed class EffectTests : IDisposable
{
    /// <summary>
    /// The size has the ratio 16:9, which the aspect test depends on: its 16:9 entry has to match
    /// this screen and its 4:3 entry must not.
    /// </summary>
    private readonly TestRun run = new(new() { Width = 1280, Height = 720 });

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_blur_fades_in_when_shown_and_hides_itself_once_sharp_again()
    {
        var (material, dark) = (
            new Material(Shaders.Blur),
            new SceneObject("Dark").Add<Image>(image => image.Alpha = 0)
        );
        var blur = new SceneObject("Blur").Add<BlurFade>(fade => (fade.Background, fade.imageDark) = (material, dark));

        run.RunFor(1);
        // One step after BlurOn the radius must already be near 2.5, half of the final 5. The
        // routine is then run to its end, so the last values can be compared without a tolerance.
        blur.BlurOn(false);
        run.Step();
        Assert.Equal(2.5, material.GetFloat("_Radius"), 0.1);
        run.Finish(blur.WaitIdle());
        Assert.Equal((5, 0.5f), (material.GetFloat("_Radius"), dark.Alpha));

        blur.BlurOff(false);
        // The two runs bracket the end of the fade: the object is still active after 1.9 s and
        // switched off by 2.1 s, with radius and alpha back at exactly 0.
        run.RunFor(1.9f);
        Assert.True(blur.SceneObject.ActiveSelf);
        run.RunFor(0.2f);
        Assert.Equal((false, 0, 0), (blur.SceneObject.ActiveSelf, material.GetFloat("_Radius"), dark.Alpha));
    }

    /// <summary>
    /// The string lists the sprite seen at each reading. From 65, beyond the four sprites, play
    /// starts at the last one and runs backwards to 0. With a loop range of 1 to 2, the whole way 0
    /// 1 2 3 is played once and only then 1 2 repeats; the range 0 to 0 repeats everything.
    /// </summary>
    [Theory]
    [InlineData(0, 3, false, 0, 0, "01233333")]
    [InlineData(2, 2, false, 0, 0, "22222222")]
    [InlineData(65, 0, false, 0, 0, "32100000")]
    [InlineData(0, 3, true, 0, 0, "01230123")]
    [InlineData(0, 3, true, 1, 2, "01231212")]
    public void Frames_are_shown_in_turn(int from, int to, bool loop, int loopStart, int loopEnd, string expected)
    {
        var image = new SceneObject("Film").Add<Image>();
        var film = image.SceneObject.Add<SpriteAnimationScript>(script =>
        {
            // One-digit names let the readings be joined into a string whose length is also the
            // number of readings.
            script.sprites = [.. "0123".Select(digit => new Sprite(new Picture(1, 1)) { Name = $"{digit}" })];
            (script.frameSeconds, script.LoopFrameStart, script.LoopFrameEnd) = (0.1f, loopStart, loopEnd);
        });

        film.OnTransition(from, to, loop);
        var seen = "";
        // The name is read before time moves, so the first digit is the sprite that OnTransition
        // itself has set. Six steps have to cover one frameSeconds of 0.1 s, or digits would
        // repeat or be skipped.
        for (; seen.Length < expected.Length; run.Step(6))
            seen += image.Sprite!.Name;

        Assert.Equal(expected, seen);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.5f)]
    [InlineData(3)]
    public void A_slide_arrives_in_its_time(float seconds)
    {
        var slide = Slide(new SceneObject("Slide"), seconds);

        slide.OnForwardTransition();
        run.RunFor(seconds / 2);
        // Half of the time gives half of the way, 50 of 100, give or take 5. A slide of zero
        // seconds has not moved yet here; it arrives during the extra 0.1 s below, where the
        // position must be exactly 100.
        Assert.Equal(seconds > 0 ? 50 : 0, slide.goRect.Transform.Position.X, 5.0);
        run.RunFor(seconds / 2 + 0.1f);
        Assert.Equal(100, slide.goRect.Transform.Position.X);
    }

    /// <summary>
    /// 3 of 4 gives 0.75. Plain float division would give NaN for 0 of 0 and infinity for 2 of 0,
    /// so a total of zero has to be handled apart and show an empty ring.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 0.75f)]
    [InlineData(0, 0, 0)]
    [InlineData(2, 0, 0)]
    public void A_gauge_shows_its_share_and_is_empty_without_a_total(int count, int total, float share)
    {
        var ring = new SceneObject("Gauge").Add<Image>();

        ring.SceneObject.Add<CircleSliderChange>(gauge => gauge.Slider = ring).ChangeSliderVal(count, total);

        Assert.Equal(share, ring.FillAmount);
    }

    [Fact]
    public void A_running_light_trails_behind_its_head_and_starts_again()
    {
        var chain = new SceneObject("Chain");
        var lamps = Enumerable.Range(0, 4).Select(_ => chain.AddChild("Lamp").Add<Image>()).ToList();
        chain.Add<RunLight>(light => (light.startFadeTime, light.max) = (0, 2));

        run.RunUntil(() => lamps[2].Alpha == 1, 5);
        // With the head on lamp 2, the two lamps behind it glow at 0.6 and lamp 3, not reached
        // yet, rests at 0.2. Rounding removes float error from the fading.
        Assert.Equal([0.6f, 0.6f, 1, 0.2f], lamps.Select(lamp => MathF.Round(lamp.Alpha, 2)));
        run.RunUntil(() => lamps[0].Alpha == 1, 5);
        // On the new round the trail does not wrap: lamp 3 is back at 0.2 although it comes just
        // before lamp 0 in the circle.
        Assert.Equal([1, 0.2f, 0.2f, 0.2f], lamps.Select(lamp => lamp.Alpha));
    }

    /// <summary>
    /// On the 1280 by 720 screen 16:9 matches and gives 2, while 4:3 does not and falls to the
    /// default entry with 1. A divisor of 0 must count as no match.
    /// </summary>
    [Theory]
    [InlineData(16, 9, 2)]
    [InlineData(4, 3, 1)]
    [InlineData(16, 0, 1)]
    public void The_entry_for_the_screen_s_shape_wins_over_the_default(int aspect, int aspectDiv, float x)
    {
        var placed = new SceneObject("Placed").Add<UpdatePositionBasedOnAspect>(table =>
            table.data = [
                new()
                {
                    pos = new(2),
                    aspect = aspect,
                    aspectDiv = aspectDiv,
                },
                new() { pos = new(1) },
            ]
        );

        // No step is run before this check, so the component has to place itself while it is being
        // added.
        Assert.Equal(x, placed.Transform.LocalPosition.X);
    }

    [Fact]
    public void The_robot_takes_its_time_to_leave_and_stays_if_called_back()
    {
        var holder = new SceneObject("Robot");
        var robot = holder.Add<RobotController>(controller =>
        {
            controller.window = holder.AddChild("Window");
            controller.lerpElement = Slide(holder, 1);
            // The clip scales the window from 0 to 1 within 0.3 s, so the checks can read from the
            // scale whether the window is open or shut.
            controller.anim = holder.Add<ClipPlayer>(player =>
                player.Clips = [new Clip { Name = "RobotPanel" }.Scale("Window", (0, 0), (0.3f, 1))]
            );
        });

        robot.OnHide();
        // Calling back at 1.2 s falls before the robot disappears, which the second half places
        // between 1.4 and 1.6 s. The 2 s that follow go past that moment, so a hide that was still
        // pending would show.
        run.RunFor(1.2f);
        robot.OnShow();
        run.RunFor(2);
        Assert.Equal((true, 1), (robot.IsVisible, robot.window.Transform.LocalScale.X));

        robot.OnHide();
        run.RunFor(1.4f);
        Assert.Equal((true, 0), (robot.IsVisible, robot.window.Transform.LocalScale.X));
        run.RunFor(0.2f);
        Assert.False(robot.IsVisible);
    }

    [Fact]
    public void The_globe_changes_its_animal_only_when_it_has_turned()
    {
        var earth = new SceneObject("Stand").AddChild("Earth");
        AnimalsController[] animals = [Animal(), Animal()];
        earth.Parent!.Add<AnimalsOnEarthController>(globe => (globe.earthObject, globe.animals) = (earth, animals));
        // Reads the flags anew at each call. The films start inactive, so a true here means that a
        // controller switched that animal on.
        bool[] Shown() => [.. animals.Select(animal => animal.animal.SceneObject.ActiveSelf)];

        run.RunFor(12);
        Assert.Equal([false, true], Shown());
        Assert.Equal(10, animals[1].Transform.Position.Length(), 0.01);

        // Turning the globe by hand brings on the next change, which with two animals goes from
        // index 1 back to 0.
        earth.Transform.Turn(new(0, 31, 0));
        run.RunFor(5);
        Assert.Equal([true, false], Shown());
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_carousel_wraps_round_in_both_directions()
    {
        var holder = new SceneObject("Carousel");
        Array.ForEach(["A", "B", "C"], name => holder.AddChild(name));
        // The component gets no list, so it has to work on the holder's children, which are
        // therefore added first. Single also fails if two children, or none, are active.
        var carousel = holder.Add<ListAnimals>();
        run.Step();

        carousel.Back();
        Assert.Equal("C", holder.Children.Single(child => child.ActiveSelf).Name);
        carousel.Forward();
        Assert.Equal("A", holder.Children.Single(child => child.ActiveSelf).Name);
    }

    /// <summary>
    /// The moving box is separate from the two end boxes and starts at the place of the source, so
    /// its X reads directly as the way covered, from 0 to 100.
    /// </summary>
    private static LerpElement Slide(SceneObject holder, float seconds)
    {
        Rectangle Box(float x) => holder.AddChild("Box").Add<Rectangle>().Pin(Anchor.Center, new(x, 0), new(10));
        return holder.Add<LerpElement>(slide =>
            (slide.src, slide.dest, slide.goRect, slide.timeLerp) = (Box(0), Box(100), Box(0), seconds)
        );
    }

    private static AnimalsController Animal()
    {
        var holder = new SceneObject("Animal");
        return holder.Add<AnimalsController>(animal =>
        {
            (animal.circle, animal.circle2, animal.animal) = (Film(), Film(), Film());
            animal.circleBlack = holder.AddChild("Backdrop").Add<ClipPlayer>();
            animal.circleBlack.Clips = [new Clip { Name = "BlackBackAnimals", Length = 1 }];
        });

        SpriteAnimationScript Film()
        {
            var film = holder.AddChild("Film");
            // Switched off before the component is added, so the film does not count as shown
            // until something activates it.
            film.SetActive(false);
            return film.Add<SpriteAnimationScript>();
        }
    }
}
