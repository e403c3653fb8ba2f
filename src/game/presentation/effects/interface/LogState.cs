namespace Tarvelle.Game;

/// <summary>Logs when its object is shown and hidden.</summary>
public sealed class LogState : Behaviour
{
    protected override void OnEnabled() => Log.Info($"Enable [{Name}]");

    protected override void OnDisabled() => Log.Info($"Disable [{Name}]");
}
