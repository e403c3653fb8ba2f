namespace Tarvelle.Game.Puzzles;

/// <summary>The lamp that comes on when a puzzle is solved, by a change of its emission map.</summary>
public sealed class RV_PuzzleLight_Rk : Behaviour
{
    public Texture? texOn;
    public Texture? texOff;
    public bool b_On;

    private SolidRenderer? meshRender => Get<SolidRenderer>();

    public void RV_Btn_On() => Switch(true);

    public void RV_Btn_Off() => Switch(false);

    protected override void OnFirstFrame() => Switch(b_On);

    private void Switch(bool on)
    {
        b_On = on;
        meshRender?.Material?.SetTexture(MaterialProperties.EmissionMap, on ? texOn : texOff);
    }
}
