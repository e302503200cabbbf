/*
 * Decides whether the player must be asked for consent, asks through the game's dialogs and stores
 * the answer as JSON. UpdateAsync has to run before ShowFormIfRequiredAsync, since m_IsRequired
 * starts false and lives only in memory. Both form methods end in AskAsync, which alone changes
 * the stored answer.
 */
using Tidymart.Platform.Dialogs;
using Tidymart.Platform.Files;

namespace Tidymart.Platform.Consent;

/// <summary>Takes the region from the settings and keeps the player's answer in a file.</summary>
internal sealed class LocalConsent(string path, ConsentRegion region, Switchboard switches, DialogHost host) : IConsentService
{
    /// <summary>One answer, with room to spare for a file edited by hand.</summary>
    private static readonly FileRule Rule = FileRule.ReadWhole("a file of consent", FileRule.Mebibyte);

    private readonly JsonFile<Decision> m_File = JsonFile<Decision>.Open(path, Rule);
    private bool m_IsRequired;

    public bool? HasConsented => m_File.Value.HasConsented;

    public ConsentRegion Region => region;

    public bool IsShowingForm { get; private set; }

    public async Task<Answer> UpdateAsync(ConsentRequest request)
    {
        var answer = await switches.AnswerAsync(Provider.ConsentUpdate);
        // A debug geography overrides the region from the settings. A failed answer or an
        // under-age request sets this to false, even after an earlier update made it true.
        m_IsRequired = answer.Succeeded
            && !request.IsUnderAgeOfConsent
            && (request.Debug?.Geography ?? region) == ConsentRegion.EuropeanEconomicArea;
        return answer;
    }

    public async Task<Answer> ShowFormIfRequiredAsync()
    {
        var answer = await switches.AnswerAsync(Provider.ConsentForm);
        // A stored refusal is an answer too: only null, never asked, leads to the dialog.
        return answer.Succeeded && m_IsRequired && HasConsented is null ? await AskAsync(answer) : answer;
    }

    public async Task<Answer> ShowOptionsFormAsync()
    {
        var answer = await switches.AnswerAsync(Provider.ConsentForm);
        return answer.Succeeded ? await AskAsync(answer) : answer;
    }

    private async Task<Answer> AskAsync(Answer answer)
    {
        if (host.Dialogs is not { } dialogs)
        {
            return new Answer(DialogHost.MissingText);
        }

        IsShowingForm = true;
        try
        {
            m_File.Value.HasConsented = await dialogs.AskConsentAsync();
        }
        finally
        {
            IsShowingForm = false;
        }

        // Not reached when the dialog throws, so the earlier answer then stays in memory and on
        // disk.
        m_File.Save();
        return answer;
    }

    private sealed class Decision
    {
        public bool? HasConsented { get; set; }
    }
}
