/*
 * Holds the choice of one booster and works out which state its button shows. OnEnable reads the
 * level lock and the unlimited time, OnUpdate watches that time run, and OnInteract toggles the
 * choice or opens the purchase panel. They all go through UpdateUI, which derives Look from the
 * player's stock, and setting Look starts the animation. PreparePanel reads Using when play is
 * pressed.
 */
using Tidymart.Game.Core;
using Tidymart.Game.Core.Audio;
using Tidymart.Game.Core.Controls;
using Tidymart.Game.Flow.Purchase;
using Tidymart.Game.Levels;

namespace Tidymart.Game.Flow.Prepare;

/// <summary>Chooses a booster for the next level and shows what the player has of it; with none, it sells one.</summary>
public sealed partial class BoosterButton : BaseButton
{
    /// <summary>
    /// The answer at the last check. OnUpdate compares it with the clock to notice the moment when
    /// unlimited time starts or ends.
    /// </summary>
    private bool m_IsUnlimited;
    /// <summary>
    /// Starts at -1, which no running countdown can equal, so the first update with unlimited time
    /// writes the label.
    /// </summary>
    private long m_ShownSeconds = -1;

    public BoosterButton(BoosterType type)
    {
        (Type, Name) = (type, $"{type}");
        Clicked += OnInteract;
    }

    public BoosterType Type { get; }

    /// <summary>Whether the booster is chosen. An unlimited one always is.</summary>
    public bool Using { get; private set; }

    public bool LevelLock
    {
        get;
        // One assignment sets the lock, the ability to click and the visible face, so these cannot
        // drift apart here.
        private set => (field, Interactable, m_Active.Active, m_Deactive.Active) = (value, !value, !value, value);
    }

    public BoosterButtonState Look
    {
        get;
        // Assigning replays Show even when the value is the same as before.
        private set => Show(field = value);
    }

    /// <summary>
    /// Zero or negative once the unlimited time has run out.
    /// </summary>
    private TimeSpan UnlimitedLeft => Player.Boosters.Unlimited(Type) - TimeManager.Instance.Now;

    /// <summary>1d02h, 01h05m09s, 03m07s or 45s.</summary>
    public static string Countdown(TimeSpan left) => left switch
    {
        { Days: > 0 } => StringUtility.ConvertIntToTimeStr(ConvertTimeType.ddHH, left.TotalSeconds),
        { Hours: > 0 } => $"{left.Hours:00}h{left.Minutes:00}m{left.Seconds:00}s",
        { Minutes: > 0 } => $"{left.Minutes:00}m{left.Seconds:00}s",
        _ => $"{left.Seconds:00}s",
    };

    protected override void OnEnable()
    {
        // Must come before UpdateUI, which does nothing while the button is locked.
        LevelLock = Player.LevelPlay.level < Type.LessonLevel;
        // Enabling the button again drops a choice made by hand; only unlimited time selects the
        // booster here.
        Using = m_IsUnlimited = UnlimitedLeft > TimeSpan.Zero;
        UpdateUI();
    }

    protected override void OnUpdate()
    {
        if (LevelLock)
        {
            return;
        }

        var left = UnlimitedLeft;
        if (m_IsUnlimited != (left > TimeSpan.Zero))
        {
            // Using follows the flip both ways. When the time runs out the booster is no longer
            // chosen, even if the player had chosen it before the time began.
            Using = m_IsUnlimited = !m_IsUnlimited;
            UpdateUI();
        }

        // The cast drops the fraction, so the text is rebuilt once a second: 187.8 s left is
        // stored as 187 and shown as 03m07s.
        if (m_IsUnlimited && m_ShownSeconds != (long)left.TotalSeconds)
        {
            m_ShownSeconds = (long)left.TotalSeconds;
            m_UnlimitedGroup.Text = Phrase.Raw(Countdown(left));
        }
    }

    private void OnInteract()
    {
        if (m_IsUnlimited)
        {
            return;
        }

        if (Player.Boosters.Free(Type) || Player.Boosters.Amount(Type) > 0)
        {
            Using = !Using;
            AudioManager.Instance.Play(Using ? AudioEnum.Pop : AudioEnum.Pop_2);
            UpdateUI();
            return;
        }

        m_Active.Rock(8, 0.4f).RealTime();
        // Opened in two steps: the panel is fetched without opening, told what to sell, and then
        // opened by hand. UpdateUI goes along as the callback, to refresh the stock shown here.
        var shop = GameManager.Instance.ShowFeature<ResourcePurchasePanel>(UpdateUI, forceOpen: false);
        shop.Type = Type.ToItem();
        shop.OnOpen();
    }

    private void UpdateUI()
    {
        if (LevelLock)
        {
            return;
        }

        var amount = Player.Boosters.Amount(Type);
        m_AmountFrame.Text = amount;
        // The first match wins. A free booster whose lesson is pending is not marked Free but
        // falls through to its amount, so with none in stock it shows Unavailable.
        Look = m_IsUnlimited ? BoosterButtonState.Unlimited
            : Using ? BoosterButtonState.Using
            : Player.Boosters.Free(Type) && BoosterLesson.Pending?.Type != Type ? BoosterButtonState.Free
            : amount > 0 ? BoosterButtonState.Available
            : BoosterButtonState.Unavailable;
    }
}
