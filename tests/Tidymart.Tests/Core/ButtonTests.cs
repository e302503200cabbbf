/*
 * Presses a single button with a simulated finger and records its events in order. The game is
 * built by a field initialiser, which runs before the constructor subscribes to the button in it.
 * The tests compare the recorded words, the scale of the button and the number of tap sounds.
 */
using Tidymart.Engine.Sound;
using Tidymart.Game.Core.Audio;
using Tidymart.Game.Core.Controls;
using Tidymart.Game.Data;
using Tidymart.Game.Kit;
using Tidymart.Playtest;

namespace Tidymart.Tests.Core;

public sealed class ButtonTests : IDisposable
{
    private readonly Playthrough m_Game = Playthrough.Showing(() => new Node
    {
        new DataManagers(),
        new AudioManager(),
        new Canvas(Layers.Hud) { new BaseButton().Sized(200) },
    });

    private readonly List<string> m_Events = [];

    public ButtonTests()
    {
        Button.Pressed += () => m_Events.Add("pressed");
        Button.Clicked += () => m_Events.Add("clicked");
        Button.Exited += () => m_Events.Add("exited");
    }

    private BaseButton Button => m_Game.Find<BaseButton>();

    private int Taps => m_Game.FindAll<SoundPlayer>().Count(player => player.Clip?.Name == nameof(AudioEnum.ButtonTap));

    public void Dispose() => m_Game.Dispose();

    /// <summary>
    /// The place where the finger lifts decides: after "off on" the button has reported an exit and
    /// still clicks, while "off" alone ends without a click.
    /// </summary>
    [Theory]
    [InlineData("on", "pressed clicked")]
    [InlineData("off", "pressed exited")]
    [InlineData("off on", "pressed exited clicked")]
    public void A_press_clicks_where_the_finger_lifts_and_springs_back_first(string path, string events)
    {
        m_Game.Press(Button);
        // The button shrinks and sounds on the press itself, before it is known whether a click
        // will follow.
        Assert.Equal((true, 1), (Button.Scale.X < 1, Taps));
        foreach (var place in path.Split(' '))
        {
            m_Game.MoveTo(place == "on" ? Button.ScreenCentre : Vector2.Zero);
        }

        m_Game.Release().Wait(0.1f);

        Assert.Equal((events, 1f, ButtonState.Ready), (string.Join(' ', m_Events), Button.Scale.X, Button.State));
    }

    [Fact]
    public void A_new_press_during_the_spring_back_takes_over_that_click()
    {
        // From half size the spring back lasts long enough to press again during it.
        Button.Scale = new Vector2(0.5f);
        m_Game.Press(Button).Release().Press(Button).Release().Wait(0.5f);

        // Two presses give one click: the second press cancels the click that was waiting for the
        // first spring back.
        Assert.Equal("pressed pressed clicked", string.Join(' ', m_Events));
    }

    [Fact]
    public void A_button_that_does_not_answer_neither_sounds_nor_moves()
    {
        Button.Interactable = false;
        m_Game.PressAt(Button.ScreenCentre);
        // Checked while the finger is still down, since a button that shrank and sprang back would
        // look untouched at the end.
        Assert.Equal((1f, 0), (Button.Scale.X, Taps));
        m_Game.Wait(0.1f).Release().Wait(0.1f);

        Assert.Equal(("", 1f), (string.Join(' ', m_Events), Button.Scale.X));
    }
}
