/*
 * Requests hand out numbered information, and a launch spends it, notes itself in the outbox and
 * waits for the dialog to finish. The checks that can refuse a launch come before that note, so a
 * refused one leaves no trace there.
 */
using Tidymart.Platform.Dialogs;
using Tidymart.Platform.Outgoing;

namespace Tidymart.Platform.Review;

/// <summary>Shows a plain dialog in place of the store's review.</summary>
internal sealed class LocalReview(Switchboard switches, DialogHost host, Outbox outbox) : IReviewService
{
    /// <summary>
    /// Records compare by value, so a copy with the same number counts as used too.
    /// </summary>
    private readonly HashSet<ReviewInfo> m_Used = [];
    private int m_LastNumber;

    public bool IsShowing { get; private set; }

    public Task<Answer<ReviewInfo>> RequestAsync() =>
        switches.AnswerAsync(Provider.ReviewRequest, () => new ReviewInfo(++m_LastNumber));

    public async Task<Answer> LaunchAsync(ReviewInfo info)
    {
        var answer = await switches.AnswerAsync(Provider.ReviewLaunch);
        if (!answer.Succeeded)
        {
            return answer;
        }

        if (!m_Used.Add(info))
        {
            return new Answer("The review information has been used.");
        }

        if (host.Dialogs is not { } dialogs)
        {
            return new Answer(DialogHost.MissingText);
        }

        outbox.Append(OutboxChannel.Review, "launch");
        IsShowing = true;
        try
        {
            await dialogs.ShowReviewAsync();
        }
        finally
        {
            // Runs even when the dialog throws, or the review would seem to be showing ever after.
            IsShowing = false;
        }

        return answer;
    }
}
