using Tidymart.Game.Board.Records;
using Tidymart.Game.Core.Controls;

namespace Tidymart.Game.Home;

/// <summary>The way into the next level, in the colour of its difficulty and crowned for a win streak.</summary>
public sealed partial class PlayButton(Action onClick) : BaseButton(onClick)
{
    /// <summary>The shortest streak that is written out beside the crown.</summary>
    private const int MinShownStreak = 2;
    private const int MaxShownStreak = 99;
    private const int MaxCrown = 3;

    public void Show(int level, LevelType type, int winStreak)
    {
        var (word, hue) = LookOf(type);
        m_LevelText.Text = Phrase.Of("Level {index} · {type}", ("index", level), ("type", word));
        m_Face.Recolour(hue);
        m_Crown.Picture = CrownOf(winStreak);
        m_Crown.Scale = Vector2.Zero;
        m_WinstreakFrame.Scaled(0).Faded(0);
        m_WinstreakFrame.Text = Phrase.Raw(winStreak > MaxShownStreak ? $"{MaxShownStreak}+" : $"x{winStreak}");
    }

    /// <summary>Welcomes the player home, the more warmly the longer the streak.</summary>
    public void Greet(int winStreak)
    {
        Hop(Math.Clamp(winStreak, 1, MaxCrown));
        if (winStreak >= 1)
        {
            DropCrown();
        }

        if (winStreak >= MinShownStreak)
        {
            m_WinstreakFrame.ScaleTo(1, 0.4f).Eased(Ease.OutBack).RealTime();
            m_WinstreakFrame.FadeTo(1, 0.2f).Eased(Ease.Linear).RealTime();
        }
    }

    /// <summary>Answers a reward that has landed.</summary>
    public void Receive()
    {
        m_Sparks.Play();
        m_Burst.Play();
        Hop(1);
    }
}
