/*
 * Plays on-screen controls in a simulated game and reads them back after a given number of steps
 * or seconds. Playthrough.Showing builds the node under test, Find fetches it, and Step or Wait
 * moves time on before a value is read. The expected numbers follow from sizes, durations and
 * easing, so a changed duration or curve fails here.
 */
using Tidymart.Game.Core;
using Tidymart.Game.Core.Controls;
using Tidymart.Game.Core.Displays;
using Tidymart.Game.Kit;
using Tidymart.Playtest;

namespace Tidymart.Tests.Core;

public sealed class DisplayTests
{
    [Theory]
    [InlineData("0", 100, 0.7f, "0 4 8", "100")]
    [InlineData("10", 3, 1, "10 9 8", "3")]
    [InlineData("1,250", 1280, 1, "1,250 1,251 1,252", "1,280")]
    [InlineData("12K", 12_000, 1, "12K 12,000", "12,000")]
    [InlineData("900", 5, 0, "900 5", "5")]
    [InlineData("7", 7, 0, "7", "7")]
    public void A_label_counts_from_its_own_text_to_the_target(string text, long target, float seconds, string first, string last)
    {
        using var game = Playthrough.Showing(() => new UpdatingLabel(Phrase.Raw(text), Fonts.Small));
        var label = game.Find<UpdatingLabel>();

        label.StartRunning(target, seconds);
        // Distinct drops the steps on which the text stood still, which leaves the order of
        // different texts. The 90 steps outlast the longest run of one second, so the last text is
        // the target.
        var shown = Enumerable.Range(0, 90).Select(_ => game.Step().Read(() => label.Shown)).Distinct().ToList();

        Assert.Equal((first, last), (string.Join(' ', shown.Take(3)), shown[^1]));
    }

    [Fact]
    public void A_label_keeps_its_format_and_suffix_for_later_counts()
    {
        using var game = Playthrough.Showing(() => new UpdatingLabel(Phrase.Empty, Fonts.Small));
        var label = game.Find<UpdatingLabel>();

        // The cast to int leaves out the thousands separator, hence 1500 and not 1,500.
        label.StartRunning(1500, 0.25f, "/3000", number => (int)number);
        Assert.Equal("1500/3000", game.Wait(0.5f).Text("UpdatingLabel"));
        // Neither suffix nor format is passed, so both must come from the first call. Two steps
        // into a fall of 10 per second the number is just below 1500, and the cast cuts it to
        // 1499.
        label.StartRunning(1490, 1);
        Assert.Equal("1499/3000", game.Step(2).Text("UpdatingLabel"));
    }

    [Theory]
    [InlineData(CameraAutoFit.FitType.Area, 20, 17.78f)]
    [InlineData(CameraAutoFit.FitType.Area, 10, 15)]
    [InlineData(CameraAutoFit.FitType.Height, 20, 15)]
    [InlineData(CameraAutoFit.FitType.Width, 10, 8.89f)]
    public void The_camera_fits_the_rink_above_a_fixed_lower_edge(CameraAutoFit.FitType fit, float width, float halfHeight)
    {
        // Scaled by 2, the rink is width by 30. Half a width of 20 over the 0.5625 aspect gives
        // 17.78, more than the half height of 15, so Area takes the larger of the two.
        using var game = Playthrough.Showing(() => new Node().Sized(width / 2, 15).Scaled(2).Named("Rink"));

        new CameraAutoFit(game.Find("Rink"), fit).Initialize();

        Assert.Equal(halfHeight, Camera.HalfHeight, 0.01f);
        Assert.Equal(halfHeight - 12, Camera.Position.Y, 0.01f);
    }

    [Fact]
    public void The_mascot_changes_to_another_idle_after_twenty_seconds()
    {
        using var game = Playthrough.Showing(() => new LobbyMascot());

        Assert.Equal("idle_1", game.Wait(19.9f).Find<Puppet>().ClipOn());
        Assert.Matches("^idle_[234]$", game.Wait(0.2f).Find<Puppet>().ClipOn());
    }

    [Fact]
    public void A_scale_button_follows_the_finger_off_and_on_and_reports_a_release_anywhere()
    {
        using var game = Playthrough.Showing(() => new Canvas(Layers.Hud) { new ScaleButton().Sized(200) });
        var (button, events, away) = (game.Find<ScaleButton>(), "", new Vector2(50));
        button.SetTouchDownCallback(() => events += "down ");
        button.SetTouchUpCallback(() => events += "up");

        Assert.Equal(0.85f, ScaleAfter(game.Press(button)), 0.001f);
        Assert.Equal(1, ScaleAfter(game.MoveTo(away)), 0.001f);
        Assert.Equal(0.85f, ScaleAfter(game.MoveTo(Screen.Size / 2)), 0.001f);
        game.MoveTo(away).Release();
        Assert.Equal("down up", events);

        float ScaleAfter(Playthrough move) => move.Wait(0.2f).Read(() => button.Scale.X);
    }

    [Fact]
    public void A_list_eases_a_point_of_its_content_to_the_middle()
    {
        using var game = Playthrough.Showing(() => new ScrollView(new Node().Sized(100, 1000)).Sized(100, 200));
        var list = game.Find<ScrollView>();

        list.FocusAtPointRoutine(new Vector2(0, 300), speed: 2);

        // Centring 300 in a window of 200 scrolls 200 of the 800 spare units, which is 0.25.
        // Halfway through, an ease-out has done three quarters of the way from 1: 1 - 0.75 * 0.75
        // = 0.4375.
        Assert.Equal(0.4375f, game.Wait(0.25f).Read(() => list.NormalizedPosition), 0.001f);
        Assert.Equal(0.25f, game.Wait(0.25f).Read(() => list.NormalizedPosition), 0.001f);
    }
}
