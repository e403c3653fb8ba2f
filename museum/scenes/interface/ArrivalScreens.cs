namespace Tarvelle.Museum;

/// <summary>The way into a game: the story video while the content loads, then the narrator's welcome.</summary>
internal static class ArrivalScreens
{
    public static void Build(Shell shell)
    {
        shell.UI.loadingUI = Loading(shell);
        Welcome(shell);
    }

    private static LoadingVideoUI Loading(Shell shell)
    {
        // The story fades in from pine and out to it: on black, the frames before its first picture would flash.
        var screen = VideoScreen.Build(shell.Root, "LoadingUI", Palette.Pine);
        var loading = screen.Add<LoadingVideoUI>();
        loading.videoConnect = VideoScreen.Story(screen, "Story", "story.mp4");
        loading.storyVideoPlayer = loading.videoConnect.Require<VideoPlayback>();
        loading.subtitlesPlayer = Narration.EvenSubtitles(loading.videoConnect, "##story");

        loading.videoLoop = VideoScreen.Backdrop(screen, "Waiting", "loop_dna.mp4").Inactive();
        Page.Logo(loading.videoLoop, 520).At(Anchor.Center, 0, 90);
        loading.progress = screen.Bar("Bar", 520).At(Anchor.Center, 0, -50);
        loading.SliderImage = loading.progress.Fill!.Require<Image>();
        loading.BlueSprite = Media.Pill;
        loading.progressTexts = screen.Value("Chores", TextStyle.Body).At(Anchor.Center, 0, -100, 900, 36);
        loading.progressTexts.SceneObject.Add<TextRepeat>(cycle =>
            (cycle.texts, cycle.showTime) = (["#loading", "#loading_dust", "#loading_lights", "#loading_badge"], 2.5f)
        );
        loading.loadStatus = screen.Value("Status", TextStyle.Caption).At(Anchor.Center, 0, -150, 900, 30).Inactive();

        // One button serves as both: it leaves for the game if that is loaded, and for the waiting view if not.
        loading.NextButton = VideoScreen.SkipButton(screen, "SkipVideo").Does(loading.GoingToDNAScreen);
        return loading;
    }

    private static void Welcome(Shell shell)
    {
        var screen = VideoScreen.Backdrop(shell.Root, "TarvelleUI", "tarvelle_back.mp4").Inactive();
        VideoScreen.AddAmbient(screen, CommonConstant.Audio.AmbientNames.InFrontOfTheMuseum);
        var content = screen.Box("Content").Fill(new(0, 0, 0, Boxes.NarratorStrip - 24)).FadesIn();
        Portrait(content.Box("Portrait").At(Anchor.Center, -330, 0, 420, 420));

        var card = Page.Sheet(content, "Card", 600).At(Anchor.Center, 230, 0);
        Page.Logo(card, 340);
        screen.Add<WelcomeUI>().welcome = card.Value("Greeting", TextStyle.Heading);
        card.Text("About", "#welcome_about", TextStyle.Body.In(Palette.Sage));
        card.Button("Continue", "#to_map", ButtonStyle.Primary, "map").Does(shell.UI.Next);
        shell.AddMenuButton(screen);
        Narration.Say(screen, shell.UI.AIPanel, "##A010");
    }

    /// <summary>Two poses, each on a disc of its own, so that the one with the cake hides the other as it fades in.</summary>
    private static void Portrait(SceneObject frame)
    {
        frame.Shape("Rim", Media.Circle, Palette.Amber).Fill(new(-6));
        var (robot, cake) = (Pose("Waving", "narrator/welcome.png"), Pose("WithCake", "narrator/cake.png"));
        frame.Shape("Ground", Media.Circle, Palette.Moss).SceneObject.SiblingIndex = 1;
        frame.Add<RobotCakeChange>(change => (change.Robot, change.Robot_Cake) = (robot, cake));

        Image Pose(string name, string file)
        {
            var disc = frame.Shape(name, Media.Circle, Palette.Moss).SceneObject;
            var figure = disc.Picture("Tavi", Media.Sprite(file)).Fill(new(30));
            figure.Alpha = 0;
            disc.Add<SyncChildAlphaUI>(sync => sync.sourceColor = figure);
            return figure;
        }
    }
}
