/*
 * Dresses the panel in one of two looks and then opens it: a framed message for success or
 * failure, or frameless reward cells. Each path sets both frame flags itself, so a look left by an
 * earlier call does not carry over. The message path waits for the end of the step before opening,
 * while the reward path opens at once.
 */
using Tidymart.Game.Core.Audio;

namespace Tidymart.Game.Core.Popups;

/// <summary>Tells how a purchase or a reward came out. Its caller makes it unopened, and the chosen look opens it.</summary>
public sealed partial class NotiPanel : BasePopUp
{
    private const float FirstRewardDelay = 0.25f;
    private const float NextRewardDelay = 0.035f;
    private const float RewardAppearSeconds = 0.15f;

    public void OnSuccessOpen(bool useSound, Phrase notification)
    {
        Chime(useSound);
        OpenWithMessageAsync(isSuccess: true, notification).Forget();
    }

    public void OnSuccessOpen(bool useSound, IEnumerable<RewardDisplayData> displayList)
    {
        Chime(useSound);
        (m_Frame.Active, m_NoFrame.Active) = (false, true);
        // An entry whose type has no look in the reward list is left out silently, so fewer cells
        // than entries may appear.
        m_Content.Show(
            from entry in displayList
            where entry.m_Amount != "" || entry.m_Type == ItemInShop.NoAds
            let look = RewardItemSO.Instance.m_RewardList.FirstOrDefault(reward => reward.m_Type == entry.m_Type)
            where look is not null
            select (look.m_Sprite, Phrase.Raw(entry.m_Amount)));
        foreach (var (index, cell) in m_Content.Cells.Index())
        {
            // Cells pop in one after another: the third, at index 2, starts after 0.25 + 2 * 0.035
            // = 0.32 seconds.
            Reveal(cell, FirstRewardDelay + (index * NextRewardDelay));
        }

        OnOpen();
    }

    public void OnFailedOpen(Phrase notification) => OpenWithMessageAsync(isSuccess: false, notification).Forget();

    private static void Chime(bool useSound)
    {
        if (useSound)
        {
            AudioManager.Instance.Play(AudioEnum.Twinkle, unstoppable: true);
        }
    }

    private static void Reveal(RewardCell cell, float delay)
    {
        cell.Icon.Faded(0).FadeTo(1, RewardAppearSeconds).Eased(Ease.Linear).RealTime();
        cell.Scaled(0).ScaleTo(1, RewardAppearSeconds).Eased(Ease.OutBack).After(delay).RealTime();
    }

    private async Task OpenWithMessageAsync(bool isSuccess, Phrase notification)
    {
        m_Notification.Text = notification;
        DressFrame(isSuccess);
        (m_Frame.Active, m_NoFrame.Active, Alpha) = (true, false, 0);
        // Alpha is 0 during this wait, so the new text and frame stay unseen until the panel
        // opens.
        await Wait.EndOfStep();
        OnOpen();
    }
}
