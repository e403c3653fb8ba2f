/*
 * Builds a working tour for the streaming and walking tests: picture archives and a floor bundle
 * on disk, the camera rig in a scene, and a walker to move through it. The constructor leaves the
 * tour outside the panorama; a test calls Enter to switch the camera to it and usually Settle to
 * let the pictures load. Tests may rewrite an archive or change the quality before entering.
 */
using SkiaSharp;
using Sorvanta.Vistel;
using Sorvanta.Vistel.Tours;
using Tarvelle.Museum;
using static Tarvelle.Game.TarvelleQuestCamManager;

namespace Tarvelle.Game.Tests;

/// <summary>The museum's rig and second floor, with no quest flow, and archives of small plain pictures.</summary>
internal sealed class SmallTour : IDisposable
{
    /// <summary>
    /// The two archives differ in width, so the width of a shown texture tells which of them it
    /// came from.
    /// </summary>
    public const int NormalWidth = 32;
    public const int HighWidth = 64;

    private static readonly Floor Floor = Sources.FloorPlan[CommonConstant.PanoramaSecondFlorName];

    public SmallTour(bool draws = false)
    {
        Run = new TestRun(new() { Draws = draws });
        Run.InstallLanguages();
        WriteArchive(Quality360.Normal, Pictures(NormalWidth));
        WriteArchive(Quality360.Hight, Pictures(HighWidth));
        Localization = RootContext.GetContainer().Resolve<Localization>()!;
        AppConfig.Initialize(Localization);
        AppConfig.Quality360 = Quality360.Hight;

        var scene = SceneObject.Draft("Scene");
        scene.Add<PointerSystem>();
        scene.Add<QuestFSM>().Enabled = false;
        scene.Add<QuestManager>();
        scene.Add<NodeImageTracker>();
        TourRig.AddCameraManager(scene, ArRig.Build(scene).Root, TourRig.Build(scene));
        scene.Instantiate();
        // The bundle has to be on disk before it is loaded back, and its template is handed to the
        // asset manager as the floor's prefab before the first frame runs.
        BundleWriter.Write(Path.Combine(Run.DataFolder, Floor.Name), TourFloors.Build(Floor));
        AssetManager.Instance.GetAssetInfo(Floor.Name).prefab = Bundle
            .Load(Path.Combine(Run.DataFolder, Floor.Name))
            .Get<Template>(Floor.Name);
        Run.Step();
        Walker = new TourWalker(Run);
    }

    public TestRun Run { get; }

    public TourWalker Walker { get; }

    public Localization Localization { get; }

    /// <summary>
    /// Has a value once the tour has been entered; a test that needs the node after leaving must
    /// keep it beforehand.
    /// </summary>
    public TourItem Here => TourWalker.Here!;

    public Pano Viewer => Here.Require<Pano>();

    /// <summary>
    /// The small preview comes with the floor's bundle, while full pictures come from an archive. A
    /// node without a texture counts as showing no preview.
    /// </summary>
    public bool ShowsPreview => Here.texture is { IsFromBundle: true };

    public static IEnumerable<(string Name, byte[] Bytes)> Pictures(int width) =>
        Floor.Halls.Select(hall => (hall.Picture, LabelledPanorama.PlainFile(width, SKColors.Orange)));

    public string ArchiveOf(Quality360 quality) =>
        Path.Combine(Run.DataFolder, CommonConstant.Get360PanoImagesArchiveName(quality));

    /// <summary>
    /// Replaces the whole archive, so entries that are not passed are gone.
    /// </summary>
    public void WriteArchive(Quality360 quality, IEnumerable<(string Name, byte[] Bytes)> entries) =>
        File.WriteAllBytes(ArchiveOf(quality), Zip.Of(entries));

    public void Enter() => Instance!.SetCameraMode(CameraMode.CM_360);

    public void Leave() => Instance!.SetCameraMode(CameraMode.CM_AR);

    /// <summary>Runs until nothing is on its way.</summary>
    public void Settle()
    {
        // A request asked for by the last action may not be counted until a frame has run, and a
        // count still at zero would end the wait at once.
        Run.Step();
        Run.RunUntil(() => Pano360TexturesManager.Instance.LoadRequestsCount == 0);
    }

    public void Dispose() => Run.Dispose();
}
