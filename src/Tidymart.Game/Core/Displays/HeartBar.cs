namespace Tidymart.Game.Core.Displays;

/// <summary>The lives counter, with a countdown to the next heart or to the end of unlimited lives.</summary>
public sealed class HeartBar : CounterBar
{
    private const float Width = 300;

    /// <summary>Stands in place of the seconds left while there is nothing to wait for.</summary>
    private const long Full = -1;

    private readonly Label m_AmountText;
    private long? m_ShownSeconds;

    public HeartBar()
        : base("icons/heart", Width) => m_AmountText = Icon.Add(Texts.Line(Phrase.Empty, Fonts.Medium).At(0, 5).Named("Amount"));

    protected override void OnEnable() => OnHeartChange(Player.LevelPlay.heart);

    protected override void OnStart()
    {
        var hearts = LevelManager.Instance;
        hearts.m_OnHeartChange += OnHeartChange;
        hearts.m_OnImmortalTimeChange += OnTimeChange;
        hearts.m_OnRefillTimeChange += OnTimeChange;
        WhenDestroyed(() =>
        {
            hearts.m_OnHeartChange -= OnHeartChange;
            hearts.m_OnImmortalTimeChange -= OnTimeChange;
            hearts.m_OnRefillTimeChange -= OnTimeChange;
        });
        OnHeartChange(Player.LevelPlay.heart);
    }

    /// <summary>Hours run on past 24, so that a day and more of unlimited lives does not read as less.</summary>
    private static string Format(TimeSpan span) => span.TotalHours >= 1
        ? $"{(long)span.TotalHours:00}:{span.Minutes:00}:{span.Seconds:00}"
        : $"{span.Minutes:00}:{span.Seconds:00}";

    private void OnHeartChange(int amount)
    {
        var isUnlimited = amount == LevelManager.UnlimitedHearts || Player.LevelPlay.heartImmortal > DeviceClock.Now;
        var isFull = !isUnlimited && amount == LevelManager.MaxHearts;
        m_AmountText.Text = isUnlimited ? Phrase.Raw("∞") : amount;
        OffersMore = !isUnlimited && !isFull;
        if (isFull)
        {
            ShowTime(Full);
        }
    }

    private void OnTimeChange(TimeSpan timeLeft)
    {
        ShowTime(Math.Max((long)timeLeft.TotalSeconds, 0));
        OnHeartChange(Player.LevelPlay.heart);
    }

    private void ShowTime(long seconds)
    {
        if (m_ShownSeconds != seconds)
        {
            m_ShownSeconds = seconds;
            Pill.Text = seconds == Full ? "Full" : Phrase.Raw(Format(TimeSpan.FromSeconds(seconds)));
        }
    }
}
