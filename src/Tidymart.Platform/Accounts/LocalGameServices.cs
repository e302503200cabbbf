/*
 * Totals live in one dictionary, which is loaded from a JSON file and saved after each addition.
 * The switchboard's answer is checked before anything is added, so a simulated failure leaves the
 * totals as they were. Achievements and events share the dictionary, so two names with the same id
 * add to one total.
 */
using Tidymart.Platform.Configuration;
using Tidymart.Platform.Devices;
using Tidymart.Platform.Files;

namespace Tidymart.Platform.Accounts;

/// <summary>Signs the player in as the installation, and keeps the totals in a file.</summary>
internal sealed class LocalGameServices(string path, AccountSettings settings, IDevice device, Switchboard switches)
    : IGameServices
{
    /// <summary>A total for each of the few dozen achievements.</summary>
    private static readonly FileRule Rule = FileRule.ReadWhole("a file of achievement totals", FileRule.Mebibyte);

    private readonly JsonFile<Dictionary<string, long>> m_Totals = JsonFile<Dictionary<string, long>>.Open(path, Rule);

    public Task<Answer<string>> SignInAsync() => switches.AnswerAsync(Provider.SignIn, () => settings.PlayerId ?? device.Id);

    public async Task<Answer> IncrementAchievementAsync(string name, int steps)
    {
        var answer = await switches.AnswerAsync(Provider.Achievements);
        return answer.Succeeded ? Add(name, steps) : answer;
    }

    /// <summary>
    /// Callers get their answer at once, so this looks up the configured behaviour instead of
    /// awaiting an answer.
    /// </summary>
    public Answer IncrementEvent(string name, int amount) =>
        switches.Behaviour(Provider.Achievements).Fails ? new Answer(Switchboard.FailureText) : Add(name, amount);

    public long Total(string name) => m_Totals.Value.GetValueOrDefault(IdOf(name));

    /// <summary>
    /// A name without a configured id serves as its own key.
    /// </summary>
    private string IdOf(string name) => settings.AchievementIds.GetValueOrDefault(name) ?? name;

    private Answer Add(string name, int amount)
    {
        // A name not seen before counts from 0. The sum changes in memory first, so it stays
        // raised even when the save fails.
        m_Totals.Value[IdOf(name)] = Total(name) + amount;
        return m_Totals.Save() ? Answer.Success : new Answer("The total cannot be stored.");
    }
}
