using System.CommandLine;
using Foothold.Tools.Map;

var root = new RootCommand("Builds Foothold's generated assets and measures the game.");
root.Subcommands.Add(MapCommand.Create());

return root.Parse(args).Invoke();
