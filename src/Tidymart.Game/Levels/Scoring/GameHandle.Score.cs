using Tidymart.Game.Core.Audio;

namespace Tidymart.Game.Levels.Scoring;

// The combo, and the stars and special goods that it earns.
public sealed partial class GameHandle
{
    public const int ComboCap = 18;

    private const float FirstComboWindowSeconds = 25;
    private const float ComboWindowShrink = 0.9f;
    private const float BonusStarsPerSecondLeft = 0.4f;

    /// <summary>The sound of a match, by the tier of the combo before it.</summary>
    private static readonly AudioEnum[] s_ComboSounds =
    [
        AudioEnum.Pop, AudioEnum.Combo_1, AudioEnum.Combo_2, AudioEnum.Combo_3, AudioEnum.Combo_4, AudioEnum.Combo_5,
        AudioEnum.Combo_max,
    ];

    private float m_ComboTimeCounter;
    private int m_StarPow = 1;
    private int m_StarsInFlight;
    private int m_SpecialsInFlight;
    private bool m_IsPaidOut;

    /// <summary>The stars of the pay-out, before the end bonus: what the counter comes to as the last flights arrive.</summary>
    private int m_PaidStars;

    public event Action<int>? m_OnStarChange;

    public event Action<int>? m_OnSpecialChange;

    /// <summary>The combo to show: one more than <see cref="ComboCap"/> for matches made at the cap.</summary>
    public event Action<int>? m_OnComboChange;

    /// <summary>The seconds left of the combo window; negative once it has closed.</summary>
    public event Action<float>? m_OnComboTimeChange;

    public int Star { get; set; }

    public int Special { get; private set; }

    /// <summary>How many more special goods this play may yield.</summary>
    public int SpecialLeft { get; set; } = GameData.SpecialsPerLevel;

    /// <summary>The matches made in a row, each within the window of the one before.</summary>
    public int Combo { get; private set; }

    /// <summary>Whether a match has been made with the combo already at its cap.</summary>
    public bool MaxCombo { get; private set; }

    /// <summary>The stars that a match yields at the present combo.</summary>
    public int ComboStars => ComboTier + 1;

    private int ComboTier => Combo switch
    {
        <= 1 => 0,
        <= 4 => 1,
        <= 8 => 2,
        <= 11 => 3,
        <= 15 => 4,
        _ => MaxCombo ? 6 : 5,
    };

    /// <summary>Counts one cleared triple.</summary>
    public void OnMatch()
    {
        PostponeHints();
        AudioManager.Instance.Play(s_ComboSounds[ComboTier]);

        var shown = Combo + 1;
        (Combo, MaxCombo) = (Math.Min(shown, ComboCap), shown > ComboCap);
        m_OnComboChange?.Invoke(shown);

        m_ComboTimeCounter = FirstComboWindowSeconds * MathF.Pow(ComboWindowShrink, Combo - 1);
        m_OnComboTimeChange?.Invoke(m_ComboTimeCounter);
    }

    /// <summary>A star has set off for the counter; it is paid even if the level is won before it arrives.</summary>
    public void OnSendStar() => m_StarsInFlight++;

    /// <summary>A special good has set off for its counter; it is paid even if the level is won before it arrives.</summary>
    public void OnSendSpecial() => m_SpecialsInFlight++;

    /// <summary>A star has reached the counter.</summary>
    public void OnGetStar()
    {
        if (!m_IsPaidOut)
        {
            m_StarsInFlight--;
            Star += m_StarPow;
            m_OnStarChange?.Invoke(Star);
        }
        else if (m_StarsInFlight > 0)
        {
            m_StarsInFlight--;
            m_OnStarChange?.Invoke(m_PaidStars - (m_StarsInFlight * m_StarPow));
        }
    }

    /// <summary>A special good has reached its counter.</summary>
    public void OnGetSpecial()
    {
        if (!m_IsPaidOut)
        {
            m_SpecialsInFlight--;
            Special++;
            m_OnSpecialChange?.Invoke(Special);
        }
        else if (m_SpecialsInFlight > 0)
        {
            m_SpecialsInFlight--;
            m_OnSpecialChange?.Invoke(Special - m_SpecialsInFlight);
        }
    }

    /// <summary>Makes every star that arrives from now on count twice.</summary>
    public void OnBonusBooster() => m_StarPow = 2;

    /// <summary>Pays stars for the time left, and a share of those collected that grows with the level's own time left.</summary>
    public void OnBonusEndGame()
    {
        var rate = (TimeLeft - m_TimeAdded) switch
        {
            < 0 => 0.15f,
            < 30 => 0.20f,
            < 60 => 0.25f,
            < 90 => 0.30f,
            < 120 => 0.35f,
            _ => 0.40f,
        };
        var bonus = (int)(Star * rate) + (int)(TimeLeft * BonusStarsPerSecondLeft);
        CurrencyManager.Instance.AddStar(bonus);
        LevelReports.StarsEarned(bonus);
        Star += bonus;
    }

    /// <summary>Counts what is still in the air, for the pay-out; arriving later, it only moves a counter.</summary>
    internal void LandFlights()
    {
        Star += m_StarsInFlight * m_StarPow;
        Special += m_SpecialsInFlight;
        m_PaidStars = Star;
        m_IsPaidOut = true;
    }

    /// <summary>Shows on the counters what the pay-out counted of the flights that have not arrived yet.</summary>
    internal void ShowLandedFlights()
    {
        while (m_StarsInFlight > 0 || m_SpecialsInFlight > 0)
        {
            OnGetStar();
            OnGetSpecial();
        }
    }

    private void RunComboWindow()
    {
        m_ComboTimeCounter -= Time.Delta;
        if (m_ComboTimeCounter <= 0)
        {
            (Combo, MaxCombo) = (0, false);
            m_OnComboChange?.Invoke(0);
        }

        m_OnComboTimeChange?.Invoke(m_ComboTimeCounter);
    }
}
