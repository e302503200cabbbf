using Tidymart.Game.Home.FeatureButtons;

namespace Tidymart.Game.Home.Arrival;

/// <summary>A number and a handful of tickets, which appear beside a feature's button and hop onto it one by one.</summary>
public sealed class ReceiveEventTicketHandler : Node
{
    private const int MaxTickets = 5;
    private const int Scatter = 20;
    private const float GroupX = 180;
    private const float NumberX = 125;
    private const float NumberRise = 25;
    private const float AppearSeconds = 0.2f;
    private const float JumpSeconds = 0.3f;
    private const float TicketGapSeconds = 0.1f;
    private const float FadeSeconds = 0.25f;
    private const float LingerSeconds = 0.5f;

    private readonly Label m_NumTicketText = new Label(Phrase.Empty, Fonts.Title).Sized(150, 100);

    /// <summary>Completes when the last ticket has landed.</summary>
    public async Task ShowReceiveTicket(EventFeatureButton btn, HomeFeatureType type, int num)
    {
        m_NumTicketText.Text = Phrase.Raw($"{num}");
        StandBeside(btn.Centre);
        _ = this.Faded(0).FadeTo(1, AppearSeconds);

        var lastJump = Task.CompletedTask;
        for (var i = 0; i < Math.Min(num, MaxTickets); i++)
        {
            var ticket = Add(new EventTicket().At(Rng.Range(-Scatter, Scatter), Rng.Range(-Scatter, Scatter)));
            ticket.LoadData(type);
            (lastJump = ticket.JumpToTarget(btn.Centre, JumpSeconds, btn.OnReceiveTicket)).Forget();
            await Wait.Seconds(TicketGapSeconds);
        }

        await Wait.For(lastJump);
        Vanish();
    }

    protected override Node Layout() => new() { m_NumTicketText };

    private void Vanish()
    {
        this.FadeTo(0, FadeSeconds);
        m_NumTicketText.SlideYTo(NumberRise, FadeSeconds);
        Wait.Call(LingerSeconds, Destroy);
    }

    /// <summary>Stands at the button's height on its side of the screen, with the number towards the middle.</summary>
    private void StandBeside(Vector2 button)
    {
        var place = Parent!.ToLocal(button);
        var side = place.X > 0 ? 1 : -1;
        Offset = new Vector2(side * GroupX, place.Y);
        m_NumTicketText.At(-side * NumberX, 0).Style = side > 0 ? Fonts.Title.Right : Fonts.Title.Left;
    }
}
