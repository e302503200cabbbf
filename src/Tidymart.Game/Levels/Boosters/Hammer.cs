using Tidymart.Game.Board;

namespace Tidymart.Game.Levels.Boosters;

/// <summary>The hammer that appears over the board, strikes once and removes itself.</summary>
public sealed class Hammer : Node
{
    private const float ScaleSeconds = 0.4f;

    /// <summary>Slows the swing so that it lands one second after the hammer appeared, when the goods burst.</summary>
    private const float SwingSpeed = 0.75f;

    private readonly Puppet m_Puppet = new Puppet("hammer") { Speed = SwingSpeed }.Scaled(1.25f * BoardUnits.PerArtUnit);

    /// <summary>Sets the goods that gather under the hammer off from those on the shelves.</summary>
    private readonly Node m_Spotlight = new Node
    {
        new Image("effects/glow").Sized(8).Tinted(Theme.Yellow.Light),
        new Image("effects/rays").Sized(7).Spinning(secondsPerTurn: 5),
    }.OnLayer(Layers.ShelfFront, 1);

    /// <param name="isBooster">Whether it looks like the booster's hammer and not like the hint's.</param>
    public void Strike(bool isBooster, Vector2 pos)
    {
        Position = pos;
        m_Puppet.Wear(isBooster ? "booster" : "skill").Signalled += OnSignal;
        this.OnLayer(Layers.BoardEffects).Scaled(0);
        this.ScaleTo(1, ScaleSeconds).Eased(Ease.OutBack).RealTime().Then(() => m_Puppet.Play("hit"));
    }

    protected override Node Layout() => new() { m_Spotlight, m_Puppet };

    private void OnSignal(string signal)
    {
        if (signal == "hit")
        {
            m_Spotlight.FadeTo(0, ScaleSeconds);
            var burst = Effects.MatchBurst().Scaled(1.6f * BoardUnits.PerArtUnit).OnLayer(Layers.BoardEffects, -1);
            burst.PlayOnce(Parent!, Position);
        }
        else
        {
            this.ScaleTo(0, ScaleSeconds).Eased(Ease.InOutBack).RealTime().Then(Destroy);
        }
    }
}
