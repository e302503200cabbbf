/*
 * Opening the popup asks for the store's review ahead of time, and the star chosen then picks the
 * path. Four or five stars save the rating, launch the review and close; fewer bring in the
 * feedback part, and the rating is saved when OnRequestFeedback runs. m_StarAmount carries the
 * choice from ChangeStar to whichever method saves it.
 */
using Tidymart.Game.Core.Popups;
using Tidymart.Game.Services.Ads;
using Tidymart.Platform;

namespace Tidymart.Game.Services.Review;

/// <summary>Asks for one to five stars: a good rating leads to the store's review, a poor one to the feedback form.</summary>
public sealed partial class RatePanel : BasePopUp
{
    private const string AdPlacement = "rate";

    private readonly StoreReview m_Review;
    private int m_StarAmount;
    private bool m_IsFeedbackSubmitted;

    public RatePanel() => m_Review = new StoreReview(this);

    public static void FeedbackOpen() =>
        PlatformServices.Current.Links.Open(PlatformServices.Current.Settings.Links.FeedbackForm);

    public override void OnOpen()
    {
        m_Review.Prepare();
        base.OnOpen();
    }

    public void ChangeStar(int amount)
    {
        // Stored before the branch, because GoToReview takes no argument and saves this field.
        m_StarAmount = amount;
        m_Stars.Light(amount);
        m_Hint.Active = false;
        m_SubmitButton.PopIn();
        if (amount < RatePrompt.GoodRating)
        {
            AskForFeedback();
        }
        else
        {
            GoToReview();
        }
    }

    public void OnRequestFeedback()
    {
        // Zero means that no star has been chosen yet. The flag makes a repeated submission do
        // nothing.
        if (m_IsFeedbackSubmitted || m_StarAmount == 0)
        {
            return;
        }

        m_IsFeedbackSubmitted = true;
        // A rating saved here after AskForFeedback is below GoodRating, so RatePrompt goes on
        // opening the panel at later gaps.
        RatePrompt.SaveRating(m_StarAmount);
        OnClose();
    }

    public override void OnCloseDone()
    {
        if (AdManager.SeesInterstitials)
        {
            AdManager.Instance.ShowInterstitialAd(AdPlacement);
        }

        base.OnCloseDone();
    }

    private void AskForFeedback()
    {
        m_Star.Active = false;
        m_Feedback.PopIn();
        m_Picture.AskForSuggestions();
    }

    private void GoToReview()
    {
        RatePrompt.SaveRating(m_StarAmount);
        m_Picture.Cheer();
        Log.Info($"Launch Rate: {m_Review.Info}");
        m_Review.Launch();
        OnClose();
    }
}
