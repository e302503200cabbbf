using System.Diagnostics;
using System.Drawing;
using Tidymart.Desktop;
using Tidymart.Game.Board.Records;
using Tidymart.Game.Levels.Loading;
using Tidymart.Playtest.Bot;

namespace Tidymart.Playtest.Speed;

/// <summary>
/// The careful bot's play of the level with the most goods and shelves, in a real window that shows every step as soon as it
/// ends, from the first touch to the result's popup.
/// </summary>
/// <param name="OpeningMsMax">The slowest frame from the level's end to a while after its result has opened.</param>
/// <param name="SlowFrames">The frames that missed a monitor's refresh at 60 Hz.</param>
internal sealed record WindowPlay(
    int Level,
    int Frames,
    string Drawing,
    double FrameMsMedian,
    double FrameMsP99,
    WindowPlay.Frame Slowest,
    IReadOnlyList<WindowPlay.Frame> SlowFrames,
    double OpeningMsMax,
    double StepMsMedian,
    double BytesPerStep,
    double PeakMb)
{
    /// <summary>The size of a phone's screen at half its pixels, and the window's.</summary>
    private static readonly Size s_WindowSize = new(540, 960);

    /// <summary>Enough for the result to open, count up and settle.</summary>
    private const float AftermathSeconds = 4;

    private const double BytesPerMegabyte = 1 << 20;

    private const double RefreshMs = 1000.0 / 60;

    public static WindowPlay Run(int seed)
    {
        var level = FullestLevel();
        var setup = new GameSetup { Seed = (seed * 1000) + level, Level = level, TutorialState = Playthrough.PlainLevel };
        using var game = Playthrough.EnteringLevel(level, setup);
        using var window = new SteppedWindow(game.World, s_WindowSize, verticalSync: false);
        List<Frame> frames = [];
        var isRecording = false;
        game.Stepped = step =>
        {
            var (shown, collections) = (Stopwatch.StartNew(), GC.CollectionCount(0));
            window.ShowFrame();
            if (isRecording)
            {
                frames.Add(new Frame(step, shown.Elapsed, GC.CollectionCount(0) > collections));
            }

            if (game.World.IsQuitRequested)
            {
                throw new OperationCanceledException("The window was closed.");
            }
        };

        game.UntilLevelReady();
        isRecording = true;
        var outcome = new CarefulPlayer(game, setup.Seed).PlayLevel();
        var ended = frames.Count;
        game.Wait(AftermathSeconds);
        isRecording = false;
        Console.WriteLine($"The bot's play ended: {outcome}.");

        var sorted = frames.Select(frame => frame.Ms).Order().ToList();
        return new WindowPlay(
            level,
            frames.Count,
            window.Drawing,
            Percentile(sorted, 0.5),
            Percentile(sorted, 0.99),
            frames.MaxBy(frame => frame.Ms),
            frames.FindAll(frame => frame.Ms > RefreshMs),
            frames[ended..].Max(frame => frame.Ms),
            Percentile([.. frames.Select(frame => frame.Step.Time.TotalMilliseconds).Order()], 0.5),
            frames[..ended].Average(frame => (double)frame.Step.Bytes),
            Process.GetCurrentProcess().PeakWorkingSet64 / BytesPerMegabyte);
    }

    /// <summary>The level that deals the most goods, and of those the one with the most shelves.</summary>
    private static int FullestLevel()
    {
        using var world = new World(new WorldOptions());
        using var scope = world.Enter();
        return Enumerable.Range(1, Game.Data.GameData.m_LevelMax)
            .Select(number => (Number: number, Data: Assets.Load<LevelData>(LevelFiles.PathOf("Levels", number))))
            .MaxBy(level => (level.Data.pairAmount, ShelfCount(level.Data)))
            .Number;
    }

    private static int ShelfCount(LevelData level) => level.normalShelf.Count + level.movingShelf.Count
        + level.oneSlotMovingShelf.Count + level.dropShelf.Count + level.oneSlotShelf.Count + level.fourSlotShelf.Count;

    /// <param name="Collected">Whether the garbage collector ran meanwhile, in the step or the drawing.</param>
    public readonly record struct Frame(StepCost Step, TimeSpan Shown, bool Collected)
    {
        public double Ms => (Step.Time + Shown).TotalMilliseconds;
    }

    private static double Percentile(List<double> sorted, double share) =>
        sorted[Math.Min((int)Math.Ceiling(share * sorted.Count) - 1, sorted.Count - 1)];
}
