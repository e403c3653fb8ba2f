/*
 * Sends AppConfig.GameComplitionTime, with the work mode once a quest manager exists, to both
 * analytics services; enabling the component twice reports twice.
 */
namespace Tarvelle.Game;

/// <summary>Reports a finished game whenever it is enabled.</summary>
public sealed class GameComplitionEvent : Component
{
    public static void ThrowGameCompliteEvent() =>
        LevelComplitionTracker.ThrowAnalitycsEvent(
            "Game_Completed",
            new OrderedDictionary<string, object?> { ["time"] = AppConfig.GameComplitionTime }.WithMode()
        );

    protected override void OnEnabled() => ThrowGameCompliteEvent();
}
