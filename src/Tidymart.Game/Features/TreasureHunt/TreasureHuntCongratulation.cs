/*
 * Fills the popup from the hunt's record, counts the prize up once it is open, and pays when the
 * player claims. The claim changes the record first and then flies the coins; when they have
 * landed and a pause has passed, the popup closes. Closing clears isShowing, on which the hunt's
 * turn waits.
 */
using Tidymart.Game.Core;
using Tidymart.Game.Core.Audio;
using Tidymart.Game.Core.Popups;
using Tidymart.Game.Flow.Flights;

namespace Tidymart.Game.Features.TreasureHunt;

/// <summary>Shows those who have finished the hunt, and pays the player's share. Closed unclaimed, the prize waits.</summary>
public sealed partial class TreasureHuntCongratulation : PopupWithCloseButton
{
    private const float CountSeconds = 0.3f;
    private const float CoinGapSeconds = 0.01f;
    private const float CoinSpread = 50;
    private const float LingerSeconds = 1;

    private readonly TreasureHuntMgr m_Hunt = TreasureHuntMgr.Instance;

    public override void OnOpen()
    {
        LoadData();
        base.OnOpen();
        AudioManager.Instance.Play(AudioEnum.SkyIslandWin);
    }

    public override void OnCloseDone()
    {
        m_Hunt.isShowing = false;
        base.OnCloseDone();
    }

    public void LoadData()
    {
        m_RewardText.Text = Phrase.Raw(StringUtility.StandardNumber(m_Hunt.Data.Prize));
        m_Message.Text = Phrase.Of("TreasureHuntWinners", ("number", m_Hunt.Data.numPlayerLeft));
        // Clears the row first, so that loading again does not add the same rivals twice.
        m_Rivals.DestroyChildren();
        m_Rivals.Add(Rivals());
    }

    public void RunAnimUpdateRewardLabel()
    {
        m_RewardText.Text = 0;
        m_RewardText.StartRunning(m_Hunt.Data.Prize, CountSeconds);
    }

    /// <summary>Pays, and closes once the coin counter has had time to follow.</summary>
    public void ShowReceiveCoinEfx()
    {
        Interactable = false;
        // Pays before the flight, so the payment does not hang on the animation. The prize can
        // still be read afterwards, since AddReward changes only the state in the record.
        m_Hunt.AddReward();
        new RewardFlights(m_VfxArea, m_CoinBar.Icon, m_CoinBar) { GapSeconds = CoinGapSeconds, Spread = WorldScale * CoinSpread }
            .Fly(new(ItemInShop.Coin, m_Hunt.Data.Prize), m_GoldImage.Position, CloseSoon);

        void CloseSoon() => Wait.Call(LingerSeconds, OnClose).RealTime();
    }
}
