namespace Tarvelle.Game;

// Marks that no camera saw: the tour's hot spots. One named like a marker goes the marker's road; a custom one is announced.
public sealed partial class NodeImageTracker
{
    /// <summary>At most one; see <see cref="SetCustomTrackMark"/>.</summary>
    public static readonly List<string> customVirtualMarks = [];

    private readonly HashSet<string> virtualFoundEvents = [];

    /// <summary>Raised for a custom mark that is no marker, once until it is lost.</summary>
    public static event Action<NodeImageTracker, string, QuestStage.CompliteReason>? OnVirtualMarkFound;

    /// <summary>Raised for markers and custom marks alike.</summary>
    public static event Action<NodeImageTracker, string>? OnVirtualMarkLost;

    public static IEnumerable<string> CustomVirtualMarks => customVirtualMarks;

    /// <summary>Makes this the only custom mark; with an empty name there is none.</summary>
    public static void SetCustomTrackMark(string? virtualMarkName)
    {
        customVirtualMarks.Clear();
        if (!string.IsNullOrEmpty(virtualMarkName))
            customVirtualMarks.Add(virtualMarkName);
    }

    public bool IsAcceptibleMarkName(string markName) =>
        imageTrackablesMap.ContainsKey(markName) || customVirtualMarks.Contains(markName);

    /// <summary>Whatever the name, the active stage counts as found without the camera from here on.</summary>
    /// <returns>The number of markers of that name, plus 1 if it is a custom mark.</returns>
    public int VirtualMarkFound(string virtualMarkName, QuestStage.CompliteReason reason)
    {
        var matches = 0;
        CamTransition.ActiveInstance?.forcedSkip = false;
        if (FindMarker(virtualMarkName) is { } marker)
        {
            const CustomImageTrackableEventType Type = CustomImageTrackableEventType.FoundBy360Pano;
            marker.OnTrackSuccess(virtualMarkName, virtualMarkName, Matrix4x4.Identity, Type);
            virtualFoundEvents.Add(virtualMarkName);
            matches++;
        }
        CamTransition.ActiveInstance?.forcedSkip = true;

        if (customVirtualMarks.Contains(virtualMarkName))
            matches++;
        if (matches > 0 && virtualFoundEvents.Add(virtualMarkName))
            OnVirtualMarkFound?.Invoke(this, virtualMarkName, reason);
        return matches;
    }

    public void VirtualMarkLost(string virtualMarkName)
    {
        FindMarker(virtualMarkName)?.OnTrackFail();
        if (virtualFoundEvents.Remove(virtualMarkName))
            OnVirtualMarkLost?.Invoke(this, virtualMarkName);
    }
}
