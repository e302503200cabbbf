/*
 * Carries the player from the prepare panel into a level, or back out of it. OnOpen sets up the
 * event panel and the level's look, and OnOpenDone adds either the booster lesson or the banner.
 * Both ways to play write the chosen boosters to GameManager and end in StartLevel, which loads
 * the level and closes the panel behind the curtain. Closing without playing returns to the home
 * screen beneath, or loads home when the panel was opened in a level.
 */
using Tidymart.Game.Core.Popups;
using Tidymart.Game.Events;
using Tidymart.Game.Home;
using Tidymart.Game.Home.Hearts;
using Tidymart.Game.Levels;
using Tidymart.Game.Levels.Loading;
using Tidymart.Game.Services.Ads;

namespace Tidymart.Game.Flow.Prepare;

/// <summary>
/// Comes before a level: names it, shows the win streak and lets the player choose boosters. After a loss it offers the
/// retry, and closing it leads home.
/// </summary>
public sealed partial class PreparePanel : BasePopUp
{
    /// <summary>Long enough for the loading curtain to hide the panel.</summary>
    private const float CurtainSeconds = 0.8f;

    /// <summary>How far the dialog moves up for a live event's panel.</summary>
    private const float EventPanelLift = 80;

    /// <summary>
    /// Read once, so the lesson stays the same for this panel even if the player's level or
    /// tutorial state changes meanwhile.
    /// </summary>
    private readonly BoosterLesson? m_Lesson = BoosterLesson.Pending;
    private readonly bool m_IsInLevel = GameManager.Instance.Placement == Placement.InGame;
    private bool m_HasEventPanel;

    /// <summary>A live event's panel takes the banner's place.</summary>
    protected override bool EnableBanner => !m_HasEventPanel;

    /// <summary>
    /// After a win the panel leads to the next level, so being in a level is not enough to make it
    /// a retry.
    /// </summary>
    private bool IsRetry => m_IsInLevel && Level.InstanceOrNull is { GameHandle.State: not GameState.Win };

    public override void OnOpen()
    {
        // Decided first, because EnableBanner depends on it. In a level the event panel is not
        // even asked for.
        m_HasEventPanel = !m_IsInLevel && GameEventManager.Instance.OpenBottomCurrentEvent();
        if (m_HasEventPanel)
        {
            m_Dialog.Offset += new Vector2(0, EventPanelLift);
        }

        if (LevelFiles.Load(Player.LevelPlay.level) is { } level)
        {
            Dress(level.levelType);
        }

        base.OnOpen();
    }

    public override void OnOpenDone()
    {
        // The panel takes input from here on. A lesson rules out the banner, since the two share
        // one if-else chain.
        Interactable = true;
        if (m_Lesson is { } lesson)
        {
            Add(new BoosterLessonOverlay(lesson, m_Buttons.First(button => button.Type == lesson.Type), m_PlayButton, OnPlay));
        }
        else if (!m_IsInLevel && EnableBanner)
        {
            AdManager.Instance.ShowBanner();
        }
    }

    public override void OnClose()
    {
        Interactable = false;
        if (IsHideBannerCallback && EnableBanner)
        {
            AdManager.Instance.HideBanner();
        }

        // In a level the panel stays up for 0.8 s while home loads, so that it disappears behind
        // the curtain. At home it can close at once, together with the event panel.
        if (m_IsInLevel)
        {
            GameManager.Instance.LoadHome();
            Wait.Call(CurtainSeconds, CloseFb.Play);
        }
        else
        {
            CloseWithEventPanel();
        }
    }

    protected override void OnCreate()
    {
        if (!m_IsInLevel)
        {
            // At home the bar's own shop handler is swapped for one that closes this panel and
            // opens the shop of the home screen.
            m_CoinBar.Clicked -= m_CoinBar.OnOpenShop;
            m_CoinBar.Clicked += OpenHomeShop;
        }
    }

    /// <summary>
    /// The streak meter's Rise is queued after the base opening, so it does not play while the
    /// dialog is still coming in.
    /// </summary>
    protected override EffectSequence OpenSequence() => new(this, isRealTime: true)
    {
        base.OpenSequence(),
        Effect.Hold(),
        Effect.Call(m_WinStreak.Rise),
    };

    /// <summary>
    /// Stores the choice where it outlives this panel. A type without a case is ignored.
    /// </summary>
    private static void Pick(BoosterType type, bool isUsed)
    {
        switch (type)
        {
            case BoosterType.Hammer: GameManager.Instance.UsingHammer = isUsed; break;
            case BoosterType.Bonus: GameManager.Instance.UsingBonus = isUsed; break;
            case BoosterType.Clock: GameManager.Instance.UsingClock = isUsed; break;
        }
    }

    private void OpenHomeShop()
    {
        Interactable = false;
        // This path does not go through OnClose, so it has to hide the banner itself.
        AdManager.Instance.HideBanner();
        CloseWithEventPanel();
        HomePanel.Instance.OnOpenShop(0);
    }

    private void OnPlay()
    {
        // A lesson picks its own booster and starts the level without asking for a heart. The
        // flags of the other boosters are not touched.
        if (m_Lesson is { } lesson)
        {
            Pick(lesson.Type, true);
            StartLevel();
        }
        else if (CheckHeart())
        {
            // Boosters that were not chosen are written too, as false, which clears a flag left
            // from an earlier level.
            m_Buttons.ForEach(button => Pick(button.Type, button.Using));
            StartLevel();
        }
    }

    private void OnAdPlay()
    {
        // Hearts are checked before the ad, so that nobody watches one for a level they cannot
        // start.
        if (CheckHeart())
        {
            RewardedAd.Show(this, "Booster", PlayWithAllBoosters);
        }
    }

    private bool CheckHeart()
    {
        if (LevelManager.Instance.HeartAvailable())
        {
            return true;
        }

        // The panel is locked while the heart panel is up and unlocked by its callback. The player
        // then has to press play again, as the refused start is not resumed.
        Interactable = false;
        GameManager.Instance.ShowFeature<OutOfHeartPanel>(() => Interactable = true);
        return false;
    }

    /// <summary>Each gift is of the sort that the level spends first, so that the player's own stock stays as it is.</summary>
    private void PlayWithAllBoosters()
    {
        foreach (var type in m_Buttons.Select(button => button.Type))
        {
            Pick(type, true);
            if (Player.Boosters.Free(type))
            {
                Player.Boosters.AddFree(type, 1);
            }
            else
            {
                Player.Boosters.Add(type, 1);
            }
        }

        // Saved once after all the gifts are added, and before the level starts.
        Player.Module<BoosterData>().WriteData(upload: true);
        StartLevel();
    }

    private void StartLevel()
    {
        // The panel remains visible for another 0.8 s, so input is cut off to keep a second press
        // from starting the level twice.
        Interactable = false;
        GameManager.Instance.LoadInGame();
        Wait.Call(CurtainSeconds, CloseWithEventPanel);
    }

    /// <summary>
    /// Shared by each way out that does not load home. It closes the event panel without checking
    /// whether this panel opened one.
    /// </summary>
    private void CloseWithEventPanel()
    {
        CloseFb.Play();
        GameEventManager.Instance.CloseBottomCurrentEvent();
    }
}
