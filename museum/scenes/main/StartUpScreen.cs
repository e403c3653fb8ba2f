/*
 * Stacks the screen from back to front in the order of creation: a cover, the intro, a hidden
 * loop, then the logo and texts. The parts that change while loading are stored in the fields of
 * one SplashUI, which also gets the quest manager.
 */
namespace Tarvelle.Museum;

/// <summary>The first thing on the screen: the logo over the intro, while the main interface loads.</summary>
internal static class StartUpScreen
{
    public static void Build(SceneObject canvas, QuestManager quests)
    {
        var screen = canvas.Cover("SplashUI", Palette.Pine).SceneObject;
        var splash = screen.Add<SplashUI>(component => component.questManager = quests);
        splash.videoPlayer = Narration.BuiltInVideo(screen, "Intro", "loop_dna.mp4", loop: false);
        splash.videoLoop = Narration
            .BuiltInVideo(screen, "Loop", "tarvelle_back.mp4", loop: true)
            .SceneObject.Inactive();

        // The videos are silent. Like them, this is built in: the content store is not ready yet.
        var hum = Media.Sound(CommonConstant.Audio.AmbientNames.Dna, CommonConstant.Audio.Ambient);
        screen.Add<SoundSource>(source => (source.Clip, source.Loop, source.PlayOnEnable) = (hum, true, true));

        // The fade group on this box fades in whatever is added to it, and leaves the videos
        // behind it alone.
        var content = screen.Box("Content").FadesIn(0.8f);
        Page.Logo(content, 720).At(Anchor.Center, 0, 110);
        content.Text("Motto", "#motto", TextStyle.Body with { Size = 26 }).At(Anchor.Center, 0, -40, 1000, 40);
        splash.progress = content.Bar("Bar", 300).At(Anchor.Center, 0, -116);
        // The bar is 300 wide, so it ends at 150; this label, 64 wide around 186, begins at 154,
        // just beside it.
        splash.progressText = content.Value("Percent", TextStyle.Caption).At(Anchor.Center, 186, -116, 64, 26);
        splash.loadStatus = content.Value("Status", TextStyle.Caption).At(Anchor.Center, 0, -88, 800, 26).Inactive();
        content.Text("Prompt", "#press_to_skip", TextStyle.Body.In(Palette.Sage)).At(Anchor.Center, 0, -160, 900, 32);
        var version = content.Value("Version", TextStyle.Caption.Aligned(Anchor.Left));
        version.At(Anchor.BottomLeft, Boxes.Margin, Boxes.Margin, 200, 26).SceneObject.Add<GUIVersion>();
    }
}
