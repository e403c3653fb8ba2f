using Sorvanta.Vistel.Actions.HotSpots;

namespace Meridane;

/// <summary>In a tooltip's template: takes the hot spot's tooltip for a key, and shows it in the current language.</summary>
public sealed class LocalizedTooltip : LocalizedBehaviour, ITooltipWording
{
    public string Word(string message)
    {
        InjectIfNeeded();
        return localization.Localize(message);
    }
}
