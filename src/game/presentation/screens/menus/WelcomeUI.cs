/*
 * Passes GreetingUI the key "#welcome_back" and adds nothing of its own.
 */
namespace Tarvelle.Game;

public sealed class WelcomeUI() : GreetingUI("#welcome_back");
