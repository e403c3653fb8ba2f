using Sorvanta.Vistel;
using Sorvanta.Vistel.Tours;

namespace Tarvelle.Game;

// The floor under the tour's rig, and the player's place on it. One floor is in memory at a time.
public sealed partial class TarvelleQuestCamManager
{
    private const string FirstFloorQuest = "Quest1";

    private CustomAssetInfo? currentFloor;

    /// <summary>The live copy of the floor.</summary>
    public SceneObject? SelectedTourPrefabObject
    {
        get => field.IfExists();
        private set;
    }

    private static string WantedFloor =>
        QuestManager.instance.IfExists()?.CurrentQuest?.Name == FirstFloorQuest
            ? CommonConstant.PanoramaFirstFlorName
            : CommonConstant.PanoramaSecondFlorName;

    /// <summary>Only starts the loads.</summary>
    public void LoadFloorsPrefabsIfNotLoaded()
    {
        var store = AssetManager.Instance;
        foreach (var floor in CommonConstant.PanoramaNames)
        {
            if (SplashUI.devEditorRun)
                AssetManager.LoadPrefabInEditorMode(floor, CommonConstant.Panorama360PrefabsPath, floor);
            else if (store.GetAssetInfo(floor).IsLoadComplete)
                continue;
            else if (store.LoadOrCreateLocalContentDesc().FindElement(floor) is null)
                Log.Error($"asset - [{floor}] is missing");
            else
                store.LoadAsset(floor, false, true, null);
        }
    }

    /// <summary>Writes the node and the view to the progress file.</summary>
    public void Save360CamState()
    {
        if (!camera360.Exists())
        {
            Log.Error("Save360CamState failed");
            return;
        }
        if (currentFloor is null || SelectedTourPrefabObject is not { } floor)
            return;
        var viewer = floor.GetBelow<Pano>();
        QuestManager
            .instance.IfExists()
            ?.Update360CamState(
                new()
                {
                    name = currentFloor.Prefab.Name,
                    nodeId = floor.GetBelow<TourItem>()?.Name ?? "",
                    tilt = viewer?.tilt ?? 0,
                    pan = viewer?.pan ?? 0,
                }
            );
    }

    /// <summary>Destroys the floor in use and unloads its bundle.</summary>
    public void DropFloor()
    {
        if (SelectedTourPrefabObject is { } copy)
        {
            // A node that the player was walking to holds a request, though it may never have woken.
            copy.GetAllBelow<MRTourItemTextureLoader>(includeInactive: true)
                .ForEach(loader => loader.TextureLoadRequest = null);
            copy.DestroyNow();
        }
        currentFloor?.Bundle?.Unload();
        currentFloor = null;
    }

    private static void RestorePlace(SceneObject floor)
    {
        if (SavedStateAndConfig.Data.pano360Data.Find(place => place.name == floor.Name) is not { } saved)
            return;
        var nodes = floor.GetAllBelow<TourItem>(includeInactive: true);
        if (nodes.Find(node => node.Name == saved.nodeId) is not { } found)
        {
            Log.Error($"Can't find tour item [{saved.nodeId}]");
            return;
        }
        nodes.ForEach(node => node.SceneObject.SetActive(node == found));
        found.Get<Pano>()?.LookAt(saved.pan, saved.tilt);
    }

    private void Refresh360Tour()
    {
        var name = WantedFloor;
        if (CustomAssetInfo.Of(AssetManager.Instance.GetAssetInfo(name)) is not { } floor)
        {
            Log.Error($"Asset should be loaded at this point [{name}]");
            if (AppConfig.WorkMode == TQWorkModeEnum.Remotely)
                QuestManager.instance.IfExists()?.questFSM.Fire(QuestFSM.Trigger.ToDataUpdate);
            return;
        }
        if (floor == currentFloor)
            return;
        DropFloor();
        currentFloor = floor;
        PutUp(floor.Prefab);
    }

    private void PutUp(Template prefab)
    {
        Pano360TexturesManager.Instance.FlushCache();
        var floor = SelectedTourPrefabObject = prefab.Root.CopyAsDraft();
        foreach (var node in floor.GetAllBelow<MRTourItem>(includeInactive: true))
            node.SceneObject.GetOrAdd<MRTourItemTextureLoader>();
        // A bundle can't refer to the scene, so the viewers that want an existing camera get the rig's.
        var camera = camera360?.GetBelow<Camera>(includeInactive: true);
        foreach (var viewer in floor.GetAllBelow<Pano>(includeInactive: true))
            viewer.existingCamera ??= camera;
        RestorePlace(floor);
        floor.SetParent(camera360);
        camera360?.Get<TarvelleQuestVirtualTracking>()?.FollowHotSpots();
    }

    /// <summary>A floor's template, with the bundle that it came from if it came from one.</summary>
    private sealed record CustomAssetInfo(Template Prefab, Bundle? Bundle)
    {
        public static CustomAssetInfo? Of(AssetManager.AssetInfo loaded) =>
            loaded.prefab.Exists() ? new(loaded.prefab, null)
            : loaded.bundle.IfExists()?.GetAll() is [Template first, ..] ? new(first, loaded.bundle)
            : null;
    }
}
