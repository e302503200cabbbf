namespace Tidymart.Game.Board.Shelves;

/// <summary>The glass, chains and padlock over a locked shelf, with the number of matches still needed.</summary>
public sealed class ShelfLock : Node
{
    private const float SwellSeconds = 0.35f;
    private const int JoltSwings = 3;
    private const int BeckonSwings = 5;

    private readonly Puppet m_Puppet = new("lock");
    private readonly Node m_Counter;
    private readonly Label m_TurnText;
    private int m_Turns;
    private Tween? m_Notice;

    /// <param name="isWide">Whether the glass must cover four slots.</param>
    public ShelfLock(int turns, bool isWide)
    {
        (m_Turns, Layer, Scale) = (turns, Layers.ShelfFront, new Vector2(BoardUnits.PerArtUnit));
        m_TurnText = Texts.Line(turns, Fonts.Large, maxWidth: 76);
        Add(isWide ? m_Puppet.Wear("wide") : m_Puppet);
        m_Counter = Add(new Node { m_TurnText }.At(0, -8));
        if (turns == 1)
        {
            m_Puppet.Play("unlock_1").Seek(m_Puppet.SecondsOf("unlock_1"));
        }
    }

    /// <summary>Shows a new count: the glass cracks at one, and at none the lock falls away.</summary>
    public void Show(int turns)
    {
        m_TurnText.Text = m_Turns = turns;
        if (turns == 1)
        {
            m_Puppet.Play("unlock_1");
        }
        else if (turns == 0)
        {
            OpenAsync().Forget();
        }
    }

    /// <summary>Shakes the number, which has just fallen.</summary>
    public void Jolt() => m_Notice = Swell(JoltSwings);

    /// <summary>Rattles, to invite a touch.</summary>
    public void Beckon()
    {
        m_Notice = Swell(BeckonSwings).Pause(1).Loop(2).RealTime();
        m_Puppet.Play(m_Turns < 2 ? "idle_2" : "idle");
    }

    private Sequence Swell(int swings)
    {
        m_Notice?.Kill();
        return new Sequence(m_Counter)
            .Append(m_Counter.ScaleTo(1.2f, SwellSeconds).Eased(Ease.OutBack))
            .Join(m_Counter.Rock(15, SwellSeconds, swings))
            .Append(m_Counter.ScaleTo(1, 0.15f).Eased(Ease.InOutQuad))
            .Append(m_Counter.RotateTo(0, 0.2f));
    }

    private async Task OpenAsync()
    {
        _ = m_Counter.FadeTo(0, 0.15f).After(0.1f);
        Effects.Sparkle().PlayOnce(this, Position);
        await m_Puppet.PlayAsync("unlock_2");
        Active = false;
    }
}
