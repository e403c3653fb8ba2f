using Sorvanta.Vistel;
using Sorvanta.Vistel.Tours;

namespace Tarvelle.Game;

// The floor under the tour's rig, and the player's place on it. One floor is in memory at a time.
public sealed partial class TarvelleQuestCamManager
{
    private const string FirstFloorQuest = "Quest1";

    /// <summary>Floors already looked up, by name; one whose content has been unloaded is looked up again.</summary>
    private readonly Dictionary<string, CustomAssetInfo> cachedPrefabs = [];
    private CustomAssetInfo? currentCustomAssetInfo;
    private Template? selectedTourObjectPrefab;
    private SceneObject? selectedTourObject;

    /// <summary>The live copy of the floor.</summary>
    public SceneObject? SelectedTourPrefabObject => selectedTourObject.IfExists();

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
        if (selectedTourObjectPrefab is not { } prefab || SelectedTourPrefabObject is not { } floor)
            return;
        var viewer = floor.GetBelow<Pano>();
        QuestManager
            .instance.IfExists()
            ?.Update360CamState(
                new()
                {
                    name = prefab.Name,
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
        currentCustomAssetInfo?.Unload();
        (currentCustomAssetInfo, selectedTourObjectPrefab, selectedTourObject) = (null, null, null);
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
        if (!cachedPrefabs.TryGetValue(name, out var floor) || !floor.IsLoaded)
        {
            if (CustomAssetInfo.Of(AssetManager.Instance.GetAssetInfo(name)) is not { } found)
            {
                Log.Error($"Asset should be loaded at this point [{name}]");
                if (AppConfig.WorkMode == TQWorkModeEnum.Remotely)
                    QuestManager.instance.IfExists()?.questFSM.Fire(QuestFSM.Trigger.ToDataUpdate);
                return;
            }
            floor = cachedPrefabs[name] = found;
        }
        CurrentCustomAssetInfo = floor;
    }

    /// <summary>The floor in use. Another one takes the old one's place, and the old one's bundle goes.</summary>
    private CustomAssetInfo? CurrentCustomAssetInfo
    {
        get => currentCustomAssetInfo;
        set
        {
            if (value == currentCustomAssetInfo)
                return;
            DropFloor();
            currentCustomAssetInfo = value;
            if (value?.Prefab is { } prefab)
                PutUp(prefab);
        }
    }

    private void PutUp(Template prefab)
    {
        Pano360TexturesManager.Instance.FlushCache();
        selectedTourObjectPrefab = prefab;
        var floor = selectedTourObject = prefab.Root.CopyAsDraft();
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

    /// <summary>
    /// A floor's template: the store's own, or the first asset of the floor's bundle. The bundle is the one loaded
    /// when the floor was looked up, so that a newer one that the store loads meanwhile is not unloaded with it.
    /// </summary>
    private sealed class CustomAssetInfo(AssetManager.AssetInfo assetInfo, string? innerName, Bundle? bundle)
    {
        public readonly AssetManager.AssetInfo assetInfo = assetInfo;

        /// <summary>The name of the first asset in the floor's bundle.</summary>
        public readonly string? innerName = innerName;

        /// <summary>Loaded from the bundle by <see cref="innerName"/>, once.</summary>
        private Template? prefab;

        /// <summary>The store still holds the template or the bundle that it came from.</summary>
        public bool IsLoaded => assetInfo.prefab.Exists() || (bundle.Exists() && assetInfo.bundle == bundle);

        /// <summary>Null once the content is unloaded.</summary>
        public Template? Prefab =>
            assetInfo.prefab.IfExists()
            ?? (bundle.IfExists() is { } loaded ? prefab ??= loaded.Get<Template>(innerName ?? "") : null);

        public static CustomAssetInfo? Of(AssetManager.AssetInfo loaded) =>
            loaded.prefab.Exists() ? new(loaded, null, null)
            : loaded.bundle.IfExists() is { } bundle && bundle.GetAll() is [Template first, ..]
                ? new(loaded, first.Name, bundle)
            : null;

        /// <summary>Gives up the template loaded from the bundle, with everything else that came from it.</summary>
        public void Unload()
        {
            bundle?.Unload();
            prefab = null;
        }
    }
}
