/*
 * Draws the day's crate from the two flags that the panel passes to Show, and hands taps and the
 * loss of selection back to the panel's callbacks.
 */
using Tidymart.Game.Core.Controls;
using Tidymart.Game.Home.FeatureButtons;
using Tidymart.Game.Home.Rewards;

namespace Tidymart.Game.Features.Quests;

/// <summary>The crate for claiming all of a day's quests: shut, aglow while it waits, and open once emptied.</summary>
public sealed class DailyQuestChestButton : BaseButton
{
    public const TypeChest Look = TypeChest.PurpleChest;

    private const float ChestScale = 0.72f;

    private readonly Action m_OnDeselect;
    private readonly GameChest m_Chest = new GameChest(Look).Scaled(ChestScale);
    private readonly Node m_Rays = new Image("effects/rays").Sized(360).Tinted(Theme.Yellow.Light).Spinning(8).Hidden();
    private readonly NotiIconUI m_Notice = new();

    public DailyQuestChestButton(Action onClick, Action onDeselect)
        : base(onClick) => (Name, m_OnDeselect) = ("Crate", onDeselect);

    public void Show(bool isFinished, bool isOpened)
    {
        // The rays and the badge share one condition, so both vanish as soon as the crate is
        // redrawn as opened.
        m_Rays.Active = isFinished && !isOpened;
        m_Notice.Show(m_Rays.Active);
        // Tested before isOpened, which therefore changes nothing while quests remain: (false,
        // true) looks the same as (false, false).
        if (!isFinished)
        {
            m_Chest.PlayIdle();
        }
        else if (isOpened)
        {
            m_Chest.ShowOpened();
        }
        else
        {
            m_Chest.PlayIntro();
        }
    }

    protected override Node Layout() => new Node { m_Rays, m_Chest, m_Notice.At(104, 66) }.Sized(250);

    protected override void OnDeselect() => m_OnDeselect();
}
