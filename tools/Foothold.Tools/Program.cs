/*
 * Gathers the tools' subcommands under one root command, each built by its own Create method.
 * Parse matches the arguments to a subcommand, Invoke runs it, and its result becomes the exit
 * code of the process, so a new tool must be added here to be reachable.
 */
using System.CommandLine;
using Foothold.Tools.Audio;
using Foothold.Tools.Balance;
using Foothold.Tools.Bench;
using Foothold.Tools.Continuing;
using Foothold.Tools.Effects;
using Foothold.Tools.Kills;
using Foothold.Tools.Map;
using Foothold.Tools.Shots;

var root = new RootCommand("Builds Foothold's generated assets and measures the game.");
root.Subcommands.Add(MapCommand.Create());
root.Subcommands.Add(AudioCommand.Create());
root.Subcommands.Add(ShotsCommand.Create());
root.Subcommands.Add(EffectsCommand.Create());
root.Subcommands.Add(BalanceCommand.Create());
root.Subcommands.Add(BenchCommand.Create());
root.Subcommands.Add(Subject.Create());
root.Subcommands.Add(RestSubject.Create());
root.Subcommands.Add(KillsCommand.Create());
root.Subcommands.Add(ContinuingCommand.Create());

return root.Parse(args).Invoke();
