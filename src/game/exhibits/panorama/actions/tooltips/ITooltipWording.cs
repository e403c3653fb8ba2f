namespace Sorvanta.Vistel.Actions.HotSpots;

/// <summary>For a component in a tooltip's template that has a say in its text, before the label is sized to it.</summary>
public interface ITooltipWording
{
    string Word(string message);
}
