namespace Tidymart.Game.Flow.InGame;

/// <summary>The running combo: its count, its time left and the extra stars that it earns. A long one burns.</summary>
internal sealed partial class ComboMeter : Node
{
    /// <summary>What the game reports for every match beyond the last numbered one.</summary>
    private const int MaxCombo = 19;

    /// <summary>The amount for which the label's text shows its word for the maximum.</summary>
    private const int MaxMarker = -1;
    private const int FireCombo = 5;
    private const float FirstWindowSeconds = 25;
    private const float WindowDecay = 0.9f;

    private float m_TimeCombo = FirstWindowSeconds;
    private int? m_Shown;

    public void SetTimeLeft(float seconds) => m_Bar.Value = seconds / m_TimeCombo;

    public void SetCombo(int combo)
    {
        // The game reports the lack of a combo in every step.
        if (combo == 0 && m_Shown == 0)
        {
            return;
        }

        m_Shown = combo;
        if (combo != 0)
        {
            m_ComboExplosiveFx.Play();
            m_Meter.Bump();
        }

        m_Meter.FadeTo(combo == 0 ? 0 : 1, Transitions.CloseSeconds);
        m_Bar.Text = Phrase.Of("Combo", ("amount", combo == MaxCombo ? MaxMarker : combo));
        m_TimeCombo = FirstWindowSeconds * MathF.Pow(WindowDecay, combo - 1);
        SetFire(combo >= FireCombo);
        var bonus = BonusOf(combo);
        (m_BonusText.Text, m_Bonus.Active) = (Phrase.Of("Combo Bonus", ("amount", bonus)), bonus > 0);
    }

    public void SetFire(bool isOn)
    {
        m_Bar.Bar.Recolour(isOn ? Theme.Red : Theme.Orange);
        m_Flame.Active = isOn;
        if (isOn)
        {
            m_ComboFireFx.Play();
        }
        else
        {
            m_ComboFireFx.Stop();
        }
    }

    private static int BonusOf(int combo) => combo switch
    {
        < 2 => 0,
        < 5 => 1,
        < 9 => 2,
        < 12 => 3,
        < 16 => 4,
        < MaxCombo => 5,
        _ => 6,
    };
}
