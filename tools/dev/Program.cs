using System.CommandLine;
using Tarvelle.Dev;

var root = new RootCommand("Tools for those who work on Tarvelle Quest.")
{
    new PackCommand(),
    new CheckCommand(),
    new PlayCommand(),
    new BenchCommand(),
    new TrackCommand(),
};
return root.Parse(args).Invoke();
