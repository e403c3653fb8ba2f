namespace Tarvelle.Museum;

/// <summary>
/// The museum laid out for an editor run: the main scene holds the interface, the quests and every stage itself, and
/// the rest lies in plain folders. The game must be started with <paramref name="Folder"/> as its working directory.
/// </summary>
/// <param name="DataFolder">The run's data folder, which is where the game looks for audio archives.</param>
public sealed record EditorProject(string Folder, string DataFolder)
{
    public string PackageFolder => Path.Combine(Folder, "package");

    /// <summary>Writes it anew. Progress in the data folder stays.</summary>
    public void Write()
    {
        if (Directory.Exists(PackageFolder))
            Directory.Delete(PackageFolder, recursive: true);
        Packer.WriteResources(PackageFolder);
        AudioFiles.Write(PackageFolder, new ContentFolder(_ => DataFolder));

        var bundles = MuseumContent.Bundles().ToDictionary(bundle => bundle.Name, bundle => bundle.Assets);
        SceneLoader.Save(PackageFolder, [.. MuseumContent.Scenes().Select(scene => WithTemplates(scene, bundles))]);
        foreach (var floor in CommonConstant.PanoramaNames)
            Put(CommonConstant.Panorama360PrefabsPath, floor, BundleWriter.ToBytes(floor, bundles[floor]));
        foreach (var video in CommonConstant.AllVideos)
            Put(CommonConstant.videoPaths[0], video, File.ReadAllBytes(Sources.Media($"videos/{video}")));
        foreach (var quality in Enum.GetValues<Quality360>().Except([Quality360.Undefined]))
        {
            foreach (var (name, bytes) in Panoramas.At(quality))
                Put(CommonConstant.Get360PanoImagesEditorFolder(quality), name, bytes);
        }
    }

    /// <summary>A start-up screen that has both templates from the outset is what makes a run an editor run.</summary>
    private static SceneObject WithTemplates(SceneObject scene, Dictionary<string, Asset[]> bundles)
    {
        if (scene.GetBelow<SplashUI>(includeInactive: true) is not { } splash)
            return scene;
        var templates = bundles[CommonConstant.questsAssetName].OfType<Template>().ToDictionary(each => each.Name);
        (splash._mainUIPrefab, splash._questPrefab) = (templates["MainUI"], templates["Quests"]);
        foreach (var stage in templates["Quests"].Root.GetAllBelow<QuestStage>(includeInactive: true))
            stage.imageTargetAndObject ??= bundles[stage.prefabName].OfType<Template>().First();
        return scene;
    }

    private void Put(string editorFolder, string name, byte[] bytes) =>
        SafeFile.Write(Path.Combine(Folder, CommonConstant.EditorFolder(editorFolder), name), bytes);
}
