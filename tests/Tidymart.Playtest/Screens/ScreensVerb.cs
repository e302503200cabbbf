/*
 * Turns the command line into a list of tours, one for each method that Tour.FindMethods answers,
 * and runs them through Verb.OnAllCores. Each Tour keeps its own pictures and problems, and Run
 * adds them up only once OnAllCores has returned.
 */
using System.CommandLine;
using System.IO.Enumeration;

namespace Tidymart.Playtest.Screens;

/// <summary>The <c>screens</c> verb: runs the tours of every <see cref="ScreenSet"/>, side by side.</summary>
internal static class ScreensVerb
{
    public static Command Create()
    {
        var folder = Verb.OutOption();
        var language = new Option<string>("--language")
        {
            Description = "The language of the pictures",
            HelpName = "CODE",
            DefaultValueFactory = _ => Strings.DefaultLanguage,
        };
        var only = new Option<string>("--only")
        {
            Description = "Only the tours whose name contains this; * stands for anything",
            HelpName = "PATTERN",
        };
        var width = new Option<int>("--width")
        {
            Description = "The width of the pictures in pixels",
            DefaultValueFactory = _ => Playthrough.DefaultPictureWidth,
        };

        var command = new Command("screens", "Writes a picture of every screen and checks it") { folder, language, only, width };
        // The pattern is put between stars, so "spin" finds a name that has it anywhere, and
        // without --only the pattern is "**", which lets all names through; case is ignored. The
        // ordinal sort gives the problems the same order whichever tour ends first.
        command.SetAction(line => Run(Tour.FindMethods()
            .Select(method =>
                new Tour(method, line.GetRequiredValue(folder).FullName, line.GetRequiredValue(language), line.GetValue(width)))
            .Where(tour => FileSystemName.MatchesSimpleExpression($"*{line.GetValue(only)}*", tour.Name))
            .OrderBy(tour => tour.Name, StringComparer.Ordinal)
            .ToList()));
        return command;
    }

    private static int Run(List<Tour> tours)
    {
        Verb.OnAllCores(tours, tour => tour.Run());
        // An empty selection counts as a problem itself, so that a mistyped pattern is not
        // reported like a run that found nothing wrong.
        List<string> problems = tours.Count == 0 ? ["No tour has such a name."] : [.. tours.SelectMany(tour => tour.Problems)];
        return Verb.Finish(new { screens = tours.Sum(tour => tour.PictureCount), problems = problems.Count }, problems);
    }
}
