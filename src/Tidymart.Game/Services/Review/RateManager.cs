/*
 * Runs the rate sheet from question to close. ShowPopup resets the sheet and slides it in; a tap
 * on a star then either swaps the question for the feedback row or launches the store's review and
 * closes. HidePopup slides the sheet out, and CloseDone follows once it is gone. The review is
 * prepared in OnStart, ahead of any launch.
 */
namespace Tidymart.Game.Services.Review;

/// <summary>A rate sheet that slides up from the bottom of the screen. It stores nothing, and can be shown again.</summary>
public sealed partial class RateManager : Canvas
{
    private const float PanelHeight = 852;
    private const float EffectSeconds = 0.2f;

    /// <summary>The position, from 0, of the first star that leads to the store.</summary>
    private const int ReviewPosition = 4;

    private readonly StoreReview m_Review;
    private Tween? m_Slide;
    private Tween? m_FeedbackEntrance;
    private bool m_ShowsFeedback;

    public RateManager()
        : base(Layers.Popup) => m_Review = new StoreReview(this);

    /// <summary>Raised when the sheet has slid out.</summary>
    public event Action? CloseDone;

    public void ShowPopup()
    {
        ShowQuestion();
        (Active, Alpha, m_Backdrop.Interactable) = (true, 0, false);
        m_Container.Offset = new Vector2(0, -PanelHeight);
        // The backdrop accepts taps once the slide has ended, so a tap outside cannot close a
        // sheet that is still coming in.
        Slide(y: 0, alpha: 1).Then(() => m_Backdrop.Interactable = true);
    }

    public void HidePopup()
    {
        m_Backdrop.Interactable = false;
        Slide(-PanelHeight, alpha: 0).Then(() =>
        {
            Active = false;
            CloseDone?.Invoke();
        });
    }

    /// <param name="value">The star's position, from 0.</param>
    public void OnStarClick(int value)
    {
        m_Submit.Enabled = true;
        m_Stars.Light(value + 1);
        // The fourth star has value 3 and shows the feedback row; the fifth has value 4 and goes
        // to the store, even after a lower star was tapped first.
        if (value < ReviewPosition)
        {
            ShowFeedback();
        }
        else
        {
            RateAndReview();
        }
    }

    public void RateAndReview()
    {
        m_Review.Launch();
        HidePopup();
    }

    protected override void OnStart() => m_Review.Prepare();

    private void ShowQuestion()
    {
        // Stops a feedback entrance left from the last showing, which would otherwise go on moving
        // the stars after the reset below.
        m_FeedbackEntrance?.Kill();
        (m_Submit.Enabled, m_ShowsFeedback) = (false, false);
        (m_Title.Active, m_Feedback.Active) = (true, false);
        m_Stars.Offset = new Vector2(0, StarsY);
        m_Stars.Light(0);
    }

    private void ShowFeedback()
    {
        // A second low star changes the lit stars but must not restart the entrance from scale
        // zero.
        if (m_ShowsFeedback)
        {
            return;
        }

        m_ShowsFeedback = true;
        (m_Title.Active, m_Feedback.Active, m_Feedback.Scale) = (false, true, Vector2.Zero);
        m_FeedbackEntrance = Together(m_Stars.SlideYTo(RaisedStarsY, EffectSeconds), m_Feedback.ScaleTo(1, EffectSeconds));
    }

    private Tween Slide(float y, float alpha)
    {
        // Showing and hiding move the same offset and alpha, so the earlier slide has to stop
        // before a new one starts.
        m_Slide?.Kill();
        return m_Slide = Together(m_Container.SlideYTo(y, EffectSeconds), this.FadeTo(alpha, EffectSeconds));
    }

    private Tween Together(Tween first, Tween second) =>
        new Sequence(this).Append(first.Eased(Ease.Linear)).Join(second.Eased(Ease.Linear)).RealTime();
}
