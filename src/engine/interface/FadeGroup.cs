namespace Tarvelle.Engine;

/// <summary>Fades or switches off all that is on its object and below it. Groups inside groups multiply.</summary>
public sealed class FadeGroup : Component
{
    public float Alpha = 1;

    /// <summary>When clear, the controls in the group still cover what is behind them but do nothing.</summary>
    public bool Interactable = true;

    /// <summary>When clear, the pointer goes through the group.</summary>
    public bool CatchesPointer = true;
}
