namespace Tarvelle.Engine;

/// <summary>Keeps at most one of the toggles below its object on. The old one reports its change before the new.</summary>
public sealed class ToggleSet : Component
{
    /// <summary>Whether a click may switch off the one that is on.</summary>
    public bool AllowsNone;

    internal void SwitchOffAllBut(Toggle chosen)
    {
        foreach (var toggle in GetAllBelow<Toggle>(includeInactive: true))
        {
            if (toggle != chosen && toggle.GetAbove<ToggleSet>() == this)
                toggle.IsOn = false;
        }
    }
}
