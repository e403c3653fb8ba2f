namespace Tarvelle.Game;

/// <summary>Puts the application's version into the label on its object.</summary>
public sealed class GUIVersion : Behaviour
{
    protected override void OnWake() => Get<Label>()?.Text = VersionDesc.Data?.version ?? "";
}
