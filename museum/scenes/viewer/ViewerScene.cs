/*
 * Assembles the scene's root from its data, context and pointer objects, then has ViewerMenu turn
 * the chapters into tabs that show their demonstrations on one shared DemoStage.
 */
using Sorvanta.Vistel.Examples;

namespace Tarvelle.Museum;

/// <summary>The scene "viewer": everything that the panorama viewer can do, shown in the museum's halls.</summary>
public static class ViewerScene
{
    public const string Name = "viewer";

    /// <summary>
    /// In tab order. ViewerMenu starts with the first chapter and takes each one's first
    /// demonstration, so an empty chapter would throw.
    /// </summary>
    private static DemoChapter[] Chapters =>
        [
            SurfaceDemos.Chapter,
            TooltipDemos.Chapter,
            TransitionDemos.Chapter,
            ActionDemos.Chapter,
            ControlDemos.Chapter,
            PluginDemos.Chapter,
            SampleDemos.Chapter,
        ];

    public static SceneObject Build()
    {
        var scene = SceneObject.Draft(Name);
        scene.AddChild("BuildData").Add<StoragePersistentData>(Dictionaries.EmbedIn);
        scene.AddChild("RootContext").Add<RootContext>();
        scene.AddChild("EventSystem").Add<PointerSystem>();
        ViewerMenu.Build(scene, scene.AddChild("Stage").Add<DemoStage>(), Chapters);
        return scene;
    }
}
