/*
 * Measures the built program first and the bot's play second, and prints both as sentences for a
 * reader. Launch.Run gives the start, the processor time and the frames when minimised;
 * WindowPlay.Run gives the frames and steps of one level. A short summary of the play alone then
 * goes to Verb.Finish. The list of problems passed along is empty, so slow figures are reported
 * but not judged here.
 */
using System.CommandLine;

namespace Tidymart.Playtest.Speed;

/// <summary>
/// The <c>bench</c> verb: has the bot play the fullest level in a real window, as fast as the window draws, and then starts
/// the built program to see how soon it shows a frame and how little it does when minimised.
/// </summary>
internal static class BenchVerb
{
    public static Command Create()
    {
        var seed = Verb.Number("--seed", "The seed of the game and of the bot", 1);
        var program = new Option<FileInfo>("--program")
        {
            Description = "The built game to start",
            HelpName = "PATH",
            DefaultValueFactory = _ => new FileInfo(Launch.DefaultProgram),
        };
        var command = new Command("bench", "Measures frames, steps, memory and the start in a real window, under DISPLAY")
        {
            seed, program,
        };
        command.SetAction(line =>
        {
            // FullName turns a relative path into a full one, based on the current directory. The
            // launch is over before the bot's window opens, so the two do not compete for the
            // machine.
            var launch = Launch.Run(line.GetRequiredValue(program).FullName);
            Console.WriteLine($"The program showed its first frame {launch.FirstFrameMsMedian:0} ms after it was started"
                + $" (median of {string.Join(", ", launch.FirstFrameMs.Select(ms => $"{ms:0}"))} ms).");
            Console.WriteLine($"Minimised, it used {launch.MinimisedCpuMs:0} ms of processor time in {Launch.WatchedSeconds} s"
                + $" (in sight: {launch.InSightCpuMs:0} ms) and drew {launch.MinimisedFrames} frames;"
                + $" its peak memory was {launch.PeakMb:0} MB.");
            var play = WindowPlay.Run(line.GetValue(seed));
            Console.WriteLine($"Played level {play.Level} in {play.Frames} frames, drawn by {play.Drawing}.");
            Console.WriteLine($"The result opened in frames of {play.OpeningMsMax:0.0} ms at most.");
            var slowest = play.Slowest;
            // The frame's time is shown beside its two parts, the step and the drawing, and a
            // garbage collection is named only when one fell in that frame.
            Console.WriteLine($"The slowest frame took {slowest.Ms:0.0} ms:"
                + $" {slowest.Step.Time.TotalMilliseconds:0.0} in the step and"
                + $" {slowest.Shown.TotalMilliseconds:0.0} in drawing{(slowest.Collected ? ", with a collection" : "")}.");
            // The limit in the text below is one frame at 60 a second: 1000 / 60 is about 16.7 ms.
            // The two counts after it may overlap, since a frame can have a collection and a
            // longer step as well, so they need not add up to the total.
            var slow = play.SlowFrames;
            Console.WriteLine($"{slow.Count} frames took over 16.7 ms;"
                + $" {slow.Count(frame => frame.Collected)} of them had a collection,"
                + $" and in {slow.Count(frame => frame.Step.Time > frame.Shown)} the step took longer than the drawing.");
            // Steps keep three decimals where frames keep two: a step of 0.037 ms would otherwise
            // read 0.04. The peakMb here is that of the bot's play, not the peak of the launched
            // program printed above.
            return Verb.Finish(
                new
                {
                    frameMsMedian = Round(play.FrameMsMedian),
                    frameMsP99 = Round(play.FrameMsP99),
                    stepMsMedian = Math.Round(play.StepMsMedian, 3),
                    bytesPerStep = Math.Round(play.BytesPerStep),
                    peakMb = Math.Round(play.PeakMb),
                },
                []);
        });
        return command;
    }

    /// <summary>
    /// Math.Round takes an exact half to the even digit, so 2.125 gives 2.12.
    /// </summary>
    private static double Round(double milliseconds) => Math.Round(milliseconds, 2);
}
