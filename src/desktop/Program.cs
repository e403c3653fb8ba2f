/*
 * Starts the desktop player from its command line, sorting out the console first because help and
 * parsing errors are written there.
 */
using System.CommandLine;
using System.CommandLine.Help;
using Tarvelle.Desktop;

ConsoleStandIn.TakeOverWhereMissing();

var command = new Command("run", "Tarvelle Quest, a museum quest. F11 or Alt+Enter switches to full screen and back.")
{
    new HelpOption(),
};
var arguments = new PlayerArguments(command);
command.SetAction(parsed => Player.Play(arguments.Read(parsed)));
return command.Parse(args).Invoke();
