namespace Tarvelle.Game;

/// <summary>Puts the application's version into the label on its object.</summary>
public sealed class GUIVersion : Behaviour
{
    private Label? textLabel;

    protected override void OnWake()
    {
        textLabel = Get<Label>();
        textLabel?.Text = VersionDesc.Data?.version ?? "";
    }
}
