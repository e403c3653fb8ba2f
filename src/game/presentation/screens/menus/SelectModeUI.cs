/*
 * Passes GreetingUI the key "#select_mode_welcome" and adds nothing of its own.
 */
namespace Tarvelle.Game;

public sealed class SelectModeUI() : GreetingUI("#select_mode_welcome");
