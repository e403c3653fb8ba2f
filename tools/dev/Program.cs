using System.CommandLine;

var root = new RootCommand("Tools for those who work on Tarvelle Quest.");
return root.Parse(args).Invoke();
