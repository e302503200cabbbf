/*
 * Keeps the lives display in step with the level manager's events from start until destruction.
 * Heart changes and ticks of either countdown all end in one method, which reads the immortality
 * deadline afresh and decides between infinity, full and refillable.
 */
using Tidymart.Game.Flow;
using Tidymart.Game.Home.Hearts;

namespace Tidymart.Game.Core.Displays;

/// <summary>The lives counter, with a countdown to the next heart or to the end of unlimited lives.</summary>
public sealed class HeartBar : CounterBar
{
    private const float Width = 300;

    private readonly Label m_AmountText;
    private readonly HeartTime m_Time;

    public HeartBar()
        : base("icons/heart", Width)
    {
        m_AmountText = Icon.Add(Texts.Line(Phrase.Empty, Fonts.Medium).At(0, 5).Named("Amount"));
        m_Time = Pill.Add(new HeartTime());
        Clicked += OnOpenLives;
    }

    public void OnOpenLives() => GameManager.Instance.ShowFeature<OutOfHeartPanel>();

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

    private void OnHeartChange(int amount)
    {
        // Unlimited wins over full: with the maximum count and a deadline still ahead, the bar
        // shows ∞, hides the plus and leaves the countdown in place.
        var isUnlimited = amount == LevelManager.UnlimitedHearts || Player.LevelPlay.heartImmortal > DeviceClock.Now;
        var isFull = !isUnlimited && amount == LevelManager.MaxHearts;
        m_AmountText.Text = isUnlimited ? Phrase.Raw("∞") : amount;
        OffersMore = !isUnlimited && !isFull;
        if (isFull)
        {
            m_Time.ShowFull();
        }
    }

    private void OnTimeChange(TimeSpan timeLeft)
    {
        // The time goes first, because the refresh replaces it when hearts are full; in reverse
        // order the countdown would overwrite the full display.
        m_Time.Show(timeLeft);
        OnHeartChange(Player.LevelPlay.heart);
    }
}
