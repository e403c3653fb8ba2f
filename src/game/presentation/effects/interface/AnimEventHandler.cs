namespace Tarvelle.Game;

/// <summary>Reports the end of each clip of the player on its object.</summary>
public sealed class AnimEventHandler : Behaviour
{
    private bool mapAnimationEventSetupComplete;

    /// <summary>Gets the clip's name.</summary>
    public event Action<string>? clipEnd;

    public void MapClipEnd(string clipName) => clipEnd?.Invoke(clipName);

    protected override void OnEnabled()
    {
        if (mapAnimationEventSetupComplete)
            return;
        mapAnimationEventSetupComplete = true;
        foreach (var state in Require<ClipPlayer>().States)
            state.AddCue(state.Length, nameof(MapClipEnd), state.Name);
    }
}
