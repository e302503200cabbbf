using Tidymart.Game.Kit;
using Tidymart.Playtest;
using Tidymart.Playtest.Screens;

namespace Tidymart.Tests.Playtest;

public sealed class ScreenCheckTests
{
    [Fact]
    public void Each_kind_of_problem_is_found()
    {
        using var game = Playthrough.Showing(() => new Canvas(Layers.Hud)
        {
            new Label(Phrase.Raw("Far too long for this box"), Fonts.Body).Sized(40),
            new Label(Phrase.Raw("Over the edge"), Fonts.Body).At(Anchors.Right),
            new Label("In no table", Fonts.Body),
            new Image("icons/no-such-picture"),
            Buttons.Main("Claim", null).At(0, 500),
            new Node().Sized(900, 300).Blocking().At(0, 500),
        });
        Assert.Collection(
            ScreenCheck.FindProblems(game),
            problem => Assert.StartsWith("Clipped 'Far too long", problem),
            problem => Assert.StartsWith("Clipped 'Over the edge", problem),
            problem => Assert.StartsWith("MissingString 'In no table", problem),
            problem => Assert.StartsWith("MissingPicture 'icons/no-such-picture", problem),
            problem => Assert.Matches("^Unreachable .*Claim", problem));
    }

    [Fact]
    public void A_button_behind_a_dialog_is_no_problem()
    {
        using var game = Playthrough.Showing(() => new Canvas(Layers.Hud) { Buttons.Main("Claim", null), new Dialog("Reward") });
        Assert.False(game.CanTap("Claim"));
        Assert.Empty(ScreenCheck.FindProblems(game));
    }

    [Fact]
    public void A_tap_on_a_kit_button_has_had_its_effect_when_it_returns()
    {
        using var game = Playthrough.Showing(() => new KitSampler());
        Assert.True(game.Tap("Claim").Says("3/5"));
        Assert.True(game.TapText("Claim").Says("4/5"));
    }
}
