using System.CommandLine;

var root = new RootCommand("Builds Foothold's generated assets and measures the game.");

return root.Parse(args).Invoke();
