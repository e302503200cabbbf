/*
 * Starts a playthrough on an empty node, draws the goods, picture and puppet sheets in it, and
 * renders the clips into a "sounds" folder under the output folder. Verb.Finish receives the
 * counts and all problems found.
 */
using System.CommandLine;

namespace Tidymart.Playtest.Art;

/// <summary>The <c>art</c> verb: every picture on contact sheets, and every clip as a WAV file.</summary>
internal static class ArtVerb
{
    public static Command Create()
    {
        var folder = Verb.OutOption();
        var command = new Command("art", "Writes contact sheets of the pictures and the clips as WAV files") { folder };
        command.SetAction(line => Run(line.GetRequiredValue(folder).FullName));
        return command;
    }

    private static int Run(string folder)
    {
        using var game = Playthrough.Showing(() => new Node());
        var sheets = new ContactSheets(game, folder);
        var goods = GoodsSheets.Write(sheets);
        var pictures = StockSheets.WritePictures(sheets);
        StockSheets.WritePuppets(sheets);
        var clips = ClipFiles.Write(Path.Combine(folder, "sounds"));
        foreach (var clip in clips)
        {
            Console.WriteLine(clip);
        }

        // Gathered only after all the writing, since the sheets and the game's log collect their
        // problems along the way.
        List<string> problems = [.. sheets.Problems, .. clips.SelectMany(clip => clip.Problems()), .. game.Log.Errors];
        return Verb.Finish(new { goods, pictures, clips = clips.Count, problems = problems.Count }, problems);
    }
}
