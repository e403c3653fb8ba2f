using System.CommandLine;
using Tarvelle.Dev;

// Before anything else is loaded, so that it stays bare.
if (args is [BareWindow.Command])
    return BareWindow.Show();

var root = new RootCommand("Tools for those who work on Tarvelle Quest.")
{
    new PackCommand(),
    new CheckCommand(),
    new PlayCommand(),
    new ShakeCommand(),
    new EditCommand(),
    new BenchCommand(),
    new TrackCommand(),
    new WindowsCommand(),
};
return root.Parse(args).Invoke();
