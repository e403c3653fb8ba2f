using Sorvanta.Vistel.Actions;
using Sorvanta.Vistel.Directions;
using Sorvanta.Vistel.HotSpots;
using Sorvanta.Vistel.Plugins;
using Sorvanta.Vistel.Transitions;

namespace Sorvanta.Vistel;

/// <summary>The templates that serve wherever an element or an action names none. The last one enabled holds.</summary>
public sealed class GlobalSettings : Plugin
{
    public Template? defaultHotSpotPrefab;
    public Template? defaultDirectionPrefab;
    public Template? beforeTransitionPrefab;
    public Template? afterTransitionPrefab;

    public static GlobalSettings? instance { get; private set; }

    /// <summary>A new instance, which the caller owns.</summary>
    public static Transition? GetBeforeTransition() => TransitionAction.GetTransition(instance?.beforeTransitionPrefab);

    /// <inheritdoc cref="GetBeforeTransition"/>
    public static Transition? GetAfterTransition() => TransitionAction.GetTransition(instance?.afterTransitionPrefab);

    public static Template? GetDefaultPrefab<T>() =>
        typeof(T) == typeof(HotSpot) ? instance?.defaultHotSpotPrefab.IfExists()
        : typeof(T) == typeof(Direction) ? instance?.defaultDirectionPrefab.IfExists()
        : null;

    protected override void OnEnableLate() => instance = this;

    protected override void OnDisabled()
    {
        if (instance == this)
            instance = null;
    }
}
