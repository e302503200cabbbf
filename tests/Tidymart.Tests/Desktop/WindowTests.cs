/*
 * Checks the parts around the game's window: StepPacer, which turns elapsed time into game steps,
 * Letterbox, which maps between window pixels and the game's screen, and LaunchCommand, which
 * reads the command line. The pacer tests run on a fake clock that only StepsAfter moves, so they
 * need no real waiting.
 */
using System.Drawing;
using Microsoft.Extensions.Time.Testing;
using Tidymart.Desktop;
using Tidymart.Desktop.Display;
using Tidymart.Platform.Configuration;

namespace Tidymart.Tests.Desktop;

public sealed class WindowTests
{
    private readonly FakeTimeProvider m_Clock = new();

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(75)]
    [InlineData(144)]
    public void Ten_seconds_are_six_hundred_steps_on_any_monitor(int hertz)
    {
        var pacer = new StepPacer(m_Clock);
        // At 144 hertz, for example, 1440 frames make ten seconds, which is 600 steps at 60 a
        // second. One fewer is accepted, as the last step may fall just short of due.
        Assert.InRange(Enumerable.Range(0, 10 * hertz).Sum(_ => StepsAfter(pacer, 1.0 / hertz)), 599, 600);
    }

    [Fact]
    public void Jitter_at_sixty_hertz_still_gives_every_frame_one_step()
    {
        var pacer = new StepPacer(m_Clock);
        // Frames alternate between about 14.7 and 18.7 milliseconds around a step of 16.7. The
        // pacer must give a step to the short frame and not two to the long one.
        var frames = Enumerable.Range(0, 600).Select(frame => (1.0 / 60) + (frame % 2 == 0 ? -0.002 : 0.002));
        Assert.All(frames, seconds => Assert.Equal(1, StepsAfter(pacer, seconds)));
    }

    [Fact]
    public void A_long_stall_is_not_caught_up()
    {
        var pacer = new StepPacer(m_Clock);
        // Thirty seconds would owe 1800 steps. The pacer gives its maximum for one frame and drops
        // the rest, or the next frame would get more than one.
        Assert.Equal((StepPacer.MaxStepsPerFrame, 1), (StepsAfter(pacer, 30), StepsAfter(pacer, 1.0 / 60)));
    }

    /// <summary>
    /// The last two numbers are the pixel of the screen's lower right corner. A window of 2160 by
    /// 4000 shows the 540 by 960 screen four times as large, 3840 high, which leaves 80 pixels
    /// above and below and puts the bottom at 3920.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 540, 960)]
    [InlineData(1000, 960, 770, 960)]
    [InlineData(2160, 4000, 2160, 3920)]
    public void The_screen_lies_whole_in_the_middle_of_the_window(int width, int height, float right, float bottom)
    {
        var letterbox = new Letterbox(new Size(width, height));
        Assert.Equal(Screen.Size, letterbox.ToScreen(new Vector2(right, bottom)));
        Assert.Equal(new Vector2(width - right, height - bottom), letterbox.ToPixel(Vector2.Zero));
    }

    [Fact]
    public void Options_reach_the_launch()
    {
        LaunchOptions? options = null;
        // The handler stores the options it is given, so each Invoke below replaces what the
        // assertions read.
        var command = LaunchCommand.Create(given => (options = given) is null ? 1 : 0);
        command.Parse("--data-dir d --size 600x800 --build testing").Invoke();
        Assert.Equal(new LaunchOptions(Path.GetFullPath("d"), new Size(600, 800), BuildKind.Testing), options);
        Assert.True(options!.ShowsMessageBox);
        command.Parse("--data-dir d --no-message-box").Invoke();
        Assert.False(options.ShowsMessageBox);
    }

    /// <summary>
    /// In turn: a size without a height, a width of zero, a number in place of a build's name, and
    /// two editors at once. Parsing alone has to report them, as the command is not invoked.
    /// </summary>
    [Theory]
    [InlineData("--size 600")]
    [InlineData("--size 0x800")]
    [InlineData("--build 7")]
    [InlineData("--edit-levels a --edit-plumstall b")]
    public void A_bad_option_is_refused(string line) => Assert.NotEmpty(LaunchCommand.Create(_ => 0).Parse(line).Errors);

    private int StepsAfter(StepPacer pacer, double seconds)
    {
        m_Clock.Advance(TimeSpan.FromSeconds(seconds));
        return pacer.TakeDueSteps();
    }
}
