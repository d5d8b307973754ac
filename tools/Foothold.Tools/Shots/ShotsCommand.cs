/*
 * Builds the "shots" command, which runs the chosen tours and writes one PNG for each stop. Every
 * tour gets an app, a window and a temporary data folder of its own, so nothing saved by one tour
 * reaches the next. The loop over the walk ties both sides together: the tour brings the app to a
 * stop, the picture is saved, and only then does the tour go on.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Foothold.App;
using Foothold.App.Game.Languages;
using Foothold.Desktop;
using Foothold.Desktop.Hosting;
using Foothold.Platform.Automation;
using Foothold.Tools.Driving;

namespace Foothold.Tools.Shots;

/// <summary>The command that photographs every stop of every tour with the real renderer.</summary>
internal static class ShotsCommand
{
    public static Command Create()
    {
        var output = new Option<DirectoryInfo>("--out") { Description = "The folder for the pictures.", Required = true };
        var language = new Option<Language>("--language") { Description = "The language of the texts." };
        var only = new Option<string>("--only") { Description = "Only the tours whose name starts so.", DefaultValueFactory = _ => "" };
        var size = new Option<(int, int)>("--size")
        {
            Description = "The window's size, as WIDTHxHEIGHT.",
            DefaultValueFactory = _ => (1920, 1080),
            CustomParser = ParseSize,
        };

        var command = new Command("shots", "Writes a PNG of every screen, window and page.") { output, language, size, only };
        command.SetAction(given =>
        {
            var folder = given.GetRequiredValue(output);
            folder.Create();
            // The comparison minds case and tour names are in small letters: "me" picks menu and
            // messages, "Me" picks neither.
            foreach (var tour in Tour.All.Where(tour => tour.Name.StartsWith(given.GetRequiredValue(only), StringComparison.Ordinal)))
                Photograph(tour, folder, given.GetValue(language), given.GetValue(size));
        });
        return command;
    }

    internal static (int, int) ParseSize(ArgumentResult argument) => ParseSize(argument, argument.Tokens[0].Value);

    /// <summary>
    /// Takes exactly two whole numbers around one small x. "1920x1080" gives (1920, 1080), while
    /// "1920", "1920X1080" and "1x2x3" add an error, and the default returned with it is only a
    /// filler.
    /// </summary>
    internal static (int, int) ParseSize(ArgumentResult argument, string text)
    {
        if (text.Split('x') is [var left, var right]
            && int.TryParse(left, out var width) && int.TryParse(right, out var height))
        {
            return (width, height);
        }

        argument.AddError("A size is written like 1920x1080.");
        return default;
    }

    private static void Photograph(Tour tour, DirectoryInfo folder, Language language, (int, int) size)
    {
        var data = Directory.CreateTempSubdirectory("foothold-shots-");
        try
        {
            // A fixed seed and work run inline keep chance and thread timing from changing the
            // pictures between runs.
            var options = new DesktopOptions
            {
                DataFolder = data.FullName,
                Size = size,
                Seed = 1,
                WaitsForDisplay = false,
                RunsWorkInline = true,
            };
            var app = new FootholdApp();
            // Declared inside the try, so the window is closed before the finally block deletes
            // the folder it works in.
            using var window = new DesktopApp(options, app);
            var driver = new AppDriver(app, new Pilot(window.Engine));
            driver.ChooseLanguage(language);
            foreach (var stop in tour.Walk(driver))
            {
                // The map tour's first stop becomes "map-start.png", so stop names must be unique
                // within a tour and fit for a file name.
                var file = Path.Combine(folder.FullName, $"{tour.Name}-{stop}.png");
                window.SavePng(file);
                Console.WriteLine(file);
            }
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
