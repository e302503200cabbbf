/*
 * Shows a red card that grows in, throbs, and then fades out and in until it is hidden. The setter
 * of IsShow ignores a repeated value; on a change it stops whatever runs, then starts ShowAsync
 * with a fresh token or shrinks the card away.
 */
namespace Tidymart.Game.Flow.InGame;

/// <summary>The warning that the shelves are nearly full. Left up for long, it comes and goes.</summary>
public sealed class NotEnoughSpaceNotice : Node
{
    private const float FadeSeconds = 0.3f;

    private readonly Label m_Text = new Label("Not enough space!", Fonts.Medium).Fill(new Insets(104, 8, 30, 20));
    private readonly Node m_Frame;
    private CancellationTokenSource? m_SourceToken;

    public NotEnoughSpaceNotice() =>
        m_Frame = new Node { Surfaces.Card(Theme.Red), m_Text, new Image("icons/alert").Sized(96).At(Anchors.Left, 50, 8) }
            .Sized(580, 100).Scaled(0).Faded(0);

    public bool IsShow
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            field = value;
            Log.Info($"{(value ? Log.Own("Try Show!") : Log.Own("Try Hide!"))}");
            StopMotion();
            if (value)
            {
                ShowAsync((m_SourceToken = new CancellationTokenSource()).Token).Forget();
            }
            else
            {
                m_Frame.ScaleTo(0, 0.5f).Eased(Ease.InBack);
                Fade(0, 0.25f);
            }
        }
    }

    protected override Node Layout() => m_Frame;

    private async Task ShowAsync(CancellationToken cancel)
    {
        Fade(1, FadeSeconds);
        await m_Frame.ScaleTo(1, 0.4f).Eased(Ease.OutBack);
        // The scale is set to 1 first, as a throb killed midway leaves the text larger.
        _ = m_Text.Scaled(1).ScaleTo(1.06f, 0.4f).Eased(Ease.InOutSine).Yoyo();
        while (true)
        {
            // After its entrance the card stays up for 3 + 5 = 8 seconds, then alternates between
            // 2 + 3 = 5 seconds faded out and 5 in view. The loop has no exit of its own and
            // relies on the token that StopMotion cancels.
            await Wait.Seconds(3, cancel);
            Fade(1, FadeSeconds);
            await Wait.Seconds(5, cancel);
            Fade(0, FadeSeconds);
            await Wait.Seconds(2, cancel);
        }
    }

    private void Fade(float alpha, float seconds) => m_Frame.FadeTo(alpha, seconds).Eased(Ease.InOutSine);

    private void StopMotion()
    {
        m_SourceToken?.Cancel();
        m_Frame.KillTweens();
        m_Text.KillTweens();
    }
}
